/*
 * Checks the rules by which quiz data is read and recorded: list texts, limits, stars, test titles
 * and ids. Most cases are tables that call static methods directly and need no app. The grid and
 * map title tests create a TestStage first, because they work with display nodes.
 */
using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.Quiz;

public sealed class RecordTests
{
    /// <summary>
    /// A double bar ends a row and a single bar ends an item, read from the left: "a|||b" splits
    /// into "a" and "|b", whose first item is empty. Items are trimmed. Null and empty text give no
    /// rows, while blanks give one. "decode" turns {1/2} into \frac{1}{2} and "encode" does the
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData(null, null, "")]
    [InlineData("", null, "")]
    [InlineData("   ", null, "[]")]
    [InlineData("a | b||c", "other", "[a,b][c]")]
    [InlineData("a||", null, "[a][]")]
    [InlineData("a|||b", null, "[a][,b]")]
    [InlineData("{1/2}| 3", "decode", @"[\frac{1}{2},3]")]
    [InlineData(@"\frac{1}{2}", "encode", "[{1/2}]")]
    public void A_list_text_is_split_into_rows_and_items(string? text, string? action, string rows) =>
        Assert.Equal(rows, string.Concat(QzQuiz.GetArray2D(text, action).Select(row => $"[{string.Join(',', row)}]")));

    /// <summary>
    /// The number may come as an integer or as text, but 7.0 is refused and so is a value too large
    /// for an int. Whatever is refused or missing becomes 99999.
    /// </summary>
    [Theory]
    [InlineData("""{"limit": 7}""", 7)]
    [InlineData("""{"limit": "7"}""", 7)]
    [InlineData("""{"limit": ""}""", 99999)]
    [InlineData("""{"limit": "seven"}""", 99999)]
    [InlineData("""{"limit": 7.0}""", 99999)]
    [InlineData("""{"limit": 12345678901234}""", 99999)]
    [InlineData("""{"limit": null}""", 99999)]
    [InlineData("{}", 99999)]
    public void Only_a_whole_number_is_a_limit(string question, int limit) =>
        Assert.Equal(limit, QzQuiz.GetLimit(JsonText.ParseObject(question)));

    /// <summary>
    /// The character at index n is the stars for n right answers, so the length less one is the
    /// question count. With six questions, one right is 0.5 and rounds to 0, three are 1.5 and
    /// round to 2, and five are 2.5 and round to 2. A sheet of no questions earns 0.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("03")]
    [InlineData("023")]
    [InlineData("01223")]
    [InlineData("011223")]
    [InlineData("0012223")]
    [InlineData("00112233")]
    [InlineData("001122233")]
    [InlineData("0011122233")]
    [InlineData("00111222233")]
    public void Stars_round_ties_to_even(string starsByScore)
    {
        var count = starsByScore.Length - 1;
        Assert.Equal(starsByScore, string.Concat(Enumerable.Range(0, count + 1).Select(score => QzBaseQuiz.Stars(score, count))));
    }

    /// <summary>
    /// Case, spaces and hyphens don't count, but the rest of the title must match as a whole, so
    /// "pretest 2" is no test.
    /// </summary>
    [Theory]
    [InlineData("Pre-test", "pretest")]
    [InlineData(" POST - Test", "posttest")]
    [InlineData("pretest 2", "none")]
    [InlineData(null, "none")]
    public void A_test_is_known_by_its_title(string? title, string type) =>
        Assert.Equal(type, QuizRecord.TestType(new JObject { ["title"] = title }));

    [Fact]
    public void Ids_are_padded_and_never_cut() => Assert.Equal(
        ["M-0003", "M-12345", "Q-0003-000007", "Q-0003-000012-04"],
        [QuizRecord.MapID(3), QuizRecord.MapID(12345), QuizRecord.SheetID(3, 7), QuizRecord.StampID("Q-0003-000012", 4)]);

    /// <summary>
    /// Two settings have two columns and the earlier one wins. No setting has five, so the first of
    /// the list is used, with its one column and width of 300.
    /// </summary>
    [Fact]
    public void A_grid_takes_the_first_setting_for_its_columns_or_else_the_first_of_all()
    {
        using var stage = new TestStage();
        var grid = new GridLayout();
        var layout = new QzChoiceLayout { settings = [new(), new() { column = 2, size = new(80, 40) }, new() { column = 2 }] };

        layout.SetGridLayout(grid, 2);
        Assert.Equal((2, 80f, 40f), (grid.Columns, grid.CellWidth!.Value, grid.CellHeight!.Value));
        layout.SetGridLayout(grid, 5);
        Assert.Equal((1, 300f), (grid.Columns, grid.CellWidth!.Value));
    }

    /// <summary>
    /// The first two lines are joined by a dash and the third is dropped.
    /// </summary>
    [Theory]
    [InlineData("บวกลบ", "บวกลบ")]
    [InlineData("ป.4\nเศษส่วน\nตอนต้น", "ป.4 - เศษส่วน")]
    public void The_map_title_is_put_on_one_line(string title, string shown)
    {
        using var stage = new TestStage();
        Assert.Equal(shown, stage.Show(new Label("").With(new QzMapTitleOnQuiz { m_MapTitle = new Label(title) })).Text);
    }
}
