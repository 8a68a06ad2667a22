using Lumora.Engine.Platform;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>
/// Everything that is kept about the pupil between runs. Scalars are preferences, which <see cref="Save"/> makes
/// durable; a JSON value is a file, written at once, and a presence flag. Sign-out removes the flags and keeps the files.
/// Get… hands out a copy that the caller may change. Peek… is the cheap form, whose result must not be changed.
/// </summary>
public static partial class QzPrefs
{
    private const string NONE = "-";

    private static PreferenceStore Store => QzKit.Current.Preferences;

    /// <summary>Ends a batch of writes. When the disk refuses, that is reported and the next call tries again.</summary>
    public static void Save() => QzServerLog.Guard("QzPrefs::Save", () => QzDisk.Write(Store.Save));

    /// <summary>Sign-out: forgets every preference but the audio settings, and touches no file.</summary>
    public static void Clear() => ClearPreferences();

    /// <summary>Reset: also deletes the shared files and the signed-in pupil's.</summary>
    public static void ClearPersonal()
    {
        QzJson.Clear();
        QzBytes.Clear();
        ClearPreferences();
    }

    /// <summary>Also deletes other pupils' files and the unsent tasks.</summary>
    public static void ClearAll()
    {
        ClearFolder(QzKit.DataFolder);
        QzKit.Current.JsonFolder.Reopen();
        QzKit.Current.ByteFolder.Reopen();
        ClearPreferences();
    }

    public static void ClearPreferences()
    {
        var (music, effects, mute) = (GetMusicVolume(), GetSFXVolume(), GetMute());
        Store.DeleteAll();
        SetMusicVolume(music);
        SetSFXVolume(effects);
        SetMute(mute);
        Save();
    }

    /// <summary>Empties a folder as far as the disk allows.</summary>
    public static void ClearFolder(string folder)
    {
        foreach (var entry in new DirectoryInfo(folder).GetFileSystemInfos().Where(entry => entry.Name != DataFolderLock.FileName))
        {
            if (entry is DirectoryInfo { LinkTarget: null })
                AtomicFile.Attempt(() => ClearFolder(entry.FullName));

            AtomicFile.Attempt(entry.Delete);
        }
    }

    private static bool GetFlag(string key) => Store.GetInt(key) == 1;

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static void SetOrDeleteFlag(string key, bool value)
    {
        if (value)
            SetFlag(key, true);
        else
            Store.Delete(key);
    }

    private static void SetJson(string key, JToken value)
    {
        // The flag comes second, so it never promises a file that could not be written.
        if (QzJson.Write(key, value))
            SetFlag(key, true);
    }

    private static void SetOrDeleteJson(string key, JToken? value)
    {
        if (value is not null)
        {
            SetJson(key, value);
            return;
        }

        Store.Delete(key);
        QzJson.Delete(key);
    }
}
