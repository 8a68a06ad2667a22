/*
 * Switches note drawing on and off as the pointer enters and leaves the paper, and ends the stroke
 * on leaving. It also passes skip flags to the zoom viewer and the sortable list.
 */
using QzGamekit.Game;
using QzGamekit.Quiz.DragSort;

namespace QzGamekit.Quiz;

/// <summary>The drawing area: the board takes input while the pointer is on it.</summary>
public sealed class QzTakeNotePanel : Component, IHoverHandler
{
    public QzLineDrawer? m_LineDrawer;

    public void OnPointerEnter()
    {
        QzCursorController.Instance?.SwitchToDefault(false);
        m_LineDrawer?.SetDrawable(true);
    }

    public void OnPointerExit()
    {
        m_LineDrawer?.SetDrawable(false);
        m_LineDrawer?.EndDraw();
    }

    public void MakeClickSound(AudioClip? clip) =>
        QzServerLog.Guard("QzTakeNotePanel::MakeClickSound", () => QzObjectReferences.PlayClick(clip));

    public void ZoomImageSetSkipUpdate(bool isSkip) => QzServerLog.Guard("QzTakeNotePanel::ZoomImageSetSkipUpdate", () =>
    {
        // The registry is asked first because a closed viewer lives on for a second and Instance
        // could still find it.
        if (QzObjectReferences.Instance?.ZoomImageCanvas is not null)
            QzZoomImage.Instance?.SetSkipUpdate(isSkip);
    });

    public void SortListViewSetSkipUpdate(bool isSkip) => QzSortableListView.IsSkipUpdateByTakeNote = isSkip;
}
