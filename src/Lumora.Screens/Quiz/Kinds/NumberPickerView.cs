/*
 * Builds the page on which an answer is set by turning wheels, and keeps those wheels fitted to
 * the card. Build puts the digit board and two hidden sign wheels on the card, then has Fit run
 * again whenever the layout may change: a question is bound, the page turns out cramped, or a
 * wheel highlights the correct answer. Fit decides where the arrows go before DigitViews sizes the
 * board.
 */
using QzGamekit.Quiz;
using QzGamekit.Quiz.NumberPicker;

namespace Lumora.Screens.Quiz;

/// <summary>The number-wheel kind: its wheels stand on the card, beneath the question.</summary>
internal static class NumberPickerView
{
    private const float SignWidth = 88;
    private const float WidthWithArrowsBeside = DigitViews.WidestSlot + 100;

    public static KindPage Build(KindHost host)
    {
        var page = new KindPage(host);
        var kind = new QzNumberPickerQuiz
        {
            m_Page = page.Fields,
            m_Board = DigitViews.Board(() => WheelViews.Digits()),
            m_Compare = WheelViews.Comparisons().Named("pickers-compare").Wide(SignWidth).Hidden(),
            m_Sign = WheelViews.Operators().Named("pickers-sign").Wide(SignWidth).Hidden(),
        };
        page.Card.Node.Holding(kind.m_Board, kind.m_Compare, kind.m_Sign);

        kind.onLoad.Bind(() => DigitViews.ClearHelp(kind.m_Board));
        kind.onBound.Bind(() => Fit(kind.m_Board));
        // Tightening waits for the end of the frame, so this fit comes after the plain one above
        // and replaces its result.
        page.TightenWhenCramped(kind, () => Fit(kind.m_Board, isCramped: true));
        foreach (var wheel in kind.m_Board.Node.FindAll<QzNumberPicker>())
            wheel.onHilightCorrect.Bind(() => Fit(kind.m_Board));

        return page.Attach(kind, () =>
        {
            var wheel = kind.OpenSlots[0].Node;
            page.Scroll.Reveal(wheel);
            return [TutorialStep.Drag(Captions.Kinds.TeachWheel, () => wheel, new Vector2(0, DigitViews.BoxHeight))];
        }, isFinished: () => kind.ShowsSolution);
    }

    private static void Fit(QzDigitBoard board, bool isCramped = false)
    {
        if (!board.Node.Active)
            return;

        // A wheel that is alone in its row can have its arrows beside it, which keeps a fraction together and saves height.
        var beside = (isCramped || board.IsFraction)
            && board.m_Mix.Slots.Count == 0 && IsSingle(board.m_Pickers) && IsSingle(board.m_Divisor);
        foreach (var wheel in board.Slots.Cast<QzWheel>())
            WheelViews.PlaceArrows(wheel, beside);

        DigitViews.Fit(board);
        // Set after the general fit, so that this width is the one that stays.
        foreach (var wheel in board.Slots.Where(slot => beside && slot.IsOpen))
            wheel.Node.Width = WidthWithArrowsBeside;

        // A row without an open slot passes whatever its length, because locked wheels get no
        // arrows: two locked digits pass, but one locked and one open do not.
        static bool IsSingle(QzDigitGroup row) => row.Slots.Count == 1 || !row.Slots.Any(slot => slot.IsOpen);
    }
}
