/*
 * Builds the page on which a pupil drags rows into order, and wires the question kind to it. Build
 * makes the rows, the rank numbers and two direction guides once, for the largest question; each
 * bound question then switches on the ranks it needs and lets the guide pick its direction. Item
 * makes a row and ties the help signals to Mark, which recolours it. Gesture works out the
 * tutorial's drag from the current order and the answer.
 */
using System.Globalization;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragSort;

namespace Lumora.Screens.Quiz;

/// <summary>The ordering kind: a list beneath the card. The strip beside it says which way it runs, and scrolls the page.</summary>
internal static class DragSortView
{
    /// <summary>
    /// Used between the rows and between the ranks alike, so that both columns are divided in the
    /// same way.
    /// </summary>
    private const float Gap = 5;
    private const float StripWidth = 46;
    private const float GripRoom = 26;
    private const float TextRoom = 14;
    private const float MarkSize = 26;

    // The help's mark sits astride the item's left edge.
    private const float MarkOverhang = 9;

    public static KindPage Build(KindHost host)
    {
        var page = new KindPage(host, content => new QzSortableScrollRect(content));
        // As many rows as a question can have are built up front, and the list starts out hidden.
        var items = Column(Gap, [.. Enumerable.Range(0, QzChoices.Most).Select(_ => Item(host).Node)]);
        var list = items.Named("choices").Stretch().Hidden().Add(new QzSortableListView
        {
            m_ScrollRect = (QzSortableScrollRect)page.Scroll,
            m_Root = host.DragLayer,

            // Any larger, and a row as wide as the page would be cut off by the screen's edge.
            m_InteractScale = 1.05f,
        });
        var ranks = Column(Gap, [.. Enumerable.Range(1, QzChoices.Most).Select(Rank)]).Named("ranks").Fill();
        var guide = new DragSortGuide
        {
            title = page.Card.Title,
            description = page.Card.Description,
            lessToMore = Guide(Captions.Kinds.Less, Captions.Kinds.More, isRising: true).Named("less-to-more"),
            moreToLess = Guide(Captions.Kinds.More, Captions.Kinds.Less, isRising: false).Named("more-to-less"),
        };
        var strip = guide.Named("guide").Wide(StripWidth).Holding(ranks.Floating(), guide.lessToMore, guide.moreToLess);
        // Filling across gives the strip the height of the list, over which the stretched ranks
        // can spread beside the rows.
        page.Add(Row(6, strip, list).Named("answer")).Require<RowLayout>().Across = Align.Fill;

        var kind = new QzDragSortQuiz { m_Page = page.Fields, m_Choices = list };
        list.onSwap.Bind(() => Sounds.Play("tick"));
        kind.onBeginDrag.Bind(() => Sounds.Play("pick"));
        kind.onEndDrag.Bind(() => Sounds.Play("drop"));
        kind.onBound.Bind(guide.SetActiveGuide);
        kind.onBound.Bind(() =>
        {
            var count = kind.List!.Items.Count;
            // With four items, places 0 to 3 stay active and show 1 to 4; the rest are switched
            // off. Setting both states matters, as the page may have held a question of another
            // length.
            foreach (var (place, rank) in ranks.Children.Index())
                rank.Active = place < count;
        });
        // Compares the whole order with the answer, so one good drag is not enough unless it puts
        // everything in place.
        return page.Attach(kind, () => [Gesture(kind)], isFinished: () => kind.GetValue() == kind.m_Answer);
    }

    /// <summary>The hand takes the item that is furthest from its place there.</summary>
    private static TutorialStep Gesture(QzDragSortQuiz kind)
    {
        var items = kind.List!.Items;
        var expected = kind.m_Answer.Split('|');
        // With C, A, B on show and the answer A|B|C, the moves are 0 to 2, 1 to 0 and 2 to 1, so
        // the hand carries C to the last place. On a tie the first item wins. The list must not be
        // empty, and its values must occur in the answer.
        var (from, to) = items.Select((item, place) => (From: place, To: Array.IndexOf(expected, item.Value)))
            .MaxBy(move => Math.Abs(move.From - move.To));
        return TutorialStep.Drag(Captions.Kinds.TeachOrder, () => items[from].Node, () => items[to].Node);
    }

    private static QzSortableListItem Item(KindHost host)
    {
        var face = ChipViews.Face().Named("item").AtLeast(height: host.IsDuel ? Theme.TouchSize + 2 : 54);
        // The grip floats and takes no room in the layout, so the right padding keeps the text
        // clear of it.
        face.Node.Padding = face.Node.Padding with { Left = TextRoom, Right = GripRoom };
        face.Image.AtMost(height: host.IsDuel ? 54 : 72);
        var body = face.Node.Require<Raised>();
        var mark = new Box(Theme.Leaf.Face, MarkSize / 2).Named("mark").Floating().Sized(MarkSize).At(Anchor.Left, -MarkOverhang, 2)
            .Hidden().Holding(Controls.Icon("check", 17));
        var grip = Controls.Icon("grip", 20, Theme.Wood.Face).Named("grip").Floating().At(Anchor.Right, -8, 2);
        var item = face.Holding(mark, grip).Node.Add(new QzSortableListItem());

        item.onHilightCorrect.Bind(() => Mark(face, body, mark, "check", Theme.Leaf));
        item.onHilightIncorrect.Bind(() => Mark(face, body, mark, "hand", Theme.Berry));
        // Only a misplaced row pulses; the mark's parent is the row itself.
        item.onHilightIncorrect.Bind(() => mark.Node.Parent!.Pulse(0.06f, 0.5f));
        return item;
    }

    /// <summary>The text moves aside for the mark, which would otherwise cover its first letters.</summary>
    private static void Mark(QzChoiceFace face, Raised body, Box mark, string icon, Swatch swatch)
    {
        // Comes to 26 - 9 + 7 = 24 in place of the usual 14: the part of the mark inside the row,
        // and half the usual room.
        face.Node.Padding = face.Node.Padding with { Left = MarkSize - MarkOverhang + TextRoom / 2 };
        // Copies the swatch with two colours changed, so the shared theme swatch and the other
        // rows keep theirs.
        body.Swatch = body.Swatch with { Face = swatch.Pale, Edge = swatch.Face };
        (mark.Color, mark.Node.Active) = (swatch.Face, true);
        // Relies on Item having put an icon inside the mark; only its art is exchanged.
        mark.Node.Find<Picture>()!.Art = Art.Load($"icons/{icon}");
    }

    private static Node Rank(int place) => Group("rank",
        new Box(Theme.Wood.Face, 16) { BorderColor = Theme.Wood.Edge, BorderWidth = 1.5f }.Sized(32)
            .Holding(DigitViews.Digit(place.ToString(CultureInfo.InvariantCulture), 17).Fill())).Stretch();

    private static Node Guide(string top, string bottom, bool isRising)
    {
        var wedge = new Picture("quiz/wedge") { Fit = Picture.Fitting.Stretch }.Stretch().Spaced(new Insets(6, 2));
        // One wedge picture serves both directions, turned half round for the falling order.
        wedge.Node.Rotation = isRising ? 0 : 180;
        return Column(0, Controls.Caption(top, 14), wedge, Controls.Caption(bottom, 14)).Floating().Fill().Hidden()
            .Padded(new Insets(2, 6, 2, 4 + Theme.Depth)).With(new Raised(Theme.Milk) { IsGlossy = false });
    }
}
