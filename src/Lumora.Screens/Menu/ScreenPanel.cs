/*
 * Builds the popup in which one of four screen shapes is chosen and the quiz's scroll bars are
 * switched on or off. Build makes the controls, lays them out in a dialog and hands the same
 * toggles to a QzScreenAR component added to the dialog's node. From then on the work is done by
 * bindings: the slider reports to that component, the confirm button asks it to check the choice,
 * and its two outcome signals close the dialog.
 */
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Menu;

namespace Lumora.Screens.Menu;

/// <summary>The choice of the screen's shape, and the switch of the quiz's scroll bars.</summary>
internal static class ScreenPanel
{
    /// <summary>
    /// Shape and Tip only make controls, so all links to the settings component are made here, once
    /// it exists.
    /// </summary>
    public static Popup Build()
    {
        // The pictures exaggerate: drawn true, the three bands would look alike.
        var full = Shape(Words.Full, ARValue.FULL, 50, 46);
        var tall = Shape(Words.Long, ARValue.LONG, 20, 46);
        var middle = Shape(Words.Middle, ARValue.MIDDLE, 28, 46);
        var low = Shape(Words.Short, ARValue.SHORT, 36, 46);
        var bars = Switch(Words.ScrollBars, "grip").Named("scroll-bars");
        var slider = SliderBehind(bars);
        var confirm = OkButton().Named("confirm-screen");
        var dialog = Dialog(Words.Screen, Theme.Sky,
            Body(Words.ScreenShape),
            Row(6, full, tall, middle, low),
            Divider(),
            Row(0, bars.Stretch(), Tip(Words.ScrollBarsTip).Named("scroll-bars-tip")),
            confirm).Named("screen-panel");
        // The component also needs the box named "knob" inside the switch, so that name must stay
        // in step with what Switch builds.
        var settings = dialog.Node.Add(new QzScreenAR
        {
            m_FullScreenToggle = full,
            m_LongToggle = tall,
            m_MiddleToggle = middle,
            m_ShortToggle = low,
            m_ShowSlider = slider,
            m_ShowHandler = bars.Node.Require<Box>("knob"),
        });

        // Grouping ties the four toggles together as one choice.
        Toggle.Group(full, tall, middle, low);
        slider.Changed.Bind(settings.ChangeShowScrollSetting);
        confirm.With(new Shortcut(Key.Enter, confirm.Click)).Clicked.Bind(settings.CheckChangedARValue);
        // Confirming closes nothing by itself. Both outcomes are bound to Close, or the popup
        // would stay open after the one left out.
        settings.m_OnChangedARValue.Bind(dialog.Close);
        settings.m_OnUnchangeARValue.Bind(dialog.Close);
        return dialog;
    }

    /// <summary>
    /// The width and height are those of the leaf-coloured view inside a fixed 56 by 52 display.
    /// The full shape, 50 by 46, leaves a margin of 6 in all each way; the long one, 20 wide,
    /// leaves 36 across.
    /// </summary>
    private static Toggle Shape(string caption, ARValue value, float width, float height)
    {
        var view = new Box(Theme.Leaf.Face, 3).Sized(width, height).Holding(Icon("star", 15));
        var display = new Box(Theme.Ink, 6).Sized(56, 52).Holding(view);
        var mark = new Box(Theme.Leaf.Face, 11) { BorderColor = SKColors.White, BorderWidth = 2 }
            .Sized(22).Floating().At(Anchor.TopRight, 4, 6).Holding(Icon("check", 12));
        var content = Column(2, Align.Centre, display, Caption(caption, 15)).Padded(new Insets(0, 8, 0, 0));
        // The name comes from the enum value, so ARValue.FULL gives "shape-full". Lowering it
        // invariantly keeps it the same in every culture.
        var toggle = Dressed(new Toggle(), Theme.Milk, content, 14).Named($"shape-{value}".ToLowerInvariant()).High(92).Stretch().Holding(mark);
        toggle.Look.Body.IsGlossy = false;
        toggle.Look.SwatchWhenOn = Theme.Milk with { Face = Theme.Sun.Pale, Edge = Theme.Sun.Edge, Rim = 3 };
        // The check mark has no state of its own and copies the toggle's whenever that changes.
        toggle.StateChanged.Bind(() => mark.Node.Active = toggle.IsOn);
        return toggle;
    }

    private static Node Tip(string text)
    {
        var label = Note(text);
        (label.Color, label.Size) = (SKColors.White, 15);
        // Pinning its bottom right corner to the trigger's top right makes the bubble grow up and
        // to the left of the icon. It is both the trigger's child and its m_tooltip.
        var bubble = new Box(Theme.Plum.Edge, 14) { BorderColor = SKColors.White, BorderWidth = 2 }
            .Named("tooltip").Padded(new Insets(14, 8)).Floating().IgnoringPointer()
            .At(Anchor.TopRight).Pivoted(Anchor.BottomRight).Holding(label);
        return new QzTooltipTrigger { m_tooltip = bubble }.Sized(Theme.TouchSize).Holding(Icon("info", 26, Theme.Sky.Face), bubble);
    }
}
