using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;
using QzGamekit.v2;

namespace QzGamekit.Game;

/// <summary>Signs a pupil in to a class, once on a device, with the class code and the pupil id.</summary>
public sealed partial class QzLauncherSignIn : Component
{
    private const string TAG = "QzLauncherSignIn::RaiseSubmit";

    public readonly SignInEvents signInEvents = new();

    /// <summary>The class code.</summary>
    public required InputField m_SpaceField;

    /// <summary>The pupil id. It stays locked: its text comes from the on-screen keyboard.</summary>
    public required InputField m_CustomIDField;

    private bool m_Submitting;

    // Counts the submits and the cancels: the answer to a submit that is no longer the last changes nothing.
    private int m_Attempt;

    public void RaiseSubmit() => QzServerLog.Guard(TAG, async () =>
    {
        if (m_Submitting)
            return;

        m_Submitting = true;
        var attempt = ++m_Attempt;
        try
        {
            m_CustomIDField.Interactable = m_SpaceField.Interactable = false;
            signInEvents.onStart.Raise();
            var isReachable = await Probe();
            if (attempt != m_Attempt)
                return;

            if (isReachable)
                await SignIn(attempt);
            else
                signInEvents.Fail(SignInFailure.Unreachable);
        }
        finally
        {
            if (attempt == m_Attempt)
                m_Submitting = false;
        }
    });

    /// <summary>Gives up the sign-in under way, so that the pupil can submit again; its answer, whenever it comes, is dropped.</summary>
    public void RaiseCancel()
    {
        m_Attempt++;
        m_Submitting = false;
    }

    protected override void OnEnable() => m_CustomIDField.Interactable = false;

    private static async Task<bool> Probe()
    {
        if (!QzBackend.HasNetwork)
        {
            QzLog.Log("Internet not reachable");
            return false;
        }

        try
        {
            await QzHttpGet.RequestBytes(QzUIConst.FIREBASE_SERVER_URL);
            return true;
        }
        catch (Exception e)
        {
            if (QzBackend.HasNetwork)
                QzServerLog.LogException(e, TAG);
            else
                QzLog.Log($"Internet not reachable while test with '{QzUIConst.FIREBASE_SERVER_URL}'");

            return false;
        }
    }

    private static void DownloadRewardPictures(JToken rewards)
    {
        var urls = QzContent.GetRewardURLs(rewards);
        QzDownload.Get(urls, onSuccess: () => { }, onError: () => QzServerLog.LogError(
            $"QzDownload.Get(urls)::onError -Signed in success but the shop/stock images download failed, urls:{new JArray(urls)}",
            TAG));
    }

    private async Task SignIn(int attempt)
    {
        try
        {
            // The reply holds every call answered before this, and perhaps not one answered while it is on its way.
            var askedAt = QzWaitingCalls.Mark();
            var reply = await QzBackend.CallForJson(QzFirebaseTasks.SignIn, new JObject
            {
                ["accessToken"] = QzFirebaseConfig.ACCESS_TOKEN,
                ["build"] = QzPrefs.VERSION_CODE,
                ["id"] = m_CustomIDField.Text,
                ["slug"] = m_SpaceField.Text,
            });
            if (attempt != m_Attempt)
                return;

            var json = (JObject)reply;
            var rewards = json["rewards"] as JObject ?? [];
            SignInSaveData(json, rewards, askedAt);
            signInEvents.onSuccess.Raise();
            DownloadRewardPictures(rewards);
        }
        catch (Exception e)
        {
            if (attempt != m_Attempt)
                return;

            string[] details = e is FunctionsException refusal ? [$"ErrorCode:{refusal.ErrorCode}"] : [];
            signInEvents.Fail(e, kind => [$"{TAG}::{kind}", .. details]);
        }
    }
}
