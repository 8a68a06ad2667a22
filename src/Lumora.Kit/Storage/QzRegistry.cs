/*
 * Carries the stored values between the preferences and the backup file. The conversion code finds
 * these properties by reflection, so a new public property becomes a new key in the file, and a
 * renamed one no longer finds the value saved under its old name. Initialisers serve as the
 * defaults for keys that a file lacks.
 */
using QzGamekit.Game;

namespace QzGamekit;

/// <summary>
/// A snapshot of the store, kept in the pupil's folder so that their device settings outlive a sign-out.
/// The properties' names and order are the file's.
/// </summary>
public sealed partial class QzRegistry
{
    public string StudentID { get; set; } = "";
    public string TeacherID { get; set; } = "";
    public string AvatarID { get; set; } = "";
    public bool AvatarUnlocks { get; set; }
    /// <summary>
    /// Left out when the record is written, so a file made from this record has no such key.
    /// </summary>
    public string Token { get; set; } = "";
    public int Coin { get; set; }
    public string Name { get; set; } = "";
    public string TeacherName { get; set; } = "";
    public string CursorMap { get; set; } = "";
    /// <summary>
    /// Must start as a list, not null, because the reader adds to it in place. The same goes for
    /// the lists below.
    /// </summary>
    public List<Dictionary<string, string>> CursorMapSheet { get; set; } = [];
    public bool SkipTutorial { get; set; }
    public bool JustLogin { get; set; }
    public bool Missions { get; set; }
    public bool Rewards { get; set; }
    public bool Names { get; set; }
    public bool Leaderboard { get; set; }
    public bool Leaderboards { get; set; }
    public string RewardsTimestamp { get; set; } = "";
    public bool Avatars { get; set; }
    public string AvatarsTimestamp { get; set; } = "";
    /// <summary>
    /// Skipped both in writing and in reading, so it is false in a record that was just read.
    /// </summary>
    public bool AvatarsV2 { get; set; }
    public bool Maps { get; set; }
    public string MapsTimestamp { get; set; } = "";
    public List<Dictionary<string, bool>> MapPre { get; set; } = [];
    public List<Dictionary<string, bool>> MapPost { get; set; } = [];
    public List<Dictionary<string, bool>> MapFight { get; set; } = [];
    public List<Dictionary<string, bool>> MapSections { get; set; } = [];
    public List<Dictionary<string, bool>> MapSheets { get; set; } = [];
    public bool Quiz { get; set; }
    public bool LocalNewMissions { get; set; }
    public bool LocalNewRewards { get; set; }
    public bool Ready { get; set; }
    public bool Mute { get; set; }
    public float MusicVolume { get; set; } = QzPrefs.DEFAULT_VOLUME;
    public float SFXVolume { get; set; } = QzPrefs.DEFAULT_VOLUME;
    /// <summary>
    /// Holds a hash, never the plain PIN. A file without this key gives the hash of the default
    /// PIN, not an empty text.
    /// </summary>
    public string Pin { get; set; } = QzBytes.GetStringSha256Hash(QzUIConst.DEFAULT_PIN);
    public string ChatIcon { get; set; } = "";
    public string ChatLastTime { get; set; } = "";
    public bool ChatMessages { get; set; }
    public bool ClassStudentCursors { get; set; }
    /// <summary>
    /// Starts as true, as does RemoteNotification, so a file without these keys leaves both on.
    /// </summary>
    public bool LocalNotification { get; set; } = true;
    public bool RemoteNotification { get; set; } = true;
    public int TeacherUnreadCount { get; set; }
    public int StudentUnreadCount { get; set; }
    public int ScreenAR { get; set; }
    public bool ShowScroll { get; set; }
}
