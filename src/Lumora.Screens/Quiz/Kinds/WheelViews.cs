/*
 * Makes the wheels for digits, comparison signs and operators, and arranges their arrows. Each
 * factory lets Strip build the scrolling column of items and passes the wheel to Dress, which adds
 * the frame, the arrows and the neighbour labels and binds sound and cursor. PlaceArrows may be
 * called again later to move the arrows. Child nodes are found by name, so "background",
 * "arrow-group", "up" and "down" must match in all these methods.
 */
using QzGamekit.Quiz.NumberPicker;

namespace Lumora.Screens.Quiz;

/// <summary>A wheel: a box with a strip behind it, between two arrow buttons.</summary>
internal static class WheelViews
{
    private const float ArrowRoom = Theme.TouchSize + 3;
    private const float SignSize = 42;
    private const string Minus = "−";

    public static QzNumberPicker Digits()
    {
        // Dress has to come first, because the next line looks up the nodes that it adds.
        var wheel = Dress(new QzNumberPicker { m_Scroll = Strip<QzNumberItem>(QzNumberPicker.s_LENGTH) });
        (wheel.m_Background, wheel.m_Arrow) = (wheel.Node.Child("background"), wheel.Node.Child("arrow-group"));
        // At index 0 the plate lies behind the frame and the digits.
        wheel.Node.AddChild(DigitViews.HelpedPlate(wheel.onHilightCorrect)).SiblingIndex = 0;
        return wheel;
    }

    public static QzNumberComparePicker Comparisons() =>
        Dress(new QzNumberComparePicker { m_Scroll = Strip<QzNumberCompareSignItem>(QzNumberComparePicker.s_LENGTH, SignSize) });

    public static QzNumberSignPicker Operators() =>
        Dress(new QzNumberSignPicker { m_Scroll = Strip<QzNumberSignItem>(QzNumberSignPicker.s_LENGTH, SignSize) });

    /// <summary>Makes room for the arrows, above and below the box or beside it. A locked wheel needs none.</summary>
    public static void PlaceArrows(QzWheel wheel, bool beside)
    {
        // Being locked outranks beside: such a wheel keeps only its gutter and the height of the
        // box. An open wheel gets ArrowRoom both above and below, or wider padding at its sides
        // and no added height.
        var (across, along) = !wheel.IsOpen ? (0, 0) : beside ? (ArrowRoom + 3, 0) : (0f, ArrowRoom);
        wheel.Node.Padding = new Insets(DigitViews.Gutter + across, along);
        wheel.Node.Height = DigitViews.BoxHeight + 2 * along;

        var arrows = wheel.Node.Child("arrow-group")!;
        foreach (var (arrow, end, side) in new[] { ("up", Anchor.Top, Anchor.Right), ("down", Anchor.Bottom, Anchor.Left) })
        {
            var button = arrows.Child(arrow)!;
            // Without a width of its own the button stretches between its anchors, from X 0 to X
            // 1. Beside the box it needs a fixed one. Both cases are set in full because the same
            // wheel can change from one to the other between questions.
            button.Width = beside ? Theme.TouchSize + 2 : null;
            if (beside)
                button.At(side);
            else
                button.Pivoted(end).Anchored(end with { X = 0 }, end with { X = 1 });
        }
    }

    private static ScrollView Strip<TItem>(int length, float size = DigitViews.DigitSize) where TItem : QzWheelItem, new()
    {
        var strip = Column(0).Named("strip");
        // The values repeat along the strip, so that the wheel can turn on past its last one. With
        // a length of 10, position 23 holds the value 3.
        for (var position = 0; position < QzWheel.Copies * length; position++)
        {
            var item = new TItem { value = position % length };
            // Only the label gets the proper minus sign; the item keeps its own text and value.
            var label = DigitViews.Digit(item.Text == "-" ? Minus : item.Text, size).Named("item").With(item);

            // The larger signs would hang low in the box.
            label.Node.Position = new Vector2(0, (size - DigitViews.DigitSize) / 2);
            strip.AddChild(label.Sized(Theme.TouchSize, DigitViews.BoxHeight));
        }

        // The window ignores the pointer, so that a touch reaches the wheel and does not scroll
        // the strip by itself.
        return new ScrollView(strip) { Inertia = false }.Named("window").Fill().IgnoringPointer();
    }

    /// <summary>
    /// Expects m_Scroll to be set already, since it is placed among the wheel's children here.
    /// </summary>
    private static T Dress<T>(T wheel) where T : QzWheel
    {
        var frame = DigitViews.Frame().Named("background").Fill();
        var arrows = Group("arrow-group", Arrow("up", wheel.ClickToRaiseIncrease), Arrow("down", wheel.ClickToRaiseDecrease))
            .Floating().Fill(new Insets(DigitViews.Gutter, 0));
        (wheel.m_Before, wheel.m_After) = (Neighbour("before", 1), Neighbour("after", -1));
        wheel.Named("wheel").Holding(frame, wheel.m_Scroll, arrows, wheel.m_Before, wheel.m_After);
        // Runs after Holding, because it looks for the arrow group among the wheel's children.
        PlaceArrows(wheel, beside: false);

        wheel.onStateChanged.Bind(() => DigitViews.ShowCursor(frame, wheel.HasCursor));
        wheel.onChanged.Bind(() => Sounds.Play("tick"));
        wheel.onChanged.Bind(() => wheel.item?.Node.Pulse(0.25f, 0.18f));
        return wheel;
    }

    private static Button Arrow(string icon, Action turn)
    {
        var button = Controls.RaisedButton(Theme.Sky, new Node(), DigitViews.Radius).Named(icon).High(Theme.TouchSize);
        button.Look.SetIcon(icon, 24);
        // The button stays silent because the wheel ticks when its value changes; otherwise one
        // press could sound twice.
        return button.Sounding(null).Doing(turn);
    }

    /// <summary>While the wheel is touched, the strip seems to go on over the arrows.</summary>
    private static Label Neighbour(string name, float direction)
    {
        var label = DigitViews.Digit(size: 26);
        label.Color = Theme.SoftInk;
        // Centres the label on the place of an arrow above or below. With a box of 60 and a touch
        // size of 44, ArrowRoom is 47 and the offset 30 + 47 - 22 = 55, so the label spans 33 to
        // 77, leaving the gap of 3 next to the box.
        return new Node(name).With(new Box(Theme.Sand, DigitViews.Radius)).Add(label)
            .High(Theme.TouchSize).At(Anchor.Centre, 0, direction * (DigitViews.BoxHeight / 2 + ArrowRoom - Theme.TouchSize / 2))
            .Anchored(Anchor.Left, Anchor.Right).IgnoringPointer().Hidden();
    }
}
