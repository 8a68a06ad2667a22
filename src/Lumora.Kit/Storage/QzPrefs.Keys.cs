/*
 * Builds the names under which Store and QzJson keep their values. Nearly all start with VERSION,
 * so changing either the version or a key's text makes the old value unreachable under the new
 * name. Some keys are used whole, and others are prefixes that take a map id at the end. The
 * fields are initialized from top to bottom, so the two version fields must stay first.
 */
namespace QzGamekit;

// The keys. They begin with the app's version, so an update starts with an empty store.
public static partial class QzPrefs
{
    public static readonly string VERSION_CODE = typeof(QzPrefs).Assembly.GetName().Version!.ToString(3);
    /// <summary>
    /// Version 1.2.3 gives "1_2_3_". If this stood below the keys, they would be built while it is
    /// still null and would silently lose their prefix.
    /// </summary>
    public static readonly string VERSION = VERSION_CODE.Replace('.', '_') + "_";

    public static readonly string FIREBASE_STUDENT_ID = VERSION + "FIREBASE:STUDENT:ID";
    public static readonly string FIREBASE_TEACHER_ID = VERSION + "FIREBASE:TEACHER:ID";
    public static readonly string FIREBASE_AVATAR_ID = VERSION + "FIREBASE:AVATAR:ID";
    public static readonly string FIREBASE_AVATAR_UNLOCKS = VERSION + "FIREBASE:AVATAR:UNLOCKS";
    public static readonly string FIREBASE_DEVICE_TOKEN = VERSION + "FIREBASE:DEVICE:TOKEN";
    public static readonly string FIREBASE_COIN = VERSION + "FIREBASE:COIN";
    public static readonly string FIREBASE_NAME = VERSION + "FIREBASE:NAME";
    public static readonly string FIREBASE_TEACHER_NAME = VERSION + "FIREBASE:TEACHER:NAME";
    public static readonly string FIREBASE_SKIP_TUTORIAL = VERSION + "FIREBASE:SKIP_TUTORIAL";
    public static readonly string JUST_LOGIN = VERSION + "JUST_LOGIN";

