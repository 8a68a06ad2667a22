using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>What the backend said to a queued call.</summary>
/// <param name="Refusal">Why the backend turned the call down for good; null when it took it.</param>
public sealed record QzTaskAnswer(QzFirebaseTask Task, string? Refusal)
{
    private const string REFUSED = "refused";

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

        return new QzTaskAnswer(
            task, reply is JObject record && (string?)(record["status"] as JValue) == REFUSED ? (string?)(record["reason"] as JValue) ?? "" : null);
    }
}
