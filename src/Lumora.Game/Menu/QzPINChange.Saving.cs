/*
 * Saves a new PIN that has passed the checks. Both public ways go through Save, which takes the
 * sending step and the failure report as delegates. Save raises onStart, checks that the host
 * answers, sends the PIN, stores it on the device and ends with one outcome signal. It compares
 * the signed-in pupil after each wait, so that one pupil's PIN is not stored for another.
 */
using System.Globalization;
using Lumora.Services;
using Lumora.Services.Functions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QzGamekit.v2;

namespace QzGamekit.Game;

// The two ways of saving a checked PIN: through the backend's function, or straight into the pupil's record.
public sealed partial class QzPINChange
{
    /// <summary>
    /// Set before the first await in Save, so a second press during a save returns at once and
    /// raises no signal.
    /// </summary>
    private bool m_Saving;

    public void CallFirebaseSetPin() => Save(CallFunction, LogLocally);

    public void DoChangePinOnRDB() =>
        Save(WriteRecord, (failure, _) => QzServerLog.LogException(failure, $"QzPINChange::DoChangePinOnRDB::{SignInEvents.KindOf(failure)}"));

    public string CreatePinDocumentJson(string pin) => new JObject
    {
        ["value"] = pin,
        ["edit_time"] = Stage.Clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
    }.ToString(Formatting.Indented);

    private static async Task<bool> IsHostReachable()
    {
        // Without a network no request is made. With one, an empty or missing answer counts as
        // unreachable.
        if (QzBackend.HasNetwork)
            return await QzHttpGet.RequestBytes(QzUIConst.FIREBASE_SERVER_URL) is { Length: > 0 };

        QzLog.Log("Internet not reachable");
        return false;
    }

    private static async Task<bool> CallFunction(string pin)
    {
        var arguments = QzBackend.PupilArguments();
        arguments["pin"] = pin;
        var result = await QzBackend.Call(QzFirebaseTasks.SetPin, arguments);
        // The text is compared, so the number 200 and the string "200" both pass. Any other result
        // returns false and ends in onFailure, without an exception.
        var isSaved = result.ToString() == "200";
        if (!isSaved && result.Type != JTokenType.Null)
            QzLog.Log(Without(pin, $"PIN changing failed : {result}"));
        return isSaved;
    }

    private static void LogLocally(Exception failure, string pin)
    {
        QzLog.Log(failure switch
        {
            DllNotFoundException => $"DLL Not Founded {failure.Message}",
            AggregateException => "Aggregate Exception",
            FunctionsException => "Functions Exception",
            _ => "No Exception",
        });

        // An AggregateException is opened one level deep, so one that holds two
        // FunctionsExceptions logs two lines; any other failure is treated as a list of one.
        IEnumerable<Exception> causes = failure is AggregateException all ? all.InnerExceptions : [failure];
        foreach (var refusal in causes.OfType<FunctionsException>())
            QzLog.Log(Without(pin, $"{refusal.ErrorCode}: {refusal.Message}"));
    }

    // A backend may quote the PIN that it turns down.
    private static string Without(string pin, string text) => text.Replace(pin, "***", StringComparison.Ordinal);

    private async Task<bool> WriteRecord(string pin)
    {
        await QzBackend.SetValue($"{QzDatabasePaths.PupilPath}/info/pin", JsonText.Parse(CreatePinDocumentJson(pin)));
        // A failed write shows itself as an exception from SetValue, so getting here means
        // success.
        return true;
    }

    private async void Save(Func<string, Task<bool>> send, Action<Exception, string> report)
    {
        if (m_Saving)
            return;

        m_Saving = true;
        // Copied before any await, because closing the panel empties m_NewPin and a sign-out
        // changes the stored IDs.
        var (pin, pupil) = (m_NewPin, Pupil());
        // Failure is the starting point: an unreachable host, a refused PIN or a changed pupil
        // leaves it as it is.
        var outcome = pinChangeEvents.onFailure;
        pinChangeEvents.onStart.Raise();
        try
        {
            // The pupil may be signed out during either wait, and the PIN is not the next one's.
            if (await IsHostReachable() && Pupil() == pupil && await send(pin) && Pupil() == pupil)
            {
                // Offline, this hash is all that opens play.
                QzPrefs.SetPin(pin);
                QzPrefs.Save();
                outcome = pinChangeEvents.onSuccess;
            }
        }
        catch (Exception failure)
        {
            report(failure, pin);
            // The two listed types keep onFailure. A DllNotFoundException, for one, ends in
            // onDllNotFounded.
            if (failure is not (FunctionsException or AggregateException))
                outcome = pinChangeEvents.onDllNotFounded;
        }

        // Released before the signal, so that a listener may start another save from its handler.
        m_Saving = false;
        outcome.Raise();

        static (string, string) Pupil() => (QzPrefs.GetTeacherID(), QzPrefs.GetStudentID());
    }
}
