/*
 * Checks that OneLine.Escape turns line breaks, tabs and control characters into visible escapes,
 * such as a newline into \n, while Thai letters and the single backslashes of a Windows path stay
 * as they are.
 */
using Lumora.Services;

namespace Lumora.Tests.Services;

public sealed class OneLineTests
{
    [Theory]
    [InlineData("/home/ครู/Lumora", "/home/ครู/Lumora")]
    [InlineData(@"C:\Users\pupil\Lumora", @"C:\Users\pupil\Lumora")]
    [InlineData("two\nlines\r\nand\ta tab", @"two\nlines\r\nand\ta tab")]
    [InlineData("\u001b[2Jclear\0", @"\u001B[2Jclear\u0000")]
    [InlineData("line\u2028paragraph\u2029next\u0085", @"line\u2028paragraph\u2029next\u0085")]
    public void A_text_from_outside_keeps_every_character_but_those_that_break_the_line_or_steer_the_terminal(string text, string shown)
    {
        Assert.Equal(shown, OneLine.Escape(text));
    }
}
