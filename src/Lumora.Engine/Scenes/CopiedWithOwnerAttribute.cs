namespace Lumora.Engine.Scenes;

/// <summary>
/// Marks a plain class, such as a group of signals, that belongs to the component holding it and is copied with it.
/// Classes nested in a component need no mark.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute;
