/*
 * Sells a hint and a help for the question on screen. OnQuestionShown clears the purchases, shows
 * what can be sold, checks again some frames later and starts the timers that highlight the
 * buttons. RaiseHint and RaiseHelp both pay through Sell and BuyHint before they deliver.
 * ShowOffers derives both buttons from the coins, the purchase flags and the question, so it has
 * to run again after any of these change.
 */
using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace QzGamekit.Game;

// The hint and the help that coins buy for the question on screen.
public sealed partial class QzQuiz
{
    public const int HINT_PRICE = 1;
    public const int HELP_PRICE = 2;

    // A kind needs a few frames to set its question up before it can tell whether help makes sense.
    private const int FRAMES_BEFORE_OFFER = 10;

    public readonly Hint hint = new();
    public readonly Help help = new();

    /// <summary>
    /// Both flags belong to the current question: they block a second sale, and AddToStamp writes
    /// them into its stamp.
    /// </summary>
    private bool m_BuyHint;
    private bool m_BuyHelp;
    private string m_HintText = "";
    /// <summary>
    /// Read on first use. SellsHint asks for the picture only when there is no hint text, so many
    /// questions never load it before a purchase.
    /// </summary>
    private Lazy<Art?>? m_HintPicture;
    private Routine? m_Validation;
    private Routine? m_HintWait;
    private Routine? m_HelpWait;

    /// <summary>
    /// Nothing is sold on a tutorial sheet or in a pre-test or post-test.
    /// </summary>
    private bool IsSelling => !m_Tutorial && m_TestType == QuizRecord.NO_TEST;

    private bool SellsHint => IsSelling && !m_BuyHint && (m_HintText != "" || m_HintPicture?.Value is not null);

    /// <summary>
    /// Without a bound kind the comparison yields false, so no help is offered.
    /// </summary>
    private bool SellsHelp => IsSelling && !m_BuyHelp && BoundKind?.CanHelp() == true;

    public void RaiseHint()
    {
        // Once Sell returns true the coins are gone, so everything after it has to deliver the
        // hint.
        if (!Sell(SellsHint, hint.buy, HINT_PRICE, stateEvents.buyHintFailed))
            return;

        m_BuyHint = true;
        var (text, picture) = (m_HintText, m_HintPicture?.Value);
        hint.text?.Text = text;
        // A hint may have text, a picture or both. The part it lacks is hidden, or the one from an
        // earlier question would show.
        hint.text?.Node.Active = text != "";
        hint.image?.Art = picture;
        hint.image?.Node.Active = picture is not null;
        hint.container?.Show();
        ShowOffers();
        stateEvents.buyHintComplete.Raise();
    }

    public void RaiseHelp()
    {
        if (!Sell(SellsHelp, help.buy, HELP_PRICE, stateEvents.buyHelpFailed))
            return;

        // Set before ShowOffers, which hides the button because of it.
        m_BuyHelp = true;
        ShowOffers();
        BoundKind?.DoHelp();
        stateEvents.buyHelpComplete.Raise();
    }

    public void RaiseStartHintHelpDelay()
    {
        if (m_Question.Text("hint") == "")
            hint.buy?.Hide();
        // Stops the timers of the question before, so that only one pair runs at a time.
        RaiseCancelHintHelpDelay();
        (m_HintWait, m_HelpWait) = (DoHintDelay(), DoHelpDelay());
    }

    public void RaiseCancelHintHelpDelay()
    {
        m_HintWait?.Stop();
        m_HelpWait?.Stop();
    }

