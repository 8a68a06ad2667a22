using Lumora.Testing;

namespace Lumora.Bench;

/// <summary>A busy screen, and what the pupil does to it before each frame.</summary>
/// <param name="Act">Given the frame's number; queues the input of that frame. Frames that it runs itself are not measured.</param>
internal sealed record FrameScene(TestStage Game, Action<int> Act);
