/*
 * Checks the typesetter by comparing its output with a plain text block, with another formula or
 * with its own output under other settings, so hardly any expected sizes are written down. Most
 * tests go through the small Lay helper, which sets no width limit; those about wrapping, tables
 * and hostile input call Formula.Lay directly with a width. Pictures are compared as bytes,
 * measurements within a small tolerance.
 */
using System.Globalization;
using Lumora.Engine.Formulas;
using Lumora.Tests.Text;
using QzGamekit;
using QzGamekit.Quiz;

namespace Lumora.Tests.Formulas;

public class FormulaTests
{
    [Fact]
    public void AdjustedThaiLooksLikePlainThai()
    {
        const string text = "ที่นี่ น้ำ ป่า ฝั่ง ปี่ ป้ำ สิทธิ์";
        // Both sides are rendered to bytes, so a tone mark or vowel that QzTypo.Adjust moved to a
        // different place than plain text layout does would fail here.
        Assert.Equal(AsPlainText(text), Sheet.Picture(Lay(QzTypo.Adjust(text))));
    }

    /// <summary>
    /// Unknown or incomplete commands stay visible as typed, and both ;; and a typed \n break the
    /// line. Content at size 0 vanishes with its line break and its link box, so only "12" is left
    /// of that case. The hyphen becomes a minus sign between spaced numbers but not inside
    /// "e-mail".
    /// </summary>
    [Theory]
    [InlineData(@"\unknown 1", @"\unknown 1")]
    [InlineData("1} {2 ^", "1} {2 ^")]
    [InlineData(@"\frac \size[x]", @"\frac \size[x]")]
    [InlineData(@"\ldotp\commercialat\numbersign\squarex", ".@#❑x")]
    [InlineData(@"1;;2\n3", "1\n2\n3")]
    [InlineData("{\\size[0]gone \\frac{1}{2}}\n1{\\size[0]\\link{ }}2", "12")]
    [InlineData("5 - 3 e-mail", "5 − 3 e-mail")]
    public void MarkupShowsAs(string markup, string text)
    {
        var formula = Lay(markup);
        var block = TextBlock.Lay(text, Font.Question, 20);
        Assert.Equal(block.Width, formula.Width, 0.1f);
        Assert.Equal(block.Height, formula.Height, 0.1f);
        Assert.Empty(formula.LinkBoxes);
    }

    [Fact]
    public void AnswerBoxesComeInTextOrderAndNeverOverlap()
    {
        var size = new SKSize(64, 48);
        // Three boxes side by side take 3 × 64 = 192 of the 200 available, too little once the
        // equals sign and spaces are added. The fraction and box 2 therefore share the first line,
        // and boxes 3 and 4 go below.
        var formula = Formula.Lay(QzMathSymbol.Decode("{{___}/{___}} = {___} {___} {___}"), Font.Question, 20, 200, linkSize: size);

        var boxes = formula.LinkBoxes;
        Assert.Equal(5, boxes.Count);
        Assert.True(boxes[0].Bottom < boxes[1].Top && boxes[1].Right < boxes[2].Left, "numerator, denominator, then the box beside");
        Assert.True(boxes[1].Bottom < boxes[3].Top && boxes[3].Right < boxes[4].Left, "the rest wraps");
        Assert.All(boxes, box =>
        {
            Assert.Equal(size.Width, box.Width, 0.01f);
            Assert.Equal(size.Height, box.Height, 0.01f);
            Assert.True(SKRect.Create(200, formula.Height).Contains(box));
        });
    }

