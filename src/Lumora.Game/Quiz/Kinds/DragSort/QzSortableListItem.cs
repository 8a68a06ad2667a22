namespace QzGamekit.Quiz;

/// <summary>One row of a sortable list. It catches the pointer, but the list does the dragging.</summary>
public sealed class QzSortableListItem : Component, IPointerHandler
{
    /// <summary>Help says that the item is in order.</summary>
    public readonly Signal onHilightCorrect = new();

    /// <summary>Help says that the item is the one to move.</summary>
    public readonly Signal onHilightIncorrect = new();

    private const float Dimmed = 0.25f;

    /// <summary>What the item stands for in the answer.</summary>
    public string Value { get; set; } = "";

    public QzChoiceFace Face => Node.Require<QzChoiceFace>();

    public void Focus() => Node.Opacity = 1;

    public void Unfocus() => Node.Opacity = Dimmed;
}
