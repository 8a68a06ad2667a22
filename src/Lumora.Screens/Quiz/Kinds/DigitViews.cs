using Lumora.Engine.Text;
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>What wheels and cells have in common: their boxes, and the board on which they make a number or a fraction.</summary>
internal static class DigitViews
{
    public const float DigitSize = 32;
    public const float BoxHeight = 54;
    public const float Radius = 14;

    /// <summary>The room on either side of a box, in which a comma stands.</summary>
    public const float Gutter = 3.5f;
    public const float WidestSlot = 64;

    private const float NarrowestSlot = Theme.TouchSize + 2 * Gutter;
    private const float GivenWidth = 27;
    private const float PointWidth = 18;
    private const float BarHeight = 4;
    private const float BarGap = 4;

    public static Label Digit(string text = "", float size = DigitSize) =>
        new(text) { Font = Font.QuestionBold, Size = size, Color = Theme.Ink, Wrap = false };

    public static Box Frame() => new(SKColors.White, Radius) { BorderColor = Theme.Wood.Face, BorderWidth = 2.5f };

    public static void ShowCursor(Box frame, bool hasCursor) => (frame.Color, frame.BorderColor, frame.BorderWidth) =
        hasCursor ? (Theme.Sky.Pale, Theme.Sky.Face, 3.5f) : (SKColors.White, Theme.Wood.Face, 2.5f);

    /// <summary>What lies behind a digit that help has filled in, from the signal until <see cref="ClearHelp"/>.</summary>
    public static Node HelpedPlate(Signal helped)
    {
        var tick = new Box(Theme.Leaf.Face, 9).Sized(18).At(Anchor.TopRight, 3, 5).Holding(Controls.Icon("check", 12));
        var plate = new Box(Theme.Leaf.Pale, Radius) { BorderColor = Theme.Leaf.Face, BorderWidth = 2.5f }
            .Named("helped").Fill().Hidden().Holding(tick).Node;
        helped.Bind(plate.Show);
        helped.Bind(() => plate.PopIn());
        return plate;
    }

    /// <param name="slot">Builds one wheel or cell.</param>
    public static QzDigitBoard Board(Func<Node> slot)
    {
        QzDigitGroup mix = DigitGroup("pickers-mix"), pickers = DigitGroup("pickers"), divisor = DigitGroup("pickers-divisor");
        var line = Row(0, [.. Six(() => new Box(Theme.Ink).Named("segment").Sized(WidestSlot, BarHeight))]).Named("pickers-line");
        var right = Column(BarGap, Align.Centre, pickers, line, divisor).Named("right");
        return Column(0, Row(0).Named("line-above"), Row(0, mix, right).Named("line")).Named("pickers-group")
            .Add(new QzDigitBoard { m_Mix = mix, m_Pickers = pickers, m_Divisor = divisor, m_Line = line });

        QzDigitGroup DigitGroup(string name) =>
            Row(0, [.. Six(() => slot().Wide(WidestSlot).Holding(Comma()).Hidden())]).Named(name).Add(new QzDigitGroup());
    }

    public static void ClearHelp(QzDigitBoard board)
    {
        foreach (var slot in board.Slots)
            slot.Node.Child("helped")!.Hide();
    }

    /// <summary>
    /// Shares the card's width out among the slots of a question. A whole part stands level with the bar, or on a line of its
    /// own where the slots would get too narrow for a finger.
    /// </summary>
    public static void Fit(QzDigitBoard board)
    {
        var card = board.Node.Parent!;
        var room = card.Size.X - card.Padding.Size.X + 2 * Gutter;
        var box = NarrowestSlot;
        var wraps = board.m_Mix.Slots.Count > 0 && Span(board.m_Mix) + BarWidth() > room;
        PlaceWholePart(board, wraps);

        box = WidestSlot;
        while (box > PointWidth && (wraps ? Math.Max(Span(board.m_Mix), BarWidth()) : Span(board.m_Mix) + BarWidth()) > room)
            box--;

        foreach (var slot in board.Slots)
            slot.Node.Width = WidthOf(slot);
        var segments = board.m_Line.Children.Where(segment => segment.Active).ToList();
        segments.ForEach(segment => segment.Width = MathF.Floor(BarWidth() / segments.Count));

        var lean = board.IsFraction && !wraps ? board.m_Pickers.Node.Size.Y - board.m_Divisor.Node.Size.Y : 0;
        board.m_Mix.Node.Margin = new Insets(0, Math.Max(0, lean), 2, Math.Max(0, -lean));

        float BarWidth() => Math.Max(Span(board.m_Pickers), Span(board.m_Divisor));

        float Span(QzDigitGroup group) => group.Slots.Sum(WidthOf);

        // Given characters have no box, and stand close together so that they read as one number.
        float WidthOf(IQzSlot slot) =>
            slot.IsOpen || slot.Node.Child("helped")!.Active ? box : Math.Min(box, slot.Text == "." ? PointWidth : GivenWidth);
    }

    /// <summary>Wrapped, the whole part keeps to the left and the fraction to the right, so that they read as one broken line.</summary>
    private static void PlaceWholePart(QzDigitBoard board, bool wraps)
    {
        Node above = board.Node.Child("line-above")!, line = board.Node.Child("line")!;
        var parent = wraps ? above : line;
        if (board.m_Mix.Node.Parent != parent)
            parent.AddChild(board.m_Mix).Node.SiblingIndex = 0;
        above.Padding = new Insets(0, 0, 0, wraps ? 3 * BarGap : 0);
        above.Require<RowLayout>().Along = Align.Start;
        line.Require<RowLayout>().Along = wraps ? Align.End : Align.Centre;
    }

    private static Node Comma() => Digit(",").Named("comma").Floating().Sized(16, BoxHeight).At(Anchor.Right, 8, -10).Hidden();

    private static IEnumerable<Node> Six(Func<Node> build) => Enumerable.Range(0, QzDigitLayout.SlotsPerGroup).Select(_ => build());
}
