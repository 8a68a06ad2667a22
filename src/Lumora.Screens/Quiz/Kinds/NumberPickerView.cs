using QzGamekit.Quiz;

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
            m_Compare = WheelViews.Comparisons().Named("pickers-compare").Wide(SignWidth),
            m_Sign = WheelViews.Operators().Named("pickers-sign").Wide(SignWidth),
        };
        page.Card.Node.Holding(kind.m_Board, kind.m_Compare, kind.m_Sign);

        kind.onBound.Bind(() => Fit(kind.m_Board));
        return page.Attach(kind, () =>
        {
            var wheel = kind.OpenSlots[0].Node;
            page.Scroll.Reveal(wheel);
            return [TutorialStep.Drag(Captions.Kinds.TeachWheel, () => wheel, new Vector2(0, DigitViews.BoxHeight))];
        }, isFinished: () => kind.ShowsSolution);
    }

    private static void Fit(QzDigitBoard board)
    {
        if (!board.Node.Active)
            return;

        // Two full wheels, one above the other, would push the question off the page.
        var beside = board is { m_Mix.Slots: [], m_Pickers.Slots: [{ IsOpen: true }], m_Divisor.Slots: [{ IsOpen: true }] };
        foreach (var wheel in board.Slots.Cast<QzWheel>())
            WheelViews.PlaceArrows(wheel, beside);

        DigitViews.Fit(board);
        foreach (var wheel in board.Slots.Where(_ => beside))
            wheel.Node.Width = WidthWithArrowsBeside;
    }
}
