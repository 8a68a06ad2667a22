namespace Lumora.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>The node's first component of the type.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The component of the first node of that name, this one or any below it.</summary>
    public T Require<T>(string name) where T : class =>
        (Find(name) ?? throw new InvalidOperationException($"{this} has no {name}.")).Require<T>();

    /// <summary>The first component of the type on this node or below it, shown or not.</summary>
    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>(bool activeOnly = false) where T : class =>
        SelfAndDescendants(activeOnly).SelectMany(node => node._components.OfType<T>());

    /// <summary>The nearest component of the type on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The direct child of that name.</summary>
    public Node? Child(string name) => _children.Find(child => child.Name == name);

    /// <summary>The first node of that name, this one or any below it, shown or not.</summary>
    public Node? Find(string name) => SelfAndDescendants().FirstOrDefault(node => node.Name == name);

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Parents before their children, back to front.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool activeOnly = false)
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (!activeOnly || node._children[i]._active)
                    waiting.Push(node._children[i]);
            }
        }
    }
}
