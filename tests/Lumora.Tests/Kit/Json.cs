using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Kit;

/// <summary>JSON written in a test, where single quotes and bare keys will do.</summary>
internal static class Json
{
    public static JToken Of(string text) => JsonText.Parse(text);

    /// <summary>The order of the keys counts.</summary>
    public static void AssertIs(string expected, JToken? actual) =>
        Assert.Equal(Of(expected).ToString(Formatting.None), actual?.ToString(Formatting.None));
}
