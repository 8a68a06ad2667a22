using Lumora.Classroom.Data;
using Lumora.Classroom.Files;
using Lumora.Classroom.Functions;
using Lumora.Classroom.Http;
using Lumora.Classroom.Push;
using Lumora.Classroom.Seed;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom;

/// <summary>The class in one data folder, and every service that answers for it.</summary>
public sealed class DemoClassroom : IDisposable
{
    /// <summary>The answer at the root address, by which a starting game knows a classroom that it can join.</summary>
    internal const string Greeting = "Lumora demo classroom\n";

    private readonly CancellationTokenSource _closing = new();
    private readonly FunctionsEndpoint _functions;
    private readonly DatabaseEndpoint _database;
    private readonly FileEndpoints _files;

    /// <exception cref="ClassroomException">The folder cannot be used, or the saved class cannot be read.</exception>
    public DemoClassroom(ClassroomSettings settings)
    {
        var library = new Library(Path.Combine(settings.DataFolder, "cdn"));
        Store = new DataStore(ClassFile(settings), () => DemoClass.Create(settings.DefaultPin));
        _functions = new FunctionsEndpoint(Store, library, settings.AccessToken, () => IsPushFirst);
        _database = new DatabaseEndpoint(Store);
        _files = new FileEndpoints(library, settings);
    }

    public DataStore Store { get; }

    /// <summary>
    /// Whether a queued call's writes reach the listeners before its answer reaches the caller, as with a hosted backend;
    /// otherwise they follow the answer.
    /// </summary>
    public bool IsPushFirst { get; set; } = true;

    /// <summary>Finds out at once whether the class can be opened in its folder, without the slow making of a new one.</summary>
    /// <exception cref="ClassroomException">The folder cannot be used, or the saved class cannot be read.</exception>
    public static void Check(ClassroomSettings settings) => DataStore.Check(ClassFile(settings));

    public PushHub Push { get; } = new();

    public async Task HandleAsync(HttpContext context)
    {
        var exchange = new Exchange(context, _closing.Token);
        try
        {
            await RouteAsync(exchange);
        }
        catch (HttpError e)
        {
            await exchange.ReplyAsync(new JObject { ["error"] = e.Message }, e.Status);
        }
        catch (ObjectDisposedException) when (_closing.IsCancellationRequested)
        {
            context.Abort();
        }
    }

    /// <summary>Ends the open streams. Nothing is written to the folder after this returns.</summary>
    public void Dispose()
    {
        _closing.Cancel();
        Store.Close();
    }

    private static string ClassFile(ClassroomSettings settings) => Path.Combine(settings.DataFolder, "class.json");

    private Task RouteAsync(Exchange exchange) => (exchange.Method, exchange.ReadPath()) switch
    {
        ("GET", []) => exchange.ReplyAsync(Greeting, "text/plain"),
        (_, ["functions", _, var name]) => _functions.HandleAsync(exchange, name),
        (_, ["db", .. var path]) => _database.HandleAsync(exchange, path),
        ("GET", ["content", "spaces", var space, "environments", "master", "entries"]) => _files.EntriesAsync(exchange, space),
        ("GET", ["cdn", .. var path]) => _files.CdnAsync(exchange, path),
        ("GET", ["storage", "o", var name]) => FileEndpoints.StorageAsync(exchange, name),
        ("GET", ["push", "stream"]) => Push.StreamAsync(exchange),
        ("POST", ["push", "subscribe"]) => Push.SubscribeAsync(exchange),
        ("POST", ["push", "send"]) => Push.SendAsync(exchange),
        _ => throw HttpError.NotFound(),
    };
}
