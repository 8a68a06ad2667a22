using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Lumora.Classroom;
using Lumora.Classroom.Data;
using Lumora.Classroom.Http;
using Lumora.Services;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Testing;

/// <summary>
/// The real classroom on a free port and a temporary folder. The port stays held while it is stopped, so that no other
/// test can take it; every connection is then dropped unanswered.
/// </summary>
public sealed partial class TestClassroom : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentQueue<Arrival> _calls = new();
    private readonly ConcurrentDictionary<string, Failure> _failures = new();
    private readonly ConcurrentDictionary<string, bool> _drops = new();
    private readonly ConcurrentBag<Gate> _gates = [];
    private readonly LoopbackHost _host;
    private volatile DemoClassroom? _classroom;
    private bool _isPushFirst = true;

    // Tests block pool threads while they wait, and the pool would be slow to add the ones that the classroom needs.
    static TestClassroom() => ThreadPool.SetMinThreads(Environment.ProcessorCount * 8, 1);

    public TestClassroom()
    {
        _host = Finish(() => LoopbackHost.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), HandleAsync));
        Options = ClassroomSettings.Load("--urls", Url, "--DataFolder", _folder.Path);
        Start();
    }

    public string Url => _host.Url;

    /// <summary>The folder and the demo's secrets.</summary>
    public ClassroomSettings Options { get; }

    /// <summary>The game's settings that point it at this classroom.</summary>
    public IReadOnlyDictionary<string, string?> Settings => new Dictionary<string, string?>
    {
        ["Classroom:Embedded"] = "false",
        ["Services:FunctionsUrl"] = $"{Url}/functions/{{region}}",
        ["Services:DatabaseUrl"] = $"{Url}/db",
        ["Services:StorageUrl"] = $"{Url}/storage",
        ["Services:ContentUrl"] = $"{Url}/content",
        ["Services:CdnUrl"] = $"{Url}/cdn",
        ["Services:PushUrl"] = $"{Url}/push",
    };

    /// <summary>Every request that has arrived while running, as "GET /cdn/maps.json".</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>Rewrites what the classroom says, given the request's path: a whole reply, or one event of a stream.</summary>
    public Func<string, byte[], byte[]>? Tamper { get; set; }

    private DemoClassroom Running => _classroom ?? throw new InvalidOperationException("The classroom is stopped.");

    /// <summary>The arguments of every call of a function that has arrived, though perhaps not yet been answered.</summary>
    public IReadOnlyList<JObject> Calls(string function) =>
        [.. _calls.Where(call => call.Name == function).Select(call => call.Arguments)];

    /// <summary>
    /// The arguments of every call of a function that the classroom has acted on, or will act on once it is let through:
    /// those of <see cref="Calls"/> that were not turned away unanswered or with an error before acting.
    /// </summary>
    public IReadOnlyList<JObject> Heard(string function) =>
        [.. _calls.Where(call => call.Name == function && !call.IsTurnedAway).Select(call => call.Arguments)];

    /// <summary>Empties <see cref="Requests"/> and <see cref="Calls"/>.</summary>
    public void ForgetRequests()
    {
        _requests.Clear();
        _calls.Clear();
    }

    /// <summary>Answers requests whose path holds the text with an error status and nothing else, until <see cref="Mend"/>.</summary>
    public void Fail(string pathPart, int status = 503) => Fail(pathPart, ErrorAnswer.Bare(status));

    /// <summary>Answers requests whose path holds the text with the error, not acted on, until <see cref="Mend"/>.</summary>
    public void Fail(string pathPart, ErrorAnswer error) => _failures[pathPart] = new Failure(error, IsAfterActing: false);

    /// <summary>
    /// Acts on requests whose path holds the text, and then answers them with the error instead of the reply, until
    /// <see cref="Mend"/>: a function that fails after its write. Answers held by <see cref="HoldAnswers"/> stay held.
    /// </summary>
    public void FailAfterActing(string pathPart, ErrorAnswer error) => _failures[pathPart] = new Failure(error, IsAfterActing: true);

    /// <summary>
    /// Hangs up on requests whose path holds the text, unanswered and not acted on, until <see cref="Mend"/>; also on those
    /// held back by <see cref="Hold"/> when they are let through.
    /// </summary>
    public void Drop(string pathPart) => _drops[pathPart] = true;

    public void Mend()
    {
        _failures.Clear();
        _drops.Clear();
    }

    /// <summary>Keeps back the answers to requests whose path holds the text, until the result is disposed.</summary>
    public IDisposable Hold(string pathPart) => AddGate(pathPart, isAfter: false);

    /// <summary>
    /// Acts on requests whose path holds the text at once, so that their writes reach the listeners, and keeps back only
    /// their answers until the result is disposed.
    /// </summary>
    public IDisposable HoldAnswers(string pathPart) => AddGate(pathPart, isAfter: true);

    /// <summary>Keeps every change of the database from the listeners until the result is disposed. Reads see them.</summary>
    public DataStore.ChangeHold HoldPushes() => Running.Store.HoldChanges();

    /// <summary>Whether every change that is not held has been written to the listeners' streams.</summary>
    public bool ArePushesSent => Running.Store.IsWrittenOut;

    /// <summary>Whether a queued call's writes reach the listeners before its answer, as the demo classroom does by default.</summary>
    public bool IsPushFirst
    {
        get => _isPushFirst;
        set
        {
            _isPushFirst = value;
            _classroom?.IsPushFirst = value;
        }
    }

    /// <summary>Opens the class again from its folder.</summary>
    public void Start() => _classroom ??= new DemoClassroom(Options) { IsPushFirst = _isPushFirst };

    /// <summary>Cuts every stream, and answers nothing more.</summary>
    public void Stop() => Interlocked.Exchange(ref _classroom, null)?.Dispose();

    public void Dispose()
    {
        // A test that failed may have left a request held, and the host's stop waits for every request it began.
        foreach (var gate in _gates)
            gate.Dispose();
        Stop();
        Finish(async () =>
        {
            await _host.DisposeAsync();
            return true;
        });
        _folder.Dispose();
    }

