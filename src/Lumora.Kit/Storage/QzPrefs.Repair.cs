namespace QzGamekit;

// A flag or a stamp says that a file need not be fetched again, so neither may outlive its file.
public static partial class QzPrefs
{
    private const string BEFORE_ANY_CHAT = "1970-01-01 00:00:00";

    /// <summary>Before the game's first look at the store: forgets a sign-in cut short, then what is damaged or missing.</summary>
    public static void RepairAtStart()
    {
        // A kill cut the sign-in short, and only part of the pupil is stored; the class has it all, and is asked again.
        if (GetFlag(LOCAL_SIGNING_IN))
            QzServerLog.Guard("QzPrefs::RepairAtStart", ForgetPupil);

        ForgetDamagedFiles();
    }

    /// <summary>Forgets the files that are missing or cannot be read, so that the backend fills the gaps.</summary>
    public static void ForgetDamagedFiles() => QzServerLog.Guard("QzPrefs::ForgetDamagedFiles", () =>
    {
        var damaged = QzJson.SetAsideDamaged();
        var lost = Store.Keys.Where(key => IsPresenceFlag(key) && !QzJson.Exists(key)).ToList();
        lost.ForEach(Store.Delete);
        var names = damaged.Union(lost.Select(QzJson.GetName)).ToList();
        if (names.Contains(QzJson.GetName(FIREBASE_REWARDS)))
            Store.Delete(FIREBASE_REWARDS_TIMESTAMP);
        if (names.Contains(QzJson.GetName(CHAT_MESSAGES)))
            SetChatLastTime(BEFORE_ANY_CHAT);
        if (names.Count > 0)
            QzServerLog.LogError("Damaged or missing: " + string.Join(", ", names), "QzPrefs::ForgetDamagedFiles");
    });

    private static bool IsPresenceFlag(string key)
    {
        string[] single =
        [
            FIREBASE_AVATAR_UNLOCKS, FIREBASE_REWARDS, FIREBASE_MISSIONS, FIREBASE_NAMES, FIREBASE_LEADERBOARD, FIREBASE_LEADERBOARDS,
            FIREBASE_AVATARS, CONTENTFUL_AVATARS, CONTENTFUL_MAPS, LOCAL_NEW_MISSIONS, LOCAL_NEW_REWARDS, QUIZ, CHAT_MESSAGES,
            CLASS_STUDENT_CURSORS,
        ];
        string[] perMap = [FIREBASE_MAP_SHEETS, CONTENTFUL_MAP_PRE, CONTENTFUL_MAP_POST, CONTENTFUL_MAP_FIGHT, CONTENTFUL_MAP_SECTIONS];
        return single.Contains(key) || perMap.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));
    }
}
