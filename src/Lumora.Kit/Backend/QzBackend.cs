using Lumora.Engine.Scenes;
using Lumora.Services;
using Lumora.Services.Database;
using Lumora.Services.Functions;
using Lumora.Services.Http;
using Lumora.Services.Push;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>The game's one door to the outside services. The stage tracks every call, and answers come on the UI thread.</summary>
public static class QzBackend
{
    /// <summary>Whether the device reports any network. The backend may still be out of reach.</summary>
    public static bool HasNetwork => Stage.Current.Host.IsNetworkReachable;

    private static QzClients Clients => QzKit.Current.Clients;

    /// <summary>The arguments that most functions begin with: "accessToken", "teacher" and "student".</summary>
    public static JObject PupilArguments() => new()
    {
        ["accessToken"] = QzFirebaseConfig.ACCESS_TOKEN,
        ["teacher"] = QzPrefs.GetTeacherID(),
        ["student"] = QzPrefs.GetStudentID(),
    };

    /// <exception cref="FunctionsException">The function failed the call or could not be reached.</exception>
    public static Task<JToken> Call(string name, JObject arguments, string region = FunctionsClient.DefaultRegion) =>
        Stage.Current.Track(Clients.Functions.CallAsync(name, arguments, region));

    /// <summary>Calls a function that answers with JSON inside a text, and parses that.</summary>
    public static async Task<JToken> CallForJson(string name, JObject arguments)
    {
        var result = await Call(name, arguments);
        return result.Type == JTokenType.String ? JsonText.Parse((string)result!) : result;
    }

    /// <summary>Delivers a database node now and after every change, until the listener is disposed.</summary>
    public static IDisposable Listen(string path, Action<DataSnapshot> onValue, DatabaseQuery? query = null) =>
        Tracked(Clients.Database.Listen(path, onValue, query));

    /// <exception cref="ServiceException">The database refused the write or could not be reached.</exception>
    public static Task SetValue(string path, JToken value) => Stage.Current.Track(Clients.Database.SetAsync(path, value));

    /// <exception cref="ServiceException">The file storage holds no such file or could not be reached.</exception>
    public static Task<string> GetDownloadUrl(string path) => Stage.Current.Track(Clients.Storage.GetDownloadUrlAsync(path));

    public static IDisposable ListenForPush(Action<string> onToken, Action<PushMessage> onMessage) =>
        Tracked(Clients.Push.Listen(onToken, onMessage));

    public static Task SubscribeToTopic(string topic) => Stage.Current.Track(Clients.Push.SubscribeAsync(topic));

    /// <summary>One plain request, with no retry and no report.</summary>
    public static Task<HttpReply> Send(
        HttpMethod method, string url, string? body = null, int timeoutSeconds = 60, IReadOnlyDictionary<string, string>? headers = null) =>
        Stage.Current.Track(Clients.Http.SendAsync(method, url, body, TimeSpan.FromSeconds(timeoutSeconds), headers));

    /// <summary>Ends a query in its callbacks. A failure inside <paramref name="onSuccess"/> counts as the query's.</summary>
    internal static async void Deliver<T>(Func<Task<T>> query, Action<T> onSuccess, Action<Exception> onError)
    {
        try
        {
            onSuccess(await query());
        }
        catch (Exception e)
        {
            onError(e);
        }
    }

    private static Listener Tracked(Listener listener)
    {
        Stage.Current.Track(listener.Ready);
        return listener;
    }
}
