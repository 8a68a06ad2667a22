/*
 * Maps a function's name to the code that answers it. FunctionsEndpoint asks here first, then runs
 * the returned delegate inside a store transaction and sends its result as text.
 */
using Lumora.Classroom.Content;
using Lumora.Classroom.Files;
using Lumora.Classroom.Rules;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Functions;

/// <summary>The functions whose answer the game waits for.</summary>
internal sealed class DirectFunctions(Library library)
{
    private const int Done = 200;

    /// <summary>The game sends its access token with every call but these two.</summary>
    public static bool NeedsToken(string name) => name is not ("chat-send" or "game-logError");

    /// <summary>
    /// Returns null for an unknown name, which lets the endpoint try the queued functions next.
    /// Arguments are read only when the delegate runs, so a bad one fails inside the transaction.
    /// </summary>
    public Func<Call, JToken>? Find(string name) => name switch
    {
        "studentSignIn" => call => Accounts.SignIn(call.Data, call.Text("slug"), call.Text("id"), call.CdnUrl),
        "studentGetPin" => call => Accounts.PinOf(call.Pupil),
        "studentSetPin" => Command(call => Accounts.SetPin(call.Pupil, call.Text("pin"))),
        "studentGetRewards" => call => Rewards.Of(call.Pupil, call.CdnUrl),
        "studentGetMissions" => call => Missions.Of(call.Pupil, call.CdnUrl),
        "studentGetQuizzes" => call => new JArray(library.MapIds().SelectMany(map => library.Quizzes(map, call.CdnUrl) ?? [])),
        "getAllAvatars" => _ => DemoContent.Shared.AvatarGroups(),
        "chat-send" => Command(call => Chat.Send(call.Data, call.Key("chatId"), call.Text("sendBy"), call.Text("message"))),
        "game-logError" => Command(call => ErrorLog.Add(call.Data, call.Arguments)),
        _ => null,
    };

    /// <summary>
    /// Gives a function without a result the fixed answer 200, which the caller receives as
    /// {"result":"200"}.
    /// </summary>
    private static Func<Call, JToken> Command(Action<Call> command) => call =>
    {
        command(call);
        return Done;
    };
}
