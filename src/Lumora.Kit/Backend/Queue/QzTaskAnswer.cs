using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>What the backend said to a queued call.</summary>
/// <param name="Refusal">Why the backend refused the call, a final no; null when it took it.</param>
/// <param name="IsRepeat">The backend had taken this very call before, so it changed nothing now.</param>
public sealed record QzTaskAnswer(QzFirebaseTask Task, string? Refusal, bool IsRepeat = false)
{
    private const string REFUSED = "refused";
    private const string REPEATED = "repeated";

    public bool IsRefused => Refusal is not null;

    /// <summary>A call that can never succeed is acknowledged, not failed, so that the queue goes on.</summary>
    public static QzTaskAnswer Of(QzFirebaseTask task, JToken result)
    {
        var reply = result;
        if (result.Type == JTokenType.String)
        {
            try
            {
                reply = JsonText.Parse((string)result!);
            }
            catch (JsonException)
            {
                // Not a record; nothing was refused.
            }
        }

        var status = (string?)((reply as JObject)?["status"] as JValue);
        return new QzTaskAnswer(task, status == REFUSED ? (string?)(reply!["reason"] as JValue) ?? "" : null, status == REPEATED);
    }
}
