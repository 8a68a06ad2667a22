using System.Globalization;
using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>Reads a sheet's quiz document. A text that is missing reads as empty.</summary>
public static class QuizRecord
{
    public const string NO_TEST = "none";
    public const string PRE_TEST = "pretest";
    public const string POST_TEST = "posttest";

    public static string MapID(int map) => string.Create(CultureInfo.InvariantCulture, $"M-{map:D4}");

    public static string SheetID(int map, int order) => string.Create(CultureInfo.InvariantCulture, $"Q-{map:D4}-{order:D6}");

    /// <param name="number">The answer's place in the play, from 1.</param>
    public static string StampID(string sheet, int number) => string.Create(CultureInfo.InvariantCulture, $"{sheet}-{number:D2}");

    public static string DocID(JToken? quiz) => quiz.Text("_docId");

    public static int Map(JToken quiz) => (int?)quiz["map"] ?? throw new InvalidDataException("The quiz lacks a \"map\".");

    public static int Order(JToken quiz) => (int?)quiz["order"] ?? 0;

    public static bool IsDuel(JToken quiz) => LevelRules.IsStage(quiz) || LevelRules.IsBoss(quiz);

    public static string TestType(JToken? quiz)
    {
        var title = string.Concat(quiz.Text("title").ToLowerInvariant().Split('-', ' '));
        return title is PRE_TEST or POST_TEST ? title : NO_TEST;
    }

    /// <summary>
    /// What the prefetch and the draw read of a quiz, with every gap filled. A damaged question must not keep the sheet
    /// from starting: it is replaced when its turn comes.
    /// </summary>
    public static JObject Skeleton(JObject quiz) => new()
    {
        ["limit"] = quiz["limit"],
        ["questions"] = new JArray(Questions(quiz).Select(question => new JObject
        {
            ["order"] = (question as JObject)?["order"] is JValue ? question.Text("order") : "Random",
            ["image"] = question.Text("image"),
            ["hintImage"] = question.Text("hintImage"),
            ["answer"] = question.Text("answer"),
            ["choices"] = question.Text("choices"),
        })),
    };

    public static JArray Questions(JObject quiz) =>
        quiz["questions"] as JArray ?? throw new InvalidDataException("The quiz lacks a \"questions\".");
}
