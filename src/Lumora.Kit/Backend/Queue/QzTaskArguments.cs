/*
 * Turns a stored task into the argument object that its function is called with. Of parses the
 * payload, KeysOf picks the argument names by function, and ValueOf reads each value, renaming or
 * defaulting some. The nonce is the task's id, so every resend carries the same one. The
 * dispatcher deletes a task for which Of returns null, and sets one aside when Of throws.
 */
using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Builds a queued function's arguments from the stored payload.</summary>
internal static class QzTaskArguments
{
    /// <returns>Null when the queue does not send that function.</returns>
    public static JObject? Of(QzFirebaseTask task)
    {
        var payload = JsonText.ParseObject(task.json);
        if (KeysOf(task.name) is not { } keys)
            return null;

        var arguments = new JObject { ["nonce"] = task.id, ["accessToken"] = QzFirebaseConfig.ACCESS_TOKEN };
        foreach (var key in keys)
            arguments[key] = ValueOf(key, payload);

        return arguments;
    }

    /// <summary>
    /// A function needs a case here before it can be queued, or its task is dropped unsent. Payload
    /// keys that are not listed do not go out.
    /// </summary>
    private static string[]? KeysOf(string function) => function switch
    {
        QzFirebaseTasks.SelectAvatar or QzFirebaseTasks.BuyAvatar => ["avatar", "teacher", "student"],
        QzFirebaseTasks.BuyAvatarV2 => ["avatarId", "evolutionId", "teacher", "student"],
        QzFirebaseTasks.SelectMap => ["map", "teacher", "student"],
        QzFirebaseTasks.SelectSheet => ["map", "sheet", "teacher", "student"],
        QzFirebaseTasks.SkipTutorial => ["teacher", "student"],
        QzFirebaseTasks.AddStatistic =>
        [
            "map", "sheet", "teacher", "student", "avatar", "pre", "why", "level", "type", "score", "usage", "questions",
            "next", "nextType", "testType",
        ],
        QzFirebaseTasks.UseReward => ["reward", "teacher", "student"],
        QzFirebaseTasks.BuyReward => ["reward", "teacher", "student", "buyAndUse"],
        QzFirebaseTasks.BuyHint => ["teacher", "student", "price", "sheet", "quiz"],
        QzFirebaseTasks.SendError => ["teacher", "student", "status", "message"],
        _ => null,
    };

    /// <summary>
    /// An absent text goes out as null, a flag as false and a number as 0, but absent questions
    /// throw. A payload with groupId "3" and avatarId "7" gives avatarId "3" and evolutionId "7".
    /// </summary>
    private static JToken ValueOf(string key, JObject payload) => key switch
    {
        // What the game calls a group and its avatars, the backend calls an avatar and its evolutions.
        "avatarId" => (string?)payload["groupId"],
        "evolutionId" => (string?)payload["avatarId"],
        "pre" or "buyAndUse" => (bool?)payload[key] ?? false,
        "score" or "price" => (int?)payload[key] ?? 0,
        "usage" => (double?)payload[key] ?? 0,
        "questions" => payload[key]?.ToString(Formatting.Indented) ?? throw new InvalidDataException("A statistic has no questions."),
        _ => (string?)payload[key],
    };
}
