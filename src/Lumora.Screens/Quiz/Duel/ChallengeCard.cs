/*
 * Shows the card that comes before a duel, with the boss's name and rank, three rules and the
 * start button. The constructor builds it hidden; Open fills in what depends on the boss and on
 * the kind of test, then shows it. Clicking Start, or pressing Enter, hides it again, and the
 * screen binds the same click to raise the first question.
 */
using QzGamekit.Quiz;
using Words = Lumora.Screens.Captions.Duel;

namespace Lumora.Screens.Quiz;

/// <summary>Introduces the boss and the rules, and waits until the pupil is ready.</summary>
internal sealed class ChallengeCard : IHasNode
{
    private readonly Captioned _rank = Controls.Tag("", Theme.Plum).Floating().At(Anchor.Top, 0, 16);
    private readonly Label _name = Controls.Caption(size: 26).Named("boss-name");
    private readonly Label _cost = Controls.Body(align: Align.Start);

    public ChallengeCard()
    {
        // Start can be used here because property initialisers run before the constructor's body.
        // The top inset, the arena's height plus 28, puts the card below the fighters.
        Node = Controls.Card(
                _name,
                Controls.Divider(),
                Rule("sword", Theme.Berry, Controls.Body(Words.AttackRule, Align.Start)),
                Rule("shield", Theme.Sky, Controls.Body(Words.DefendRule, Align.Start)),
                Rule("cross", Theme.Stone, _cost),
                Start.High(58).Spaced(new Insets(0, 8, 0, 0)),
                _rank)
            .Named("challenge").Padded(new Insets(18, 20, 18, 20)).AlongTop(new Insets(12, Arena.Height + 28, 12, 0)).Hidden()
            .With(new Entrance(40)).With(new Shortcut(Key.Enter, Start.Click));
        Start.Clicked.Bind(Node.Hide);
    }

    public Node Node { get; }

    public Button Start { get; } = Controls.Button(Words.Start, Theme.Leaf, "play", 21).Named("start-duel");

    /// <summary>Points at the start and leaves the rules in sight.</summary>
    public TutorialStep Lesson => TutorialStep.Tap(Words.TeachStart, () => Start) with { Subject = [Node, _rank.Node] };

    /// <param name="boss">The boss's model.</param>
    public void Open(Figure boss, bool isPreTest)
    {
        // The number comes from the model's node name. One outside the list gives an empty name.
        _name.Text = Words.BossNames.ElementAtOrDefault(QzBossModels.NumberOf(boss.Node.Name) - 1) ?? "";
        // There is no such fallback here: the level must be from 1 to 3.
        _rank.Label.Text = Words.Ranks[boss.Level - 1];
        _cost.Text = isPreTest ? Words.PreTestRule : Words.WrongRule;
        Node.Show();
    }

    private static Node Rule(string icon, Swatch swatch, Label text) =>
        Row(10, new Box(swatch.Face, 12).Sized(36).Holding(Controls.Icon(icon, 22)), text.Stretch());
}
