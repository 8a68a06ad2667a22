/*
 * Filters typed characters and sends the input's text to the backend. RaiseSendMessager locks the
 * input, awaits Send, which probes the host before the call, and then unlocks the input. Send
 * turns each failure into the event to raise, so the unlocking is reached after a failed send too.
 */
using System.Globalization;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;
using QzGamekit.v2;

namespace QzGamekit.Game;

// What the pupil types, and its way to the backend. A message that was not sent stays in the input.
public sealed partial class QzChatRoom
{
    /// <summary>Refuses emoji and other pictures.</summary>
    public static char OnValidateInput(string text, int index, char added) =>
        char.GetUnicodeCategory(added) is UnicodeCategory.Surrogate or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol
            ? '\0'
            : added;

    public void OnCheckMessageInput() => m_SendButton.Interactable = m_MessageInput.Interactable && m_MessageInput.Text != "";

    public async void RaiseSendMessager()
    {
        // The locked input doubles as the busy mark: a second press during a send ends here.
        if (m_MessageInput.Text == "" || !m_MessageInput.Interactable)
            return;

        var conversation = m_Conversation;
        m_MessageInput.Interactable = m_SendButton.Interactable = false;
        var failure = await Send(new JObject
        {
            ["sendBy"] = QzPrefs.GetStudentID(),
            ["chatId"] = QzDatabasePaths.ChatId,
            ["message"] = m_MessageInput.Text,
        });

        m_MessageInput.Interactable = true;
        // If m_Conversation changed during the send, the result neither clears the input nor
        // raises an event; the input is unlocked all the same.
        if (conversation == m_Conversation)
        {
            if (failure is null)
                m_MessageInput.Text = "";
            failure?.Raise();
        }

        // Runs after the text is settled: a cleared input leaves the button off, a kept message
        // turns it on again.
        OnCheckMessageInput();
    }

    private static async Task<bool> IsHostReachable()
    {
        if (!QzBackend.HasNetwork)
        {
            QzLog.Log("Internet not reachable");
            return false;
        }

        // An empty body counts as unreachable, as null does. An exception passes to the catch in
        // Send.
        if (await QzHttpGet.RequestBytes(QzUIConst.FIREBASE_SERVER_URL) is { Length: > 0 })
            return true;

        if (!QzBackend.HasNetwork)
            QzLog.Log($"Internet not reachable while test with '{QzUIConst.FIREBASE_SERVER_URL}'");
        QzLog.Log("Host is unreachable!");
        return false;
    }

    /// <returns>The event that tells of the failure; none when the message was sent.</returns>
    private async Task<Signal?> Send(JObject message)
    {
        try
        {
            if (!await IsHostReachable())
                return m_ChatEvents.onFailure;

            await QzBackend.Call(QzFirebaseTasks.ChatSend, message);
            return null;
        }
        catch (Exception e)
        {
            QzServerLog.LogException(e, "QzChatRoom::RaiseSendMessager::" + SignInEvents.KindOf(e));
            // An exception of any other type, such as an InvalidOperationException, raises
            // onDllNotFounded.
            return e is AggregateException or FunctionsException ? m_ChatEvents.onFailure : m_ChatEvents.onDllNotFounded;
        }
    }
}
