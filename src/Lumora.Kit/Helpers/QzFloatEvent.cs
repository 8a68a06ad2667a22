using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>An event that carries one float.</summary>
public sealed class QzFloatEvent : Signal<float>;
