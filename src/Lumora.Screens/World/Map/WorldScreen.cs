/*
 * Assembles the world: Build creates a QzWorld, gives it the hud's labels and empty nodes for the
 * map, avatar and prompts, and then hangs the same nodes in the scene. The world's events drive
 * the rest: a refresh moves the guide's light, a tutorial reveals the next level and plays its
 * steps, and a quiz builds its canvas and starts. What depends on other screens is put off to
 * scene.Wire.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using Words = Lumora.Screens.Captions.World;

namespace Lumora.Screens.World;

/// <summary>The pupil's home: the map, what lies over it, and the prompts that lead into a level.</summary>
public static class WorldScreen
{
    private const float BossScale = 1.15f;

    public static void Build(RunScene scene)
    {
        var hud = new WorldHud();
        var music = Sounds.Music("music-world", playWhenShown: true);
        var world = new QzWorld
        {
            m_Map = new Node("map").Fill(),
            m_Avatar = new Node("world-avatar").Floating().Sized(78).At(Anchor.Top, 0, -17)
                .Pivoted(Anchor.Bottom).IgnoringPointer().Hidden(),
            m_Prompts = new Node("prompts").Fill(),
            m_DisplayName = hud.PupilName,
            m_MapName = hud.MapName,
            m_MapTemplates = MapTemplates.All,
            m_AvatarTemplates = AvatarTemplates.Model,
            m_WorldAudioTheme = music,
            quizConfig = Looks(Theme.Sun, Theme.Leaf, Theme.Sky, Theme.Berry, scale: 1),
            bossConfig = Looks(Theme.Plum, Theme.Plum, Theme.Plum, Theme.Plum, BossScale),
        };
        world.m_Coins.Add(hud.Coins.Label);
        // Comes after the world's initialiser, because the prompts are added to m_Prompts.
        LevelPrompt.BuildAll(world);
        var guide = new FrontierGuide(world);
        var tutorial = Controls.Tutorial().Named("world-tutorial");

        // The children go from back to front, so the hud lies over the map, the prompts over the
        // hud and the tutorial over them all.
        scene.World.AddChild(world.Named("world").Fill().Hidden().With(guide).Holding(
            MapTemplates.Backgrounds().With(new QzMapThemeSwitcher()),
            world.m_Map,
            world.m_Avatar,
            BuildNoMapWarning(world, hud),
            hud,
            world.m_Prompts,
            tutorial,
            music.Named("world-music")));
        scene.References.World = scene.References.WorldCanvas = world;
        scene.References.World_MapTitle = hud.MapName;
        scene.References.World_AudioTheme = music;

        world.onRefreshed.Bind(guide.Refresh);
        // Without this, going from a map at level 4 to one at level 9 would count as news. After
        // Forget the last number is null, no number compares as greater than null, and nothing is
        // celebrated.
        world.onMapChanged.Bind(guide.Forget);
        world.onMapChanged.Bind(tutorial.Stop);
        world.onTutorial.Bind(guide.Reveal);
        // The targets are functions, so the level to tap is looked up when its step asks for it,
        // by which time the map has its buttons.
        world.onTutorial.Bind(() => tutorial.Play(
            new TutorialStep(Words.TutorialWelcome),
            new TutorialStep(Words.TutorialCoins, () => hud.Coins),
            new TutorialStep(Words.TutorialLessons, () => hud[WorldButton.Lessons]),
            TutorialStep.Tap(Words.TutorialLevel, () => guide.Next?.Node)));
        // In both pairs the canvas is bound before the play, which needs a canvas to start on.
        world.onQuiz.Bind(world.BuildQuizCanvas);
        world.onQuiz.Bind(world.QuizRaisePlay);
        world.onQuizBoss.Bind(world.BuildQuizBossCanvas);
        world.onQuizBoss.Bind(world.QuizBossRaisePlay);
        scene.Wire(() => scene.Get<QzMain>().m_OnSignOut.Bind(world.RaiseClear));
        // Watch collects the sheets at the moment it runs, so it waits until the screens have
        // added theirs to Panels. A sheet added later would not be watched.
        scene.Wire(() => SheetStack.Watch(hud, scene.Panels));
    }

    /// <summary>
    /// Locked levels are grey in both groups. The boss group passes one colour for all the other
    /// kinds, so there the tint does not tell the difficulty.
    /// </summary>
    private static QzWorld.LevelConfigGroup Looks(Swatch tutorial, Swatch easy, Swatch normal, Swatch hard, float scale)
    {
        return new() { locked = Look(Theme.Stone), tutorial = Look(tutorial), easy = Look(easy), normal = Look(normal), hard = Look(hard) };

        QzWorld.LevelConfig Look(Swatch swatch) => new() { tint = swatch.Face, scale = new Vector2(scale) };
    }

    /// <summary>
    /// Also sets the world's fields for the panel, the bar and the percentage, so the world can
    /// steer these controls while it downloads.
    /// </summary>
    private static Node BuildNoMapWarning(QzWorld world, WorldHud hud)
    {
        var choose = Controls.Button(Words.ChooseLesson, Theme.Leaf, "map").Named("choose-another-map");
        var bar = world.m_DownloadProgressBar = Controls.ProgressBar(Theme.Sky);
        var percent = world.m_DownloadProgressText = Controls.Caption(size: 14).Wide(44);
        var progress = Row(6, bar.Stretch(), percent).Hidden();
        var warning = world.m_WarningNoMapPanel =
            Controls.Card(Controls.Title(Words.NoMapTitle), Controls.EmptyState(Words.NoMap, Faces.Sad).Padded(4), progress, choose)
                .Named("no-map").Wide(284).At(Anchor.Centre, 0, -44).Hidden();

        // The row shows while a download is under way: 0.4 shows it, 0 and 1 hide it.
        bar.StateChanged.Bind(() => progress.Active = bar.Value is > 0 and < 1);
        // Clicks the dock's button instead of opening the sheet, as MapSelectorScreen gives that
        // button its action separately.
        choose.Clicked.Bind(hud[WorldButton.Lessons].Click);
        world.onNoMapFile.Bind(warning.Show);
        return warning;
    }
}
