using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Quiz;

namespace Lumora.Tests.Quiz;

/// <summary>Small quiz documents that stand in for sheets of the demo's second map, and what playing them leaves behind.</summary>
internal static class Sheets
{
    public const string Map = "M-0002";

    public static string Id(int order) => QuizRecord.SheetID(2, order);

    /// <summary>A sheet that plays its questions in the order given; those beyond the limit are spares.</summary>
    public static JObject Of(int order, int limit, params JToken[] questions)
    {
        foreach (var (index, question) in questions.Index().Take(limit))
            (question as JObject)?["order"] = $"{index + 1}";
        return new JObject
        {
            ["_docId"] = Id(order),
            ["map"] = "2",
            ["order"] = order,
            ["level"] = "easy",
            ["title"] = "ฝึกบวกเลข",
            ["type"] = "quiz",
            ["limit"] = limit,
            ["questions"] = new JArray(questions),
        };
    }

    public static JObject Plain(int order, int count) => Of(order, count, [.. Enumerable.Range(1, count).Select(n => Sum($"ข้อ {n}"))]);

    public static JObject Sum(string title, params (string Key, JToken? Value)[] changes)
    {
        var question = new JObject
        {
            ["type"] = "drag-drop",
            ["order"] = "Random",
            ["title"] = title,
            ["description"] = "1 + 1 = ?",
            ["image"] = "",
            ["why"] = "นับต่อ",
            ["hint"] = "ครึ่งหนึ่งคือ {1/2}",
            ["hintImage"] = "",
            ["choices"] = "1|2|3|4",
            ["answer"] = "2",
            ["cellPerRow"] = 2,
            ["cellHeight"] = 0,
        };
        foreach (var (key, value) in changes)
        {
            question.Remove(key);
            if (value is not null)
                question[key] = value;
        }

        return question;
    }

    public static JToken? Stored(int order) => QzPrefs.GetMapSheets(Map)?[Id(order)];

    /// <summary>The payloads that wait on disk for a backend function, oldest first.</summary>
    public static List<JObject> Queued(string function) =>
        [.. QzFirebaseTask.Collection.Where(task => task.name == function).Select(task => JsonText.ParseObject(task.json))];

    /// <summary>A pupil with three hit points whose actions stay in the queue.</summary>
    public static TestApp Offline(int coins = 10)
    {
        var app = TestApp.SignedIn("s02", app =>
        {
            app.Classroom.WritePupil("s02", "info/coin", coins);
            app.Classroom.WritePupil("s02", "info/avatar", "fox-1");
        });
        app.Host.IsNetworkReachable = false;
        app.AllowReports("QzDownload::GetFiles");
        return app;
    }
}
