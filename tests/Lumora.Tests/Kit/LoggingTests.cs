/*
 * Follows log lines from QzLog and QzServerLog to their two destinations, the on-screen console
 * and the backend's game-logError function. ShowConsole puts a console on the canvas, and the
 * tests then log and read its labels. What would go to the backend is seen in kit.Reports or in
 * the calls the test classroom received. Tokens have to be masked in console text and in report
 * messages.
 */
using Lumora.Engine.Layout;
using Lumora.Engine.Scenes;
using Lumora.Engine.Widgets;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Kit;

public class LoggingTests
{
    [Fact]
    public void TheConsoleShowsThaiLinesWhileItIsShown()
    {
        using var kit = new TestKit();
        kit.Host.Clock.Set(new DateTimeOffset(2024, 5, 1, 8, 30, 0, TimeSpan.Zero));
        // No console exists yet, so this line must not turn up in the text, which is compared as a
        // whole below. The line logged while the console is hidden is not made up for either.
        QzLog.Log("before the console");
        var console = ShowConsole(kit);

        QzLog.Log("น้ำที่ดื่มแล้ว", memberName: "Load", fileName: @"C:\game\QzMain.cs", lineNumber: 7);
        console.Node.Hide();
        QzLog.Log("while hidden");
        console.Node.Show();
        kit.Host.Step();

        // The clock was set to 08:30 UTC and the console shows 15:30, seven hours ahead.
        Assert.Equal("\n[15:30:00] QzMain.cs(7)Load - น้ำที่ดื่มแล้ว", console.m_targetText!.Text);
        Assert.Equal("15:30:00", console.m_TimeText!.Text);

        console.clearTextBoxBtn!.Click();
        Assert.Equal("", console.m_targetText.Text);
    }

    [Fact]
    public void TheSizeProbeLogsItsFormulasSizeInEveryFrame()
    {
        using var kit = new TestKit();
        var console = ShowConsole(kit);
        var formula = kit.Stage.Canvas.AddChild(new FormulaLabel { Size = 21.5f }.With(new QzTextOutliner()));

        kit.Host.Step();
        formula.Size = 18;
        kit.Host.Step();

        // One line per step, each with the size at that moment. The pattern is anchored at both
        // ends, so a third line would fail it.
        Assert.Matches(@"^\n.* - 21\.5\n.* - 18$", console.m_targetText!.Text);
    }

    /// <summary>
    /// The rows end the secret in different ways: at a comma, an ampersand, a quote and an escaped
    /// quote inside nested JSON. The text around it, such as limit=1, has to survive.
    /// </summary>
    [Theory]
    [InlineData("url:https://a/o/b?alt=media&token=SECRET, next", "url:https://a/o/b?alt=media&token=***, next")]
    [InlineData("https://a?access_token=SECRET&limit=1", "https://a?access_token=***&limit=1")]
    [InlineData("""{ "deviceToken": "SECRET", "pin":"4321", "name": "a" }""", """{ "deviceToken": "***", "pin":"***", "name": "a" }""")]
    [InlineData("""{"result":"{\"token\":\"SECRET\"}"}""", """{"result":"{\"token\":\"***\"}"}""")]
    public void TokensAreMaskedInLinesAndMessages(string text, string masked)
    {
        using var kit = new TestKit();
        var console = ShowConsole(kit);

        // The access token is appended without any key before it, so it must be recognised by its
        // value; it becomes the last *** expected below.
        QzLog.Log($"{text} {QzFirebaseConfig.ACCESS_TOKEN}");
        QzServerLog.LogError(text);

        Assert.EndsWith($"{masked} ***", console.m_targetText!.Text, StringComparison.Ordinal);
        Assert.Equal(masked, Assert.Single(kit.Reports).message);
    }

    [Fact]
    public void AReportReachesTheBackendWithThePupilTheFailureAndTheLastFourLines()
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s01");
        var console = ShowConsole(kit);
        foreach (var line in "abcde")
            QzLog.Log($"{line}");

        // The exception comes after an awaited delay, so Guard has to catch what the task throws
        // later and not only what the call throws at once. Its Data holds a null value, which must
        // still yield a tag; that is the second "Type" in the list below.
        QzServerLog.Guard("QzMain::Start", async () =>
        {
            await kit.Stage.Delay(1);
            throw new InvalidOperationException("broken") { Data = { ["Type"] = null } };
        });
        kit.Until(() => console.m_targetText!.Text.Contains("Log message:", StringComparison.Ordinal));

        var sent = Assert.Single(kit.Classroom.Calls("game-logError"));
        Assert.Equal(["POST /functions/asia-southeast1/game-logError"], kit.Classroom.Requests);
        Assert.Equal(
            ["message", "platform", "tagList", "timestamp", "studentID", "teacherID", "deviceToken", "deviceIP", "recentLogs"],
            sent.Properties().Select(member => member.Name));
        Assert.Equal(
            ["HashCode", "HResult", "TargetSite", "Type", "Source", "StackTrace", "Type", "QzMain"],
            sent["tagList"]!.Values<string>().Select(tag => tag!.Split(':')[0]));
        // Five lines, a to e, were logged. The last character of each line sent spells bcde, so
        // the oldest was dropped.
        Assert.Equal("bcde", string.Concat(sent["recentLogs"]!.Values<string>().Select(line => line![^1])));
        // The backend gets the device token in clear, while the console text must not contain it.
        Assert.Equal(("broken", "token-of-s01"), ((string?)sent["message"], (string?)sent["deviceToken"]));
        Assert.DoesNotContain("token-of-s01", console.m_targetText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AReportThatCannotBeSentLeavesOneLocalLine()
    {
        using var kit = new TestKit();
        var console = ShowConsole(kit);
        kit.Classroom.Fail("game-logError");

        QzServerLog.LogError("lost");
        kit.Host.RunFor(30);

        Assert.Equal(JTokenType.Null, Assert.Single(kit.Classroom.Calls("game-logError"))["tagList"]!.Type);
        // Thirty seconds pass with one call and one line, so a failed report is neither repeated
        // nor reported in its turn.
        Assert.Equal(1, console.m_targetText!.Text.AsSpan().Count("Log fail"));
    }

    /// <summary>
    /// The labels and the button are both the console's fields and its node's children, so tests
    /// can read and click the very objects the console uses.
    /// </summary>
    private static QzLog ShowConsole(TestKit kit)
    {
        var console = new QzLog { m_targetText = new Label(), m_TimeText = new Label(), clearTextBoxBtn = new Button() };
        kit.Stage.Canvas.AddChild(new Node().With(console).Holding(console.m_targetText, console.m_TimeText, console.clearTextBoxBtn));
        return console;
    }
}
