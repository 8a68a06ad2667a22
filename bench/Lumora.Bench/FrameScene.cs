using Lumora.Testing;

namespace Lumora.Bench;

/// <summary>A busy screen, and what the pupil does to it before each frame.</summary>
/// <param name="Act">Given the frame's number; queues input, and runs no frame itself.</param>
internal sealed record FrameScene(TestStage Game, Action<int> Act);
