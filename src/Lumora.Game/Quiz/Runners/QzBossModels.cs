using System.Globalization;
using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>Which boss a sheet is fought against. The maps take turns at the numbered models, such as "Q-0007-easy".</summary>
public static class QzBossModels
{
    public static string Name(int number, string level) => string.Create(CultureInfo.InvariantCulture, $"Q-{number:D4}-{level}");

    /// <returns>0 for a name that holds no number.</returns>
    public static int NumberOf(string name) =>
        name.Split('-') is ["Q", var digits, ..] && int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The number of a sheet's boss, where there are that many.</summary>
    public static int NumberFor(JToken quiz, int bosses) =>
        int.TryParse(quiz.Text("map"), CultureInfo.InvariantCulture, out var map) && map % bosses > 0 ? map % bosses : bosses;

    /// <summary>Where the sheet's own boss has no template, the nearest one stands in.</summary>
    public static Template? Choose(JToken quiz, IReadOnlyList<Template> templates)
    {
        var number = NumberFor(quiz, Math.Max(1, templates.Select(template => NumberOf(template.Name)).DefaultIfEmpty().Max()));
        var (sheet, level) = (QuizRecord.DocID(quiz), quiz.Text("level"));

        return (sheet is "pre" or "post" or "fight" ? Named(sheet) : null)
            ?? Named(Name(number, level == "tutorial" ? "easy" : level))
            ?? Named(Name(number, "post"))
            ?? templates.MinBy(template => Math.Abs(NumberOf(template.Name) - number));

        Template? Named(string name) => templates.FirstOrDefault(template => template.Name == name);
    }
}
