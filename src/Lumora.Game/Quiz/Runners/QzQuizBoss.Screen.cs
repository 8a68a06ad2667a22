/*
 * Holds the duel's connections to its screen: the nodes and models that OnInitialize fills, the
 * signals that the rules raise, and the calls that open, refresh or hide other screens. Those
 * calls look their target up through References when they run and do nothing where the screen or
 * its component is absent. They run inside QzServerLog.Guard under their own name. View,
 * StateEvents and TutorialEvents extend the base runner's sets with what a duel adds.
 */
using QzGamekit.Quiz;

namespace QzGamekit.Game;

// What the duel's screen design fills in and listens to, and the ways to the other screens.
public sealed partial class QzQuizBoss
{
    public readonly List<AudioSource> m_BossAudioThemes = [];

    /// <summary>Gives the fighting model for an avatar id.</summary>
    public Func<string, Template?>? playerTemplates;

    /// <summary>Named as <see cref="QzBossModels"/> looks for them.</summary>
    public IReadOnlyList<Template> bossTemplates = [];
    public Node? playerTarget;
    public Node? bossTarget;

    public override View m_View { get; } = new();

    public override StateEvents stateEvents { get; } = new();

    public override TutorialEvents tutorialEvents { get; } = new();

    protected override float ThemeDelay => 1.5f;

    public void BuildQuizCanvas() => QzServerLog.Guard("QzQuizBoss::BuildQuizCanvas", () => References?.QuizCanvas?.Show());

    public void QuizRaisePlay() => QzServerLog.Guard("QzQuizBoss::QuizRaisePlay", () => References?.QuizCanvas?.Get<QzQuiz>()?.RaisePlay());

    public void DestroyQuizCanvas() => QzServerLog.Guard("QzQuizBoss::DestroyQuizCanvas", () => References?.QuizCanvas?.Hide());

    /// <summary>
    /// Hides the registered duel screen and keeps it for another duel. Where none is registered,
    /// the node itself is hidden and then destroyed after a second.
    /// </summary>
    public override void DestroyItSelf() => QzServerLog.Guard("QzQuizBoss::DestroyItSelf", () =>
    {
        if (References?.QuizBossCanvas is { } screen)
            screen.Hide();
        else
            Node.Hidden().Destroy(afterSeconds: 1);
    });

    public void WorldBossSelectorRaiseUpdate() =>
        QzServerLog.Guard("QzQuizBoss::WorldBossSelectorRaiseUpdate", () => References?.World?.Get<QzBossSelector>()?.RaiseUpdate());

    public void WorldMapSelectorSetActive(bool active) =>
        QzServerLog.Guard("QzQuizBoss::WorldMapSelectorSetActive", () => References?.World_MapSelector?.Active = active);

    public void MapSelectorRaiseUpdate() =>
        QzServerLog.Guard("QzQuizBoss::MapSelectorRaiseUpdate", () => References?.MapSelector?.Get<QzMapSelector>()?.RaiseUpdate());

    /// <summary>
    /// The first node to register stays the duel screen; a later one does not replace it.
    /// </summary>
    protected override void Register(QzObjectReferences references) => references.QuizBossCanvas ??= Node;

    public sealed class View : BaseView
    {
        public TextGraphic? bossHP;
        public Slider? bossHPSlider;
        /// <summary>
        /// OnInitialize turns this off when the sheet is the map's stored pre-test.
        /// </summary>
        public Node? resultRetry;
        public Node? drawNext;
    }

    public sealed class StateEvents : BaseStateEvents
    {
        /// <summary>
        /// Attack indexes Combos by the length of the streak, so the order of that list decides
        /// which attack a streak raises.
        /// </summary>
        public readonly Signal combo1 = new();
        public readonly Signal combo2 = new();
        public readonly Signal combo3 = new();
        public readonly Signal combo4 = new();
        public readonly Signal combo5 = new();
        public readonly Signal guard = new();
        public readonly Signal complete = new();
        public readonly Signal draw = new();
        public readonly Signal drawOneStar = new();
        public readonly Signal drawTwoStar = new();
        /// <summary>
        /// RaiseForward raises this when the next sheet is not a duel, and mapSelect when there is
        /// no next sheet.
        /// </summary>
        public readonly Signal swithToQuizNormal = new();
        public readonly Signal mapSelect = new();

        /// <summary>The attacks, weakest first.</summary>
        public IReadOnlyList<Signal> Combos => [combo1, combo2, combo3, combo4, combo5];
    }

    public sealed class TutorialEvents : BaseTutorialEvents
    {
        public readonly Signal attack = new();
        public readonly Signal defense = new();
    }
}
