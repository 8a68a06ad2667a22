using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>Answer chips and their grid.</summary>
public static class ChipViews
{
    private const float Gap = 8;
    private const float BadgeSize = 28;
    private const int MostColumns = 5;
    private const int LongestNumber = 6;
    private const int ShortestSentence = 20;

    /// <summary>A raised chip that shows a formula or a picture, and is as high as that needs.</summary>
    public static QzChoiceFace Face()
    {
        var text = new FormulaLabel { MinSize = 11 }.Named("text").Fill();
        var image = new Picture().Named("image").AtMost(height: 96).Fill().Hidden();
        var letter = new BadgeLetter { Size = 13, MinSize = 13 * 0.65f, Color = Theme.Ink }.Named("number").Fill();
        var badge = new Box(Theme.Wood.Face, BadgeSize) { BorderColor = Theme.Wood.Edge, BorderWidth = 1.5f }
            .Named("num_wood-circle").Floating().At(Anchor.Left).Sized(BadgeSize).Holding(letter).Hidden();
        return Group("chip", text, image, badge).AtLeast(height: 54).Padded(new Insets(10, 4, 10, 4 + Theme.Depth))
            .With(new Raised(Theme.Cream) { IsGlossy = false })
            .Add(new QzChoiceFace { Text = text, Image = image, Badge = badge, Letter = letter });
    }

    /// <summary>The grid of a chip kind, put on its page, with as many chips as a question can have.</summary>
    public static GridLayout Choices<TChip>(KindPage page, Func<TChip> create) where TChip : QzChip<TChip>
    {
        var grid = page.Add(new GridLayout().Named("choices"));
        for (var position = 0; position < QzChoices.Most; position++)
        {
            var chip = grid.Node.AddChild(Face().Named($"chip{position}")).Node.Add(create());
            chip.Node.Add(new DragReminder(() => chip.IsFree));
            chip.onBeginDrag.Bind(() => Sounds.Play("pick"));
            chip.onHide.Bind(() => chip.Node.ScaleTo(0, 0.3f, Ease.In));
            chip.onShow.Bind(() => Deal(chip.Node, chip.index));
        }

        return grid;
    }

    /// <summary>Cells share the page's width and are as high as their content, so that no choice is ever cut off.</summary>
    public static QzChoiceLayout Layout(KindPage page) => page.Root.Add(new QzChoiceLayout
    {
        settings = [.. Enumerable.Range(1, MostColumns)
            .Select(columns => new QzChoiceLayout.Setting { column = columns, size = Vector2.Zero, space = new Vector2(Gap) })],
    });

    /// <summary>Attaches a chip kind, whose tutorial drags the hand from a right chip to its place.</summary>
    public static KindPage Attach<TChip>(KindPage page, QzChipQuiz<TChip> kind, string lesson, Func<bool>? isFinished = null)
        where TChip : QzChip<TChip>
    {
        kind.onDrop.Bind(() => Sounds.Play("drop"));
        kind.onBound.Bind(() => FitChips(page, kind));
        return page.Attach(kind, () =>
        {
            if (kind.FirstMove is not var (chip, target))
                return [new TutorialStep(lesson)];
            page.Scroll.Reveal(chip);
            return [TutorialStep.Drag(lesson, () => chip, () => target)];
        }, isFinished);
    }

    /// <summary>Numbers are written large and sentences small; a few chips on a roomy page are higher.</summary>
    private static void FitChips<TChip>(KindPage page, QzChipQuiz<TChip> kind) where TChip : QzChip<TChip>
    {
        var columns = kind.m_Choices.Columns;
        var height = page.IsCompact ? 50 : kind.Chips.Count <= 2 * columns ? 60 : 54;
        var zoom = kind.Chips.Max(chip => QzMathSymbol.Count(chip.value)) switch
        {
            <= LongestNumber when !page.IsCompact => 1.2f,
            >= ShortestSentence => 0.87f,
            _ => 1,
        };
        foreach (var chip in kind.Chips)
        {
            chip.AtLeast(height: height).Face.Text.Size *= zoom;
            PlaceBadge(chip.Face, isNarrow: columns > 3);
        }
    }

    /// <summary>The letter stands before the choice, or hangs on the corner where the choice needs all of the width.</summary>
    private static void PlaceBadge(QzChoiceFace face, bool isNarrow)
    {
        var onCorner = isNarrow || face.Image.Node.Active;
        if (onCorner)
            face.Badge.At(Anchor.TopLeft, -4, 4).Sized(BadgeSize - 4);
        else
            face.Badge.At(Anchor.Left, 7, Theme.Depth / 2).Sized(BadgeSize);
        face.Text.Spaced(new Insets(face.Badge.Active && !onCorner ? BadgeSize + 3 : 0, 0, 0, 0));
    }

    // On the channel of the shrinking that help starts, so that it ends that.
    private static void Deal(Node chip, int position) => chip.Tween(0.2f, t =>
    {
        chip.Scale = Vector2.One;
        chip.Position = new Vector2(0, -10 * (1 - t));
    }, Ease.Overshoot, delay: 0.02f * position, channel: "scale");
}
