/*
 * Measures the height that a question leaves unused and hands it out in order: larger description
 * text, taller chips, wider gaps in the card and, outside a duel, a margin above the page. Each
 * step reads Spare again, so it gets only what the earlier ones left. Each also pushes its way
 * back on a stack, which Undo empties. While a spread is in force, OnUpdate repeats it if the
 * page's height changes.
 */
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>Shares the room that a short question leaves among its text, its chips and its margins.</summary>
internal sealed class PageSpread(KindPage page) : Component, IUpdated
{
    private const float LargestZoom = 1.3f;
    private const float SentenceZoom = 1.15f;
    private const float MostPerRow = 24;
    private const float MostAir = 14;

    private readonly Stack<Action> _undo = new();
    private float? _spreadOver;

    // For the mascot, and for bins, which grow as they fill.
    private float KeptFree => page.IsCompact ? Theme.TouchSize + 8 : Onlooker.Side + 4;

    /// <summary>
    /// Clamped at zero, so a page that already scrolls has nothing to share. A view of 600 with 4
    /// of padding, 400 of content and 60 kept free would leave 136.
    /// </summary>
    private float Spare => Math.Max(0, page.Scroll.Node.Size.Y - page.Scroll.Node.Padding.Size.Y - page.Scroll.Content.Size.Y - KeptFree);

    public void Spread()
    {
        // Measuring has to start from the untouched sizes, or each repeat would enlarge what was
        // already enlarged.
        Undo();
        // Noted after Undo, which clears it, and before the test for room, so that a full page is
        // also spread once its height changes.
        _spreadOver = Node.Size.Y;
        if (Spare == 0)
            return;

        EnlargeText(page.Card.Description);
        RaiseChips();
        AirCard(page.Card.Node);

        // In a duel the card keeps to the arena's edge.
        if (!page.IsCompact)
            Pad(page.Scroll.Node, top: MathF.Floor(Spare / 2), bottom: 0);
    }

    public void Undo()
    {
        _spreadOver = null;
        while (_undo.TryPop(out var undo))
            undo();
    }

    public void OnUpdate()
    {
        if (_spreadOver is { } height && height != Node.Size.Y)
            Spread();
    }

    /// <summary>As far as it goes without breaking another line.</summary>
    private void EnlargeText(FormulaLabel text)
    {
        var (size, height) = (text.Size, text.Node.Size.Y);
        _undo.Push(() => text.Size = size);
        foreach (var zoom in (float[])[page.Card.ShowsBareSum ? LargestZoom : SentenceZoom, SentenceZoom])
        {
            text.Size = MathF.Round(size * zoom);
            if (Spare > 0 && text.Fits && text.Node.Size.Y <= height * text.Size / size + 2)
                return;
        }

        text.Size = size;
    }

    /// <summary>
    /// If the check at the end finds a chip that wraps or shrinks, only the text sizes go back; the
    /// added height stays.
    /// </summary>
    private void RaiseChips()
    {
        var chips = page.Scroll.Content.FindAll<QzChoiceFace>(activeOnly: true).ToList();
        if (chips.Count == 0)
            return;

        var columns = chips[0].Node.Parent!.Get<GridLayout>()?.Columns ?? 1;
        // Shares 70% of the room among the rows. Six chips in two columns make three rows, so a
        // Spare of 64 gives each 14 more, and a text zoom of 1.175.
        var extra = Math.Min(MostPerRow, MathF.Floor(Spare * 0.7f / MathF.Ceiling((float)chips.Count / columns)));
        var zoom = 1 + (LargestZoom - 1) * extra / MostPerRow;
        var grown = chips.ConvertAll(chip => (Chip: chip, Least: chip.Node.MinSize.Y, Height: chip.Node.Size.Y, chip.Text.Size));
        foreach (var (chip, least, height, size) in grown)
        {
            chip.AtLeast(height: height + extra).Text.Size = MathF.Floor(size * zoom);
            _undo.Push(() => chip.AtLeast(height: least).Text.Size = size);
        }

        // Choices keep one size, so none grows if one would have to wrap or shrink.
        if (grown.Exists(before => !before.Chip.Text.Fits || before.Chip.Node.Size.Y > before.Height + extra + 1))
            grown.ForEach(before => before.Chip.Text.Size = before.Size);
    }

    private void AirCard(Node card)
    {
        var column = card.Require<ColumnLayout>();
        // The gaps between the children and the padding at the bottom take at most one share per
        // child, so together they stay within Spare. With 50 spare, four children give 12 each;
        // three would give 16, cut to 14.
        var (gap, air) = (column.Gap, Math.Min(MostAir, MathF.Floor(Spare / card.Children.Count(child => child.Active))));
        column.Gap += air;
        _undo.Push(() => column.Gap = gap);
        Pad(card, top: 0, bottom: air);
    }

    private void Pad(Node node, float top, float bottom)
    {
        var padding = node.Padding;
        node.Padding = padding with { Top = padding.Top + top, Bottom = padding.Bottom + bottom };
        _undo.Push(() => node.Padding = padding);
    }
}
