namespace Lumora.Engine.Scenes;

/// <summary>A node, or a component standing in for its node.</summary>
public interface IHasNode
{
    Node Node { get; }
}