    [Theory]
    [InlineData("TL:1|TR:1")]
    [InlineData("TL:5|TR:4")]
    [InlineData("TL:300|TR:200")]
    public void TableColumnsLineUpWhateverWidthTheyAskFor(string header)
    {
        // Doubled braces stand for single ones in an interpolated string. The boxes count row by
        // row: 0 and 1, then 2 and 3, then 4 for the bare ___ in the last row, whose 1/2 gives
        // none.
        var table = QzMathSymbol.Decode($"#BEGIN-TABLE\n{header}\n{{___}}|{{___}}\n{{___}}บาท|12{{___}}\n1/2|___\n#END-TABLE");
        var formula = Formula.Lay(table, Font.Question, 20, 280, align: 0.5f);

        var boxes = formula.LinkBoxes;
        Assert.True(formula.Fits);
        Assert.Equal(boxes[0].Left, boxes[2].Left, 0.01f);
        Assert.Equal(boxes[1].Right, boxes[3].Right, 0.01f);
        Assert.Equal(boxes[1].Right, boxes[4].Right, 0.01f);
        Assert.True(boxes[0].Top < 10, "the table's hidden lines take no room");
    }

    [Fact]
    public void AMixedNumberWrapsAsOne()
    {
        var mixed = Lay(@"12\frac{1}{2}");
        // The limit leaves room for "1 + 12" but not for the fraction after it. If only the
        // fraction wrapped, the first line would be wider than the mixed number; equal widths show
        // that 12 moved down with its half.
        var formula = Formula.Lay(@"1 + 12\frac{1}{2}", Font.Question, 20, Lay("1 + 12").Width + 5);
        Assert.Equal(mixed.Width, formula.Width, 0.01f);
    }

    [Fact]
    public void LinesAreDrawnTheSameWhereNumbersHaveADecimalComma()
    {
        const string markup = @"\frac{1}{2}\root[)]{12}{\size[1.2]3}";
        // The reference picture must be taken before the culture changes, or both pictures would
        // carry the same mistake.
        var (usual, culture) = (Sheet.Picture(Lay(markup)), CultureInfo.CurrentCulture);
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
            Assert.Equal(usual, Sheet.Picture(Lay(markup)));
        }
        finally
        {
            // Restored even when the assertion throws, since the culture would otherwise stay on
            // the thread for whatever runs next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void NoMarkupBreaksTheTypesetter()
    {
        string[] tokens =
        [
            "{", "}", "{", "}", "}{", "^", "^^", "[", "]", "\\", "&", "|", "\n", ";;", " ", "1", "น้ำ", "\u0E48", "\uD83D", "\0", "[)]",
            @"\frac", @"\root", @"\border", @"\link", @"\matrix", @"\bg", @"\land", @"\lhold[2]", @"\rhold[1e39]", @"\size[0]",
            @"\size[NaN]", @"\size[1e39]", @"{\size[1](}", @"{\size[2]]}",
        ];
        // The fixed seed makes a failure repeatable. The jumbles are produced lazily and share
        // this generator with the widths below, so an added or moved draw changes all inputs after
        // it. Next(24) gives 0 to 23 tokens, hence also empty markup.
        var random = new Random(1);
        // Floods repeat one opener 5000 times and then close 5000 braces, which tests deep nesting
        // rather than odd combinations.
        var jumbles = Enumerable.Range(0, 3000).Select(_ => string.Concat(random.GetItems(tokens, random.Next(24))));
        var floods = new[] { "{", @"\frac{1}{", @"\matrix{", @"\lhold[1]", "^{", @"{\size[1](}", "ก", "1\n" }
            .Select(opener => string.Concat(Enumerable.Repeat(opener, 5000)) + new string('}', 5000));

        using var sheet = new Sheet(10, 10);
        foreach (var markup in jumbles.Concat(floods))
        {
            var formula = Formula.Lay(markup, Font.Question, 18, maxWidth: random.Next(200));
            formula.Draw(sheet.Canvas, default, new TextPaint(Sheet.Ink));
            // The sum is finite only if both terms are, so one check catches NaN and infinity in
            // either.
            Assert.True(float.IsFinite(formula.Width + formula.Height), markup);
        }
    }

    private static Formula Lay(string markup) => Formula.Lay(markup, Font.Question, 20);

    private static byte[] AsPlainText(string text) => Sheet.Picture(TextBlock.Lay(text, Font.Question, 20));
}
