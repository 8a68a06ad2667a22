namespace QzGamekit.Quiz;

/// <summary>
/// The note board of the normal quiz and the zoom viewer. Its node is the sheet: the strokes are its children, so they pan
/// and scale with it, and its parent is the drawing area.
/// </summary>
public sealed partial class QzLineDrawer : Component, IUpdated
{
    public required Template m_LineTemplate;

    /// <summary>Takes the finished strokes. It lies on the sheet's node.</summary>
    public required StrokeLayer m_LineStoreLayer;
    public Button? m_HandButton;
    public Button? m_BlackPencilButton;
    public Button? m_RedPencilButton;
    public Button? m_GreenPencilButton;
    public Button? m_EraserButton;
    public float m_LinePointsMinDistance = QzNoteTools.PointDistance;
    public float m_LineWidth = QzNoteTools.PencilWidth;
    public float m_EraserWidth = QzNoteTools.EraserWidth;

    private readonly QzPan pan = new();
    private Vector2 home;
    private float defaultWidth;
    private SKColor defaultColor;
    private bool isDrawable;
    private bool isHand;

    public static QzLineDrawer? Instance => Stage.Current.FindShared<QzLineDrawer>() is { IsDestroyed: false } board ? board : null;

    /// <summary>Canvas units to a unit of the sheet. A live board takes a new value at once.</summary>
    public static float DrawerScale
    {
        get => Stage.Current.Shared<SharedScale>().Value;
        set
        {
            Stage.Current.Shared<SharedScale>().Value = value;
            Instance?.Node.Scale = new Vector2(value);
        }
    }

    public void SetBlackPencil() => Choose(RunCursors.PencilBlack);

    public void SetRedPencil() => Choose(RunCursors.PencilRed);

    public void SetGreenPencil() => Choose(RunCursors.PencilGreen);

    public void SetEraser() => Choose(RunCursors.Eraser);

    public void SetHand() => Choose(RunCursors.Hand);

    public void SetDrawable(bool drawable) => isDrawable = drawable;

    public void OnUpdate()
    {
        var input = Stage.Input;
        if (!isDrawable)
        {
            // The button may be let go out there, unseen.
            EndDrag();
            return;
        }

        // Choosing a pencil turns input on while the pointer is still on the tool bar.
        if (input.WasPressed && input.Pointer.PressedNode == Node.Parent)
        {
            if (isHand)
                BeginDrag();
            else
                BeginDraw();
        }

        Drag();
        Draw();
        if (input.WasReleased)
        {
            EndDrag();
            EndDraw();
        }
    }

    public void BeginDrag() => pan.Begin();

    public void Drag() => pan.Follow(Node);

    public void EndDrag() => pan.End();

    protected override void OnCreate() => Stage.Share(this);

    protected override void OnEnable()
    {
        isDrawable = false;
        Node.Scale = new Vector2(DrawerScale);
    }

    protected override void OnStart()
    {
        SetBlackPencil();
        home = Node.Position;
    }

    protected override void OnDisable() => EndDraw();

    private void Choose(RunCursors tool)
    {
        ClearCurrentLine();
        isHand = tool == RunCursors.Hand;
        isDrawable = !isHand;
        (defaultColor, defaultWidth) = (QzNoteTools.ColorOf(tool), tool == RunCursors.Eraser ? m_EraserWidth : m_LineWidth);
        QzNoteTools.MarkChosen(tool, m_BlackPencilButton, m_RedPencilButton, m_GreenPencilButton, m_EraserButton, m_HandButton);
        QzCursorController.Instance?.selectdCursor = tool;
    }

    private sealed class SharedScale
    {
        public float Value { get; set; } = 60;
    }
}
