using QzGamekit.Game;
using QzGamekit.Quiz.DragSort;

namespace QzGamekit.Quiz;

/// <summary>The picture of the zoom screen, which the pupil enlarges, moves and turns. Its parent is the frame it is seen through.</summary>
public sealed partial class QzZoomImage : Component
{
    /// <summary>The picture's scale for one unit of the slider.</summary>
    public const float zoomScale = 0.25f;

    private const float DESTROY_DELAY = 1;

    public required Template m_TakeNoteCanvasTemplate;

    /// <summary>Its range bounds every way of zooming.</summary>
    public required Slider zoomSlider;
    public required Picture iconCCW90;
    public required Picture iconCW90;

    private Vector2 home;
    private bool isVertical = true;

    public static QzZoomImage? Instance => Stage.Current.FindShared<QzZoomImage>() is { IsDestroyed: false } viewer ? viewer : null;

    public void OnZoom() => Node.Scale = new Vector2(zoomScale * zoomSlider.Value);

    /// <summary>Back to the picture's first size and place.</summary>
    public void OnRefresh()
    {
        pan.End();
        zoomSlider.Value = 1 / zoomScale;
        OnZoom();
        (Node.Position, frozenPosition) = (home, null);
    }

    /// <summary>Turns the picture a quarter anticlockwise, and the next time back.</summary>
    public void RotateImageCounterCW90()
    {
        Node.Rotation += isVertical ? 90 : -90;
        (iconCCW90.Node.Active, iconCW90.Node.Active) = (!isVertical, isVertical);
        isVertical = !isVertical;
    }

    public void DestroyZoomImageCanvas() => QzServerLog.Guard("QzZoomImage::DestroyZoomImageCanvas", () =>
    {
        if (QzObjectReferences.Instance is not { ZoomImageCanvas: { } screen } references)
            return;
        screen.Hide();
        SortListViewSetSkipUpdate(false);
        references.ZoomImageCanvas = null;
        screen.Destroy(DESTROY_DELAY);
    });

    public void TakeNoteSetActive(bool active) => QzNoteScreen.SetActive(active, m_TakeNoteCanvasTemplate, BuildTakeNoteCanvas);

    public void BuildTakeNoteCanvas() =>
        QzServerLog.Guard("QzZoomImage::BuildTakeNoteCanvas", () => QzNoteScreen.Build(m_TakeNoteCanvasTemplate));

    public void SortListViewSetSkipUpdate(bool isSkip) => QzSortableListView.IsSkipUpdateByZoom = isSkip;

    public void MakeClickSound(AudioClip? clip) =>
        QzServerLog.Guard("QzZoomImage::MakeClickSound", () => QzObjectReferences.PlayClick(clip));

    protected override void OnCreate() => Stage.Share(this);

    protected override void OnEnable() => Stage.Input.MultiTouch = true;

    protected override void OnStart()
    {
        home = Node.Position;
        OnRefresh();
    }

    protected override void OnDisable() => Stage.Input.MultiTouch = false;
}
