using Lumora.Testing;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Bench;

/// <summary>The time from "next" to the drawn question, over the questions of the demo's three topic maps.</summary>
internal static class BindBench
{
    private static readonly string[] Maps = ["M-0002", "M-0003", "M-0004"];

    public static Reading NextQuestion(string name)
    {
        using var app = TestApp.SignedIn();
        var quiz = app.Get<QzQuiz>();
        var timings = new Timings();
        foreach (var sheet in Maps.SelectMany(map => QzPrefs.GetMapSections(map)!).SelectMany(section => section).Cast<JObject>())
        {
            // A sheet's first question follows its loading, not "next".
            app.StartSheet(sheet);
            _ = app.Question;
            for (var shown = 1; shown < (int)sheet["limit"]!; shown++)
            {
                quiz.EditorCheatRaiseNext();
                app.RunFor(0.5);
                app.Host.Draw();
                app.Host.HoldsForOutside = false;
                timings.Measure(() =>
                {
                    app.Press(Key.Enter);
                    app.Host.Draw();
                });
                app.Host.HoldsForOutside = true;
            }
        }

        Console.Error.WriteLine(new Reading("bind_median_ms", timings.Median, "ms"));
        return new Reading(name, timings.P99, "ms");
    }
}
