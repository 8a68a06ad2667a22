/*
 * Builds the node tree of an on-screen calculator around a QzCalculator, which does the
 * arithmetic, and hands out only that calculator. The constructor makes the keys through Cap,
 * which binds each one to a calculator method and files it in _keys under every letter that types
 * it. Keyboard input comes in through OnText or OnKey and ends in Press, which clicks the
 * on-screen key, so typing and tapping run the same handlers. The calculator has to exist before
 * the first key is made, because Cap adds the key's body to its list of transparent images.
 */
using QzGamekit.Game;

namespace Lumora.Screens.Quiz;

/// <summary>The calculator's panel. It lies low on the screen, beneath the question, and the keyboard presses its keys too.</summary>
public sealed class CalculatorPanel : Component, IKeyHandler
{
    private const float Gap = 4;

    private static readonly Swatch DigitKey = Theme.Cream with { Text = Theme.Plum.Edge };

    private readonly Label _display = Controls.Caption("0", 24, Align.End).Named("display").High(32);
    private readonly Label _note = Controls.Caption("", 13, Align.End).Named("note").High(18);
    private readonly Dictionary<char, Button> _keys = [];
    private readonly QzCalculator _calculator;

    private CalculatorPanel()
    {
        var calculator = _calculator = new QzCalculator { m_DisplayText = _display, m_NoteText = _note };
        (_display.Font, _display.MinSize) = (Font.QuestionBold, 12);
        (_note.Font, _note.MinSize, _note.Color) = (Font.Question, 8, Theme.SoftInk);

        var body = new Raised(Theme.Plum, 24) { IsGlossy = false, Depth = 5 };
        var glass = new Box(new SKColor(0xFFEFFBEA), 12) { BorderColor = Theme.Plum.Edge, BorderWidth = 2 };
        var eye = Controls.IconButton("eye", Theme.Sky).Named("see-through").Doing(calculator.DoTransparentPanel);
        var close = Controls.IconButton("close", Theme.Berry).Doing(calculator.Node.Hide);
        calculator.m_TransparentImages.Add(body);
        // Bound after DoTransparentPanel, because this handler and FadeKeys read isOpaque and need
        // the value which that call leaves behind.
        eye.Clicked.Bind(() => eye.Look.SetIcon(calculator.isOpaque ? "eye" : "eye-closed"));
        eye.Clicked.Bind(FadeKeys);

        // Escape clicks the close button instead of hiding the node, so it does whatever the
        // button does.
        calculator.Named("calculator").Hidden().Wide(320).At(Anchor.Bottom).Spaced(new Insets(0, 0, 0, RunnerScreen.BarHeight))
            .Padded(new Insets(10, 6, 10, 14)).With(new ColumnLayout { Gap = Gap })
            .With(body).With(new Outline { Color = Theme.Plum.Edge, Radius = 24, Thickness = 2 })
            .With(new Entrance()).With(this).With(new Shortcut(Key.Escape, close.Click))
            .Holding(
                Row(0, new Box(Theme.Plum.Pale, 3).Named("grip").Sized(56, 6)),
                Row(6, eye, Column(0, _note, _display).Padded(new Insets(8, 3)).With(glass).Stretch(), close),
                Row(Gap, Digit('7'), Digit('8'), Digit('9'), Operator("÷", "divide", "/"),
                    Cap("C", "clear", "cC", Theme.Berry, calculator.DoClear)),
                Row(Gap, Digit('4'), Digit('5'), Digit('6'), Operator("×", "times", "*x"),
                    Cap("√", "root", "r", Theme.Sky, calculator.GetSQRoot)),
                Row(Gap, Digit('1'), Digit('2'), Digit('3'), Operator("-", "minus", ""),
                    Cap("±", "sign", "", Theme.Sky, calculator.GetSign)),
                Row(Gap, Wide(Digit('0')), Cap(".", "point", "", DigitKey, calculator.GetDot), Operator("+", "plus", ""),
                    Cap("=", "equals", "", Theme.Leaf, calculator.GetEqual)));
    }

    public static QzCalculator Build() => new CalculatorPanel()._calculator;

    /// <summary>
    /// Takes exactly one char: empty or longer text does not match the pattern and is reported as
    /// not handled.
    /// </summary>
    public bool OnText(string text) => text is [var letter] && Press(letter);

    public bool OnKey(Key key) => key switch
    {
        Key.Enter => Press('='),
        Key.Backspace or Key.Delete => Press('C'),
        _ => false,
    };

    /// <summary>
    /// Needs a key whose width is already set, as Cap does. Two keys and the gap between them give
    /// 2 * 56.8 + 4 = 117.6, which keeps the bottom row as wide as the others.
    /// </summary>
    private static Button Wide(Button key) => key.Wide(2 * key.Node.Width!.Value + Gap);

    /// <summary>Seen through, the keys' digits must not be taken for the question's.</summary>
    private void FadeKeys()
    {
        foreach (var key in _keys.Values)
            key.Node.Opacity = _calculator.isOpaque ? 1 : 0.5f;
    }

    private bool Press(char letter)
    {
        if (!_keys.TryGetValue(letter, out var key))
            return false;
        key.Click();
        key.Node.Pulse(-0.1f, 0.15f);
        return true;
    }

    private Button Digit(char digit) => Cap($"{digit}", $"{digit}", "", DigitKey, () => _calculator.GetNumberic($"{digit}"));

    /// <summary>
    /// The calculator gets the symbol and not the typed letter, so "/" on the keyboard still
    /// arrives as "÷".
    /// </summary>
    private Button Operator(string symbol, string name, string alsoTypedAs) =>
        Cap(symbol, name, alsoTypedAs, Theme.Sun, () => _calculator.GetOperand(symbol));

    private Button Cap(string symbol, string name, string alsoTypedAs, Swatch swatch, Action action)
    {
        // Only the caption gets the longer minus sign. The symbol stays a hyphen, which is what
        // the keyboard types and what GetOperand is given.
        var caption = Controls.CaptionOn(swatch, symbol == "-" ? "−" : symbol, 23);
        caption.Font = Font.QuestionBold;
        // Five keys of 56.8 and four gaps of 4 make 300, the panel's 320 less 10 of padding on
        // either side.
        var key = Controls.RaisedButton(swatch, caption, 13).Named($"key-{name}").Sized(56.8f, Theme.TouchSize)
            .Sounding("key").Doing(action);
        // What is left of a key while the panel is see-through.
        key.Node.AddChild(new Outline { Color = swatch.Edge, Radius = 13, Thickness = 1 }.Fill(0.5f));
        _calculator.m_TransparentImages.Add(key.Look.Body);
        // The indexer lets a letter come twice, as in "C" + "cC", where Add would throw. A letter
        // given to two keys would go to the one made last.
        foreach (var letter in symbol + alsoTypedAs)
            _keys[letter] = key;
        return key;
    }
}
