using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// The backend decides when it can be reached; otherwise the stored hash does.
public sealed partial class QzSignInPIN
{
    private const string TAG = "QzSignInPIN::RaiseSubmit";
    private const string EMPTY_WARNING = "PIN ไม่ถูกต้อง\nปล่อยเป็นค่าว่างไม่ได้ !";

    // On a network that leads nowhere, this is how long the pupil waits before playing offline.
    private const int PROBE_SECONDS = 10;

    private bool m_Submitting;

    // Counts the checks and the cancels: the verdict on a check that is no longer the last changes nothing.
    private int m_Attempt;

    public void RaiseSubmit()
    {
        if (m_Submitting)
            return;

        if (QzPinBoxes.HasEmpty(pinButtons))
        {
            warningMessageText.Text = EMPTY_WARNING;
            warningPanelObj.Show();
            submitButton.Interactable = signOutButton.Interactable = false;
            return;
        }

        QzServerLog.Guard(TAG, () => Check(QzPinBoxes.Read(pinButtons)));
    }

    /// <summary>Gives up the check under way, so that the pupil can submit again; its verdict, whenever it comes, is dropped.</summary>
    public void RaiseCancel()
    {
        m_Attempt++;
        m_Submitting = false;
    }

    private static async Task<bool> CheckNetworkAndHost()
    {
        if (!QzBackend.HasNetwork)
            return false;

        try
        {
            var reply = await QzBackend.Send(HttpMethod.Get, QzUIConst.FIREBASE_SERVER_URL, timeoutSeconds: PROBE_SECONDS);
            return !reply.IsConnectionError;
        }
        catch (Exception e)
        {
            QzLog.Log($"The probe failed: {e.Message}");
            return false;
        }
    }

    private static async Task<(bool IsActive, string Pin)> AskBackend()
    {
        try
        {
            var reply = (JObject)await QzBackend.CallForJson(QzFirebaseTasks.GetPin, QzBackend.PupilArguments());
            var isActive = reply["isActive"] ?? false;
            if (isActive.Type != JTokenType.Boolean)
                throw new InvalidDataException("\"isActive\" is not a boolean.");

            return ((bool)isActive, reply["pin"]?.ToString() ?? "");
        }
        catch (JsonException)
        {
            // The parser's own message quotes the reply, and with it the PIN.
            throw new InvalidDataException("The reply is not JSON.");
        }
    }

    private async Task Check(string entered)
    {
        m_Submitting = true;
        var (token, attempt) = (QzPrefs.GetToken(), ++m_Attempt);
        var online = false;
        try
        {
            signInEvents.onStart.Raise();
            online = await CheckNetworkAndHost();
            var (isActive, pin) = online && IsCurrent() ? await AskBackend() : (true, "");

            // The pupil was signed out or gave up meanwhile, and the verdict is nobody's.
            if (!IsCurrent())
                return;

            if (!isActive)
                signInEvents.Fail(SignInFailure.Refused);
            else if (online ? entered == (pin == "" ? QzUIConst.DEFAULT_PIN : pin) : IsStoredPin(entered))
                Admit(pin);
            else
                signInEvents.Fail(SignInFailure.WrongPin);
        }
        catch (Exception e)
        {
            if (IsCurrent())
                signInEvents.Fail(e, kind => [$"{TAG}::{kind}{(online ? "" : "-Offline")}"]);
        }
        finally
        {
            if (attempt == m_Attempt)
                m_Submitting = false;
        }

        bool IsCurrent() => token == QzPrefs.GetToken() && attempt == m_Attempt;

        static bool IsStoredPin(string pin) => QzBytes.GetStringSha256Hash(pin) == QzPinBoxes.ExpectedHash;
    }

    /// <param name="teachersPin">Kept for playing offline; "" when the teacher set none or was not asked.</param>
    private void Admit(string teachersPin)
    {
        signInEvents.onSuccess.Raise();
        if (teachersPin == "")
            return;

        QzPrefs.SetPin(teachersPin);
        QzPrefs.Save();
    }
}
