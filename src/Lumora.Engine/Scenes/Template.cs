namespace Lumora.Engine.Scenes;

/// <summary>A named function that builds a subtree.</summary>
public sealed record Template(string Name, Func<Node> Build)
{
    /// <summary>Builds a new subtree, named after the template, as the last child of the parent.</summary>
    public Node Create(Node? parent = null)
    {
        var node = Build().Named(Name);
        parent?.AddChild(node);
        return node;
    }
}
