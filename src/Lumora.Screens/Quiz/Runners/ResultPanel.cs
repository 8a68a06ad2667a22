/*
 * Shows how a play ended, and is used twice by RunnerScreen: once for results and once for
 * failure. Open fills in the texts, places the pupil's avatar, opens the dialog and starts the
 * animations, with the coins timed to follow the stars. Stars and coins are read from the runner
 * and the purse, so both must be up to date before Open is called. The three buttons only pass the
 * choice on to the runner: leave, play again or go forward.
 */
using System.Globalization;
using QzGamekit;
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The end of a play: stars that land, the avatar and the mascot, coins that count up, and the ways on.</summary>
public sealed class ResultPanel : IHasNode
{
    /// <summary>
    /// Also sets how long the coin count waits, so a change here moves both together.
    /// </summary>
    private const float SecondsPerStar = 0.35f;
    private const float SecondsPerCoin = 0.18f;

    private readonly QzBaseQuiz _runner;
    private readonly Popup _dialog;
    private readonly StarRow _stars = Controls.Stars(size: 62, arched: true);
    private readonly Node _avatar = new Node("avatar-place").Sized(112);
    private readonly Figure _mascot = Characters.Mascot().Sized(104);
    private readonly Label _message = Controls.Body().Named("message");
    private readonly Label _coins = Controls.Caption(size: 20).Named("coin-total");
    private readonly Captioned _gain = Controls.Badge().Named("coin-gain");

    /// <summary>
    /// The panel is built once and refilled by each Open; the title and message stay empty until
    /// then.
    /// </summary>
    public ResultPanel(QzBaseQuiz runner)
    {
        _runner = runner;
        _mascot.FacesLeft = true;
        var map = Controls.Button(Captions.Runner.ToMap, Theme.Sky, "map").Named("to-map");
        _dialog = Controls.Dialog("", Theme.Plum,
            _stars,
            Group("stage",
                new Box(Theme.Sun.Pale, 30) { CatchesPointer = false }.Sized(240, 34).At(Anchor.Bottom, 0, -6),
                _avatar.At(Anchor.Bottom, -48),
                _mascot.At(Anchor.Bottom, 54)).High(108).Spaced(new Insets(0, 0, 0, 4)),
            _message,
            Controls.ButtonRow(
                Tally("trophy", Theme.Plum.Face, Score).Named("score"),
                Tally("coin", null, _coins).Named("coins").Holding(_gain)),
            Next,
            Controls.ButtonRow(map, Retry)).WithoutClose(map);

        map.Clicked.Bind(runner.DestroyItSelf);
        Retry.Clicked.Bind(runner.RaisePlay);
        Next.Clicked.Bind(runner.RaiseForward);
    }

    public Node Node => _dialog.Node;

    /// <summary>
    /// RunnerScreen registers the label of its result panel as the runner's resultScore. Open
    /// copies from there, which is how the failure panel gets its score too.
    /// </summary>
    public Label Score { get; } = Controls.Caption("0", 20).Named("result-score");

    /// <summary>
    /// RunnerScreen also gives this button to the runner's view, so its state is not governed by
    /// this class alone.
    /// </summary>
    public Button Next { get; } = Controls.Button(Captions.Runner.NextSheet, Theme.Leaf, "next").Named("next-sheet");

    public Button Retry { get; } = Controls.Button(Captions.Runner.Again, Theme.Sun, "retry").Named("retry");

    /// <summary>Shows the play that has just ended, with the stars and coins that the runner stored.</summary>
    /// <param name="sound">The tune that opens the panel.</param>
    /// <param name="cheers">Whether the two celebrate; else the mascot encourages a sad avatar.</param>
    public void Open(string title, string message, string sound, bool cheers)
    {
        (_dialog.Title.Text, _message.Text, Score.Text) = (title, message, _runner.m_View.resultScore?.Text ?? "0");
        // Must come before the avatar is animated below, since Find looks for the figure that this
        // places.
        QzBaseQuiz.PlaceModel(_runner.playerDialogTemplates, _avatar, QzPrefs.GetAvatarID());
        _dialog.Open();
        Sounds.Play(sound);

        _mascot.Face = cheers ? Faces.Happy : Faces.Normal;
        _mascot.Play(cheers ? Motions.Cheer : Motions.Jump);
        _avatar.Find<Figure>()?.Play(cheers ? Motions.Cheer : Motions.Console);
        _stars.Land(_runner.StarsEarned, SecondsPerStar);
        // Runs as a routine on the panel's node, so Open returns while the coins are still being
        // counted.
        Node.StartRoutine(CountCoins(QzPrefs.GetCoin(), _runner.CoinsEarned));
    }

    private static Node Tally(string icon, SKColor? tint, Label number) =>
        Row(8, Controls.Icon(icon, 26, tint), number).High(44).With(new Box(Theme.Sand, 22));

    /// <summary>
    /// Counts up to a total that already includes the earned coins. With a total of 57 and 3
    /// earned, it starts at 54 and steps through 55, 56 and 57, while the badge reads +1, +2 and
    /// +3. With none earned, it shows the total and the badge stays hidden.
    /// </summary>
    private IEnumerable<Wait> CountCoins(int total, int earned)
    {
        // The badge may still be showing the gain of an earlier play.
        _gain.Node.Hide();
        _coins.Text = (total - earned).ToString(CultureInfo.InvariantCulture);
        // One step more than there are stars, so the last one has landed: 2 stars give 0.35 × 3 =
        // 1.05 seconds.
        yield return Wait.Seconds(SecondsPerStar * (_runner.StarsEarned + 1));
        for (var counted = 1; counted <= earned; counted++)
        {
            _coins.Text = (total - earned + counted).ToString(CultureInfo.InvariantCulture);
            _gain.Label.Text = string.Create(CultureInfo.InvariantCulture, $"+{counted}");
            _gain.Node.Show();
            _gain.Node.Pulse(0.4f, SecondsPerCoin);
            Sounds.Play("coin");
            // Spaces the steps, so 3 coins take 0.54 seconds in all.
            yield return Wait.Seconds(SecondsPerCoin);
        }
    }
}
