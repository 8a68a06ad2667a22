/*
 * Builds the page on which a number is typed into cells on the card, with a keypad pinned beneath
 * the scrolling part. The keypad and a small opener button take turns: OpenKeypad shows the one
 * and hides the other, and closing the pad brings the button back. Each bound question fits the
 * board, opens the pad and chooses its last key. Keys are found by their node names, both here and
 * in the tutorial's step.
 */
using Lumora.Engine.Audio;
using QzGamekit.Quiz.NumberTyper;

namespace Lumora.Screens.Quiz;

/// <summary>The typed-number kind: cells on the card, and a keypad that stays in reach beneath the page.</summary>
internal static class NumberTyperView
{
    private const int KeysInARow = 6;

    public static KindPage Build(KindHost host)
    {
        var page = new KindPage(host);
        var board = page.Card.Node.AddChild(DigitViews.Board(() => Cell(page)).Spaced(new Insets(0, 2)));
        var pad = page.Pin(host.IsDuel ? Keypad(keyHeight: 46) : Keypad(keyHeight: 52).Padded(new Insets(0, 0, 0, 6)));
        var kind = new QzNumberTyperQuiz { m_Page = page.Fields, m_Board = board, m_Pad = pad };

        // The keypad is put away when it would cover the cells; this button, or a tap on a cell, brings it back.
        var opener = page.Root.AddChild(Controls.SmallButton(Captions.Kinds.OpenKeypad, Theme.Sky, "pencil").Named("open-keypad")
            .Floating().At(Anchor.BottomLeft, 16, 8).Hidden());
        pad.onClosed.Bind(opener.Node.Show);
        opener.Clicked.Bind(OpenKeypad);
        foreach (var cell in board.Node.FindAll<QzNumberTyper>())
            cell.onPointerDown.Bind(OpenKeypad);
        page.TightenWhenCramped(kind, () =>
        {
            // The tutorial's step points at a key on the pad, so the pad stays open there even if
            // the page is cramped.
            if (!kind.isTutorial)
                pad.GetClose();
        });

        kind.onLoad.Bind(() => DigitViews.ClearHelp(board));
        kind.onBound.Bind(() =>
        {
            DigitViews.Fit(board);
            OpenKeypad();
            // The point key and the hide key share the last place. With one of them active there
            // are twelve keys, which fill two rows of six: 1 to 5 and erase, then 6 to 0 and this
            // one.
            pad.Node.Child("key-.")!.Active = kind.NeedsPoint;
            pad.Node.Child("key-hide")!.Active = !kind.NeedsPoint;
        });
        return page.Attach(kind, () =>
        {
            // Pairs the slots with the solution by position and takes the first open one: after a
            // locked 1, an open slot whose solution is 2 gives "key-2". At least one slot has to
            // be open, or First throws.
            var digit = kind.Slots.Zip(kind.Solution).First(slot => slot.First.IsOpen).Second;
            return [TutorialStep.Tap(Captions.Kinds.TeachKeys, () => pad.Node.Child($"key-{digit}"))];
        }, isFinished: () => kind.ShowsSolution);

        void OpenKeypad()
        {
            (pad.Node.Active, opener.Node.Active) = (true, false);
            // The open pad takes height from the scrolling page, which could leave the board out
            // of view.
            page.Scroll.Reveal(board, margin: 4);
        }
    }

    private static QzNumberTyper Cell(KindPage page)
    {
        var text = DigitViews.Digit().Named("digit").Fill();
        var caret = new Box(Theme.Sky.Face, 2).Named("caret").Sized(20, 3.5f).At(Anchor.Bottom, 0, 10);
        var frame = DigitViews.Frame().Named("background").Fill();
        var cell = new QzNumberTyper { m_Text = text }.Named("cell")
            .High(DigitViews.BoxHeight).Padded(new Insets(DigitViews.Gutter, 0));

        // A locked cell loses its frame and shows the bare digit. The caret is held by the frame,
        // so it goes with it.
        cell.onStateChanged.Bind(() =>
        {
            frame.Node.Active = cell.IsOpen;
            caret.Node.Active = cell.HasCursor;
            DigitViews.ShowCursor(frame, cell.HasCursor);
        });
        cell.onPointerDown.Bind(() => Sounds.Play("tick"));
        cell.onTyped.Bind(() =>
        {
            text.Node.Pulse(0.3f, 0.18f);
            page.Scroll.Reveal(cell, margin: 4);
        });
        return cell.Holding(DigitViews.HelpedPlate(cell.onHilightCorrect), frame.Holding(caret), text);
    }

    private static QzNumberPad Keypad(float keyHeight)
    {
        // The cells show what is typed, so the pad's own field stays out of sight.
        var field = new InputField().Named("typed").Hidden();
        // The pad comes before its keys because their actions call it. The keys are then added row
        // by row, in the order in which the grid fills.
        var pad = Grid(KeysInARow, 5, field).Named("keypad").Add(new QzNumberPad { m_InputShow = field });
        pad.Holding([.. "12345".Select(LetterKey), IconKey("erase", "backspace", Theme.Berry, pad.GetBackSpace)]);
        return pad.Holding([.. "67890.".Select(LetterKey), IconKey("hide", "down", Theme.Sky, pad.GetClose)]);

        Node LetterKey(char letter) =>
            Key($"{letter}", Theme.Cream, DigitViews.Digit($"{letter}", 26), () => pad.GetLetter($"{letter}"));

        Node IconKey(string name, string icon, Swatch swatch, Action action)
        {
            var key = Key(name, swatch, new Node(), action);
            key.Look.SetIcon(icon);
            return key;
        }

        // Build looks keys up as "key-" and the name given here, so a renamed key breaks those
        // lookups. The button's own sound is off because the pad plays one.
        Button Key(string name, Swatch swatch, Node face, Action action) =>
            Controls.RaisedButton(swatch, face, DigitViews.Radius).Named($"key-{name}").High(keyHeight)
                .Sounding(null).Doing(() => pad.MakeSound(AudioClip.Named("key"))).Doing(action);
    }
}
