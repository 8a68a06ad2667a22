using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>An event that carries one integer.</summary>
public sealed class QzIntEvent : Signal<int>;
