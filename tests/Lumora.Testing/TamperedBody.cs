/*
 * Swaps the response's body for a memory buffer while a handler answers, then sends each flushed
 * piece, rewritten on its own, to the real stream once the sending task completes.
 */
using Microsoft.AspNetCore.Http;

namespace Lumora.Testing;

/// <summary>Holds a response's body back until it is flushed, and sends it rewritten.</summary>
internal sealed class TamperedBody(Stream wire, HttpResponse response, Func<byte[], byte[]> rewrite, Task sending) : MemoryStream
{
    /// <param name="sending">Completes when the body may go.</param>
    public static async Task AnswerAsync(HttpContext context, RequestDelegate answer, Func<byte[], byte[]> rewrite, Task? sending = null)
    {
        var body = context.Response.Body = new TamperedBody(context.Response.Body, context.Response, rewrite, sending ?? Task.CompletedTask);
        await answer(context);
        await body.FlushAsync();
    }

    public override async Task FlushAsync(CancellationToken cancellationToken)
    {
        if (Length == 0)
            return;
        await sending.WaitAsync(cancellationToken);
        var said = ToArray();
        // Emptied, so that the next flush sends only bytes written since.
        SetLength(0);
        // Rewriting may change the length a handler declared, and headers are fixed once the
        // response has started.
        if (!response.HasStarted)
            response.ContentLength = null;
        await wire.WriteAsync(rewrite(said), cancellationToken);
        await wire.FlushAsync(cancellationToken);
    }
}
