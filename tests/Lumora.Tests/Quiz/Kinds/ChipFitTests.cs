using Lumora.Classroom.Content;
using Newtonsoft.Json.Linq;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class ChipFitTests
{
    private const string Sentences =
        "แม่ซื้อน้ำผึ้งมาสี่ขวด แล้วแบ่งให้ป้าที่อยู่ฝั่งโน้นครึ่งหนึ่ง|พี่ปั้นดินน้ำมันได้สิบเอ็ดชิ้น;;น้องปั้นได้น้อยกว่าพี่เจ็ดชิ้น"
        + "|ครูซื้อดินสอมาสองโหล แจกนักเรียนคนละสามแท่ง จนหมดพอดี|ไม่มีข้อใดถูก";

    private const string Story = "ต้นกล้ามีลูกแก้วสิบสองลูก แบ่งให้ใบเตยไปห้าลูก แล้วได้จากพี่ชายมาอีกสามลูก "
        + "ตอนเย็นทำหล่นหายที่สนามหญ้าหลังโรงเรียนไปสองลูก";

    /// <summary>The most that a question can ask of the page.</summary>
    private static Dictionary<string, JObject> Extremes(string cdn) => new()
    {
        ["ten-chips"] = Question("drag-drop", "1,250", "1,150|1,205|1,520|2,150|125|12,500|1,025|1,350|1,240", "1,000 + 250 = ?"),
        ["sentences"] = Question("drag-drop", "ไม่มีข้อใดถูก", Sentences, "ข้อใดมีคำตอบเป็น 9", new { cellPerRow = 1 }),
        ["ten-blanks"] = Question("placeholder", "7|8", "1|2|3|4|5|6|9|10|11|12", $"เหลือ {{___}} ลูก;;{Story};;เหลือ {{___}} ลูก"),
        ["sentence-blank"] = Question("placeholder", "ไม่มีข้อใดถูก", Sentences, "ข้อที่ตอบ 9 คือ {___}", new { cellPerRow = 1 }),
        ["fractions"] = Question("placeholder", "{3/8}|1{1/2}", "{3/16}|{5/8}|2{11/12}|{1/8}", "{1/8} + {2/8} = {___};;{3/2} = {___}",
            new { cellPerRow = 3, image = $"{cdn}/pictures/pie/3-8.png" }),
        ["table"] = Question("placeholder", "25|{1/2}", "20|30|{1/4}",
            "#BEGIN-TABLE\nTL:6|TR:5|TR:5\nผลไม้|ราคา|ส่วนแบ่ง\nส้ม|{___}|{1/4}\nมะม่วง|40|{___}\n#END-TABLE"),
        ["full-bin"] = Question("pair", "เลขคู่|2|4|6|8|10|12|14|{16/2}||เลขคี่ที่มากกว่าหนึ่งร้อย|101||0.5|{1/2}", "",
            "ใส่ให้ถูกกล่อง", new { cellPerRow = 4 }),
        ["sentence-bins"] = Question("pair", $"โจทย์|{Sentences}", "12", "เก็บทุกชิ้นที่เป็นข้อความ", new { cellPerRow = 1 }),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_largest_questions_fit_and_can_be_answered(bool isDuel)
    {
        using var rig = new KindRig(isDuel);
        foreach (var (name, question) in Extremes($"{rig.App.Classroom.Url}/cdn"))
            Look(rig, question, $"chips-{(isDuel ? "duel" : "quiz")}-{name}");
    }

    [Theory]
    [InlineData("drag-drop")]
    [InlineData("placeholder")]
    [InlineData("pair")]
    public void Demo_questions_of_every_shape_fit_and_can_be_answered(string type)
    {
        using var rig = new KindRig();
        var shapes = DemoContent.Shared.Maps().Skip(1)
            .SelectMany(map => DemoContent.Shared.Quizzes((string)map["_docId"]!, $"{rig.App.Classroom.Url}/cdn")!)
            .SelectMany(sheet => sheet["questions"]!.Cast<JObject>()).Where(question => (string?)question["type"] == type)
            .GroupBy(ShapeOf).Select(shape => shape.MaxBy(question => $"{question["description"]}{question["choices"]}".Length)!);
        foreach (var (number, question) in shapes.Index())
            Look(rig, question, $"chips-demo-{type}-{number:00}");

        static object ShapeOf(JObject question) => (
            (string?)question["image"] == "", $"{question["choices"]}{question["answer"]}".Contains("http"),
            $"{question["description"]}".Contains("TL:"), $"{question["description"]}".Contains("/"),
            (int)question["cellPerRow"]!, (int)question["answerLimit"]!);
    }

    internal static void Look(KindRig rig, JObject question, string picture)
    {
        rig.Ask(question);
        AssertTextsFit(rig);
        rig.App.Screenshot(picture);
        Assert.True(rig.Answer(rightly: true), $"{question}");
        AssertTextsFit(rig);
        rig.App.Screenshot($"{picture}-answered");
    }

    private static void AssertTextsFit(KindRig rig) => Assert.All(
        rig.Set.Current!.m_Target.FindAll<TextGraphic>(activeOnly: true),
        label => Assert.True(label.Fits, $"{label.Node}: {label.Text}"));
}
