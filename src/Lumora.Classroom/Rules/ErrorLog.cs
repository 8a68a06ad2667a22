using Lumora.Classroom.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>The newest error reports, each kept as JSON text under "errors", without the tokens that came with it.</summary>
internal static class ErrorLog
{
    private const int Kept = 50;
    private const int LongestReport = 16_000;

    public static void Add(Transaction data, JObject report)
    {
        var text = new JObject(report.Properties().Where(member => member.Name is not ("accessToken" or "deviceToken")))
            .ToString(Formatting.None);
        data.Add("errors", text[..Math.Min(text.Length, LongestReport)]);
        data.Trim("errors", Kept);
    }
}
