/*
 * Copies the stored preferences into one backup record, QzRegistry.DATA, and later writes a chosen
 * few of them back. Large JSON data is recorded only as a flag saying that it exists, never as
 * content. Values kept per map are gathered by Collect, which joins a key prefix to each id of the
 * stored map list. Restoring changes nothing until a record is in QzRegistry.DATA, and ends with
 * one Save for all that it set.
 */
namespace QzGamekit;

// Fills the backup record from the store, and restores the device settings from it.
public static partial class QzPrefs
{
    public static void SetPreferencesToRegistry()
    {
        // The initializer runs to its end before DATA is assigned, so a getter that throws here
        // leaves the former record in place. The map lists below are filled after that: a failure
        // there leaves the new record without them.
        var record = QzRegistry.DATA = new QzRegistry
        {
            StudentID = Store.GetText(FIREBASE_STUDENT_ID),
            TeacherID = Store.GetText(FIREBASE_TEACHER_ID),
            AvatarID = Store.GetText(FIREBASE_AVATAR_ID),
            AvatarUnlocks = HasAvatarUnlocks,
            Token = Store.GetText(FIREBASE_DEVICE_TOKEN),
            Coin = GetCoin(),
            Name = GetName(),
            TeacherName = GetTeacherName(),
            SkipTutorial = HasSkipTutorial,
            JustLogin = Store.Has(JUST_LOGIN),
            Missions = HasMissions,
            Rewards = Store.Has(FIREBASE_REWARDS),
            Names = HasNames,
            Leaderboard = HasLeaderboard,
            Leaderboards = HasLeaderboards,
            RewardsTimestamp = Store.GetText(FIREBASE_REWARDS_TIMESTAMP),
            Avatars = HasAvatars,
            AvatarsTimestamp = Store.GetText(CONTENTFUL_AVATARS_TIMESTAMP),
            AvatarsV2 = HasAvatarsV2,
            Maps = HasMaps,
            MapsTimestamp = Store.GetText(CONTENTFUL_MAPS_TIMESTAMP),
            Quiz = Store.Has(QUIZ),
            LocalNewMissions = Store.Has(LOCAL_NEW_MISSIONS),
            LocalNewRewards = Store.Has(LOCAL_NEW_REWARDS),
            Ready = IsReady,
            Mute = GetMute(),
            MusicVolume = GetMusicVolume(),
            SFXVolume = GetSFXVolume(),
            ChatIcon = GetChatIcon(),
            ChatLastTime = GetChatLastTime(),
            ChatMessages = HasChatMessages,
            ClassStudentCursors = HasClassStudentCursors,
            TeacherUnreadCount = GetTeacherUnreadCount(),
            StudentUnreadCount = GetStudentUnreadCount(),
            ScreenAR = GetScreenAR(),
            ShowScroll = GetShowScroll(),
        };
        // This needs the finished record, because the record's own initial Pin is the fallback
        // when none is stored. The store holds a hash, so a recorded PIN must not go through
        // SetPin, which would hash it again.
        record.Pin = Store.GetText(PIN, record.Pin);

        // Without a stored map list there are no ids, and each list below ends up empty.
        var maps = GetMapIDList();
        SetKeyArrayToListOfDict(maps, CursorSheetPrefix, record.CursorMapSheet);
        SetKeyArrayToListOfDict(maps, CONTENTFUL_MAP_PRE, record.MapPre);
        SetKeyArrayToListOfDict(maps, CONTENTFUL_MAP_POST, record.MapPost);
        SetKeyArrayToListOfDict(maps, CONTENTFUL_MAP_FIGHT, record.MapFight);
        SetKeyArrayToListOfDict(maps, CONTENTFUL_MAP_SECTIONS, record.MapSections);
        SetKeyArrayToListOfDict(maps, FIREBASE_MAP_SHEETS, record.MapSheets);
    }

    /// <summary>Puts back only what the backend does not know. The rest comes fresh with the sign-in.</summary>
    public static void SetRegistryToPreferences()
    {
        if (QzRegistry.DATA is not { } record)
            return;

        // An unfilled text is skipped, so a gap in the record does not wipe what the store holds.
        if (IsFilled(record.ChatIcon))
            SetChatIcon(record.ChatIcon);
        if (IsFilled(record.ChatLastTime))
            SetChatLastTime(record.ChatLastTime);
        // This brings back the flag alone. The messages are not in the record, so GetChatMesssages
        // still gives null while their file is missing.
        if (record.ChatMessages)
            SetFlag(CHAT_MESSAGES, true);
        if (record.ClassStudentCursors)
            SetFlag(CLASS_STUDENT_CURSORS, true);
        // A false here leaves the stored setting as it is.
        if (record.LocalNotification)
            SetLocalNotification(true);
        if (record.RemoteNotification)
            SetRemoteNotification(true);

        // These two are written without a test, so a 0 or a false in the record replaces the
        // stored value.
        SetScreenAR(record.ScreenAR);
        SetShowScroll(record.ShowScroll);
        Save();
    }

    public static void SetKeyArrayToListOfDict(List<string> idList, string keyName, List<Dictionary<string, string>> dataList) =>
        Collect(idList, keyName, dataList, key => Store.GetText(key), IsFilled);

    /// <summary>
    /// Only flags that are set get recorded. A missing key and a false one look the same
    /// afterwards.
    /// </summary>
    public static void SetKeyArrayToListOfDict(List<string> idList, string keyName, List<Dictionary<string, bool>> dataList) =>
        Collect(idList, keyName, dataList, GetFlag, isSet => isSet);

    /// <summary>
    /// The recorded keys are whole, version included, and are used unchanged, so each text returns
    /// under the very key it was read from.
    /// </summary>
    public static void SetListOfDictToKeyArray(List<Dictionary<string, string>> dataList)
    {
        foreach (var (key, text) in dataList.SelectMany(entries => entries).Where(entry => IsFilled(entry.Value)))
            Store.SetText(key, text);
    }

    /// <summary>
    /// Can set flags but never clears one, since false entries are passed over.
    /// </summary>
    public static void SetListOfDictToKeyArray(List<Dictionary<string, bool>> dataList)
    {
        foreach (var entry in dataList.SelectMany(entries => entries).Where(entry => entry.Value))
            SetFlag(entry.Key, true);
    }

    /// <summary>
    /// Each kept value gets a dictionary of its own with a single entry. With ids "a" and "b",
    /// prefix "P:" and stored texts "x" and "", the result is one dictionary that maps "P:a" to
    /// "x".
    /// </summary>
    private static void Collect<T>(
        List<string> ids, string prefix, List<Dictionary<string, T>> entries, Func<string, T> read, Func<T, bool> isKept)
    {
        // The list belongs to the record and is refilled in place, so old entries must go first or
        // a second run would double them.
        entries.Clear();
        foreach (var key in ids.Select(id => prefix + id))
        {
            var value = read(key);
            if (isKept(value))
                entries.Add(new() { [key] = value });
        }
    }
}
