/*
 * Lets the pupil draw, erase and pan on a sheet laid over the duel. OnPress starts either a stroke
 * or a pan, depending on the tool; OnUpdate extends it each frame, and EndGesture finishes it on
 * release or when the tool changes. A finished stroke's line goes to the StrokeLayer on
 * tfLineParent, while the stroke's node stays a child of that sheet. Pointer positions are
 * converted to the sheet's own space, so strokes keep their place on it when it moves.
 */
using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>The duel's note board, on the drawing area's node. It opens blank, and its sheet pans one to one with the pointer.</summary>
public sealed class DrawArea : Component, IPressHandler, IUpdated
{
    public required Template lineTemplate;

    /// <summary>The sheet, measured in the camera's units. Its <see cref="StrokeLayer"/> takes the finished strokes.</summary>
    public required Node tfLineParent;
    public required Art tex2dPencilBlackCursor;
    public required Art tex2dPencilRedCursor;
    public required Art tex2dPencilGreenCursor;
    public required Art tex2dEraserCursor;
    public required Art tex2dHandCursor;
    public required Button btnPencilBlackCursor;
    public required Button btnPencilRedCursor;
    public required Button btnPencilGreenCursor;
    public required Button btnEraserCursor;
    public required Button btnHandCursor;
    public float fLineDistanceMin = QzNoteTools.PointDistance;
    public float fLineWidth = QzNoteTools.PencilWidth;
    public float fEraserWidth = QzNoteTools.EraserWidth;

    private RunCursors rcCurrent = RunCursors.PencilBlack;
    private bool isDrag;
    /// <summary>
    /// Both starting points are set on press with the hand and hold until the pan ends.
    /// </summary>
    private Vector2 v3DragPositionParentStart;
    private Vector2 v3DragPositionScreenStart;
    private LineDrawingPF? pfl;

    public void OnClickSetPencilBlack() => UpdateCursor(RunCursors.PencilBlack);

    public void OnClickSetPencilRed() => UpdateCursor(RunCursors.PencilRed);

    public void OnClickSetPencilGreen() => UpdateCursor(RunCursors.PencilGreen);

    public void OnClickSetEraser() => UpdateCursor(RunCursors.Eraser);

    public void OnClickSetHand() => UpdateCursor(RunCursors.Hand);

    public void OnClickClearLine()
    {
        // Dropped before the children are destroyed, so that no later update or EndGesture reaches
        // for a stroke that is gone.
        pfl = null;
        tfLineParent.Require<StrokeLayer>().Clear();
        tfLineParent.DestroyChildren();
        tfLineParent.Position = Vector2.Zero;
    }

    /// <summary>Hiding the screen is left to its design.</summary>
    public void OnClickClose()
    {
        // Clearing first leaves UpdateCursor no open stroke to store on the emptied sheet.
        OnClickClearLine();
        UpdateCursor(RunCursors.Default);
        var references = QzObjectReferences.Instance;
        // The board does not know which quiz screen opened it, so it tells both to stop skipping
        // updates; an absent one is passed over.
        foreach (var screen in (Node?[])[references?.QuizCanvas, references?.QuizBossCanvas])
            screen?.Get<QzBaseQuiz>()?.SortListViewSetSkipUpdateByTakeNote(false);
    }

    public void UpdateCursor(RunCursors tool)
    {
        // Ends the gesture under the old tool, so a stroke in progress is kept as drawn and a pan
        // stops where it is.
        EndGesture();
        // A value outside the enum falls back to the default pointer.
        rcCurrent = Enum.IsDefined(tool) ? tool : RunCursors.Default;
        QzNoteTools.ShowCursor(
            rcCurrent, tex2dPencilBlackCursor, tex2dPencilRedCursor, tex2dPencilGreenCursor, tex2dEraserCursor, tex2dHandCursor);
        UpdateButton();
    }

    public void OnPress(Pointer pointer)
    {
        if (rcCurrent == RunCursors.Hand)
        {
            (v3DragPositionParentStart, v3DragPositionScreenStart, isDrag) = (tfLineParent.Position, pointer.Position, true);
            return;
        }

        pfl = lineTemplate.Create(tfLineParent).Require<LineDrawingPF>();
        // Width, colour and point distance are set before the first points go in.
        UpdatePen(pfl);
        pfl.Initial(tfLineParent.ToLocal(pointer.Position));
    }

    public void OnRelease(Pointer pointer)
    {
        // Takes in the pointer's last position, which the frame's update may not have seen yet.
        OnUpdate();
        EndGesture();
    }

    public void OnUpdate()
    {
        var pointer = QzPan.GetMousePosition();
        // Works from the starting points, not from the last frame, so no error builds up: a sheet
        // at 10, pressed at 100 and dragged to 130, stands at 40.
        if (isDrag)
            tfLineParent.Position = v3DragPositionParentStart - v3DragPositionScreenStart + pointer;
        pfl?.AddPoint(tfLineParent.ToLocal(pointer));
    }

    protected override void OnEnable()
    {
        OnClickClearLine();
        // Sets the sheet to the camera's units, in which the point distance and widths are
        // measured.
        tfLineParent.Scale = new Vector2(Stage.UnitsPerCameraUnit);
        OnClickSetPencilBlack();
    }

    protected override void OnDisable() => UpdateCursor(RunCursors.Default);

    private void UpdateButton() => QzNoteTools.MarkChosen(
        rcCurrent, btnPencilBlackCursor, btnPencilRedCursor, btnPencilGreenCursor, btnEraserCursor, btnHandCursor);

    private void UpdatePen(LineDrawingPF line)
    {
        line.SetLineDistanceMin(fLineDistanceMin);
        // The eraser is a stroke like the pencils, with its own width and the colour that ColorOf
        // gives for it.
        line.SetLineWidth(rcCurrent == RunCursors.Eraser ? fEraserWidth : fLineWidth);
        line.SetLineColorAndAlpha(QzNoteTools.ColorOf(rcCurrent));
    }

    /// <summary>A stroke stays as far as it was drawn.</summary>
    private void EndGesture()
    {
        // The line must reach the layer before the reference is dropped; after that OnUpdate adds
        // no more points to it.
        if (pfl is not null)
            tfLineParent.Require<StrokeLayer>().Store(pfl.lineRenderer);
        (pfl, isDrag) = (null, false);
    }
}
