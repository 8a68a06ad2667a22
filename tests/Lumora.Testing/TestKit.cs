using Lumora.Engine.Platform;
using Lumora.Engine.Scenes;
using QzGamekit;

namespace Lumora.Testing;

/// <summary>The kit on a headless stage, with a temporary data folder and a classroom of its own.</summary>
public sealed class TestKit : IDisposable
{
    private readonly List<ErrorLogRecord> _reports = [];

    /// <param name="adjust">Changes the demo's settings, which already point at the classroom.</param>
    public TestKit(Func<QzSettings, QzSettings>? adjust = null)
    {
        Settings = SettingsFor(Classroom, Folder.Path);
        Settings = adjust?.Invoke(Settings) ?? Settings;
        Host = StartRun();
    }

    public TempFolder Folder { get; } = new();

    public TestClassroom Classroom { get; } = new();

    /// <summary>A change takes effect at the next <see cref="Restart"/>.</summary>
    public QzSettings Settings { get; set; }

    public HeadlessHost Host { get; private set; }

    public Stage Stage => Host.Stage;

    /// <summary>Every error report made so far, sent or not. Failures that nobody caught are among them.</summary>
    public IReadOnlyList<ErrorLogRecord> Reports => _reports;

    /// <summary>The demo's settings, pointed at a classroom and a data folder.</summary>
    public static QzSettings SettingsFor(TestClassroom classroom, string dataFolder) =>
        QzSettings.Load([$"--DataFolder={dataFolder}", .. classroom.Settings.Select(setting => $"--{setting.Key}={setting.Value}")]);

    /// <summary>Stores a pupil of the demo class as signed in, without asking the classroom.</summary>
    public static void StorePupil(string pupil, string teacher = TestClassroom.Teacher)
    {
        QzPrefs.SetTeacherID(teacher);
        QzPrefs.SetStudentID(pupil);
        QzPrefs.SetToken($"token-of-{pupil}");
    }

    /// <summary>Quits, and starts again on the same folder.</summary>
    /// <param name="meanwhile">Runs while the game is not running.</param>
    public void Restart(Action? meanwhile = null)
    {
        Host.Dispose();
        meanwhile?.Invoke();
        Host = StartRun();
    }

    public void Until(Func<bool> condition)
    {
        if (!Host.RunUntil(condition))
            throw new TimeoutException($"It never happened. Reports: {string.Join("; ", Reports.Select(report => report.message))}");
    }

    /// <summary>Runs frames until the task has ended, and gives its result or throws its failure.</summary>
    public T Finish<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
#pragma warning disable RS0030 // The task has ended, so nothing blocks.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        Host.Dispose();
        Classroom.Dispose();
        Folder.Dispose();
    }

    private HeadlessHost StartRun()
    {
        var host = new HeadlessHost(Folder.Path);
        QzServerLog.Reported += _reports.Add;
        QzKit.Start(host.Stage, Settings);
        return host;
    }
}
