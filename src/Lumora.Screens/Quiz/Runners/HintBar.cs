/*
 * Builds the two coin-priced offers of the normal quiz, for a hint and for help, and the dialog in
 * which a bought hint is read. A tap on an offer only raises a request on the quiz; the outcome
 * comes back through the quiz's state events, which play a sound, bring up the button that reopens
 * the hint, or say that coins are lacking. The buttons, the hint's text and picture and the dialog
 * are also handed to the quiz through its hint and help members, so both sides work on the same
 * objects.
 */
using System.Globalization;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Screens.Quiz;

/// <summary>The buttons that buy a hint and help, and the panel that shows the hint.</summary>
public sealed class HintBar : IHasNode
{
    /// <summary>
    /// Counted from the quiz's next event, during which the whole bar ignores the pointer.
    /// </summary>
    private const float DoubleTapSeconds = 0.5f;

    private readonly QzQuiz _quiz;
    /// <summary>
    /// Reopens a hint that is already paid for. It appears when a purchase completes and goes at
    /// the next question, so a reread costs nothing and cannot show the hint of an earlier
    /// question.
    /// </summary>
    private readonly Button _again = Face(Captions.Runner.Hint, "bulb", Theme.Sky).Named("hint-again").Hidden();

    public HintBar(QzQuiz quiz)
    {
        // Set before anything is built, because Offer and BuildPanel read this field.
        _quiz = quiz;
        var events = quiz.stateEvents;
        var hint = Offer("hint", Captions.Runner.Hint, "bulb", QzQuiz.HINT_PRICE, events.buyHintHilight).Doing(quiz.RaiseHint);
        var help = Offer("help", Captions.Runner.Help, "wand", QzQuiz.HELP_PRICE, events.buyHelpHilight).Doing(quiz.RaiseHelp);
        (quiz.hint.buy, quiz.help.buy) = (hint, help);

        // Beneath each offer lies a stone button that says why it is missing, so the bar keeps its shape.
        Node = Row(5,
            Group("hint-place", Stone("no-hint", Captions.Runner.Hint, "bulb", QzQuiz.HINT_PRICE, Captions.Runner.NoHint), _again, hint),
            Group("help-place", Stone("no-help", Captions.Runner.Help, "wand", QzQuiz.HELP_PRICE, Captions.Runner.NoHelp), help));
        // Must come before the bindings below, which take their Open and Close methods from the
        // object that Panel holds at that moment.
        Panel = BuildPanel();

        _again.Clicked.Bind(Panel.Open);
        // A new load may come while a hint is open, so the old one is put away.
        events.load.Bind(Panel.Close);
        // The runner shows each offer once it knows that the question can have it.
        events.ready.Bind(() => Node.Active = !quiz.IsTutorial);
        events.next.Bind(_again.Node.Hide);
        events.next.Bind(IgnoreDoubleTap);
        events.buyHintComplete.Bind(_again.Node.Show);
        events.buyHintComplete.Bind(() => Sounds.Play("hint"));
        events.buyHelpComplete.Bind(() => Sounds.Play("buy"));
        events.buyHintFailed.Bind(SayTooFewCoins);
        events.buyHelpFailed.Bind(SayTooFewCoins);
    }

    public Node Node { get; }

    public Popup Panel { get; }

    /// <summary>
    /// Stacks the icon above its caption. Offers and stones share this face and size, so one can
    /// cover the other exactly.
    /// </summary>
    private static Button Face(string caption, string icon, Swatch swatch)
    {
        var content = Group("content",
            Controls.Icon(icon, 24, swatch.Text).At(Anchor.Top, 0, -4),
            Controls.CaptionOn(swatch, caption, 12).At(Anchor.Bottom, 0, 1));
        return Controls.RaisedButton(swatch, content, 15).Sized(52, Theme.ButtonHeight);
    }

    private static Button Stone(string name, string caption, string icon, int price, string reason) =>
        Face(caption, icon, Theme.Stone).Named(name).Doing(() =>
        {
            // The balance is read at the tap, and lack of coins goes before the other reason. At a
            // price of 10, a pupil with 9 coins hears of the coins, and one with exactly 10 gets
            // the reason.
            if (QzPrefs.GetCoin() < price)
                SayTooFewCoins();
            else
                Controls.Toast(reason);
        });

    private static void SayTooFewCoins() => Controls.Toast(Captions.Runner.TooFewCoins);

    /// <summary>The offers lie beneath the banner's "next", and a second tap on that must not spend coins.</summary>
    private void IgnoreDoubleTap()
    {
        Node.IgnoresPointer = true;
        _quiz.After(DoubleTapSeconds, () => Node.IgnoresPointer = false);
    }

    /// <summary>
    /// Makes a button with its price on a small tag. It has no sound of its own, since the purchase
    /// events play one when the quiz has accepted the purchase.
    /// </summary>
    private Button Offer(string name, string caption, string icon, int price, Signal highlight)
    {
        var cost = Row(0, Controls.Icon("coin", 14), Controls.Caption(price.ToString(CultureInfo.InvariantCulture), 12))
            .Named("price").Floating().At(Anchor.TopRight, 4, 10).High(18).Padded(new Insets(3, 0, 5, 0))
            .With(new Box(Theme.Paper, 9) { BorderColor = Theme.Sun.Edge, BorderWidth = 1 });
        var button = Face(caption, icon, Theme.Sun).Named(name).Sounding(null).Holding(cost);
        // The throb is added switched off. The highlight signal starts it, and the next question
        // stops it, whether or not the pupil bought anything.
        var throb = button.Node.Add(Idling.Throb(0.14f));
        throb.Enabled = false;

        highlight.Bind(() => throb.Enabled = true);
        _quiz.stateEvents.next.Bind(() => throb.Enabled = false);
        return button;
    }

    private Popup BuildPanel()
    {
        // The text and the picture start empty and are shared with the quiz through its hint;
        // nothing in this class fills them.
        var text = _quiz.hint.text = new FormulaLabel("") { Size = 19 }.Named("hint-text");
        var picture = _quiz.hint.image = new Picture().Named("hint-picture").AtMost(height: 180);
        var done = Controls.Button(Captions.Runner.GotIt, Theme.Leaf, "check").Named("got-it");
        var panel = Controls.Dialog(Captions.Runner.Hint, Theme.Sun,
            Group("idea", Controls.Mascot(124, Faces.Happy), Controls.Icon("bulb", 40, Theme.Sun.Edge).At(Anchor.Top, 56, -4)).High(112),
            Controls.List(8, text, picture).AtMost(height: 300),
            done).Named("hint-panel");

        done.Clicked.Bind(panel.Close);
        _quiz.hint.container = panel;
        return panel;
    }
}
