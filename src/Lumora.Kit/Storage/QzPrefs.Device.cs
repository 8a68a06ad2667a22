/*
 * Keeps the device settings for sound, notifications, display and the privacy notice, each under
 * its own key in Store. Setters only hand the value to Store, and a caller such as
 * SetRegistryToPreferences follows them with Save. The Has properties tell a setting that was
 * never made from one that is switched off.
 */
namespace QzGamekit;

// How the pupil has set up this device.
public static partial class QzPrefs
{
    /// <summary>
    /// Used for music and effects alike, but only while no volume is stored: a stored 0 stays 0.
    /// </summary>
    internal const float DEFAULT_VOLUME = 0.4f;

    public static bool GetMute() => GetFlag(MUTE);
    /// <summary>
    /// Leaves both volumes untouched. With a music volume of 0.4, Audible gives 0 while muted and
    /// 0.4 again afterwards.
    /// </summary>
    public static void SetMute(bool mute) => SetFlag(MUTE, mute);

    /// <summary>What is heard of a volume: nothing while the sound is muted.</summary>
    public static float Audible(float volume) => GetMute() ? 0 : volume;

    public static float GetMusicVolume() => Store.GetFloat(MUSIC_VOLUME, DEFAULT_VOLUME);
    /// <summary>
    /// The volume is stored as given, with no clamping here.
    /// </summary>
    public static void SetMusicVolume(float volume) => Store.SetFloat(MUSIC_VOLUME, volume);

    public static float GetSFXVolume() => Store.GetFloat(SFX_VOLUME, DEFAULT_VOLUME);
    public static void SetSFXVolume(float volume) => Store.SetFloat(SFX_VOLUME, volume);

    public static bool HasLocalNotification => Store.Has(LOCAL_NOTIFICATION);
    public static bool GetLocalNotification() => GetFlag(LOCAL_NOTIFICATION);
    public static void SetLocalNotification(bool on) => SetFlag(LOCAL_NOTIFICATION, on);

    public static bool HasRemoteNotification => Store.Has(REMOTE_NOTIFICATION);
    public static bool GetRemoteNotification() => GetFlag(REMOTE_NOTIFICATION);
    public static void SetRemoteNotification(bool on) => SetFlag(REMOTE_NOTIFICATION, on);

    public static bool HasScreenAR => Store.Has(SCREEN_AR);
    public static int GetScreenAR() => Store.GetInt(SCREEN_AR);
    public static void SetScreenAR(int mode) => Store.SetInt(SCREEN_AR, mode);

    public static bool HasShowScroll => Store.Has(SHOW_SCROLL);
    public static bool GetShowScroll() => GetFlag(SHOW_SCROLL);
    public static void SetShowScroll(bool show) => SetFlag(SHOW_SCROLL, show);

    public static bool HasAdmitPrivacy => Store.Has(ADMIT_PRIVACY);
    public static bool GetAdmitPrivacy() => GetFlag(ADMIT_PRIVACY);
    /// <summary>
    /// ForgetPupil reads this answer before it clears the store and sets it again afterwards.
    /// </summary>
    public static void SetAdmitPrivacy(bool admit) => SetFlag(ADMIT_PRIVACY, admit);
}
