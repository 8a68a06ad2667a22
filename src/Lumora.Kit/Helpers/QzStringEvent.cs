using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>An event that carries one text.</summary>
public sealed class QzStringEvent : Signal<string>;
