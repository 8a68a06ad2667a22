using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Quiz.Duel;

internal static class Duels
{
    /// <summary>A boss sheet of the demo's second map, with as many questions as the boss has hit points.</summary>
    public static JObject Sheet(int order, int count, string kind = "drag-drop")
    {
        var sheet = Sheets.Plain(order, count);
        sheet["type"] = "boss";
        foreach (var question in sheet["questions"]!.Where(_ => kind != "drag-drop"))
            (question["type"], question["choices"], question["answer"]) = (kind, "", kind == "drag-sort" ? "1|2|3" : "2");
        return sheet;
    }
}
