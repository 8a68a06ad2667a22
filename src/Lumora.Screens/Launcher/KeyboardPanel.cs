/*
 * Builds the on-screen keyboard as a hidden panel around a QzKeyboard, which holds the target
 * field and a preview of it. The letter and digit keys, the delete key and the closing keys only
 * raise calls on that component, and the caller opens the panel through it. ReadOnlyField makes
 * the kind of field that goes with it, locked against direct typing.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.Launcher;

/// <summary>The on-screen keyboard. Its letters stand in the order of the alphabet, which is the one that children know.</summary>
internal static class KeyboardPanel
{
    private const float KeyWidth = 45;
    private const float KeyHeight = 46;
    private const float Gap = 4;
    /// <summary>
    /// As wide as two keys and the gap between them, so that the digit rows line up with the
    /// letters: seven keys take 7 * 45 + 6 * 4 = 339, and five keys with a wide one take 225 + 94 +
    /// 20 = 339.
    /// </summary>
    private const float WideKey = 2 * KeyWidth + Gap;

    public static QzKeyboard Build(InputField target, string caption, Node note)
    {
        var preview = ReadOnlyField("").Named("preview").Stretch();
        var remove = IconButton("backspace", Theme.Berry).Named("key-delete").Sized(WideKey, KeyHeight).Sounding("key");
        var done = SmallButton(Captions.Launcher.Done, Theme.Leaf, "check").Named("key-done").Sized(WideKey, KeyHeight);
        // Fills the panel around the card, so that a tap beside the keyboard closes it just as the
        // done key does.
        var outside = new Button().Named("outside").Fill();
        var panel = Scrim().Named("keyboard").Hidden().Holding(outside);
        var keyboard = panel.Node.Add(new QzKeyboard { target = target, panel = panel, preview = preview });

        var card = Card(
            Row(10, Caption(caption), preview).Padded(new Insets(6, 0, 0, 2)),
            Column(Gap,
                Keys("abcdefg", Theme.Cream),
                Keys("hijklmn", Theme.Cream),
                Keys("opqrstu", Theme.Cream),
                Keys("vwxyz-_", Theme.Cream),
                Keys("12345", Theme.Sky).Holding(remove),
                Keys("67890", Theme.Sky).Holding(done)));
        card.Wide(356).Padded(new Insets(8, 12, 8, 14));
        panel.Holding(Column(8, Align.Centre, note, card).AlongBottom(2).With(new Entrance(80)));
        preview.Line.Size = Theme.TitleSize;

        remove.Clicked.Bind(keyboard.RaiseRemove);
        done.Clicked.Bind(keyboard.RaiseClose);
        outside.Clicked.Bind(keyboard.RaiseClose);
        return keyboard.With(new Shortcut(Key.Escape, keyboard.RaiseClose));

        // Each key's lambda captures its own letter, so the caption, the node's name and the text
        // it adds cannot drift apart.
        Node Keys(string letters, Swatch swatch) => Row(Gap, [.. letters.Select(letter =>
            RaisedButton(swatch, CaptionOn(swatch, $"{letter}", 21), radius: 13)
                .Named($"key-{letter}").Sized(KeyWidth, KeyHeight).Sounding("key").Doing(() => keyboard.RaiseAdd($"{letter}")))]);
    }

    /// <summary>A field that only the on-screen keyboard writes to. It is locked, but does not look it.</summary>
    public static InputField ReadOnlyField(string placeholder)
    {
        var field = TextField(placeholder);
        var frame = field.Node.Require<Box>();
        // Bound before the field is locked below, so that the change to the locked look is already
        // answered with the normal colours.
        field.StateChanged.Bind(() => (frame.Color, frame.BorderColor) = (SKColors.White, Theme.Wood.Face));
        field.Interactable = false;
        return field;
    }
}
