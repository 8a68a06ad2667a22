/*
 * Turns stream events into callbacks: a token is registered with the client and then announced, a
 * message is parsed and posted to the context. Other event types are ignored. An exception while
 * an event is handled ends the connection, and the base class connects again after a pause.
 */
using Lumora.Services.Http;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Push;

/// <summary>The push stream: first this device's token, then the messages of its topics.</summary>
internal sealed class PushListener(
    HttpGateway http, SynchronizationContext context, TimeProvider clock,
    PushClient client, Action<string> onToken, Action<PushMessage> onMessage)
    : Listener(http, context, clock)
{
    private string? _deliveredToken;

    private protected override string Address => client.StreamAddress;

    private protected override async Task ReceiveAsync(string type, string data)
    {
        if (type == "token")
        {
            var token = (string)JsonText.ParseObject(data)["token"]!;
            // The client stores the token, so the address of the next connection carries it.
            await client.RegisterAsync(token);
            ResetBackOff();
            // A reconnect may bring the same token again, which is registered anew but not
            // announced twice.
            if (token != _deliveredToken)
                Deliver(() => onToken(token));
            _deliveredToken = token;
        }
        else if (type == "message")
        {
            var message = Read(JsonText.ParseObject(data));
            Deliver(() => onMessage(message));
        }
    }

    private static PushMessage Read(JObject message) => new(
        (string?)message["topic"] ?? "",
        message["notification"] is JObject shown ? new((string?)shown["title"] ?? "", (string?)shown["body"] ?? "") : null);
}
