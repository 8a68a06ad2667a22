/*
 * Checks that the chip questions fit their page and can still be answered, first with the largest
 * made-up questions and then with the longest demo question of each shape. Both go through Look,
 * which asks the question on a KindRig, checks the labels, answers rightly and checks them again,
 * with a screenshot at each stage. A separate test reads the drawn bitmap to compare where the
 * letters of the chips' badges appear.
 */
using Lumora.Classroom.Content;
using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class ChipFitTests
{
    /// <summary>
    /// Four choices divided by single bars. The last is also the right answer where these are used
    /// as choices, so it appears in both the answer and the choices.
    /// </summary>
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

    /// <summary>
    /// The questions are pushed to the limits of their kind. Ten-chips has one answer and nine
    /// others. In full-bin, double bars divide the bins and the first entry of each is its title,
    /// so its three bins hold 8 + 1 + 1 = 10 chips. The interpolated strings write double braces to
    /// get the single ones of a blank.
    /// </summary>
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
        // One rig serves all the shapes, so each question is also bound after another one has been
        // answered.
        using var rig = new KindRig();
        var shapes = DemoContent.Shared.Maps().Skip(1)
            .SelectMany(map => DemoContent.Shared.Quizzes((string)map["_docId"]!, $"{rig.App.Classroom.Url}/cdn")!)
            .SelectMany(sheet => sheet["questions"]!.Cast<JObject>()).Where(question => (string?)question["type"] == type)
            .GroupBy(ShapeOf).Select(shape => shape.MaxBy(question => $"{question["description"]}{question["choices"]}".Length)!);
        // The index numbers the shapes, not the questions, and keeps the screenshots of one type
        // apart.
        foreach (var (number, question) in shapes.Index())
            Look(rig, question, $"chips-demo-{type}-{number:00}");

        // The tuple is boxed as an object but still compares by value, so questions with equal
        // features fall into one group. From each group only the question with the longest
        // description and choices together is tried.
        static object ShapeOf(JObject question) => (
            (string?)question["image"] == "", $"{question["choices"]}{question["answer"]}".Contains("http"),
            $"{question["description"]}".Contains("TL:"), $"{question["description"]}".Contains("/"),
            (int)question["cellPerRow"]!, (int)question["answerLimit"]!);
    }

    /// <summary>
    /// The pair question labels its chips with the bare letter, the placeholder question with the
    /// letter and a space. Both have four chips, so the badges can be compared one by one: same
    /// font size, and ink centres less than half a pixel apart.
    /// </summary>
    [Fact]
    public void A_blank_after_the_letter_of_a_blanks_chip_neither_shifts_nor_shrinks_it()
    {
        using var rig = new KindRig();
        rig.Ask(Question("pair", "A|1|2|3|4", "", with: new { answerLimit = 1 }));
        var letters = Badges(rig.Pair.Chips.Select(chip => chip.Face));
        Assert.Equal(QzChoices.s_LABELS.Take(4), letters.Select(badge => badge.Text));

        rig.Ask(Question("placeholder", "1", "2|3|4", "{___}"));
        rig.App.Screenshot("chips-badges-placeholder");
        var spaced = Badges(rig.Placeholder.Chips.Select(chip => chip.Face));
        Assert.Equal(QzChoices.s_LABELS.Take(4).Select(letter => $"{letter} "), spaced.Select(badge => badge.Text));
        foreach (var (plain, blank) in letters.Zip(spaced))
        {
            Assert.Equal(plain.Size, blank.Size);
            Assert.True(Vector2.Distance(plain.Ink, blank.Ink) < 0.5f, $"{blank.Text}: {blank.Ink} beside {plain.Text}: {plain.Ink}");
        }

        // Where the letters are drawn, measured from the middle of their badges, in pixels.
        List<(string? Text, float Size, Vector2 Ink)> Badges(IEnumerable<QzChoiceFace> faces)
        {
            // The chips get a second to settle, and the bitmap is drawn before InkOf reads it. The
            // list is filled at once, because the next question will draw over these pixels.
            rig.App.RunFor(1);
            rig.App.Host.Draw();
            return [.. faces.Select(face => (face.Letter.Text, face.Letter.ShownSize, InkOf(face.Badge)))];
        }

        Vector2 InkOf(Node badge)
        {
            var (stage, bitmap) = (rig.App.Stage, rig.App.Host.Bitmap);
            var rect = badge.StageRect;
            var (corner, far) = (stage.ToPixels(new Vector2(rect.Left, rect.Top)), stage.ToPixels(new Vector2(rect.Right, rect.Bottom)));
            // The radius stops three stage units short of the badge's edge, so that a dark rim is
            // not taken for part of the letter. A badge 40 pixels wide at one pixel per unit is
            // searched within 17 pixels of its middle.
            var (middle, inside) = ((corner + far) / 2, (far.X - corner.X) / 2 - 3 * stage.PixelsPerUnit);
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var y = (int)corner.Y; y <= (int)far.Y; y++)
            {
                for (var x = (int)corner.X; x <= (int)far.X; x++)
                {
                    var (pixel, colour) = (new Vector2(x + 0.5f, y + 0.5f), bitmap.GetPixel(x, y));
                    // A pixel counts as ink when its channels average below 115. The two corners
                    // grow around such pixels into the letter's bounding box.
                    if (Vector2.Distance(pixel, middle) < inside && colour.Red + colour.Green + colour.Blue < 3 * 115)
                        (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
                }
            }

            // Taking the badge's own middle away makes letters comparable between badges that
            // stand at different places on the page.
            return (low + high) / 2 - middle;
        }
    }

    /// <summary>
    /// Labels are checked on both sides of the answer, since answering changes what the page shows.
    /// A right answer also proves that the needed chips could be reached.
    /// </summary>
    internal static void Look(KindRig rig, JObject question, string picture)
    {
        rig.Ask(question);
        AssertTextsFit(rig);
        rig.App.Screenshot(picture);
        Assert.True(rig.Answer(rightly: true), $"{question}");
        AssertTextsFit(rig);
        rig.App.Screenshot($"{picture}-answered");
    }

    /// <summary>
    /// Hidden labels are left out. Assert.All goes through the rest and names each one that does
    /// not fit, not just the first.
    /// </summary>
    private static void AssertTextsFit(KindRig rig) => Assert.All(
        rig.Set.Current!.m_Target.FindAll<TextGraphic>(activeOnly: true),
        label => Assert.True(label.Fits, $"{label.Node}: {label.Text}"));
}
