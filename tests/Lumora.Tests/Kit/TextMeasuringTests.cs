/*
 * Checks row by row that QzUIConst counts the characters of a marked-up text and spots line breaks
 * and fractions, comparing the three answers together.
 */
using QzGamekit.Game;

namespace Lumora.Tests.Kit;

public class TextMeasuringTests
{
    /// <summary>
    /// In a;;b the separator is a line break without width, leaving 2.
    /// </summary>
    [Theory]
    [InlineData("12+3", 4, false, false)]
    [InlineData("ก่า๐", 2, false, false)]
    [InlineData("a;;b", 2, true, false)]
    [InlineData(@"1\n2", 2, true, false)]
    [InlineData(@"\nfrac{1}{2}", 2, false, true)]
    [InlineData(@"\ldotp\ldot\numbersign\commercialat", 4, false, false)]
    [InlineData(@"\size[1.2]\[1100 black]1/2", 3, false, false)]
    public void MarkupIsMeasuredAsItWillBeSeen(string text, int width, bool hasNewLine, bool hasFraction) => Assert.Equal(
        (width, hasNewLine, hasFraction),
        (QzUIConst.CountMatchCharacters(text), QzUIConst.HasNewLine(text), QzUIConst.HasFraction(text)));
}
