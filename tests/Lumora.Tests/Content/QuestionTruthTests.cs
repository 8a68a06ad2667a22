/*
 * Checks published questions by working them out: each test takes the questions of some kinds from
 * Published.OfKind and compares the accepted answers with what text, title or picture makes true.
 * The chip and wheel tests send candidate answers through IsTrue, which picks a reading of the
 * question, fills its blanks and lets Holds or Value from Arithmetic decide. The bin and list
 * tests compare values directly.
 */
using System.Text.RegularExpressions;
using static Lumora.Tests.Content.Arithmetic;

namespace Lumora.Tests.Content;

/// <summary>A question accepts exactly the answers that are true to what the pupil sees.</summary>
public class QuestionTruthTests
{
    private const string Unknown = @"❑|(\{___\})+";

    [Fact]
    public void Of_all_ways_to_use_the_chips_only_the_true_ones_are_accepted() =>
        Assert.All(Published.OfKind("drag-drop", "placeholder"), question =>
        {
            // A drag-drop question lists its single accepted chips in the first answer, so each
            // becomes a way of one part; a placeholder question already has one array per way.
            var accepted = question.Kind == "drag-drop" ? [.. question.Answer[0].Select(item => new[] { item })] : question.Answer;
            string[] chips = question.Choices is ["num"] ? [.. "0123456789".Select(digit => $"{digit}")] : question.Choices;
            // Ways have one or two parts. Pairs are ordered and may use a chip twice, so ten
            // digits give 100 of them.
            var ways = accepted[0].Length == 1
                ? chips.Select(chip => new[] { chip })
                : chips.SelectMany(_ => chips, (first, second) => new[] { first, second });

            Assert.Equal(Listed(accepted), Listed(ways.Where(way => IsTrue(question, way))));
        });

    [Fact]
    public void Wheels_and_cells_accept_true_answers_only() => Assert.All(Published.OfKind("number-picker", "number-typer"), question =>
    {
        var answers = question.Answer[0];
        Assert.All(answers, answer => Assert.True(IsTrue(question, [answer])));

        // Where other settings of the wheels could be true as well, they are all tried.
        string[] rivals = answers[0] switch
        {
            "<" or "=" or ">" => ["<", "=", ">"],
            "+" or "-" or "×" or "÷" => ["+", "-", "×", "÷"],
            ['{', ..] when question.Choices is [] => [.. Enumerable.Range(0, 81).Select(n => $"{{{n / 9 + 1}/{n % 9 + 1}}}")],
            _ => [],
        };
        // Truth goes by value but acceptance by spelling: where {1/2} is accepted and {2/4} is
        // just as true, {2/4} must be listed too.
        Assert.DoesNotContain(rivals.Except(answers), rival => IsTrue(question, [rival]));
    });

    [Fact]
    public void Each_chip_belongs_in_its_own_bin_and_in_no_other() => Assert.All(Published.OfKind("pair"), question =>
    {
        // The first entry of a bin is its label. The unbinned choices join in, so one that would
        // fit a bin fails the test.
        string[] chips = [.. question.Answer.SelectMany(bin => bin[1..]), .. question.Choices];
        // In the parity and division arms the two comparisons chain: 7 is not even, so false ==
        // (label is even) is true for the odd label.
        bool Belongs(string label, double value) => label.Split(' ') switch
        {
            ["มากกว่า", var bound] => value > Value(bound),
            ["น้อยกว่า", var bound] => value < Value(bound),
            ["จำนวนคู่" or "จำนวนคี่"] => value % 2 == 0 == (label == "จำนวนคู่"),
            ["ลงตัว" or "ไม่ลงตัว"] => value % Value(Numbers(question["title"])[0]) == 0 == (label == "ลงตัว"),
            _ => value == Value(label),
        };

        Assert.All(question.Answer, bin => Assert.Equal(bin[1..], chips.Where(chip => Belongs(bin[0], Value(chip)))));
    });

