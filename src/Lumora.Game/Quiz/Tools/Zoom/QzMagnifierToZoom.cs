using QzGamekit.Game;
using QzGamekit.Quiz.DragSort;

namespace QzGamekit.Quiz;

/// <summary>The magnifier on a question's picture, which opens that picture in the zoom screen.</summary>
public sealed class QzMagnifierToZoom : Component
{
    public required Template m_ZoomImageCanvasTemplate;

    /// <summary>Left empty, it is the picture that the magnifier lies on.</summary>
    public Picture? quizImage;

    private Picture? zoomImage;

    public void BuildZoomCanvas() => QzServerLog.Guard("QzMagnifierToZoom::BuildZoomCanvas", () =>
    {
        if (QzObjectReferences.Instance is not { } references)
            return;
        var screen = references.ZoomImageCanvas ??= m_ZoomImageCanvasTemplate.Create(references.frontCanvasParent);
        // Not the live viewer: that may still be the one closed a moment ago.
        zoomImage = screen.Find<QzZoomImage>()?.Node.Get<Picture>();
        SendImageToZoom();
        screen.Show();
        SortListViewSetSkipUpdate(true);
    });

    public void SendImageToZoom() => zoomImage?.Art = quizImage?.Art;

    public void SortListViewSetSkipUpdate(bool isSkip) => QzSortableListView.IsSkipUpdateByZoom = isSkip;

    public void MakeClickSound(AudioClip? clip) =>
        QzServerLog.Guard("QzMagnifierToZoom::MakeClickSound", () => QzObjectReferences.PlayClick(clip));

    protected override void OnStart() =>
        QzServerLog.Guard("QzMagnifierToZoom::Start", () => { quizImage ??= Node.Parent?.Get<Picture>(); });
}
