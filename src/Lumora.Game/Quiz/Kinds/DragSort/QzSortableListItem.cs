namespace QzGamekit.Quiz.DragSort;

/// <summary>One row of a sortable list. It catches the pointer, but the list does the dragging.</summary>
public sealed class QzSortableListItem : Component, IPointerHandler
{
    /// <summary>Help says that the item is in order.</summary>
    public readonly Signal onHilightCorrect = new();

    /// <summary>Help says that the item is the one to move.</summary>
    public readonly Signal onHilightIncorrect = new();

    private const float Dimmed = 0.25f;

    private readonly Dictionary<string, object> m_Values = [];

    /// <summary>What the item stands for in the answer.</summary>
    public string Value { get; set; } = "";

    public QzChoiceFace Face => Node.Require<QzChoiceFace>();

    /// <summary>Keeps something with the item, for whoever fills the list. Without a value the key is removed.</summary>
    public void SetValue(string key, object? value)
    {
        if (value is null)
            m_Values.Remove(key);
        else
            m_Values[key] = value;
    }

    public bool ContainsKey(string key) => m_Values.ContainsKey(key);

    public T GetValue<T>(string key) => (T)m_Values[key];

    public void Focus() => Node.Opacity = 1;

    public void Unfocus() => Node.Opacity = Dimmed;
}
