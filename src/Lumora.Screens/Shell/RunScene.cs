using Lumora.Screens.Launcher;
using Lumora.Screens.World;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Screens.Shell;

/// <summary>
/// The main scene while it is being built. Each screen adds itself to a layer and to the registry; what it binds to other
/// screens it leaves to <see cref="Wire"/>, which runs when all of them exist and before any is shown.
/// </summary>
public sealed class RunScene
{
    public const string Name = "Run";

    /// <summary>One is built in each frame of the pre-loader.</summary>
    private static readonly Action<RunScene>[] Screens =
    [
        // Start-up and sync
        MainScreen.Build,
        LauncherScreen.Build,
        Sync.SyncScreen.Build,

        // The world
        WorldScreen.Build,
        MapSelectorScreen.Build,

        // Panels of the world
        AvatarPickerScreen.Build,
        AvatarMenuScreen.Build,
        MissionScreen.Build,
        RewardScreen.Build,
        Menu.ChatScreen.Build,
        ClassmateScreen.Build,
        LeaderboardScreen.Build,
        PictureScreen.Build,

        // Quizzes
        Quiz.QuizScreen.Build,
        Quiz.DuelScreen.Build,
        BossSelectorScreen.Build,

        // Menu and class
        Menu.MenuScreen.Build,
        Menu.DebugConsole.Build,
    ];

    private readonly Node _root;
    private readonly List<Action> _wiring = [];

    private RunScene(Node root)
    {
        _root = root;
        References = root.AddChild(new QzObjectReferences().Named("ObjectReferences"));
        Services = AddLayer("services");
        World = AddLayer("world-layer");
        Launcher = AddLayer("launcher-layer");
        Panels = AddLayer("panel-layer");
        Quizzes = AddLayer("quiz-layer");
        Front = References.frontCanvasParent = AddLayer("front-layer");
        Overlays = AddLayer("overlay-layer");
    }

    public QzObjectReferences References { get; }

    /// <summary>Components without looks that live as long as the scene. The layers below go from back to front.</summary>
    public Node Services { get; }

    public Node World { get; }

    public Node Launcher { get; }

    /// <summary>What opens above the world: menu, chat, shop, boards.</summary>
    public Node Panels { get; }

    public Node Quizzes { get; }

    /// <summary>Screens made on demand.</summary>
    public Node Front { get; }

    /// <summary>Loading overlays, banners and the debug console.</summary>
    public Node Overlays { get; }

    public static void Register(Stage stage)
    {
        RunScene scene = null!;
        stage.Scenes.Register(Name,
        [
            _ => QzPrefs.RepairAtStart(),
            root => scene = new RunScene(root),
            .. Screens.Select(build => (Action<Node>)(_ => build(scene))),
            _ => scene._wiring.ForEach(wire => wire()),
        ]);
    }

    public void Wire(Action wiring) => _wiring.Add(wiring);

    /// <summary>The scene's one component of a type; for use inside <see cref="Wire"/>.</summary>
    public T Get<T>() where T : class => _root.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    private Node AddLayer(string name) => _root.AddChild(new Node(name).Fill());
}
