/*
 * Lays out the privacy card and ties its two buttons to the kit's confirmation component.
 * Accepting goes through two steps: the click asks QzPrivacyConfirm for authorization, and its
 * request signal then calls the accept handler of BtnPolicy. The notice is built apart from the
 * buttons, so it can be shown elsewhere without them.
 */
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.Shell;

/// <summary>The first screen on a device: what the game sends, and to whom. Nothing is sent before it is accepted.</summary>
public static class PrivacyScreen
{
    public const string Name = "Privacy";

    public static void Build(Node root)
    {
        var quit = Button(Captions.Shell.Quit, Theme.Cream, "sign-out").Named("privacy-quit").Wide(112);
        var accept = Button(Captions.Shell.Accept, Theme.Leaf, "check").Named("privacy-accept").Stretch();
        var card = Card(
            Ribbon(Captions.Shell.PrivacyTitle, Theme.Sky).Floating().At(Anchor.Top, 0, 42),
            Notice().Spaced(new Insets(0, 16, 0, 0)),
            Row(10, quit, accept).Spaced(new Insets(0, 4, 0, 0))).Wide(336);
        root.Holding(TitleParts.Backdrop(), Column(42, Align.Centre, new Picture("logo").Wide(220), card));

        var confirm = root.Add(new QzPrivacyConfirm());
        // Bound before the buttons are, so no click can raise the request while nobody listens.
        confirm.sentPrivacyConfirmRequest.Bind(root.Add(new BtnPolicy()).OnClickAccept);
        accept.Clicked.Bind(confirm.RequestPrivacyAuthorization);
        quit.Clicked.Bind(confirm.QuizApp);
        // Enter goes through the button's own click, so keyboard and pointer share one path.
        root.Add(new Shortcut(Key.Enter, accept.Click));
    }

    /// <summary>What the pupil accepts; the menu shows it again.</summary>
    public static Node Notice() => Column(8,
        Body(Captions.Shell.PrivacyIntro),
        Item("key", Theme.Sky, Captions.Shell.PrivacyAccount),
        Item("flag", Theme.Leaf, Captions.Shell.PrivacyResults),
        Item("chat", Theme.Plum, Captions.Shell.PrivacyChat),
        Item("warning", Theme.Berry, Captions.Shell.PrivacyErrors),
        Divider(),
        Item("people", Theme.Wood, Captions.Shell.PrivacyClass));

    private static Node Item(string icon, Swatch swatch, string text)
    {
        // Stretching gives the label the width that the fixed 38-wide disc and the gap of 10 leave
        // over.
        var label = Body(text, Align.Start).Stretch();
        label.Size = 15;
        return Row(10, new Box(swatch.Face, 19).Sized(38).Holding(Icon(icon, 22)), label).AtLeast(height: 45);
    }
}
