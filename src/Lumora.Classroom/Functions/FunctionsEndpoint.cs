/*
 * Takes a call from HTTP request to reply. HandleAsync finds the function, reads the arguments,
 * checks the token and runs the function in a store transaction. Direct functions are answered
 * straight away; for queued ones the order of answer and database events is controlled as well.
 * Failures on the way become a callable-protocol error.
 */
using Lumora.Classroom.Data;
using Lumora.Classroom.Files;
using Lumora.Classroom.Http;
using Lumora.Services.Functions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Functions;

/// <summary>The callable protocol: unpacks a call, checks its access token, and packs the reply or the failure.</summary>
internal sealed class FunctionsEndpoint(DataStore store, Library library, string accessToken, Func<bool> pushFirst)
{
    // A listener that does not read for this long is not waited for.
    private static readonly TimeSpan LongestPushWait = TimeSpan.FromSeconds(1);

    private readonly DirectFunctions _direct = new(library);
    private readonly QueuedFunctions _queued = new(library);

    public async Task HandleAsync(Exchange exchange, string name)
    {
        try
        {
            // The name is resolved before the body is read, so an unknown function gives NotFound
            // whatever was sent.
            var function = _direct.Find(name) ?? _queued.Find(name)
                ?? throw new FunctionsException(FunctionsErrorCode.NotFound, "There is no such function.");
            var arguments = await ReadArgumentsAsync(exchange);
            if (DirectFunctions.NeedsToken(name) && arguments["accessToken"]?.ToString() != accessToken)
                throw new FunctionsException(FunctionsErrorCode.Unauthenticated, "The access token is wrong.");

            if (_queued.Find(name) is null)
            {
                // The result is turned into text inside the transaction and sent as a JSON string,
                // not as a nested object.
                var answer = store.Run(data => function(new Call(arguments, data, exchange.CdnUrl)).ToString(Formatting.None));
                await exchange.ReplyAsync(new JObject { ["result"] = answer });
                return;
            }

            // A hosted backend's writes usually reach the listeners before the call's answer reaches the caller.
            var isPushFirst = pushFirst();
            // The hold must be taken before the run, or the writes could reach listeners ahead of
            // the answer.
            var held = isPushFirst ? null : store.HoldChanges();
            try
            {
                var reply = store.Run(data => function(new Call(arguments, data, exchange.CdnUrl)).ToString(Formatting.None));
                if (isPushFirst)
                    await store.WaitUntilSentAsync(LongestPushWait);
                await exchange.ReplyAsync(new JObject { ["result"] = reply });
            }
            finally
            {
                // Releases held changes even when the run or the reply fails; otherwise listeners
                // would go on waiting for them.
                held?.Dispose();
            }
        }
        catch (Exception e) when (e is not ObjectDisposedException)
        {
            // Refusals inside a queued function seldom get here, as RunOnce answers them with
            // status "refused"; a bad nonce does, because it is read before that try.
            // ObjectDisposedException passes through, so that DemoClassroom can abort the
            // connection when closing.
            var code = e switch
            {
                FunctionsException failure => failure.ErrorCode,
                HttpError => FunctionsErrorCode.InvalidArgument,
                _ => FunctionsErrorCode.Internal,
            };
            var error = new JObject { ["status"] = CallableProtocol.NameOf(code), ["message"] = e.Message };
            await exchange.ReplyAsync(new JObject { ["error"] = error }, CallableProtocol.StatusOf(code));
        }
    }

    private static async Task<JObject> ReadArgumentsAsync(Exchange exchange)
    {
        // Only the start of the type is compared, so "application/json; charset=utf-8" passes.
        var type = exchange.Headers.ContentType.ToString();
        if (exchange.Method != "POST" || !type.StartsWith("application/json", StringComparison.Ordinal))
            throw HttpError.BadRequest("A call is a POST of JSON.");

        return await exchange.ReadJsonAsync() is JObject body && CallableProtocol.Unwrap(body["data"] ?? "") is JObject arguments
            ? arguments
            : throw HttpError.BadRequest("A call holds its arguments in \"data\".");
    }
}