    /// <summary>Set from the moment a sign-in begins to store the pupil until it has: a start that finds it forgets the pupil.</summary>
    public static readonly string LOCAL_SIGNING_IN = VERSION + "LOCAL:SIGNING_IN";
    /// <summary>
    /// A whole key that holds the id of the pupil's current map. It has no colon at the end;
    /// CursorSheetPrefix adds one to form the keys for each map.
    /// </summary>
    public static readonly string FIREBASE_CURSOR_MAP = VERSION + "FIREBASE:CURSOR:MAP";
    /// <summary>
    /// A prefix: map "m1" has the key "1_2_3_FIREBASE:MAP:SHEETS:m1". The colon at the end keeps
    /// the id apart from the name.
    /// </summary>
    public static readonly string FIREBASE_MAP_SHEETS = VERSION + "FIREBASE:MAP:SHEETS:";
    /// <summary>
    /// Holds an object that maps a map's id to true when the class may play it. The maps themselves
    /// are a list under CONTENTFUL_MAPS.
    /// </summary>
    public static readonly string FIREBASE_MAPS = VERSION + "FIREBASE:MAPS";
    /// <summary>
    /// Also names a JSON file, for which QzJson.GetName turns each colon into a hyphen. Two JSON
    /// keys that differ only in those characters would therefore share one file.
    /// </summary>
    public static readonly string FIREBASE_REWARDS = VERSION + "FIREBASE:REWARDS";
    public static readonly string FIREBASE_REWARDS_TIMESTAMP = VERSION + "FIREBASE:REWARDS:TIMESTAMP";
    public static readonly string FIREBASE_MISSIONS = VERSION + "FIREBASE:MISSIONS";
    public static readonly string FIREBASE_NAMES = VERSION + "FIREBASE:NAMES";
    public static readonly string FIREBASE_LEADERBOARD = VERSION + "FIREBASE:LEADERBOARD";
    public static readonly string FIREBASE_LEADERBOARDS = VERSION + "FIREBASE:LEADERBOARDS";
    /// <summary>
    /// Read as an object by GetAvatarsV2, whereas CONTENTFUL_AVATARS is read as an array by
    /// GetAvatars. The two must not be swapped, since the wrong kind throws.
    /// </summary>
    public static readonly string FIREBASE_AVATARS = VERSION + "FIREBASE:AVATARS";
    public static readonly string CONTENTFUL_AVATARS = VERSION + "CONTENTFUL:AVATARS";
    public static readonly string CONTENTFUL_AVATARS_TIMESTAMP = VERSION + "CONTENTFUL:AVATARS:TIMESTAMP";
    public static readonly string CONTENTFUL_MAPS = VERSION + "CONTENTFUL:MAPS";
    public static readonly string CONTENTFUL_MAPS_TIMESTAMP = VERSION + "CONTENTFUL:MAPS:TIMESTAMP";
    /// <summary>
    /// This and the next three are prefixes too, to which the backup joins each id from the stored
    /// map list.
    /// </summary>
    public static readonly string CONTENTFUL_MAP_PRE = VERSION + "CONTENTFUL:MAP:PRE:";
    public static readonly string CONTENTFUL_MAP_POST = VERSION + "CONTENTFUL:MAP:POST:";
    public static readonly string CONTENTFUL_MAP_FIGHT = VERSION + "CONTENTFUL:MAP:FIGHT:";
    public static readonly string CONTENTFUL_MAP_SECTIONS = VERSION + "CONTENTFUL:MAP:SECTIONS:";
    public static readonly string LOCAL_NEW_MISSIONS = VERSION + "LOCAL:NEW:MISSIONS";
    public static readonly string LOCAL_NEW_REWARDS = VERSION + "LOCAL:NEW:REWARDS";
    public static readonly string QUIZ = VERSION + "QUIZ:";
    /// <summary>
    /// The colon at the end does not make this a prefix. It is used as it stands, like the volume,
    /// chat and notification keys below, and is part of the stored name.
    /// </summary>
    public static readonly string MUTE = VERSION + "MUTE:";
    public static readonly string MUSIC_VOLUME = VERSION + "MUSIC:VOLUME:";
    public static readonly string SFX_VOLUME = VERSION + "SFX:VOLUME:";
    public static readonly string PIN = VERSION + "PIN:";
    public static readonly string CHAT_ICON = VERSION + "CHAT:ICON:";
    public static readonly string CHAT_LAST_TIME = VERSION + "CHAT:LAST_TIME:";
    public static readonly string CHAT_MESSAGES = VERSION + "CHAT:MESSAGES:";
    public static readonly string CLASS_STUDENT_CURSORS = VERSION + "CLASS:STUDENT:CURSORS:";
    public static readonly string LOCAL_NOTIFICATION = VERSION + "LOCAL:NOTIFICATION:";
    public static readonly string REMOTE_NOTIFICATION = VERSION + "REMOTE:NOTIFICATION:";
    public static readonly string TEACHER_UNREAD_COUNT = VERSION + "TEACHER:UNREAD:COUNT:";
    public static readonly string STUDENT_UNREAD_COUNT = VERSION + "STUDENT:UNREAD:COUNT:";
    public static readonly string REGISTRY_CONFIG = VERSION + "REGISTRY:CONFIG:";
    public static readonly string SCREEN_AR = VERSION + "SCREEN:AR:";
    public static readonly string SHOW_SCROLL = VERSION + "SHOW:SCROLL:";
    public static readonly string ADMIT_PRIVACY = VERSION + "ADMIT:PRIVACY:";

    /// <summary>
    /// Carries no version, unlike the keys above, so its name stays the same after an update.
    /// </summary>
    private const string READY = "Qz:READY";

    /// <summary>
    /// Gives "1_2_3_FIREBASE:CURSOR:MAP:" for version 1.2.3, so the entry for a map never collides
    /// with FIREBASE_CURSOR_MAP itself.
    /// </summary>
    private static string CursorSheetPrefix => FIREBASE_CURSOR_MAP + ":";
}
