using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

/// <summary>The observer without any screen, for a stored pupil of the real classroom. It keeps what the observer announces.</summary>
internal sealed class SyncRig : IDisposable, IChatNotifier
{
    public SyncRig(string pupil = "s02")
    {
        TestKit.StorePupil(pupil);
        Observer = AddObserver();
    }

    public TestKit Kit { get; } = new();

    public TestClassroom Classroom => Kit.Classroom;

    public QzRealtimeObserver Observer { get; private set; }

    /// <summary>The names of the events, as they were raised.</summary>
    public List<string> Events { get; } = [];

    public List<(string Title, string Body, DateTime Time)> Notifications { get; } = [];

    public string? DataStamp => (string?)Classroom.Read("version/data");

    /// <summary>The maps whose quiz documents were asked for, in order.</summary>
    public List<string> Fetched => [.. Classroom.Requests
        .Where(request => request.StartsWith("GET /cdn/quizzes/", StringComparison.Ordinal))
        .Select(request => Path.GetFileNameWithoutExtension(request))];

    /// <summary>A quiz document of one map, with a sheet for each order.</summary>
    public static JArray Document(int map, params IEnumerable<int> orders) => new(orders.Select((order, index) =>
        new JObject { ["_docId"] = $"new-{index}", ["map"] = map, ["order"] = order, ["questions"] = new JArray("1+1") }));

    public static string? FirstSheet(string map) => (string?)QzPrefs.PeekMapOutline(map)?[0]![0]!["_docId"];

    public void Sync() => Expect("onEndInit", Observer.Subscribe);

    /// <summary>Does something, and runs until the event is raised anew.</summary>
    public void Expect(string name, Action cause)
    {
        var before = Count(name);
        cause();
        Kit.Until(() => Count(name) > before);
    }

    public int Count(string name) => Events.Count(raised => raised == name);

    public bool HasReported(string tag) => Kit.Reports.Any(report => report.tagList?.Contains(tag) == true);

    public void Restart(Action? meanwhile = null)
    {
        Kit.Restart(meanwhile);
        Events.Clear();
        Observer = AddObserver();
    }

    public void SignOut()
    {
        Observer.Unsubscribe();
        QzPrefs.Clear();
    }

    /// <summary>Destroys the observer, as the end of the scene does, and puts a new one in its place.</summary>
    /// <returns>The old one, for as long as anything holds it.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public WeakReference DropObserver()
    {
        var dropped = Observer;
        dropped.Node.SetParent(null);
        dropped.Node.Destroy();
        Observer = AddObserver();
        return new WeakReference(dropped);
    }

    public void OnChatMessageAdded(string title, string body, DateTime time) => Notifications.Add((title, body, time));

    public void Dispose() => Kit.Dispose();

    private QzRealtimeObserver AddObserver()
    {
        var observer = Kit.Stage.Canvas.AddChild(new QzRealtimeObserver { m_MessageNotification = this });
        foreach (var group in new object[] { observer.studentEvents, observer.contentEvents, observer.systemEvents })
        {
            foreach (var field in group.GetType().GetFields())
                ((Signal)field.GetValue(group)!).Bind(() => Events.Add(field.Name));
        }

        return observer;
    }
}
