/*
 * Builds the page on which chips are dragged into baskets. The chips scroll with the page, while a
 * row of three bins stays pinned beneath it, each with a bunny above its crate. The kind's drag
 * and remove events drive the faces that the bunnies share. Each bin handles its own hover colour,
 * invitation and slot columns through events bound in Bin.
 */
using QzGamekit.Quiz;
using QzGamekit.Quiz.Pair;

namespace Lumora.Screens.Quiz;

/// <summary>The sorting kind: chips on the page, and beneath it the bunnies with their baskets.</summary>
internal static class PairView
{
    private const int Bins = 3;
    private const int EntriesAcrossThePage = 6;
    private const float WidestEntry = 84;

    private static readonly Swatch Crate = Theme.Wood with { Rim = 2 };

    public static KindPage Build(KindHost host)
    {
        var page = new KindPage(host);
        var bins = page.Pin(Row(6).Named("bins"));
        // Bins take the row's full height, so one that grows with its entries does not leave the
        // others shorter.
        bins.Require<RowLayout>().Across = Align.Fill;
        var kind = new QzPairQuiz
        {
            m_Page = page.Fields,
            m_Choices = ChipViews.Choices(page, () => new QzPairDraggable { m_Root = host.DragLayer }),
            m_ChoiceLayout = ChipViews.Layout(page),
            m_TargetBins = bins,
        };
        // Keepers are made before the bins because the faces need all the bunnies at once, and
        // Keep then needs the finished faces.
        BinKeeper[] keepers = [.. Enumerable.Range(0, Bins).Select(_ => new BinKeeper(host.IsDuel ? 0.8f : 1))];
        var faces = bins.Add(Faces.FollowingDrags([.. keepers.Select(keeper => keeper.Bunny)]));
        foreach (var (position, keeper) in keepers.Index())
            keeper.Keep(bins.AddChild(Bin(host, kind, keeper.Node).Named($"bin{position}").Stretch()), faces, position);

        kind.onBound.Bind(faces.OnNormalFace);
        kind.onBeginDrag.Bind(faces.OnDragFace);
        kind.onEndDrag.Bind(faces.OnNormalFace);
        kind.onRemove.Bind(faces.OnInvokeUnhappyFace);
        kind.onRemove.Bind(() => Sounds.Play("pop"));
        return ChipViews.Attach(page, kind, Captions.Kinds.TeachBins, isFinished: () => kind.IsFilled);
    }

    private static QzPairDroppable Bin(KindHost host, QzPairQuiz kind, Node keeper)
    {
        var label = new FormulaLabel { Font = Font.QuestionBold, Size = 20, MinSize = 11 }.Named("label").AtMost(height: 48);
        var grid = new GridLayout { Gap = new Vector2(2) }.Named("slots");
        // Entries are made in advance and hidden, so that a drop needs no new nodes.
        for (var entry = 0; entry < QzChoices.Most; entry++)
            grid.Node.AddChild(Entry(host));
        var invitation = Controls.Note(Captions.Kinds.DropInBasket);
        // The least height is one entry plus the padding of 2 above and below, so an empty well
        // already has room for a first row.
        var well = Group("well", invitation, grid).AtLeast(height: Theme.TouchSize + 4).Padded(2).With(new Box(Theme.Paper, 12));

        var body = new Raised(Crate, 16) { IsGlossy = false };
        var crate = Column(1, label, well.Stretch()).Named("crate").Padded(new Insets(4, 4, 4, 4 + Theme.Depth)).With(body).Stretch();
        var bin = Column(0, keeper, crate).Hidden().Add(new QzPairDroppable { m_Label = label, m_Slots = grid });

        // The hover colour borrows the crate's rim, so that the outline keeps its thickness.
        bin.onBeginHover.Bind(() => body.Swatch = Theme.Sun with { Rim = Crate.Rim });
        bin.onEndHover.Bind(() => body.Swatch = Crate);
        bin.onContentChanged.Bind(() =>
        {
            var count = bin.Answers.Count;
            invitation.Node.Active = count == 0;
            // Bins in use share six columns: two bins get up to three each, three bins get two. A
            // bin with one answer has one column, so its entry may be 84 wide. Max keeps a
            // question without bins from dividing by zero.
            grid.Columns = Math.Min(count, EntriesAcrossThePage / Math.Max(1, kind.Bins.Count));
            grid.AtMost(grid.Columns * WidestEntry);
        });
        return bin;
    }

    private static QzPairDroppableSlot Entry(KindHost host)
    {
        // The extra 3 at the bottom matches the entry's Depth, which keeps the text on the raised
        // face.
        var text = new FormulaLabel { Wrap = false, MinSize = 9 }.Named("text").Fill(new Insets(3, 0, 3, 3));
        return Group("entry", text).High(Theme.TouchSize).Hidden().With(new Raised(Theme.Cream with { Rim = 1.5f }, 10) { Depth = 3 })
            .Add(new QzPairDroppableSlot { m_Root = host.DragLayer, m_SlotText = text });
    }
}
