namespace QzGamekit.Game;

/// <summary>Rebinds a list in place. The content's first child is the template, and also serves as the first row.</summary>
public static class QzRows
{
    /// <summary>Reuses the rows there are, copies the template for more and removes the rest. No items hide the template.</summary>
    public static void Rebind<T>(Node content, IEnumerable<T> items, Action<Node, T> bind)
    {
        var count = 0;
        foreach (var item in items)
            bind(At(content, count++), item);
        Trim(content, count);
    }

    public static void Clear(Node content) => Trim(content, 0);

    public static bool IsEmpty(Node content) => content.Children is not [{ Active: true }, ..];

    /// <summary>The shown row at an index; one past the last adds a row.</summary>
    public static Node At(Node content, int index)
    {
        var row = index < content.Children.Count ? content.Children[index] : content.Children[0].Copy(content);
        row.Show();
        return row;
    }

    /// <summary>Keeps the first rows.</summary>
    public static void Trim(Node content, int count)
    {
        content.Children[0].Active = count > 0;
        RemoveFrom(content, Math.Max(count, 1));
    }

    /// <summary>The children leave at once, so that a second binding in the same frame cannot take a doomed one.</summary>
    public static void RemoveFrom(Node parent, int index)
    {
        foreach (var child in parent.Children.Skip(index).ToList())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }
}
