/*
 * Works the calculator panel by its keys, the keyboard and dragging, and checks the display
 * together with the note that spells out the calculation. Open shows a new panel on its own
 * TestStage, so a row of the table is a complete session from a blank start. Shown reads both
 * labels at once.
 */
using Lumora.Screens.Quiz;

namespace Lumora.Tests.Quiz.Tools;

public sealed class CalculatorTests
{
    /// <summary>
    /// Gives the node name for keys whose character is not used in it. A digit is missing here and
    /// stands for itself, so '7' taps "key-7".
    /// </summary>
    private static readonly Dictionary<char, string> KeyNames = new()
    {
        ['+'] = "plus",
        ['-'] = "minus",
        ['×'] = "times",
        ['÷'] = "divide",
        ['='] = "equals",
        ['.'] = "point",
        ['√'] = "root",
        ['±'] = "sign",
        ['C'] = "clear",
    };

    /// <summary>
    /// Operators work from left to right: in 2+3×4 the × first settles 5, and the result is 20. A
    /// second operator in a row replaces the first. The root takes the number just entered, so
    /// 16+9√ gives 16+3. After a result or an error a digit starts afresh. Long results are cut,
    /// not rounded, as 2÷3 shows, but 4.35×100, which is slightly below 435 in binary, still shows
    /// 435.
    /// </summary>
    [Theory]
    [InlineData("", "0", "")]
    [InlineData("7+5=", "12", "7 + 5 =")]
    [InlineData("2+3×", "5", "5 ×")]
    [InlineData("2+3×4=", "20", "5 × 4 =")]
    [InlineData("2+-", "2", "2 -")]
    [InlineData("8-±6", "-6", "8 - -6")]
    [InlineData("±8-6=", "-14", "-8 - 6 =")]
    [InlineData("9√", "3", "√9")]
    [InlineData("16+9√", "19", "16 + √9 =")]
    [InlineData("9+√=", "9", "9 +")]
    [InlineData("5÷0=", "Error", "")]
    [InlineData("0÷0+", "Error", "")]
    [InlineData("±4√", "Error", "")]
    [InlineData("5÷0=7", "7", "7")]
    [InlineData("1÷3=", "0.3333333333333", "1 ÷ 3 =")]
    [InlineData("2÷3=", "0.6666666666666", "2 ÷ 3 =")]
    [InlineData(".1+.2=", "0.3000000000000", "0.1 + 0.2 =")]
    [InlineData("1000000×1000000=", "1.0000E+012", "1000000 × 1000000 =")]
    [InlineData("±.00000000000025+", "-2.5000E-013", "-2.5000E-013 +")]
    [InlineData("1÷100000=", "1E-05", "1 ÷ 100000 =")]
    [InlineData("5-5=", "0", "5 - 5 =")]
    [InlineData("12345678901234567", "1234567890123456", "1234567890123456")]
    [InlineData("12345678901234567.12345678", "1234567890123456.123456", "1234567890123456.123456")]
    [InlineData("7+5=3", "3", "3")]
    [InlineData("7+5=±", "-0", "-0")]
    [InlineData("7+9=√", "4", "√16")]
    [InlineData("7+5=÷4=", "3", "12 ÷ 4 =")]
    [InlineData("001.2.3", "1.23", "1.23")]
    [InlineData(".", "0.", "0.")]
    [InlineData("7+5C2=", "2", "2")]
    // The exponent survives the cut, and binary noise does not show as a row of nines.
    [InlineData("1÷30000=", "3.333333333E-05", "1 ÷ 30000 =")]
    [InlineData(".3-.1=", "0.2000000000000", "0.3 - 0.1 =")]
    [InlineData("1000.3-1000.1=", "0.2", "1000.3 - 1000.1 =")]
    [InlineData(".1+.2-.3=", "0", "0.3000000000000 - 0.3 =")]
    [InlineData("4.35×100=", "435.00000000000", "4.35 × 100 =")]
    public void The_keypad_calculates(string keys, string display, string note)
    {
        using var stage = Open();
        foreach (var key in keys)
            stage.Tap($"key-{KeyNames.GetValueOrDefault(key, $"{key}")}");

        Assert.Equal((display, note), Shown(stage));
    }

    [Fact]
    public void The_keyboard_presses_the_keys_and_Escape_closes()
    {
        using var stage = Open();
        // The steps give 12, 3, 2 and 4, and the note keeps just the last of them.
        stage.Type("1.5*8/4-1+2");
        stage.Press(Key.Enter);
        Assert.Equal(("4", "2 + 2 ="), Shown(stage));

        // Delete does what the C key does and empties both labels.
        stage.Press(Key.Delete);
        Assert.Equal(("0", ""), Shown(stage));
        stage.Press(Key.Escape);
        Assert.False(stage.IsShown("calculator"));
    }

    /// <summary>
    /// The panel moves by 0.6 of the pointer's way, so (10, 100) puts it at (6, 60).
    /// </summary>
    [Fact]
    public void The_panel_is_dragged_by_its_body_takes_no_digit_meanwhile_and_stays_in_reach()
    {
        using var stage = Open();
        var (panel, grip) = (stage.Find("calculator"), stage.Reach(stage.Find("grip")));
        stage.Press(grip);
        stage.Move(grip + new Vector2(10, 100));
        // The digit is typed while the grip is still held and must not reach the display.
        stage.Type("7");
        stage.Release(grip + new Vector2(10, 100));
        Assert.True(Vector2.Distance(new Vector2(6, 60), panel.Position) < 0.01f, $"{panel.Position}");
        Assert.Equal(("0", ""), Shown(stage));

        // The drag goes far past the edge, and the close button must still be within reach.
        stage.Drag(stage.Reach(stage.Find("grip")), new Vector2(-3000, -3000));
        Assert.True(stage.CanReach(stage.Find("close")));
    }

    private static TestStage Open()
    {
        var stage = new TestStage();
        // The panel is built hidden from use until shown, and a short run follows before the first
        // key.
        stage.Show(CalculatorPanel.Build()).Node.Show();
        stage.RunFor(0.3);
        return stage;
    }

    private static (string, string) Shown(TestStage stage) =>
        (stage.Find("display").Require<Label>().Text, stage.Find("note").Require<Label>().Text);
}
