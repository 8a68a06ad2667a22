namespace QzGamekit.Quiz.DragSort;

/// <summary>The page around a sortable list. It does not follow the pointer while that holds an item.</summary>
public sealed class QzSortableScrollRect(Node content) : ScrollView(content)
{
    public bool Blocking { get; set; }

    // Declining the drag, and not merely ignoring it, lets the mouse wheel scroll while an item is carried.
    public override bool WantsDrag(Pointer pointer) => !Blocking && base.WantsDrag(pointer);
}
