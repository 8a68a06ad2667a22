/*
 * Builds a grid with one toggle per chat theme, each showing an icon and a sample bubble, above
 * cancel and confirm buttons. The box only offers the choice: its Icons, Toggles and Confirm are
 * public so that the chat screen can pass them to the room and bind the actual change. Both
 * buttons close the dialog.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Chat;

namespace Lumora.Screens.Menu;

/// <summary>The dialog in which the pupil chooses the icon and the colours of the own bubbles.</summary>
internal sealed class ChatThemeBox
{
    private static readonly string[] Pictures = ["icons/star", "chat/flower", "chat/whale", "chat/chick", "chat/bear", "chat/cactus"];

    public ChatThemeBox()
    {
        Icons = [.. Pictures.Select(name => new Picture(name).Sized(54))];
        // Zip pairs by position and stops at the shorter list, so Pictures must follow the order
        // of ChatTheme.All. With six pictures, a seventh theme would get no toggle.
        Toggles = [.. ChatTheme.All.Zip(Icons, Choice)];
        Toggle.Group(Toggles);

        var cancel = Button(Captions.Cancel, Theme.Cream).Named("cancel");
        Box = Dialog(Words.ChooseIcon, Theme.Plum, Grid(3, 8, [.. Toggles.Select(toggle => toggle.Node)]), ButtonRow(cancel, Confirm))
            .Named("chat-themes");

        cancel.Clicked.Bind(Box.Close);
        Confirm.Clicked.Bind(Box.Close);
    }

    public Popup Box { get; }

    public Picture[] Icons { get; }

    public Toggle[] Toggles { get; }

    public Button Confirm { get; } = OkButton().Named("confirm");

    private static Toggle Choice(ChatTheme theme, Picture icon)
    {
        var sample = Body(Words.Sample);
        sample.Size = 14;
        var bubble = new Box(theme.Bubble, 12) { BorderColor = Theme.Shadow, BorderWidth = 1 }.Sized(66, 26).Holding(sample);
        theme.Paint(sample, bubble);
        var tick = new Box(Theme.Leaf.Face, 12).Sized(24).Floating().At(Anchor.TopRight, 3, 3).Holding(Icon("check", 15));

        var toggle = Dressed(new Toggle(), Theme.Milk, Column(4, Align.Centre, icon, bubble).Padded(new Insets(0, 9, 0, 0)))
            .Named($"theme-{theme.Id}").High(108).Holding(tick);
        toggle.Look.Body.IsGlossy = false;
        toggle.Look.SwatchWhenOn = Theme.Milk with { Edge = Theme.Leaf.Face, Rim = 3 };
        // The tick follows the toggle's state, so it also moves when code rather than a tap
        // changes the selection.
        toggle.StateChanged.Bind(() => tick.Node.Active = toggle.IsOn);
        return toggle;
    }
}
