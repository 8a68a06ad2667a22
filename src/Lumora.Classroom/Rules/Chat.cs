using Lumora.Classroom.Data;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>The conversation of a teacher and one pupil, and the count of messages that the teacher has yet to read.</summary>
public static class Chat
{
    private const int LongestMessage = 2000;

    /// <summary>Adds a message to the chat whose id is the teacher's id, "_" and the pupil's, and returns its key.</summary>
    public static string Send(Transaction data, string chatId, string sender, string message)
    {
        var ids = chatId.Split('_', 2);
        var pupil = Pupil.Find(data, ids[0], ids.ElementAtOrDefault(1) ?? "");
        if (sender != pupil.Id && sender != pupil.Teacher)
            throw new FunctionsException(FunctionsErrorCode.PermissionDenied, "The sender is not in this chat.");
        if (message.Length > LongestMessage)
            throw new FunctionsException(FunctionsErrorCode.InvalidArgument, "The message is too long.");

        var unread = $"chats/{chatId}/unReadCount";
        data.Set(unread, sender == pupil.Teacher ? 0 : ((int?)data.Get(unread) ?? 0) + 1);
        return data.Add($"messages/{chatId}", new JObject
        {
            ["message"] = message,
            ["sendAt"] = Accounts.TimeText(data.Now),
            ["sendBy"] = sender,
        });
    }
}
