/*
 * Builds the page on which chips are dragged onto the blanks of a text. A fixed stock of hidden
 * slots hangs beneath the description label, which carries the blank layout and learns the size of
 * a blank each time a question is bound. The page scrolls during a drag near its edges, so that a
 * blank out of view can still be reached. Each slot draws itself anew from its answer and hover
 * state in one handler.
 */
using QzGamekit.Game;
using QzGamekit.Quiz.Placeholder;

namespace Lumora.Screens.Quiz;

/// <summary>The fill-in-the-blank kind: slots on the blanks of the card's text, and chips beneath the card.</summary>
internal static class PlaceholderView
{
    private const int Slots = 12;
    private const float Radius = 12;

    public static KindPage Build(KindHost host)
    {
        var page = new KindPage(host);
        var text = page.Card.Description.With(new QzBlankLayout());
        // The label's boxes only keep room in the text; what shows there is drawn by the slots.
        text.LinkBoxColor = SKColors.Transparent;
        for (var position = 0; position < Slots; position++)
            text.Node.AddChild(Slot(host).Named($"slot{position}"));

        // The blanks come last on the card, as near to the chips as they can be.
        text.Node.BringToFront();

        var kind = new QzPlaceholderQuiz
        {
            m_Page = page.Fields,
            m_Choices = ChipViews.Choices(page, () => new QzPlaceholderDraggable { m_Root = host.DragLayer }),
            m_ChoiceLayout = ChipViews.Layout(page),
        };
        kind.onBound.Bind(() => text.LinkBoxSize = BlankSize(kind));
        page.ScrollWhileDragging(kind);
        return ChipViews.Attach(page, kind, Captions.Kinds.TeachBlank);
    }

    /// <summary>
    /// One size serves all the blanks of a question, so a blank's width does not hint at its
    /// answer. Chips 3 and 7 give a square, 3 and 12 a width of 66, and a single fraction among the
    /// chips raises the height to 54.
    /// </summary>
    private static Vector2 BlankSize(QzPlaceholderQuiz kind) => new(
        kind.Chips.All(chip => chip.value.Length == 1) ? Theme.TouchSize + 2 : 66,
        kind.Chips.Any(chip => QzUIConst.HasFraction(chip.value)) ? 54 : Theme.TouchSize + 2);

    private static QzPlaceholderDroppable Slot(KindHost host)
    {
        var text = new FormulaLabel { Wrap = false, MinSize = 10 }.Named("text").Fill(new Insets(4, 1, 4, 4));
        var well = new Box(Theme.Sky.Pale, Radius);
        var frame = new Outline { Radius = Radius, Thickness = 2 };
        var chip = new Raised(Theme.Cream with { Rim = 1.5f }, Radius) { Depth = 3 };

        // Above the slot, because the ghost and the finger cover the slot itself.
        var marker = Controls.Icon("tutorial-arrow", 26).Named("Pointer").Floating().At(Anchor.Top, 0, 32).Hidden();
        var slot = Group("slot", text, marker).Hidden().With(well).With(chip).With(frame)
            .Add(new QzPlaceholderDroppable { m_Root = host.DragLayer, m_SlotText = text, m_TextScale = 1.2f });

        slot.onLookChanged.Bind(() =>
        {
            chip.Enabled = slot.Answer is not null;
            well.Enabled = !chip.Enabled;
            well.Color = slot.IsHovered ? Theme.Sun.Pale : Theme.Sky.Pale;
            // Reads well.Enabled, so it has to follow the lines above. An empty slot has a dashed
            // frame, a hovered one a solid frame, and a filled slot that is not hovered has none.
            frame.Enabled = slot.IsHovered || well.Enabled;
            (frame.Color, frame.Dash) = slot.IsHovered ? (Theme.Sun.Edge, 0) : (Theme.Sky.Face, 6);
            marker.Node.Active = slot.IsHovered;
            slot.Node.Scale = new Vector2(slot.IsHovered ? 1.15f : 1);
        });
        slot.onDrop.Bind(() => slot.Node.Pulse(0.15f, 0.2f));
        slot.onRemove.Bind(() => Sounds.Play("pop"));
        return slot;
    }
}