    [Fact]
    public void Lists_run_strictly_the_way_their_title_says() => Assert.All(Published.OfKind("drag-sort"), question =>
    {
        var values = question.Ordered.Select(item => Value(item.Contains(";;") ? Numbers(item)[0] : item)).ToArray();
        // Distinct makes the order strict: 3, 3, 5 shrinks to 3, 5 and no longer equals the list.
        var rising = values.Distinct().Order();
        // Without this check a title naming neither direction would be taken as falling.
        Assert.Matches("น้อยไปมาก|มากไปน้อย", question["title"]);
        Assert.Equal(question["title"].Contains("น้อยไปมาก") ? rising : rising.Reverse(), values);
    });

    private static string[] Listed(IEnumerable<string[]> ways) =>
        [.. ways.Select(way => string.Join('|', way)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The order of the cases matters, as the first that matches decides; the last two take what is
    /// left over.
    /// </summary>
    private static bool IsTrue(Published question, string[] given)
    {
        var text = question.Description;
        var lines = text.Split('\n');
        var last = lines[^1];
        // Shared by the calls of Filled, so blanks on several lines take the given parts in
        // reading order, and no line may be filled twice.
        var turn = 0;
        string Filled(string line) =>
            Regex.Replace(line, Unknown, blank => blank.Length > Published.Blank.Length ? string.Concat(given) : given[turn++]);

        if (given[0] is "ถูก" or "ผิด")
            return Holds(text) == (given[0] == "ถูก");
        if (given[0] is "เท่ากัน" or "ไม่เท่ากัน")
            return Holds(text.Replace("กับ", "=")) == (given[0] == "เท่ากัน");
        if (given[0].Contains(";;"))
            return string.Join(given[0].Contains("ได้มา") ? " + " : " - ", Numbers(given[0])) == text;
        if (Regex.Match(text, @"^(?:ข้อใดมีค่า|ภาพ)(\S+) (\S+)") is { Success: true, Groups: [_, var relation, var bound] })
            return relation.Value == "มากกว่า" ? Value(given[0]) > Value(bound.Value) : Value(given[0]) == Value(bound.Value);
        // Equal steps leave one distinct difference: 2, 4, 6 gives 2 and 2. A lone number gives
        // none and is not true.
        if (question["title"].Contains("แบบรูป"))
            return Numbers(Filled(text)).Select(Value).ToArray() is var row && row.Zip(row[1..], (a, b) => b - a).Distinct().Count() == 1;
        // For 17 divided by 5, quotient 3 and rest 2 hold. Quotient 2 and rest 7 also add up to
        // 17, but fail on rest < divisor.
        if (Regex.Match(text, @"(\d+)\{[LS]D:(\d+)\}") is { Success: true, Groups: [_, var divisor, var dividend] })
            return Numbers(Filled(last)) switch
            {
                [var quotient, var rest] => Holds($"{divisor} × {quotient} + {rest} = {dividend}\n{rest} < {divisor}"),
                var quotient => Holds($"{divisor} × {quotient[0]} = {dividend}"),
            };
        if (!last.StartsWith("ตอบ", StringComparison.Ordinal))
            return Holds(string.Join('\n', lines.Where(line => Regex.IsMatch(line, Unknown)).Select(Filled)));

        return Value(Filled(last).Split(' ')[1]) == (question["image"] is [_, ..] picture ? Value(picture) : StoryValue(question));
    }

    /// <summary>A story cannot be worked out by a program; its worked solution can, and must use the story's own numbers.</summary>
    private static double StoryValue(Published question)
    {
        var working = question["why"].Split('=')[0];
        // The assertion throws out of IsTrue, so a solution with a number foreign to the story
        // fails the test whatever the answer.
        Assert.Subset(Numbers(question.Description).ToHashSet(), Numbers(working).ToHashSet());
        return Value(working);
    }
}
