using Lumora.Screens;
using QzGamekit;

namespace Lumora.Testing;

/// <summary>
/// The whole game on a temporary folder, with a classroom of its own. An error report that the test did not allow
/// fails it when it ends.
/// </summary>
public sealed partial class TestApp : TestStage
{
    private readonly List<ErrorLogRecord> _reports = [];
    private readonly List<string> _allowed = [];
    private readonly TempFolder? _folder;
    private readonly TestClassroom? _classroom;

    /// <param name="prepare">Changes the classroom or the settings before the game starts.</param>
    public TestApp(Action<TestApp>? prepare = null, int width = 540, int height = 960) : this(new TempFolder(), width, height)
    {
        prepare?.Invoke(this);
        StartGame();
    }

    /// <summary>A game on a folder and a classroom that outlive it.</summary>
    public TestApp(QzSettings settings, int seed) : base(settings.DataFolder, seed: seed)
    {
        Settings = settings;
        StartGame();
    }

    private TestApp(TempFolder folder, int width, int height) : base(folder.Path, width, height)
    {
        (_folder, _classroom) = (folder, new TestClassroom());
        Settings = TestKit.SettingsFor(Classroom, folder.Path) with { EmbeddedClassroom = true };
    }

    /// <summary>Raised on the new stage of a run, before the game starts on it.</summary>
    public event Action? Starting;

    public TempFolder Folder => _folder ?? throw new InvalidOperationException("The folder is not this game's own.");

    public TestClassroom Classroom => _classroom ?? throw new InvalidOperationException("The classroom is not this game's own.");

    /// <summary>A change takes effect at the next start.</summary>
    public QzSettings Settings { get; set; }

    /// <summary>Every error report that the game has made, across restarts.</summary>
    public IReadOnlyList<ErrorLogRecord> Reports => _reports;

    /// <summary>A fresh game in which the pupil has signed in and stands in the world.</summary>
    /// <inheritdoc cref="TestApp(Action{TestApp}, int, int)"/>
    public static TestApp SignedIn(string pupil = "s02", Action<TestApp>? prepare = null, int width = 540, int height = 960)
    {
        var app = new TestApp(prepare, width, height);
        try
        {
            app.AcceptPrivacy();
            app.SignIn(pupil);
            app.EnterWorld();
            return app;
        }
        catch
        {
            app.AllowReports("");
            app.Dispose();
            throw;
        }
    }

    /// <summary>The scene's one component of a type, shown or not.</summary>
    public T Get<T>() where T : class =>
        Stage.Window.Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Lets pass the reports whose message or tags hold one of the texts; "" lets all pass.</summary>
    public void AllowReports(params IEnumerable<string> texts) => _allowed.AddRange(texts);

    /// <summary>The names of the loops that are playing.</summary>
    public IEnumerable<string> Music => Stage.Audio.Playing.Where(voice => voice.Loop).Select(voice => voice.Clip.Name);

    public bool HasReported(string text) => _reports.Exists(report => Mentions(report, text));

    /// <summary>Quits, and starts again on the same folder. A stored pupil goes on with <see cref="EnterWorld"/>.</summary>
    /// <param name="meanwhile">Runs while the game is not running.</param>
    public void Restart(Action? meanwhile = null)
    {
        var (size, reachable) = (Stage.PixelSize, Host.IsNetworkReachable);
        Host.Dispose();
        meanwhile?.Invoke();
        Host = new HeadlessHost(Settings.DataFolder, size.Width, size.Height) { IsNetworkReachable = reachable };
        Stage.Failed += Failures.Add;
        StartGame();
    }

    public override void Dispose()
    {
        using (_folder)
        using (_classroom)
            base.Dispose();

        if (_reports.Find(report => !_allowed.Exists(text => Mentions(report, text))) is { } unexpected)
            throw new InvalidOperationException($"The game reported an error: {Describe(unexpected)}");
    }

    private static string Describe(ErrorLogRecord report) => string.Join('\n', [report.message, .. report.tagList ?? []]);

    private static bool Mentions(ErrorLogRecord report, string text) => Describe(report).Contains(text, StringComparison.Ordinal);

    private void StartGame()
    {
        var stage = Stage;
        QzServerLog.Reported += _reports.Add;
        Starting?.Invoke();
        GameApp.Start(stage, Settings);
    }
}