#pragma warning disable RS0030 // Safe here: the work runs on the pool and never needs the caller's thread.
    private static T Finish<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
#pragma warning restore RS0030

    private async Task HandleAsync(HttpContext context)
    {
        if (_classroom is not { } classroom)
        {
            context.Abort();
            return;
        }

        var path = context.Request.Path.Value ?? "";
        var failure = _failures.FirstOrDefault(pair => path.Contains(pair.Key, StringComparison.Ordinal)).Value;
        _requests.Enqueue($"{context.Request.Method} {path}");
        var arrival = path.StartsWith("/functions/", StringComparison.Ordinal)
            ? await RecordCallAsync(path.Split('/')[^1], context.Request)
            : null;

        var gates = _gates.Where(gate => path.Contains(gate.PathPart, StringComparison.Ordinal)).ToList();
        foreach (var gate in gates.Where(gate => !gate.IsAfter))
            await gate.Opened.Task;

        var after = gates.Where(gate => gate.IsAfter).Select(gate => gate.Opened.Task).ToList();
        var isDropped = _drops.Keys.Any(part => path.Contains(part, StringComparison.Ordinal));
        arrival?.IsTurnedAway = isDropped || failure is { IsAfterActing: false };
        if (isDropped)
            context.Abort();
        else if (failure is { IsAfterActing: false })
            await failure.Error.AnswerAsync(context.Response);
        else if (Tamper is not null || after.Count > 0 || failure is not null)
            await TamperedBody.AnswerAsync(context, classroom.HandleAsync, Rewrite, Task.WhenAll(after));
        else
            await classroom.HandleAsync(context);

        byte[] Rewrite(byte[] said) => failure?.Error.Begin(context.Response) ?? Tamper?.Invoke(path, said) ?? said;
    }

    private Gate AddGate(string pathPart, bool isAfter)
    {
        var gate = new Gate(pathPart, isAfter, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        _gates.Add(gate);
        return gate;
    }

    private async Task<Arrival?> RecordCallAsync(string name, HttpRequest request)
    {
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        request.Body = new MemoryStream(body.ToArray());
        try
        {
            if (JsonText.ParseObject(Encoding.UTF8.GetString(body.ToArray()))["data"] is JObject arguments)
            {
                var arrival = new Arrival(name, arguments);
                _calls.Enqueue(arrival);
                return arrival;
            }
        }
        catch (JsonException)
        {
            // Not a call; the classroom will say so.
        }

        return null;
    }

    private sealed class Arrival(string name, JObject arguments)
    {
        public string Name { get; } = name;

        public JObject Arguments { get; } = arguments;

        private volatile bool _isTurnedAway;

        // Set once the gates have let it through, before any answer goes out.
        public bool IsTurnedAway
        {
            get => _isTurnedAway;
            set => _isTurnedAway = value;
        }
    }

    private sealed record Failure(ErrorAnswer Error, bool IsAfterActing);

    private sealed record Gate(string PathPart, bool IsAfter, TaskCompletionSource Opened) : IDisposable
    {
        public void Dispose() => Opened.TrySetResult();
    }
}