    /// <summary>Takes the coins, if the pupil has them, and tells the backend.</summary>
    public bool BuyHint(int price)
    {
        var coins = QzPrefs.GetCoin();
        // With 1 coin and a price of 2 this ends before anything is queued or taken; with 3 coins,
        // 1 is left.
        if (coins < price)
            return false;

        var map = QzPrefs.GetCursorMap();
        var purchase = new BuyHintData { price = price, sheet = map, quiz = QzPrefs.GetCursorMapSheet(map) };
        // Help is paid for here too, so the backend gets both under the same task, with a price of
        // 1 for a hint and 2 for help.
        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.BuyHint, purchase, distinct: false);
        QzPrefs.SetCoin(coins - price);
        QzPrefs.Save();
        ShowCoins();
        return true;
    }

    protected override void OnQuestionShown()
    {
        // Must come before ShowOffers, which would otherwise hold back the new question's offers
        // because of old purchases.
        m_BuyHint = m_BuyHelp = false;
        ReadHint();
        m_Validation?.Stop();
        hint.container?.Hide();

        // Not a frame of what the question before offered: what this one cannot sell never shows.
        ShowOffers();
        if (!m_Tutorial)
            m_Validation = StartRoutine(DoCanHelpValidation());

        RaiseStartHintHelpDelay();
    }

    protected override void OnLoad()
    {
        // Stops the routines of an earlier play, which could otherwise bring the buttons back
        // during loading.
        m_Validation?.Stop();
        RaiseCancelHintHelpDelay();
        hint.buy?.Hide();
        help.buy?.Hide();
    }

    protected override void AddToStamp(JObject stamp) => (stamp["buyHint"], stamp["buyHelp"]) = (m_BuyHint, m_BuyHelp);

    /// <param name="onOffer">A button may outlive its offer; no coins are taken for nothing.</param>
    private bool Sell(bool onOffer, Node? button, int price, Signal failed)
    {
        // m_Blocking is true whenever no question awaits an answer, so a late click costs nothing
        // and raises no signal.
        if (m_Tutorial || m_Blocking)
            return false;
        // A stale offer only loses its button; the failed signal is kept for too few coins.
        if (!onOffer)
            button?.Hide();
        else if (BuyHint(price))
            return true;
        else
            failed.Raise();
        return false;
    }

    private IEnumerable<Wait> DoCanHelpValidation()
    {
        for (var frame = 0; frame < FRAMES_BEFORE_OFFER; frame++)
            yield return Wait.EndOfFrame;
        ShowOffers();
    }

    private void ShowOffers()
    {
        var coins = QzPrefs.GetCoin();
        // The coins are compared first, so a pupil who cannot pay causes no picture to be read and
        // no CanHelp call. With 1 coin only the hint can show.
        hint.buy?.Active = coins >= HINT_PRICE && SellsHint;
        help.buy?.Active = coins >= HELP_PRICE && SellsHelp;
    }

    private Routine? DoHintDelay() => HighlightLater(hint.buy, hint.delay, stateEvents.buyHintHilight);

    private Routine? DoHelpDelay() => HighlightLater(help.buy, help.delay, stateEvents.buyHelpHilight);

    /// <summary>
    /// A missing or hidden button gets no timer. The button is checked again when the delay ends,
    /// since a purchase may have hidden it meanwhile.
    /// </summary>
    private Routine? HighlightLater(Node? button, float delay, Signal highlight) => button is not { Active: true }
        ? null
        : After(delay, () =>
        {
            if (button.Active)
                highlight.Raise();
        });

    // A hint that cannot be shown is not offered.
    private void ReadHint()
    {
        var address = m_Question.Text("hintImage");
        // Text that fails to decode becomes empty, so the hint is then offered only if it has a
        // picture.
        m_HintText = QzServerLog.Guard("QzQuiz::ReadHint", () => QzMathSymbol.Decode(m_Question.Text("hint")), "");
        m_HintPicture = address == "" ? null : new Lazy<Art?>(() => QzBytes.ReadPicture(address));
    }

    public sealed class Hint
    {
        /// <summary>The seconds without a purchase after which the button draws attention to itself.</summary>
        public float delay = 20;
        public Node? container;
        public TextGraphic? text;
        public Picture? image;
        public Node? buy;
    }

    public sealed class Help
    {
        /// <inheritdoc cref="Hint.delay"/>
        public float delay = 20;
        public Node? buy;
    }
}
