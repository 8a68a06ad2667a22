using System.Globalization;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Quiz;

/// <summary>Which boss a sheet is fought against. The maps take turns at the numbered models, such as "Q-0007-easy".</summary>
public static class QzBossModels
{
    public static string Name(int number, string level) => string.Create(CultureInfo.InvariantCulture, $"Q-{number:D4}-{level}");

    /// <returns>0 for a name that holds no number.</returns>
    public static int NumberOf(string name) =>
        name.Split('-') is ["Q", var digits, ..] && int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Where the sheet's own boss has no template, the nearest one stands in.</summary>
    public static Template? Choose(JToken quiz, IReadOnlyList<Template> templates)
    {
        var highest = Math.Max(1, templates.Select(template => NumberOf(template.Name)).DefaultIfEmpty().Max());
        var map = int.TryParse(QuizRecord.Text(quiz, "map"), CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var number = map % highest < 1 ? highest : map % highest;
        var (sheet, level) = (QuizRecord.DocID(quiz), QuizRecord.Text(quiz, "level"));

        return (sheet is "pre" or "post" or "fight" ? Named(sheet) : null)
            ?? Named(Name(number, level == "tutorial" ? "easy" : level))
            ?? Named(Name(number, "post"))
            ?? templates.MinBy(template => Math.Abs(NumberOf(template.Name) - number));

        Template? Named(string name) => templates.FirstOrDefault(template => template.Name == name);
    }
}
