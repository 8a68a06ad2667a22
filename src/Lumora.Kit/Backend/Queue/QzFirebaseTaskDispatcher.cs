using Lumora.Engine.Scenes;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>
/// Sends the pupil's actions to the backend, one at a time and oldest first. Each waits on disk until its call has
/// succeeded, across network loss, sign-out and restarts.
/// </summary>
public sealed class QzFirebaseTaskDispatcher : Component
{
    private const float NETWORK_WAIT = 1;
    private const float RETRY_WAIT = 5;

    private static RunState State => Stage.Current.Shared<RunState>();

    private static QzTaskFolder Folder => Stage.Current.Shared<QzTaskFolder>();

    /// <summary>Makes sure that the dispatcher exists, so that it sends what an earlier run left behind.</summary>
    public static void Initialize()
    {
        if (QzSingleton.isAlive)
            QzSingleton.CreateIfNotExists<QzFirebaseTaskDispatcher>();
    }

    /// <summary>
    /// Queues a call. The task is on disk when this returns. Queue an action before storing its effect: after a kill between
    /// the two the backend brings the effect, but nothing would bring the call.
    /// </summary>
    /// <param name="data">A payload record, such as <see cref="SelectMapData"/>, or its JSON.</param>
    /// <param name="distinct">Replaces the same pupil's unsent calls of that function.</param>
    public static void Add(string name, object data, bool distinct) => QzDisk.Write(() => Enqueue(name, data, distinct));

    /// <summary>For what has happened and cannot be turned down: a call that the disk refuses waits in memory until there is room.</summary>
    public static async Task AddWhenPossible(string name, object data)
    {
        var isQueued = AtomicFile.Attempt(() => Add(name, data, distinct: false));
        while (!isQueued)
        {
            await Stage.Current.Delay(RETRY_WAIT);
            isQueued = AtomicFile.Attempt(() => Enqueue(name, data, distinct: false));
        }
    }

    /// <summary>Raised once a call is on disk, before it can go out.</summary>
    public static Signal<QzFirebaseTask> onQueued => State.Queued;

    /// <summary>Raised just before a call goes out.</summary>
    public static Signal<QzFirebaseTask> onSending => State.Sending;

    /// <summary>Raised once the backend has answered a call and its file is gone.</summary>
    public static Signal<QzTaskAnswer> onAnswered => State.Answered;

    /// <summary>Raised when a call that went out did not succeed, before the wait for its next sending.</summary>
    public static Signal<QzTaskFailure> onFailed => State.Failed;

    /// <summary>Whether the call is untaken: it has not gone out, or every answer said that it was not acted on.</summary>
    public static bool IsUntaken(QzFirebaseTask task) => Folder.IsUntaken(task.id);

    /// <summary>Whether the call still waits on disk to be sent.</summary>
    public static bool IsQueued(QzFirebaseTask task) => Folder.IsQueued(task.id);

    /// <summary>Whether the signed-in pupil has an unsent call of that function.</summary>
    public static bool IsWaiting(string name) => Folder.Holds(name);

    /// <summary>The signed-in pupil's unsent calls of those functions, oldest first, the one being sent among them.</summary>
    public static IReadOnlyList<QzFirebaseTask> Waiting(IReadOnlyCollection<string> names) => Folder.Waiting(names);

    /// <summary>Calls one of the two at once, then the first before every send and the second whenever the queue runs empty.</summary>
    public static void SetupTaskCallback(Action? running, Action? done)
    {
        (State.onTasksRunning, State.onTasksDone) = (running, done);
        (State.m_Running ? running : done)?.Invoke();
    }

    public void NotifyChanged()
    {
        if (!State.m_Running && State.m_Enabled)
            QzServerLog.Guard("QzFirebaseTaskDispatcher::Execute", Execute);
    }

    protected override void OnEnable()
    {
        State.m_Enabled = true;
        NotifyChanged();
    }

    // A run that is under way goes on.
    protected override void OnDisable() => State.m_Enabled = false;

    private static void Enqueue(string name, object data, bool distinct)
    {
        var task = Folder.Add(name, data as JToken ?? JObject.FromObject(data), distinct);
        State.Queued.Raise(task);
        if (QzSingleton.isAlive)
            QzSingleton.Get<QzFirebaseTaskDispatcher>().NotifyChanged();
    }

    private static async Task Execute()
    {
        var state = State;
        state.m_Running = true;
        try
        {
            while (Folder.Oldest() is { } file)
            {
                state.onTasksRunning?.Invoke();
                await Send(file);
            }
        }
        finally
        {
            state.m_Running = false;
        }

        state.onTasksDone?.Invoke();
    }

    private static async Task Send(string file)
    {
        QzFirebaseTask? sent = null;
        try
        {
            var task = QzTaskFolder.Read(file);
            if (QzTaskArguments.Of(task) is not { } arguments)
            {
                Folder.Finish(file);
                return;
            }

            // A record that the disk will not bring up to date would count the call as untaken after a kill.
            do
                await WaitForInternet();
            while (!Folder.OnSending(task));
            State.Sending.Raise(sent = task);
            var answer = QzTaskAnswer.Of(task, await QzBackend.Call(task.name, arguments));
            Folder.Finish(file);
            State.Answered.Raise(answer);
        }
        catch (Exception e) when (e is FunctionsException or AggregateException)
        {
            if (sent is not null)
            {
                var isUntaken = Folder.OnFailed(sent, e is FunctionsException { IsUntaken: true });
                State.Failed.Raise(new QzTaskFailure(sent, isUntaken, Folder.IsQueued(sent.id)));
            }

            await Stage.Current.Delay(RETRY_WAIT);
        }
        catch (Exception e)
        {
            Folder.SetAside(file);
            QzServerLog.LogException(e, "QzFirebaseTaskDispatcher::Execute", "task:" + Path.GetFileName(file));
            if (sent is not null)
                State.Failed.Raise(new QzTaskFailure(sent, IsUntaken: false, IsQueued: false));
        }
    }

    private static async Task WaitForInternet()
    {
        do
            await Stage.Current.Delay(NETWORK_WAIT);
        while (!QzBackend.HasNetwork);
    }

    private sealed class RunState
    {
        public Action? onTasksRunning;
        public Action? onTasksDone;
        public bool m_Running;
        public bool m_Enabled;

        public Signal<QzFirebaseTask> Queued { get; } = new();

        public Signal<QzFirebaseTask> Sending { get; } = new();

        public Signal<QzTaskAnswer> Answered { get; } = new();

        public Signal<QzTaskFailure> Failed { get; } = new();
    }
}
