/*
 * Checks how a text block breaks lines, cuts overflow, stacks marks and replaces missing
 * characters. Most tests go through Lay, which fixes the font to Body at size 20 and leaves the
 * width unlimited unless one is given. Widths are mostly derived from other laid-out text, so the
 * cases don't depend on exact glyph measures.
 */
namespace Lumora.Tests.Text;

public class TextBlockTests
{
    private const string Story = "คุณครูพานักเรียนไปเที่ยวสวนสัตว์ เด็ก ๆ ดีใจมาก (ทั้ง 32 คน)";

    /// <summary>
    /// The limit is the unwrapped width of the second string plus 1, and "|" separates the expected
    /// lines. Spaces at a break vanish, a sum breaks after "=", and "\r\n\n" leaves one empty line
    /// between the words.
    /// </summary>
    [Theory]
    [InlineData("นักเรียนชอบโรงเรียน", "นักเรียนชอบโ", "นักเรียนชอบ|โรงเรียน")]
    [InlineData("ขนมของเด็ก ๆ", "ขนมของเด็ก ", "ขนมของ|เด็ก ๆ")]
    [InlineData("เลขที่มากกว่าสิบ", "เลขที่มากกว", "เลขที่|มากกว่าสิบ")]
    [InlineData("แก้วตามีดอกบัว", "แก้วตามีดอก", "แก้วตามี|ดอกบัว")]
    [InlineData("ขอสติกเกอร์", "ขอสติกเกอ", "ขอสติก|เกอร์")]
    [InlineData("one two   three", "one two", "one two|three")]
    [InlineData("1200+3400=4600", "1200+3400=46", "1200+3400=|4600")]
    [InlineData("หนึ่ง\r\n\nสอง", "หนึ่งสอง", "หนึ่ง||สอง")]
    public void LinesBreakBetweenWords(string text, string asWideAs, string lines) =>
        Assert.Equal(lines.Split('|'), Lay(text, Lay(asWideAs).Width + 1).Lines);

    [Fact]
    public void AtAnyWidthNothingIsLostAndMarksStayOnTheirLetters()
    {
        Parallel.For(0, 300, width =>
        {
            var block = Lay(Story, width);
            // Spaces are removed from both sides because a break may swallow them; every other
            // character must survive in order.
            Assert.Equal(Story.Replace(" ", ""), string.Concat(block.Lines).Replace(" ", ""));
            // These are Thai vowels and marks that belong to the letter before them, so none may
            // open a line.
            Assert.DoesNotContain(block.Lines, line => line[0] is '\u0E31' or (>= '\u0E33' and <= '\u0E3A') or (>= '\u0E47' and <= '\u0E4E'));
            if (!block.Fits)
                return;

            Assert.InRange(block.Width, 0, width + 0.02f);
            // Laying the text out again at its own measured width must not move a break, or a box
            // sized to its text would wrap differently.
            Assert.Equal(block.Lines, Lay(Story, block.Width).Lines);
        });
        // One width that fails and one that fits make sure the loop above meets both outcomes.
        Assert.False(Lay(Story, 30).Fits);
        Assert.True(Lay(Story, 120).Fits);
    }

    /// <summary>
    /// The last case is short enough for the width but has a second line, so a line lost to the
    /// limit also earns the ellipsis.
    /// </summary>
    [Theory]
    [InlineData(Story, true, 2)]
    [InlineData(Story, false, 1)]
    [InlineData("หนึ่ง\nสอง", true, 1)]
    public void WhatDoesNotFitTheLinesEndsInAnEllipsis(string text, bool wrap, int maxLines)
    {
        var block = TextBlock.Lay(text, Font.Body, 20, 150, wrap, maxLines);
        Assert.Equal(maxLines, block.Lines.Count);
        Assert.EndsWith("…", block.Lines[^1], StringComparison.Ordinal);
        Assert.InRange(block.Width, 1, 150);
        Assert.False(block.Fits);
    }

    [Fact]
    public void ToneMarksStackAboveVowelsAndClearTheLineAbove()
    {
        Assert.True(Lay("1ที่").Ink.Height > Lay("1ที").Ink.Height + 3);
        Assert.Equal(Lay("ท").Width, Lay("ที่").Width, 0.01f);
        // Both texts have two lines; the lower vowel above the tall stack is what forces the extra
        // height.
        Assert.True(Lay("กู\nกั้").Height > Lay("ก\nกั้").Height);
    }

    [Fact]
    public void MissingCharactersComeFromTheOtherFontOrGetOneStandIn()
    {
        Assert.Equal(TextBlock.Lay("µ", Font.Question, 20).Ink.Width, Lay("µ").Ink.Width, 0.01f);
        Assert.Equal(Sheet.Picture(Lay("猫")), Sheet.Picture(Lay("😀\uFE0F")));
        Assert.True(Lay("猫").Ink.Width > 0);
    }

    private static TextBlock Lay(string text, float width = float.PositiveInfinity) => TextBlock.Lay(text, Font.Body, 20, width);
}
