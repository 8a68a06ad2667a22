/*
 * Finishes a newly built NoteScreen with one of two drawing boards, a QzLineDrawer or a DrawArea.
 * Both are given the same buttons, cursor pictures and stroke layer; BindButtons then routes the
 * clicks to the board, and Freezing ties the pausing of other controls to the screen's visibility
 * and returns the root node for the template. Call just one of the two on a screen, since a second
 * would bind the same buttons again.
 */
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragSort;

namespace Lumora.Screens.Quiz;

// The wiring of each board.
public sealed partial class NoteScreen
{
    /// <summary>
    /// Each instance gets a LineStroke of its own, and the script is attached to the very stroke
    /// that it draws with.
    /// </summary>
    private static Template Stroke(Func<LineStroke, QzStroke> script) => new("stroke", () =>
    {
        var line = new LineStroke();
        return line.With(script(line));
    });

    private Node WithLineDrawer()
    {
        var board = _sheet.Node.Add(new QzLineDrawer
        {
            m_LineTemplate = Stroke(line => new QzLine { lineRenderer = line }),
            m_LineStoreLayer = _sheet,
            m_BlackPencilButton = _black,
            m_RedPencilButton = _red,
            m_GreenPencilButton = _green,
            m_EraserButton = _eraser,
            m_HandButton = _hand,
        });
        _root.With(new QzCursorController
        {
            m_PencilBlackCursor = Cursor(_black),
            m_PencilRedCursor = Cursor(_red),
            m_PencilGreenCursor = Cursor(_green),
            m_EraserCursor = Cursor(_eraser),
            m_HandCursor = Cursor(_hand),
        });
        var area = _paper.Add(new QzTakeNotePanel { m_LineDrawer = board });
        // The question and the bar lie outside the paper, so each needs its own panel tied to the
        // same drawer.
        foreach (var stencil in (Node[])[_question, _bar])
            stencil.Add(new QzStencilPanel { m_LineDrawer = board });

        BindButtons(board.SetBlackPencil, board.SetRedPencil, board.SetGreenPencil, board.SetEraser, board.SetHand, board.ClearAllLines);
        return Freezing(isOpen =>
        {
            area.ZoomImageSetSkipUpdate(isOpen);
            area.SortListViewSetSkipUpdate(isOpen);
        });
    }

    private Node WithDrawArea()
    {
        var board = _paper.Add(new DrawArea
        {
            lineTemplate = Stroke(line => new LineDrawingPF { lineRenderer = line }),
            tfLineParent = _sheet,
            tex2dPencilBlackCursor = Cursor(_black),
            tex2dPencilRedCursor = Cursor(_red),
            tex2dPencilGreenCursor = Cursor(_green),
            tex2dEraserCursor = Cursor(_eraser),
            tex2dHandCursor = Cursor(_hand),
            btnPencilBlackCursor = _black,
            btnPencilRedCursor = _red,
            btnPencilGreenCursor = _green,
            btnEraserCursor = _eraser,
            btnHandCursor = _hand,
        });

        // Bound ahead of the Hide that BindButtons adds to the same button; the other board has no
        // close handler of its own.
        _close.Clicked.Bind(board.OnClickClose);
        BindButtons(board.OnClickSetPencilBlack, board.OnClickSetPencilRed, board.OnClickSetPencilGreen,
            board.OnClickSetEraser, board.OnClickSetHand, board.OnClickClearLine);
        return Freezing(QzSortableListView.SetSkipUpdateByTakeNote);
    }

    /// <summary>
    /// The parameters share one type, so two actions in the wrong order would still compile and
    /// swap the tools.
    /// </summary>
    private void BindButtons(Action black, Action red, Action green, Action eraser, Action hand, Action clear)
    {
        _black.Clicked.Bind(black);
        _red.Clicked.Bind(red);
        _green.Clicked.Bind(green);
        _eraser.Clicked.Bind(eraser);
        _hand.Clicked.Bind(hand);
        _clear.Clicked.Bind(clear);
        // Closing only hides the root, and its Hidden event then lifts the freeze set up in
        // Freezing.
        _close.Clicked.Bind(_root.Node.Hide);
    }

    /// <summary>The freeze follows the screen itself, so it ends in whatever way the screen goes.</summary>
    private Node Freezing(Action<bool> freeze)
    {
        _root.Shown.Bind(() => freeze(true));
        _root.Hidden.Bind(() => freeze(false));
        return _root;
    }
}
