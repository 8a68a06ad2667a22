using Newtonsoft.Json.Linq;

namespace QzGamekit;

// Who is signed in, and what they own.
public static partial class QzPrefs
{
    public static bool HasUser => Store.Has(FIREBASE_STUDENT_ID) && Store.Has(FIREBASE_TEACHER_ID) && HasToken;

    /// <summary>Whether the stored ids name a pupil, who then has folders of their own.</summary>
    public static bool IsSignedIn => IsFilled(GetTeacherID()) && IsFilled(GetStudentID());

    public static string GetStudentID() => Store.GetText(FIREBASE_STUDENT_ID, NONE);
    public static void SetStudentID(string? id) => Store.SetText(FIREBASE_STUDENT_ID, id);

    public static string GetTeacherID() => Store.GetText(FIREBASE_TEACHER_ID, NONE);
    public static void SetTeacherID(string? id) => Store.SetText(FIREBASE_TEACHER_ID, id);

    /// <summary>
    /// Saves the mark of a sign-in under way. The pupil's first access of the store moves the files fetched before it into
    /// the pupil's folder, so a kill before the sign-in is saved whole would leave flags that name files no longer there.
    /// </summary>
    public static void BeginSignIn()
    {
        SetFlag(LOCAL_SIGNING_IN, true);
        Save();
    }

    /// <summary>The sign-in is stored whole, with the next <see cref="Save"/>.</summary>
    public static void EndSignIn() => Store.Delete(LOCAL_SIGNING_IN);

    /// <summary>The pupil is forgotten, but the privacy notice was accepted for the device, and the audio settings stay.</summary>
    public static void ForgetPupil()
    {
        var admitted = GetAdmitPrivacy();
        Clear();
        SetAdmitPrivacy(admitted);
        Save();
    }

    public static bool HasToken => Store.Has(FIREBASE_DEVICE_TOKEN);
    public static string GetToken() => Store.GetText(FIREBASE_DEVICE_TOKEN, NONE);
    public static void SetToken(string? token) => Store.SetText(FIREBASE_DEVICE_TOKEN, token);

    public static bool HasName => Store.Has(FIREBASE_NAME);
    public static string GetName() => Store.GetText(FIREBASE_NAME);
    public static void SetName(string? name) => Store.SetText(FIREBASE_NAME, name);

    public static bool HasTeacherName => Store.Has(FIREBASE_TEACHER_NAME);
    public static string GetTeacherName() => Store.GetText(FIREBASE_TEACHER_NAME);
    public static void SetTeacherName(string? name) => Store.SetText(FIREBASE_TEACHER_NAME, name);

    public static bool HasPin => Store.Has(PIN);

    /// <summary>The PIN's hash.</summary>
    public static string GetPin() => Store.GetText(PIN);

    /// <summary>Takes the plain PIN and stores its hash.</summary>
    public static void SetPin(string? pin) => Store.SetText(PIN, QzBytes.GetStringSha256Hash(pin));

    public static int GetCoin() => Store.GetInt(FIREBASE_COIN);
    public static void SetCoin(int coin) => Store.SetInt(FIREBASE_COIN, coin);

    public static bool HasAvatar => Store.Has(FIREBASE_AVATAR_ID);
    public static string GetAvatarID() => Store.GetText(FIREBASE_AVATAR_ID, NONE);
    public static void SetAvatarID(string? id) => Store.SetText(FIREBASE_AVATAR_ID, id);
    public static void RemoveAvatarID() => Store.Delete(FIREBASE_AVATAR_ID);

    public static bool HasAvatarUnlocks => Store.Has(FIREBASE_AVATAR_UNLOCKS);
    public static JObject? GetAvatarUnlocks() => QzJson.ReadObject(FIREBASE_AVATAR_UNLOCKS);
    public static void SetAvatarUnlocks(JToken unlocks) => SetJson(FIREBASE_AVATAR_UNLOCKS, unlocks);

    public static bool HasAvatars => Store.Has(CONTENTFUL_AVATARS);
    public static JArray? GetAvatars() => QzJson.ReadArray(CONTENTFUL_AVATARS);
    public static void SetAvatars(JToken avatars) => SetJson(CONTENTFUL_AVATARS, avatars);

    public static string GetAvatarsTimestamp() => Store.GetText(CONTENTFUL_AVATARS_TIMESTAMP, NONE);
    public static void SetAvatarsTimestamp(string? stamp) => Store.SetText(CONTENTFUL_AVATARS_TIMESTAMP, stamp);

    public static bool HasAvatarsV2 => Store.Has(FIREBASE_AVATARS);
    public static JObject? GetAvatarsV2() => QzJson.ReadObject(FIREBASE_AVATARS);
    public static JObject? PeekAvatarsV2() => QzJson.Expect<JObject>(QzJson.Peek(FIREBASE_AVATARS));
    public static void SetAvatarsV2(JToken groups) => SetJson(FIREBASE_AVATARS, groups);

    public static bool IsReady => GetFlag(READY);
    public static void SetReady(int ready) => Store.SetInt(READY, ready);

    public static bool JustLogin => GetFlag(JUST_LOGIN);
    public static void SetJustLogin(bool justLogin) => SetOrDeleteFlag(JUST_LOGIN, justLogin);

    public static bool HasSkipTutorial => GetFlag(FIREBASE_SKIP_TUTORIAL);

    /// <summary>Every call with true also tells the backend.</summary>
    public static void SetSkipTutorial(bool skip)
    {
        SetOrDeleteFlag(FIREBASE_SKIP_TUTORIAL, skip);

        // The world says it again at every refresh, and must show even when the disk refuses.
        if (skip)
            AtomicFile.Attempt(DoSkipToturialTask);
    }

    /// <summary>Only sets a flag, so one call that waits says all: it replaces the pupil's unsent one.</summary>
    public static void DoSkipToturialTask() => QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.SkipTutorial, new SkipTutorialData(), true);

    private static bool IsFilled(string? text) => text is not (null or "" or NONE);
}
