using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// Writing the backend's reply into the store.
public sealed partial class QzLauncherSignIn
{
    /// <summary>Stores the pupil whole or not at all.</summary>
    /// <param name="askedAt">The mark taken when the sign-in was asked for; by default, now.</param>
    /// <exception cref="InvalidDataException">The reply lacks a usable pupil id, teacher id or token.</exception>
    public void SignInSaveData(JObject json, JToken rewards, long? askedAt = null)
    {
        askedAt ??= QzWaitingCalls.Mark();
        var (id, teacher, token) = (Id(json, "id"), Id(json, "teacher"), Required(json, "token"));
        try
        {
            QzPrefs.SetStudentID(id);
            QzPrefs.SetTeacherID(teacher);
            QzPrefs.SetToken(token);
            QzPrefs.BeginSignIn();

            // What was damaged while the pupil was away is read while the class's word is stored, and must not stop it.
            QzPrefs.ForgetDamagedFiles();
            SaveProgress(json, rewards, askedAt.Value);
        }
        catch
        {
            QzMain.ForgetPupil();
            throw;
        }

        QzPrefs.EndSignIn();
        QzPrefs.Save();
        QzRegistry.ReadPreferencesFromFile();
        QzPrefs.ForgetDamagedFiles();
    }

    private static void SaveProgress(JObject json, JToken rewards, long askedAt)
    {
        QzPrefs.SetName((string?)json["name"]);
        QzPrefs.SetTeacherName((string?)json["teacherName"]);
        // The rewards first: a reset has deleted them, and a purchase on top of the coins is priced by them.
        QzPrefs.SetRewardsTimestamp((string?)json["rewardTimestamp"] ?? "-1");
        QzWaitingCalls.TakeRewards(rewards, askedAt, isSignIn: true);
        QzWaitingCalls.TakeCoins((int?)json["coin"] ?? 0, askedAt, isSignIn: true);
        var map = SaveCursor((JObject?)Member(json, "cursor") ?? []);
        QzWaitingCalls.TakeAvatar((string?)json["avatar"], askedAt, isSignIn: true);
        if (json["avatars"] is JObject unlocks)
            QzWaitingCalls.TakeUnlocks(unlocks, askedAt, isSignIn: true);
        if (json["sheets"] is JObject sheets)
            QzPrefs.SetMapSheets(map, sheets, higherScoreFilter: true);

        QzPrefs.SetSkipTutorial((bool?)json["skipTutorial"] ?? false);
        var chosen = QzPrefs.GetCursorMap(ignoreTutorial: QzPrefs.HasSkipTutorial);
        if (chosen != map)
            QzPrefs.SetCursorMap(chosen);
    }

    /// <returns>The pupil's current map, if the backend knows one.</returns>
    private static string? SaveCursor(JObject cursor)
    {
        var map = (string?)cursor["map"];
        if (map is not null)
            QzPrefs.SetCursorMap(map);

        var sheets = (JObject?)Member(cursor, "maps");
        if (sheets is null)
            QzLog.Log("'maps' is null");

        foreach (var (mapId, sheetId) in sheets ?? [])
            QzPrefs.SetCursorMapSheet(mapId, (string?)sheetId);

        return map;
    }

    private static JToken? Member(JObject json, string key) => json[key] is { Type: not JTokenType.Null } value ? value : null;

    // "-" is how the store says that it has none.
    private static string Required(JObject json, string key) =>
        (string?)json[key] is { } text && text.Trim() is not ("" or "-") ? text : throw Unusable(key);

    // An id becomes one step of a database path, and part of a folder's name.
    private static string Id(JObject json, string key) =>
        Required(json, key) is var id && id.AsSpan().IndexOfAny('/', '\\') < 0 && id is not ("." or "..") ? id : throw Unusable(key);

    private static InvalidDataException Unusable(string key) => new($"The sign-in reply has no usable \"{key}\".");
}
