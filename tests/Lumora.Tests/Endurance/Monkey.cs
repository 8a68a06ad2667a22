using QzGamekit;

namespace Lumora.Tests.Endurance;

/// <summary>
/// Plays the whole game at random through the input queue, and throws at the first fault. Its choices follow from the seed;
/// what the classroom pushes comes in real time, so two runs may drift apart, and a fault comes with the last steps and a picture.
/// </summary>
internal sealed partial class Monkey
{
    private const int StepsRemembered = 40;

    private readonly TestApp _app;
    private readonly int _seed;
    private readonly Random _random;
    private readonly Weather _weather;
    private readonly Queue<string> _steps = new();
    private readonly Queue<string> _calls = new();
    private readonly SortedDictionary<string, int> _visits = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public Monkey(TestApp app, int seed)
    {
        (_app, _seed, _random) = (app, seed, new Random(seed));
        _weather = new Weather(app, _random);

        // It reads the reports itself, as they come.
        app.AllowReports("");

        // The chooser of a first avatar is built once, at the first sign-in of a pupil without one: let that come early, so
        // that the late rounds are weighed against a game that has built it.
        foreach (var pupil in Pupils.Distinct())
            app.Classroom.WritePupil(pupil, "info/avatar", null);

        // What the queue went through, for a fault's report: the steps alone do not show it.
        QzFirebaseTaskDispatcher.onQueued.Listen(task => NoteCall($"queued {Of(task)}"));
        QzFirebaseTaskDispatcher.onSending.Listen(task => NoteCall($"sends {Of(task)}"));
        QzFirebaseTaskDispatcher.onAnswered.Listen(answer =>
            NoteCall($"answered {Of(answer.Task)}{(answer.IsRefused ? ", refused" : "")}{(answer.IsRepeat ? ", a repeat" : "")}"));
        QzFirebaseTaskDispatcher.onFailed.Listen(failure =>
            NoteCall($"failed {Of(failure.Task)}{(failure.IsUntaken ? ", untaken" : "")}{(failure.IsQueued ? "" : ", let go")}"));

        static string Of(QzFirebaseTask task) => $"{task.name} {task.id}";
    }

    public IEnumerable<string> Visited => _visits.Keys;

    public string Summary => $"{List(_counts)}, outages {_weather.Outages}, reports of failed requests {_reportsRead}\n"
        + $"{_visits.Count} screens, with the moves made on each: {List(_visits)}";

    private Stage Stage => _app.Stage;

    public void Play(long untilFrame) => Explaining(() =>
    {
        // Left to chance, a short run might never see a question.
        for (var tries = 0; tries < 20 && _app.IsInWorld && Runner is null; tries++)
        {
            _ = TapFirstOf("play-level") || OpenALevel();
            Wait(20);
        }

        while (Stage.Frame < untilFrame)
        {
            Move();
            Pause();
            Inspect();
        }
    });

    public Weight RestInTheWorld()
    {
        Explaining(GoToTheWorld);
        return _weather.WeighTheGame();
    }

    private static string List(SortedDictionary<string, int> counts) =>
        string.Join(", ", counts.Select(pair => $"{pair.Key} {pair.Value}"));

    private void Move()
    {
        Count("moves");
        foreach (var screen in Screens())
            _visits[screen] = _visits.GetValueOrDefault(screen) + 1;

        if (OneIn(150))
            FindTheWayBack();
        else if (OneIn(600))
            GoToTheWorld();
        else if (OneIn(_weather.IsFair ? 25 : 15))
            Note(_weather.Change());
        else if (!RunAnErrand())
            Fidget();
    }

    /// <summary>Mostly too short for anything to finish moving; now and then long enough for the timers to run out.</summary>
    private void Pause() => Wait(_random.Next(300) switch
    {
        < 130 => 0,
        < 240 => _random.Next(1, 8),
        < 299 => _random.Next(8, 45),
        _ => _random.Next(300, 1400),
    });

    private void Wait(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _app.Step();
            if (OneIn(40))
                _app.Host.Draw();
        }

        ReadTheLog();
    }

    private void Explaining(Action play)
    {
        try
        {
            play();
        }
        catch (Exception fault)
        {
            _app.Host.SaveScreenshot(Artifacts.Screen($"monkey-{_seed}"));
            _weather.Clear();
            throw new InvalidOperationException(
                $"Seed {_seed}, frame {Stage.Frame}, on {string.Join(" > ", Screens())}, after:\n{string.Join('\n', _steps)}\n"
                + $"The queue's last events:\n{string.Join('\n', _calls)}", fault);
        }
    }

    private void Note(string step)
    {
        _steps.Enqueue($"{Stage.Frame}: {step}");
        if (_steps.Count > StepsRemembered)
            _steps.Dequeue();
    }

    private void NoteCall(string what)
    {
        _calls.Enqueue($"{Stage.Frame}: {what}");
        if (_calls.Count > StepsRemembered)
            _calls.Dequeue();
    }

    private void Count(string what) => _counts[what] = _counts.GetValueOrDefault(what) + 1;

    private bool OneIn(int chances) => _random.Next(chances) == 0;
}
