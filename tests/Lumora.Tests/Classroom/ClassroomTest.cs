/*
 * Gives each test a running classroom and an HTTP gateway, and wraps the function calls that tests
 * repeat. Call builds the arguments and unpacks the reply; Play builds on Call, while Coins reads
 * the stored tree directly.
 */
using Lumora.Services;
using Lumora.Services.Functions;
using Lumora.Services.Http;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Classroom;

/// <summary>A running classroom, called as the game calls it.</summary>
public abstract class ClassroomTest : IDisposable
{
    /// <summary>
    /// Raised before each call, so that no two calls of a test count as repeats unless they name
    /// their own nonce.
    /// </summary>
    private int _nonces;

    protected TestClassroom Classroom { get; } = new();

    protected HttpGateway Http { get; } = new();

    public void Dispose()
    {
        Http.Dispose();
        Classroom.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Calls a function for a pupil with the token and a new nonce, unless the arguments name their own.</summary>
    protected async Task<JToken> Call(string pupil, string name, object? arguments = null)
    {
        var accessToken = Classroom.Options.AccessToken;
        var all = JObject.FromObject(new { nonce = $"{++_nonces}", accessToken, teacher = TestClassroom.Teacher, student = pupil });
        // Merge lets the caller's members win over the defaults, which is how a test sets its own
        // nonce or token.
        all.Merge(arguments as JObject ?? JObject.FromObject(arguments ?? new { }));
        var functions = new FunctionsClient(Http, Classroom.Settings["Services:FunctionsUrl"]!);
        // The function's result is a string that holds JSON, hence the second parse.
        return JsonText.Parse((string)(await functions.CallAsync(name, all))!);
    }

    protected Task<JToken> Play(string pupil, int order, int score, double usage = 60_000) =>
        Call(pupil, "studentAddStatistic", new { map = "M-0002", sheet = SheetId(order), score, usage, avatar = "fox-1" });

    protected int Coins(string pupil) => (int)Classroom.ReadPupil(pupil, "info/coin")!;

    /// <summary>
    /// Pads the order to six digits: 3 gives "Q-0002-000003".
    /// </summary>
    protected static string SheetId(int order) => $"Q-0002-{order:000000}";
}
