using System.Globalization;
using System.Text;
using Lumora.Services.Functions;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Testing;

/// <summary>A failed answer: a function's error record of a code, or a bare status, as the service in front of a function gives.</summary>
public sealed record ErrorAnswer(int Status, FunctionsErrorCode? Code)
{
    public static ErrorAnswer Bare(int status) => new(status, null);

    public static ErrorAnswer Of(FunctionsErrorCode code) => new(CallableProtocol.StatusOf(code), code);

    /// <param name="text">A code's name, such as "INTERNAL", or a bare status, such as "502".</param>
    public static ErrorAnswer Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var status)
        ? Bare(status)
        : Of(Enum.GetValues<FunctionsErrorCode>().Single(code => CallableProtocol.NameOf(code) == text));

    /// <summary>Sets the response's status and type, and gives its body.</summary>
    public byte[] Begin(HttpResponse response)
    {
        response.StatusCode = Status;
        if (Code is not { } code)
        {
            response.ContentType = null;
            return [];
        }

        response.ContentType = "application/json; charset=utf-8";
        var error = new JObject { ["status"] = CallableProtocol.NameOf(code), ["message"] = "The test failed it." };
        return Encoding.UTF8.GetBytes(new JObject { ["error"] = error }.ToString(Formatting.None));
    }

    public async Task AnswerAsync(HttpResponse response)
    {
        var body = Begin(response);
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }

    public override string ToString() => Code is { } code ? CallableProtocol.NameOf(code) : $"bare {Status}";
}
