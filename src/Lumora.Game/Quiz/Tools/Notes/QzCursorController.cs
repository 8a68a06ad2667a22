/*
 * Remembers which note tool is selected and switches the pointer between that tool's picture and
 * the system's. The setters change the selection alone; the picture follows when SwitchToDefault
 * is called, with false for the tool. OnCreate shares the controller on the stage, where Instance
 * finds it for callers such as QzLineDrawer.
 */
namespace QzGamekit.Quiz;

/// <summary>Gives the pointer the picture of the note board's tool.</summary>
public sealed class QzCursorController : Component
{
    public required Art m_PencilBlackCursor;
    public required Art m_PencilRedCursor;
    public required Art m_PencilGreenCursor;
    public required Art m_EraserCursor;
    public required Art m_HandCursor;

    /// <summary>
    /// A controller that was destroyed but is still shared counts as absent.
    /// </summary>
    public static QzCursorController? Instance =>
        Stage.Current.FindShared<QzCursorController>() is { IsDestroyed: false } controller ? controller : null;

    /// <summary>Shown at the next <see cref="SwitchToDefault"/>.</summary>
    public RunCursors selectdCursor { get; set; }

    public void SetPencilBlackCursor() => selectdCursor = RunCursors.PencilBlack;

    public void SetPencilRedCursor() => selectdCursor = RunCursors.PencilRed;

    public void SetPencilGreenCursor() => selectdCursor = RunCursors.PencilGreen;

    public void SetEraserCursor() => selectdCursor = RunCursors.Eraser;

    public void SetHandCursor() => selectdCursor = RunCursors.Hand;

    public void ClearCursor()
    {
        // Forgets the tool as well, so a later SwitchToDefault(false) shows the default pointer
        // too.
        selectdCursor = RunCursors.Default;
        SwitchToDefault(true);
    }

    /// <summary>Shows the system's own pointer, or else the selected tool's.</summary>
    public void SwitchToDefault(bool isDefault) => QzNoteTools.ShowCursor(isDefault ? RunCursors.Default : selectdCursor,
        m_PencilBlackCursor, m_PencilRedCursor, m_PencilGreenCursor, m_EraserCursor, m_HandCursor);

    protected override void OnCreate() => Stage.Share(this);

    /// <summary>
    /// The selection survives here, unlike in ClearCursor.
    /// </summary>
    protected override void OnDisable() => SwitchToDefault(true);
}
