/*
 * Fills a sheet with one card per stored boss fight and starts the duel from the card that is
 * tapped. Build makes the carousel and sheet at once, then, when the scene is wired, attaches the
 * selector to the world and adds the card. The sheet asks the duel to refresh the selector on
 * opening and on each world refresh while it is live. A card's item raises events for locked,
 * unlocked and fight, and the card's looks follow from those.
 */
using Lumora.Screens.Shell;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;
using Words = Lumora.Screens.Captions.BossFights;

namespace Lumora.Screens.World;

/// <summary>The boss fights of all maps, a card for each to leaf through.</summary>
public static class BossSelectorScreen
{
    private const float CardWidth = 316;
    private const float CardHeight = 470;

    private static readonly Swatch Night = new(0xFF46357F, 0xFF2F2359);

    public static void Build(RunScene scene)
    {
        // No gap between cards, and each is exactly as wide as the view, so one fight fills it at
        // a time.
        var cards = Row(0).Named("content");
        var carousel = new Carousel(cards);
        var view = carousel.View.Named("fights").Sized(CardWidth, CardHeight);
        var previous = carousel.Previous.Named("previous").At(Anchor.Left, -6, 100);
        var next = carousel.Next.Named("next").At(Anchor.Right, 6, 100);
        var selector = new QzBossSelector { m_Picker = carousel.Picker, m_Templates = Model };
        var sheet = Controls.Sheet(Captions.World.BossFights, Theme.Plum, Group("carousel", view, previous, next).Stretch())
            .Named("boss-selector");
        scene.Panels.AddChild(sheet);

        scene.Wire(() =>
        {
            var (world, duel) = (scene.Get<QzWorld>(), scene.Get<QzQuizBoss>());
            // The HUD button starts hidden, since whether there are fights is known only after a
            // refresh.
            var open = scene.Get<WorldHud>().Bind(WorldButton.BossFights, sheet.Open).Hidden();
            world.Node.Add(selector);
            // Checked anew at each refresh, so the button also goes away when no fights are
            // stored.
            world.onRefreshed.Bind(() => open.Node.Active = QzBossSelector.StoredFights().Count > 0);
            sheet.Opened.Bind(duel.WorldBossSelectorRaiseUpdate);
            world.onRefreshed.Bind(sheet.WhileLive(duel.WorldBossSelectorRaiseUpdate));
            scene.Get<QzMain>().m_OnSignOut.Bind(sheet.Node.Hide);
            cards.AddChild(Card(() =>
            {
                // The sheet is closed first so that it does not lie over the duel, and the quiz
                // canvas is built before play is raised on it.
                sheet.Close();
                world.BuildQuizBossCanvas();
                world.QuizBossRaisePlay();
            }));
        });
    }

    /// <summary>The boss that the duel will show for that fight.</summary>
    private static Template? Model(string id) =>
        QzBossSelector.StoredFights().Find(entry => QuizRecord.DocID(entry.fight) == id) is { } found
            ? BossTemplates.Of(found.fight) with { Name = id }
            : null;

    /// <summary>
    /// The tap goes through the item: the button calls RaiseFight, and only the item's onFight
    /// event runs startDuel.
    /// </summary>
    private static Node Card(Action startDuel)
    {
        var item = new QzBossSelectorItem
        {
            m_PlayerTemplates = AvatarTemplates.Model,
            m_Title = Controls.Caption(size: Theme.TitleSize).Named("title"),
            m_Description = Controls.Body().Named("description").Stretch(),
            m_PlayerAvatar = new Node("fought-with").Sized(92).At(Anchor.BottomLeft, 14, 10),
            m_PlayerScore = Stars("star").Named("stars"),
        };
        item.m_Description.MaxLines = 3;
        var padlock = new Box(Theme.Stone.Edge, 26) { BorderColor = SKColors.White, BorderWidth = 3 }.Named("padlock").Sized(52)
            .At(Anchor.BottomRight, -14, 16).Holding(Controls.Icon("lock", 28));
        var scene = Group("scene",
            new Box(Theme.Sun.Pale.WithAlpha(70), 90) { CatchesPointer = false }.Sized(180).At(Anchor.Centre, 0, 14),
            new Box(Theme.Plum.Edge, 20) { CatchesPointer = false }.High(40).AlongBottom(new Insets(10, 0, 10, 12)),
            new Node(QzBossSelector.MODEL_HOLDER).Sized(190).At(Anchor.Bottom, 0, 18),
            item.m_PlayerAvatar,
            padlock).High(230).With(new Raised(Night, 22) { IsGlossy = false });
        var why = Controls.Note().Named("why-locked");
        var fight = Controls.Button(Captions.World.Fight, Theme.Berry, "sword").Named("fight");

        fight.Clicked.Bind(item.RaiseFight);
        item.stateEvents.onFight.Bind(startDuel);
        item.stateEvents.onUnlocked.Bind(() => ShowLock(false));
        item.stateEvents.onLocked.Bind(() => ShowLock(true));
        // The final boss waits for the other fights, any other for the pre-test; the text is set
        // only on locking, as ShowLock hides it otherwise.
        item.stateEvents.onLocked.Bind(() => why.Text = item.IsFinal ? Words.WinTheOthers : Words.TakeThePreTest);
        // Empty stars lie beneath and the earned ones in the same places above, so a star that is
        // hidden leaves its empty outline.
        var score = Group("score", Stars("star-empty"), item.m_PlayerScore).High(40);
        return Column(6, scene, score, item.m_Title, item.m_Description, why, fight)
            .Named("boss-fight").Sized(CardWidth, CardHeight).Padded(new Insets(12, 0)).With(item).Hidden();

        // Padlock, reason and fight button change together, so a card can't show a padlock beside
        // a working button.
        void ShowLock(bool isLocked) => (padlock.Node.Active, why.Node.Active, fight.Interactable) = (isLocked, isLocked, !isLocked);
    }

    /// <summary>
    /// Range(-1, 3) gives -1, 0 and 1, so the three stars sit at -42, 0 and 42 from the centre. All
    /// three carry the icon's name.
    /// </summary>
    private static Node Stars(string icon) =>
        Group("star-places",
            [.. Enumerable.Range(-1, 3).Select(side => Controls.Icon(icon, 38).Named(icon).At(Anchor.Centre, 42 * side).Node)]);
}
