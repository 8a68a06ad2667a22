/*
 * Checks that number and sorting questions fit on the quiz and the duel screen and can still be
 * answered. One test uses the largest hand-written questions, the other takes the bulkiest demo
 * question of each shape. Both pass every question to ChipFitTests.Look with a name that tells
 * screen, kind and case apart.
 */
using Lumora.Classroom.Content;
using Lumora.Screens;
using Newtonsoft.Json.Linq;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class NumberFitTests
{
    /// <summary>
    /// Ten items joined by "|", the separator between the entries of a drag-sort answer.
    /// </summary>
    private static readonly string TenSentences = string.Join('|',
        Enumerable.Range(1, 10).Select(step => $"ขั้นที่ {step} แม่ซื้อน้ำผึ้งมาสี่ขวด แล้วแบ่งให้ป้าที่อยู่ฝั่งโน้น"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_largest_questions_fit_and_can_be_answered(bool isDuel)
    {
        using var rig = new KindRig(isDuel);
        var pie = $"{rig.App.Classroom.Url}/cdn/pictures/pie";
        (string Name, string Answer, string Template)[] numbers =
        [
            ("six", "123456", ""), ("decimal", "1234.5", "1xxx.x"),
            ("fraction", "{12/125}", ""), ("long-mixed", "12345{101/2500}", ""), ("mixed", "123{101/250}", "{xxx/250}"),
        ];

        var screen = isDuel ? "duel" : "quiz";
        // The decimal brings a template because the wheels refuse a point that no template gives.
        foreach (var (name, answer, template) in numbers)
        {
            ChipFitTests.Look(rig, Question("number-picker", answer, template, "412 × 3 = ?"), $"numbers-{screen}-wheels-{name}");
            // Only the width of each open wheel's up button is held against the touch size.
            Assert.All(rig.Picker.OpenSlots, wheel => Assert.True(wheel.Node.Find("up")!.Size.X >= Theme.TouchSize, name));
            ChipFitTests.Look(rig, Question("number-typer", answer, template, "412 × 3 = ?"), $"numbers-{screen}-cells-{name}");
        }

        ChipFitTests.Look(rig, Question("drag-sort", TenSentences, ""), $"numbers-{screen}-list-ten");
        // The doubled braces are escapes: the last item is the fraction {7/8}, next to two
        // pictures.
        ChipFitTests.Look(rig, Question("drag-sort", $"{pie}/1-8.png|{pie}/3-8.png|{{7/8}}", ""), $"numbers-{screen}-list-pictures");
    }

    [Theory]
    [InlineData("number-picker", false)]
    [InlineData("number-picker", true)]
    [InlineData("number-typer", false)]
    [InlineData("number-typer", true)]
    [InlineData("drag-sort", false)]
    [InlineData("drag-sort", true)]
    public void Demo_questions_of_every_shape_fit_and_can_be_answered(string type, bool isDuel)
    {
        using var rig = new KindRig(isDuel);
        // Boss sheets go to the duel and the others to the quiz; of each shape, the question with
        // the longest description and answer stands for the rest.
        var shapes = DemoContent.Shared.Maps().Skip(1)
            .SelectMany(map => DemoContent.Shared.Quizzes((string)map["_docId"]!, $"{rig.App.Classroom.Url}/cdn")!)
            .Where(sheet => (string?)sheet["type"] == "boss" == isDuel)
            .SelectMany(sheet => sheet["questions"]!.Cast<JObject>()).Where(question => (string?)question["type"] == type)
            .GroupBy(ShapeOf).Select(shape => shape.MaxBy(question => $"{question["description"]}{question["answer"]}".Length)!);
        foreach (var (number, question) in shapes.Index())
            ChipFitTests.Look(rig, question, $"numbers-demo-{(isDuel ? "duel" : "quiz")}-{type}-{number:00}");

        // The symbols are looked up in the first accepted answer only, so "{1/2}|0.5" counts as
        // "/" and not as "/.".
        static object ShapeOf(JObject question) => (
            (string?)question["image"] == "", $"{question["choices"]}".Contains('/'),
            string.Concat(@"/.<>×+".Where($"{question["answer"]}".Split('|')[0].Contains)));
    }
}
