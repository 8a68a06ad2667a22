using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The top of the duel's screen: the way out, both fighters' hit points, and between them the question's number.</summary>
internal sealed class DuelHud : IHasNode
{
    public const float Height = 58;

    private readonly Label _round = Controls.Outlined(size: 14).Named("round").Wide(38);

    /// <param name="boss">The boss's place, whose model decides the portrait.</param>
    public DuelHud(Button leave, Node boss)
    {
        Node[] portraits = [.. Enumerable.Range(1, Characters.BossCount).Select(Portrait)];
        var emblem = new BossProgressbarEnable { bossRoot = boss, childs = portraits }.Named("boss-portrait").Sized(46).Holding(portraits);
        Boss = new HealthBar(Theme.Berry, emblem, isOnRight: true).Named("boss-health");

        Progress = new Slider { Interactable = false }.Named("rounds").Sized(40, 28).Holding(_round);

        Node = Row(4, leave, Pupil.Stretch().Node, Progress, Boss.Stretch().Node).Named("hud")
            .High(Height - 4).AlongTop(new Insets(8, 4, 6, 0));
    }

    public Node Node { get; }

    public HealthBar Pupil { get; } = new HealthBar(Theme.Leaf, Controls.Icon("heart", 34), isOnRight: false).Named("pupil-health");

    public HealthBar Boss { get; }

    public Slider Progress { get; }

    /// <param name="isOpenEnded">The duel lasts until somebody falls, so there is no last question to count to.</param>
    public void ShowRound(int round, bool isOpenEnded) =>
        _round.Text = isOpenEnded ? Captions.Duel.Round(round) : FormattableString.Invariant($"{round}/{Progress.Max}");

    private static Node Portrait(int number) =>
        new Picture(Characters.BossArt(number).Still(1)).Named(QzBossModels.Name(number, "portrait")).Fill().Hidden();
}
