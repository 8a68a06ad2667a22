/*
 * Pins down the text formats of QzMathSymbol and QzTypo by example. Decode turns the stored
 * notation into markup and Encode turns it back, Count measures markup, and Adjust rewrites Thai
 * marks. Stored texts depend on the exact strings, so a change in spelling on one side has to be
 * matched on the other.
 */
using QzGamekit;
using QzGamekit.Quiz;

namespace Lumora.Tests.Formulas;

public class FormulaCodecTests
{
    /// <summary>
    /// Each row is checked in both directions. Braces that hold no known form, such as {1/2/3} or
    /// {X:1}, pass through unchanged. In a table the header gives each column its side and width:
    /// TL:3 becomes \lhold[3] around each cell of that column, and an empty cell keeps its holder.
    /// </summary>
    [Theory]
    [InlineData("2{1/3}", @"2\frac{1}{3}")]
    [InlineData("{LD:125}", @"\root[)]{125}")]
    [InlineData("{SD:1,250}", @"\border[1100 black]{1,250}")]
    [InlineData("{L:AB}", @"{AB}^^{\leftrightarrow}")]
    [InlineData("{SL:กข}", @"\border[0001 black]{กข}")]
    [InlineData("{R:AB}", @"{AB}^^{\rightarrow}")]
    [InlineData("{A:B}", @"{B}^^{\land}")]
    [InlineData("{{___}/❑}", @"\frac{\link{       }}{\square}")]
    [InlineData("[{(1+2)/3}]", @"{\size[2][}\frac{{\size[1](}1+2{\size[1])}}{3}{\size[2]]}")]
    [InlineData("{{1/2}/3}", @"{\frac{1}{2}/3}")]
    [InlineData("{กา/2} {1=1/2} {1/2/3} {X:1}", "{กา/2} {1=1/2} {1/2/3} {X:1}")]
    [InlineData(
        "ก#BEGIN-TABLE\nTL:3|TR:2\n1|{1/2}\n|{___}\n#END-TABLEข",
        "ก{\\size[0]BEGIN-TABLE}\n{\\size[0]TL--3-TR--2}\n\\lhold[3]{1}\\rhold[2]{\\frac{1}{2}}\n"
        + "\\lhold[3]{}\\rhold[2]{\\link{       }}\n{\\size[0]END-TABLE}ข")]
    public void StoredTextBecomesMarkupAndBack(string stored, string markup)
    {
        Assert.Equal(markup, QzMathSymbol.Decode(stored));
        Assert.Equal(stored, QzMathSymbol.Encode(markup));
    }

    /// <summary>
    /// These do not survive the round trip as written: a pair of braces becomes a fraction with a
    /// slash, and a blank of any length shown here becomes three underscores. The last text is 1,
    /// U+05E0 and 2, as the escape takes four digits, and the character comes back as a space.
    /// </summary>
    [Theory]
    [InlineData("{1}{2}", "{1/2}")]
    [InlineData("{_}{_____}", "{___}{___}")]
    [InlineData("1\u05E02", "1 2")]
    public void OtherSpellingsComeBackInTheUsualOne(string stored, string usual) =>
        Assert.Equal(usual, QzMathSymbol.Encode(QzMathSymbol.Decode(stored)));

    [Fact]
    public void ABrokenTableFailsAsAWhole()
    {
        // The three faults are a column without a width, a row with more cells than columns, and
        // markup whose table never ends. Each must throw and not return the part read so far.
        Assert.Throws<FormatException>(() => QzMathSymbol.Decode("#BEGIN-TABLE\nTL\n1\n#END-TABLE"));
        Assert.Throws<FormatException>(() => QzMathSymbol.Decode("#BEGIN-TABLE\nTL:3\n1|2\n#END-TABLE"));
        Assert.Throws<FormatException>(() => QzMathSymbol.Encode("{\\size[0]BEGIN-TABLE}\n{\\size[0]TL--3}\n1\n"));
    }

    /// <summary>
    /// A fraction is as wide as its wider part, so 1\frac{2}{345} is 1 + 3 = 4, and a link counts 1
    /// whatever it holds. Arrows and hats add nothing: four times AB is 8. A \size group is not
    /// interpreted, so its 11 characters all count.
    /// </summary>
    [Theory]
    [InlineData(@"\frac{12}{3}", 2)]
    [InlineData(@"1\frac{2}{345}", 4)]
    [InlineData(@"\link{       }\square", 2)]
    [InlineData(@"\root[)]{25}\border[1100 black]{25}", 6)]
    [InlineData(@"\border[0001 black]{AB}{AB}^^{\land}{AB}^^{\rightarrow}{AB}^^{\leftrightarrow}", 8)]
    [InlineData(@"{\size[1](}", 11)]
    public void CountIsTheWidthShown(string markup, int width) => Assert.Equal(width, QzMathSymbol.Count(markup));

    /// <summary>
    /// The tone mark is raised and written ahead of the vowel when both sit above the letter, as in
    /// กี่ and น้ำ, and also over the tall ป in ป่า. In ก่า and ปู่ it stays where it is.
    /// </summary>
    [Theory]
    [InlineData("กี่", "ก^{\\size[1.0]\u0E48}\u0E35")]
    [InlineData("น้ำ", "น^{\\size[1.0]\u0E49}\u0E33")]
    [InlineData("ป่า", "ป^{\\size[1.0]\u0E48}า")]
    [InlineData("ปี่", "ป^{\\size[1.0]\u0E48}\u0E35")]
    [InlineData("ก่า ปู่", "ก่า ปู่")]
    public void AdjustRaisesOnlyTheMarksThatWouldCollide(string text, string adjusted) => Assert.Equal(adjusted, QzTypo.Adjust(text));
}
