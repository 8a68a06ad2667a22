/*
 * Lays out Thai texts with stacked marks in several fonts and sizes, as plain blocks and as
 * formulas, and measures where their ink lands. Inked draws a layout onto an alpha bitmap and
 * finds its highest and lowest inked rows, which the first test compares with the box and with the
 * line above. The second test guards the other side: text without such stacks must keep the font's
 * normal line pitch.
 */
using Lumora.Engine.Formulas;
using QzGamekit;

namespace Lumora.Tests.Text;

/// <summary>Stacked Thai marks, measured by the pixels that their shaped glyphs really cover.</summary>
public class StackedMarksTests
{
    private const int Scale = 4;

    // A row that ink only touches counts whole.
    private const float Pixel = 1f / Scale;

    // The first line of each holds its tallest marks, or lower vowels, over the second line's tallest stacks.
    private static readonly string[] Texts =
    [
        "ส้มจี๊ด", "น้ำหนัก", "ปี๊ป๋า", "ฎุฏู", "จิ้งจอกน้อยหัวไว\nคิดเลขเร็วปรื๋อ", "หัวไวมาก\nส้มจี๊ด", "กูญู\nกั้น้ำ",
    ];

    public static TheoryData<Font, float> FontsAndSizes => new()
    {
        { Font.Caption, 9 }, { Font.Caption, 15 }, { Font.Caption, 24 }, { Font.Caption, 46 },
        { Font.Body, 11 }, { Font.Body, 16 }, { Font.Body, 22 },
        { Font.Question, 13 }, { Font.Question, 18 }, { Font.Question, 26 },
        { Font.QuestionBold, 11 }, { Font.QuestionBold, 20 }, { Font.QuestionBold, 32 },
    };

    [Theory]
    [MemberData(nameof(FontsAndSizes))]
    public void MarksStayInsideTheBoxAndClearTheLineAbove(Font font, float size)
    {
        // Faults are gathered instead of asserted one by one, so a single run names every text and
        // layout that fails for this font and size.
        var faults = new List<string>();
        foreach (var text in Texts)
        {
            (string Kind, ITextLayout Whole, Func<string, ITextLayout> Lay)[] layouts =
            [
                ("plain", TextBlock.Lay(text, font, size), line => TextBlock.Lay(line, font, size)),
                ("formula", Formula.Lay(QzTypo.Adjust(text.Replace("\n", ";;")), font, size), line => Formula.Lay(QzTypo.Adjust(line), font, size)),
            ];
            foreach (var (kind, whole, lay) in layouts)
            {
                var what = $"{kind} {text} at {size}";
                var (top, bottom) = Inked(whole);
                // One pixel is a quarter of a unit, the error allowed at either edge.
                if (top < -Pixel || bottom > whole.Height + Pixel)
                    faults.Add($"{what}: ink from {top} to {bottom} of {whole.Height}");
                if (!text.Contains('\n'))
                    continue;

                // Between the first line's lowest ink and the second line's highest there is a gap.
                var (_, firstBottom) = Inked(lay(text.Split('\n')[0]));
                // The first line is measured alone to learn where its ink ends; the search in the
                // whole text then starts at that row and so finds the second line's top.
                var gap = Inked(whole, from: firstBottom).Top - firstBottom;
                // The gap grows with the font: at size 20 the lines must be at least 2 units
                // apart.
                if (gap < 0.1f * size)
                    faults.Add($"{what}: the lines are {gap} apart");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(FontsAndSizes))]
    public void LinesWithoutStackedMarksKeepTheFontsPitch(Font font, float size)
    {
        foreach (var text in new[] { "ตกลง", "ภารกิจ\nอันดับ\nรางวัล", "12+3=15\nเลือก" })
        {
            var lines = text.Split('\n').Length;
            // Three lines at size 16 must be 48 times LineHeight tall, so room made for stacks may
            // not leak into ordinary text.
            Assert.Equal(lines * font.LineHeight * size, TextBlock.Lay(text, font, size).Height, 0.01f);
            Assert.Equal(lines * font.LineHeight * size, Formula.Lay(text.Replace("\n", ";;"), font, size).Height, 0.01f);
        }
    }

    /// <summary>The highest and lowest rows of ink, in units from the top of the box; only rows below <paramref name="from"/>.</summary>
    private static (float Top, float Bottom) Inked(ITextLayout text, float from = float.NegativeInfinity)
    {
        // A border of one font size on each side keeps ink that leaves the box on the bitmap,
        // where it shows up as a negative top or a bottom beyond the height.
        var margin = text.FontSize;
        var (width, height) = ((int)((text.Width + 2 * margin) * Scale), (int)((text.Height + 2 * margin) * Scale));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale);
            text.Draw(canvas, new SKPoint(margin, margin), new TextPaint(SKColors.Black));
        }

        // Rows are addressed by RowBytes because a bitmap row may be padded beyond its width.
        // Alpha below 65 is ignored, so faint antialiased edges do not count as ink.
        var pixels = bitmap.GetPixelSpan().ToArray();
        var first = Math.Max(0, (int)MathF.Round((from + margin) * Scale));
        var rows = Enumerable.Range(first, height - first)
            .Where(row => pixels.AsSpan(row * bitmap.RowBytes, width).IndexOfAnyInRange<byte>(65, 255) >= 0).ToList();
        // Rows turn back into units with the margin removed: at size 20, row 84 gives a top of 84
        // / 4 - 20 = 1. The last row gets 1 added because its lower edge is meant. Without ink,
        // the top is positive and the bottom negative infinity.
        return rows is [] ? (float.PositiveInfinity, float.NegativeInfinity) : ((float)rows[0] / Scale - margin, (rows[^1] + 1f) / Scale - margin);
    }
}
