using System.Collections;
using System.Net.NetworkInformation;
using Lumora.Engine.Scenes;
using Newtonsoft.Json.Linq;
using static System.FormattableString;

namespace QzGamekit;

/// <summary>Reports failures to the backend, at once and only once. Reporting never fails into the caller.</summary>
public static partial class QzServerLog
{
    private const string FUNCTION = "game-logError";
    private const string REGION = "asia-southeast1";
    private const string BANNER = "!!!!!!!!!!\n";
    private const int RECENT_LINES = 4;

    // Each sent report is logged with the recent lines in it, so uncut lines would double with every report.
    private const int LONGEST_LINE = 2000;

    /// <summary>Raised with every record before it is sent.</summary>
    public static event Action<ErrorLogRecord>? Reported
    {
        add => State.Listeners += value;
        remove => State.Listeners -= value;
    }

    /// <summary>The device's address, looked up once in a run.</summary>
    public static string deviceIP => State._deviceIP ??= FindDeviceIP();

    private static RunState State => Stage.Current.Shared<RunState>();

    public static void LogException(Exception e, params string[]? tags) => ServerLog(e.Message, GetMetaTagsCombined(e, tags));

    public static void LogError(string message, params string[]? tags) => ServerLog(message, tags is [] ? null : tags);

    public static void LogTest(string message, string[]? tags, Exception? e) => ServerLog(message, GetMetaTagsCombined(e, tags));

    /// <summary>Keeps a line of the local log, to travel with the next reports.</summary>
    public static void AddRecentLocalLog(string message)
    {
        var lines = State.recentLogs;
        if (lines.Count == RECENT_LINES)
            lines.Dequeue();

        lines.Enqueue(message.Length > LONGEST_LINE ? message[..LONGEST_LINE] + "…" : message);
    }

    /// <summary>Reports a failure that nobody caught. One that comes back every frame is reported once.</summary>
    internal static void LogUnhandled(Exception e)
    {
        if (!State.Unhandled.Add((e.GetType(), e.StackTrace)))
            return;

        Console.Error.WriteLine(QzTokenMask.Apply(e.ToString()));
        LogException(e, "Stage::Failed");
    }

    private static string[]? GetMetaTagsCombined(Exception? e, string[]? tags) => e is null ? tags :
    [
        Invariant($"HashCode:{e.GetHashCode()}"),
        Invariant($"HResult:{e.HResult}"),
        $"TargetSite:{e.TargetSite}",
        $"Type:{e.GetType().FullName}",
        $"Source:{e.Source}",
        $"StackTrace:{e.StackTrace}",
        .. e.Data.Cast<DictionaryEntry>().Select(entry => Invariant($"{entry.Key}:{entry.Value}")),
        .. tags ?? [],
    ];

    private static ErrorLogRecord CreateErrorLogObj(string message, string[]? tags) => new(
        QzTokenMask.Apply(message),
        "android",
        tags?.Select(QzTokenMask.Apply).ToArray(),
        Stage.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
        QzPrefs.GetStudentID(),
        QzPrefs.GetTeacherID(),
        QzPrefs.GetToken(),
        deviceIP,
        [.. State.recentLogs]);

    private static async void ServerLog(string message, string[]? tags)
    {
        if (!QzKit.IsStarted)
        {
            QzLog.Log($"{BANNER}DefaultInstance == null, message:{message}");
            return;
        }

        try
        {
            var record = CreateErrorLogObj(message, tags);
            State.Listeners?.Invoke(record);
            var arguments = JObject.FromObject(record);
            await QzBackend.Call(FUNCTION, arguments, REGION);
            QzLog.Log($"{BANNER}Log message:{arguments}");
        }
        catch (Exception e)
        {
            QzLog.Log($"{BANNER}Log fail, error message:{e.Message}");
        }
    }

    private static string FindDeviceIP()
    {
        try
        {
            var addresses = QzNetworkChecker.GetIP(requireIPv4: true, requireIPv6: true);
            return addresses.IPv4 != "" ? addresses.IPv4 : addresses.IPv6;
        }
        catch (NetworkInformationException)
        {
            return "";
        }
    }

    private sealed class RunState
    {
        public readonly Queue<string> recentLogs = new();
        public readonly HashSet<(Type, string?)> Unhandled = [];
        public string? _deviceIP;
        public Action<ErrorLogRecord>? Listeners;
    }
}
