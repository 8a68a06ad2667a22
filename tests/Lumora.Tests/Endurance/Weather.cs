using Lumora.Classroom.Content;
using QzGamekit;

namespace Lumora.Tests.Endurance;

/// <summary>What befalls the game from outside while the monkey plays: outages, slow answers and the teacher.</summary>
internal sealed class Weather(TestApp app, Random random)
{
    public static readonly string[] Maps = ["M-0001", "M-0002", "M-0003", "M-0004"];

    // A request that was under way fails a little after the outage has ended.
    private const int LingeringSeconds = 30;

    /// <summary>Marks of the reports that the game owes for a request that failed.</summary>
    private static readonly string[] FailedRequests =
    [
        "QzHttpGet::Request",
        "Type:Lumora.Services.Functions.FunctionsException",
        "content map is null",
        "Nothing came from",
        "images download failed",
        "QzDownload::GetFiles",
        "The backend did not answer.",
        "www.error:",
        "QzLauncher::DoLoadWorld",
    ];

    /// <summary>A sign-in with nonsense, and what an outage long past has kept from the device.</summary>
    private static readonly string[] Anytime =
        ["QzLauncherSignIn::RaiseSubmit::FunctionsException", "The selected question file not found!", "image not found"];

    private static readonly string[] Services = ["/", "/functions/", "/db/", "/cdn/", "/storage/", "/content/"];

    private readonly TestClassroom _classroom = app.Classroom;
    private readonly List<string> _troubles = [];
    private IDisposable? _hold;
    private bool _isStopped;
    private bool _hasTakenAnAvatar;
    private double _clearedAt = double.MinValue;

    public bool IsFair => _troubles.Count == 0;

    public int Outages { get; private set; }

    public bool Excuses(string report) =>
        (IsFair && app.Stage.Time > _clearedAt + LingeringSeconds ? Anytime : Anytime.Concat(FailedRequests))
        .Any(mark => report.Contains(mark, StringComparison.OrdinalIgnoreCase))
        || (_hasTakenAnAvatar && IsAWorldWithoutAnAvatar(report));

    /// <summary>
    /// The teacher took the avatar away while the pupil stood at the PIN: the launcher waits for it, reports that it lacks
    /// it and opens the world all the same.
    /// </summary>
    private static bool IsAWorldWithoutAnAvatar(string report) =>
        report.Contains("QzLauncher::DoLoadWorld", StringComparison.Ordinal)
        && report.Contains("HasAvatar:False, HasCursorMap:True", StringComparison.Ordinal)
        && report.Contains("HasMaps:True,ActiveMaps != null:True", StringComparison.Ordinal);

    /// <returns>What happened.</returns>
    public string Change()
    {
        if (!IsFair && random.Next(3) > 0)
            return Clear();
        if (!_isStopped && random.Next(2) == 0)
            return Teach();

        Outages++;
        _troubles.Add(Spoil());
        return _troubles[^1];
    }

    public override string ToString() => IsFair ? "the classroom is well" : string.Join(" and ", _troubles);

    public string Clear()
    {
        if (!IsFair)
            _clearedAt = app.Stage.Time;
        LetAnswersGo();
        _classroom.Mend();
        _classroom.Start();
        (app.Host.IsNetworkReachable, _isStopped) = (true, false);
        _troubles.Clear();
        return "the classroom is back";
    }

    public void LetAnswersGo()
    {
        _hold?.Dispose();
        (_hold, app.Host.HoldsForOutside) = (null, true);
    }

    /// <summary>The classroom shares the process and keeps all it is told, so it is sent away for the weighing.</summary>
    public Weight WeighTheGame()
    {
        _troubles.Add("the classroom is away");
        _classroom.Stop();
        _classroom.ForgetRequests();
        app.Host.PlayedSounds.Clear();
        app.RunFor(1);
        var weight = Weight.Of(app.Stage);
        Clear();
        return weight;
    }

    private string Spoil()
    {
        var service = random.Pick(Services);
        switch (random.Next(4))
        {
            case 0:
                _classroom.Fail(service);
                return $"{service} fails";
            case 1 when _hold is null:
                (_hold, app.Host.HoldsForOutside) = (_classroom.Hold(service), false);
                return $"{service} keeps its answers back";
            case 2:
                app.Host.IsNetworkReachable = false;
                break;
        }

        _classroom.Stop();
        _isStopped = true;
        return app.Host.IsNetworkReachable ? "the classroom stops" : "the network is gone";
    }

    private string Teach()
    {
        var pupil = QzPrefs.HasUser ? QzPrefs.GetStudentID() : "s02";
        var (map, isOn) = (random.Pick(Maps), random.Next(4) > 0);
        (string What, Action Do)[] deeds =
        [
            ("writes", () => _classroom.SendChat(pupil, random.Pick(Monkey.Texts))),
            ("pushes a message", () => _classroom.SendPush("/all", "ประกาศ", random.Pick(Monkey.Texts))),
            ($"switches {map} {(isOn ? "on" : "off")}", () => _classroom.SwitchMap(map, isOn)),
            ("switches every map on", () => Array.ForEach(Maps, each => _classroom.SwitchMap(each, true))),
            ("sets the coins", () => _classroom.WritePupil(pupil, "info/coin", random.Pick([0, 7, 500, 20_000]))),
            ("takes the avatar away", () =>
            {
                _hasTakenAnAvatar = true;
                _classroom.WritePupil(random.Pick([pupil, "s01", "s01"]), "info/avatar", null);
            }),
            ("publishes content", () => _classroom.Touch(random.Pick(["version/data", "contentful/avatar"]))),
            ("changes the offers", () =>
                _classroom.Touch($"{TestClassroom.ClassPath}/students/{pupil}/{random.Pick(["rewards", "missions"])}")),
            ("sets a boss fight", StoreABossFight),
            ("announces a build", () => _classroom.Write("version/build", random.Pick(["1.0", "1.0", "9.0"]))),
        ];
        var deed = random.Pick(deeds);
        deed.Do();
        return $"the teacher {deed.What}";
    }

    // No download brings one, and without one the list of boss fights has no button.
    private void StoreABossFight()
    {
        var sheets = DemoContent.Shared.Quizzes(Maps[1], $"{_classroom.Url}/cdn")!;
        if (QzPrefs.HasUser)
            QzPrefs.SetMapFight(Maps[1], sheets.First(sheet => (string?)sheet["type"] == "boss"));
    }
}
