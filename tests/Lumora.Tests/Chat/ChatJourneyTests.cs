/*
 * Drives the pupil's chat from an arriving message to the reply, and checks what the screen, the
 * stored message list and the classroom hold afterwards. Messages come in two ways: SendChat goes
 * through the classroom and so moves the badge and the banner, while Store replaces the list on
 * the device and reloads it, which gives exact control of senders and times. Bubbles, ReadTags and
 * Input read the screen back. Changes travel between the app and the classroom over several
 * frames, so they are awaited with Until.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Chat;

public sealed class ChatJourneyTests
{
    private const string Messages = "messages/t01_s02";

    [Fact]
    public void A_teachers_message_gets_its_badge_banner_read_mark_and_a_Thai_reply()
    {
        const string question = "วันนี้ทำการบ้านเรื่องเศษส่วนเสร็จหรือยังจ๊ะ ถ้าติดตรงไหนถามครูได้เลยนะ";
        using var app = TestApp.SignedIn("s02");
        // Two messages are unread from the start, so the one sent next makes three in the banner
        // as well as in the badge.
        Assert.Equal(["2"], app.Texts(app.Find("open-chat/badge")));

        var key = app.Classroom.SendChat("s02", question);
        Assert.Equal(["3", "ห้องสนทนา-ข้อความจากคุณครู", question], app.Texts(app.Find("notification")));
        Assert.Equal(["3"], app.Texts(app.Find("open-chat/badge")));
        app.Screenshot("chat-banner");

        app.Tap("notification");
        app.Until(() => !app.IsShown("open-chat/badge"));
        Assert.Equal(1, (int?)app.Classroom.Read($"{Messages}/{key}/read"));
        Assert.Equal((string?)app.Classroom.Read($"{Messages}/{key}/sendAt"), QzPrefs.GetChatLastTime());
        // The bubble breaks the stamp at its space, so the date stands above the time.
        Assert.Equal(QzPrefs.GetChatLastTime().Replace(' ', '\n'), app.Find("received/Time").Require<Label>().Text);
        Assert.InRange(app.Find("received/MessageText").Size.X, 150, 210);
        Assert.False(app.Find("chat/send").Require<Button>().Interactable);

        // The emoji and the star do not get into the input. Backspace then takes off just the last
        // tone mark and leaves its letter and vowel, so the mark typed next lands on the same
        // letter: ข้อนี้ becomes ข้อนี่.
        app.Type("เสร็จแล้วค่ะ😀★ ข้อนี้");
        app.Press(Key.Backspace);
        app.Type("่ 1/2");
        app.Screenshot("chat-typing");
        app.Tap("chat/send");
        app.Until(() => Bubbles(app).Last() == "เสร็จแล้วค่ะ ข้อนี่ 1/2" && Input(app).Text == "");
        Assert.Equal(
            """{"sendBy":"s02","chatId":"t01_s02","message":"เสร็จแล้วค่ะ ข้อนี่ 1/2"}""",
            Assert.Single(app.Classroom.Calls("chat-send")).ToString(Newtonsoft.Json.Formatting.None));
        // The teacher has one unread message, so of the pupil's two bubbles the older is tagged
        // and the new one is not.
        app.Until(() => QzPrefs.GetTeacherUnreadCount() == 1 && ReadTags(app) == "+-");

        app.Classroom.Write("chats/t01_s02/unReadCount", 0);
        app.Until(() => ReadTags(app) == "++");
        app.Classroom.SendChat("s02", "เยี่ยมเลย");
        app.Until(() => Bubbles(app).Last() == "เยี่ยมเลย");
        app.Screenshot("chat");
        // While the chat is open, a new message adds a bubble but no banner.
        Assert.False(app.IsShown("notification"));
        Assert.True(app.CanReach(app.Find("received/MessageBG")));
    }

    [Fact]
    public void Each_record_gets_one_plain_bubble_in_time_order_whoever_sent_it_and_whenever_it_came()
    {
        // Holds tags, braces and a fraction command that a rich text or formula label would act
        // on; the bubble must show them letter by letter.
        const string markup = "<b>{1/2}</b> \\frac{1}{2} <size=99>";
        using var app = TestApp.SignedIn("s03");
        app.Tap("open-chat");
        app.Screenshot("chat-empty");
        Assert.True(app.IsShown("chat/empty"));

        Store(app, ("a", "t01", 10), ("x", "s09", 11), (markup, "s03", 14));
        // Stores the first three records again, with a latecomer, one of the same minute and a
        // second copy of "a". Record uses the text as id, so the copies share an id and must not
        // get a second bubble.
        Store(app, ("a", "t01", 10), ("x", "s09", 11), (markup, "s03", 14), ("late", "t01", 12), ("tie", "s03", 12), ("a", "t01", 10));
        app.Press(Key.Escape);
        app.Tap("open-chat");

        // "x" is missing because s09 is neither the teacher nor this pupil. "late" and "tie" share
        // minute 12 and keep their stored order, ahead of the markup at 14 that was on screen
        // before them.
        Assert.Equal(["a", "late", "tie", markup], Bubbles(app));
        Assert.Empty(app.Find("chat").FindAll<FormulaLabel>());

        app.Get<QzChatRoom>().DeleteAllMessages();
        Assert.Equal((0, false), (Bubbles(app).Count, QzPrefs.HasChatMessages));
    }

    [Fact]
    public void Read_tags_and_the_badge_count_what_is_unread()
    {
        using var app = TestApp.SignedIn("s02");
        // Starts at 3 because two messages are unread already. The badge gives the number up to 9,
        // and the tenth turns it into "9+".
        for (var unread = 3; unread <= 10; unread++)
        {
            app.Classroom.SendChat("s02", $"ข้อ {unread}");
            app.Until(() => app.Texts(app.Find("open-chat/badge")).Single() == (unread > 9 ? "9+" : $"{unread}"));
        }

        app.Tap("open-chat");
        app.Until(() => !app.IsShown("open-chat/badge"));
        app.Get<QzChatRoom>().ClearContent();
        Store(app, ("a", "s02", 10), ("b", "s02", 11), ("c", "t01", 12), ("d", "s02", 13), ("e", "s02", 14), ("f", "s02", 15));
        // The count is laid over the pupil's bubbles from the newest back: 2 leaves e and f
        // unread. With 7 it stops at the teacher's message c, since an answer implies that a and b
        // were read, so just d, e and f lose their tags.
        foreach (var (unread, tags) in new[] { (2, "+++--"), (7, "++---"), (0, "+++++") })
        {
            app.Classroom.Write("chats/t01_s02/unReadCount", unread);
            app.Until(() => ReadTags(app) == tags);
        }
    }

    [Fact]
    public void A_message_that_comes_while_read_marks_are_written_is_kept_and_a_failed_mark_is_written_later()
    {
        using var app = TestApp.SignedIn("s02");
        app.Classroom.Fail("/read.json");
        app.Tap("open-chat");
        // Two unread messages make two writes, and both fail. The bubbles still appear, but the
        // unread count must stay at 2 so that the next opening tries again.
        app.Until(() => app.Classroom.Requests.Count(request => request.Contains("/read.json", StringComparison.Ordinal)) == 2);
        app.RunFor(1);
        Assert.Equal((4, 2), (Bubbles(app).Count, QzPrefs.GetStudentUnreadCount()));
        app.Press(Key.Escape);
        app.Classroom.Mend();

        // Opening starts the first write, which cannot end before the next frame.
        app.Find("open-chat").Require<Button>().Click();
        // Changes the stored list while the write is under way. If the end of that write put back
        // a copy of the list taken earlier, this record would be lost.
        var list = QzPrefs.GetChatMesssages()!;
        list.Add(Record(("meanwhile", "s02", 10)));
        QzPrefs.SetChatMessages(list);
        app.Get<QzChatMessages>().RaiseReload();

        app.Until(() => !app.IsShown("open-chat/badge") && Bubbles(app).Count == 5);
        Assert.Equal("meanwhile", QzPrefs.GetChatMesssageList()![^1].Text("id"));
    }

    /// <summary>
    /// The three ways to fail are no network, a failed read of the build version, which sending
    /// depends on, and a failed send call. Just the last two leave an error report; without a
    /// network nothing may be reported.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("/version/build.json", "QzHttpGet::RequestBytes")]
    [InlineData("chat-send", "QzChatRoom::RaiseSendMessager::FunctionsException")]
    public void A_message_that_was_not_sent_stays_in_the_input_and_goes_once_at_the_next_try(string? failing, string? report)
    {
        using var app = TestApp.SignedIn("s02");
        app.AllowReports(report is null ? [] : [report]);
        app.Tap("open-chat");
        if (failing is null)
            app.Host.IsNetworkReachable = false;
        else
            app.Classroom.Fail(failing);

        app.Type("หนูมาแล้ว");
        app.Press(Key.Enter);
        app.Until(() => app.Shows(Screens.Captions.Chat.NotSent));
        app.Screenshot("chat-not-sent");
        Assert.Equal(("หนูมาแล้ว", 4), (Input(app).Text, Bubbles(app).Count));
        Assert.True(report is null || app.HasReported(report));

        app.Host.IsNetworkReachable = true;
        app.Classroom.Mend();
        // Two tries in a row stand for an impatient double tap. The text must go out once, so the
        // four messages become five and not six; the extra second gives a duplicate time to show
        // up.
        app.Get<QzChatRoom>().RaiseSendMessager();
        app.Get<QzChatRoom>().RaiseSendMessager();
        app.Until(() => Input(app).Text == "" && Bubbles(app).Count == 5);
        app.RunFor(1);
        Assert.Equal(5, app.Classroom.Read(Messages)!.Count());
    }

    [Fact]
    public void The_next_pupil_finds_nothing_of_the_chat_before()
    {
        using var app = TestApp.SignedIn("s02");
        // Click does not wait for a frame, so the read marks started by opening are still pending
        // when the pupil signs out. Neither they nor the typed text may turn up under s03.
        app.Find("open-chat").Require<Button>().Click();
        Input(app).Text = "ความลับ";
        app.Get<QzMain>().RaiseSignOut();

        app.SignIn("s03");
        app.EnterWorld();
        Assert.False(app.IsShown("open-chat/badge"));
        app.Tap("open-chat");

        Assert.Equal(("", 0, false), (Input(app).Text, Bubbles(app).Count, QzPrefs.HasChatLastTime));
        Assert.Null(app.Classroom.Read("messages/t01_s03"));
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(360, 800)]
    [InlineData(1280, 720)]
    public void A_long_chat_fits_and_opens_at_its_newest_message(int width, int height)
    {
        using var app = TestApp.SignedIn("s02", width: width, height: height);
        app.Tap("open-chat");
        app.Until(() => !app.IsShown("open-chat/badge"));
        app.Get<QzChatRoom>().ClearContent();
        // A very short text, one word of 60 wide letters without a place to break, and Thai with
        // stacked marks and a line break.
        string[] texts = ["ค่ะ", new('W', 60), "ปู่ป้าน้ำผึ้งที่นี่ตั้งใจเรียนคณิตศาสตร์ทุกวัน\nพรุ่งนี้เจอกันนะ"];
        // Minutes run from 10 to 57, so the stamps stay valid and in order. The newest record, i =
        // 47, is odd and therefore the pupil's own, which is why a sent bubble is looked for
        // below.
        Store(app, [.. Enumerable.Range(0, 48).Select(i => ($"{texts[i % 3]} {i}", i % 2 == 0 ? "t01" : "s02", 10 + i))]);
        // Scrolls away from the end first, so that reopening has to bring the newest message back
        // into view by itself.
        app.Wheel(app.Find("chat/list"), 10);
        app.RunFor(1);
        app.Press(Key.Escape);
        app.Tap("open-chat");
        app.Screenshot($"chat-long-{width}x{height}");

        var list = app.Find("chat/list").StageRect;
        Assert.True(app.CanReach(app.Find("sent/MessageBG")));
        Assert.All(app.Find("chat/list").FindAll<Label>(activeOnly: true), label =>
            Assert.True(label.Node.StageRect.Left >= list.Left && label.Node.StageRect.Right <= list.Right, label.Text));
        Assert.All(app.FindAll("Time"), time => Assert.True(time.Require<Label>().Fits));

        // Growing and then shrinking the window must keep the end of the chat in view, as happens
        // when a keyboard comes and goes.
        app.Stage.Resize(360, 900);
        app.Step(3);
        app.Stage.Resize(360, 640);
        app.Step(3);
        Assert.True(app.CanReach(app.Find("sent/MessageBG")));
    }

    private static List<string> Bubbles(TestApp app) => [.. app.FindAll("chat/MessageText").Select(text => text.Require<Label>().Text)];

    private static InputField Input(TestApp app) => app.Get<QzChatRoom>().m_MessageInput;

    /// <summary>A "+" for each of the pupil's bubbles that is tagged as read, and a "-" for each other.</summary>
    private static string ReadTags(TestApp app) => string.Concat(app.FindAll("sent").Select(bubble => bubble.Find("Read")!.Active ? '+' : '-'));

    /// <summary>
    /// Builds a stored message whose id is its text, so equal texts are duplicates. It is marked as
    /// read, so opening the chat writes no mark for it. The minute is not padded and needs two
    /// digits for a well-formed stamp.
    /// </summary>
    private static JObject Record((string Text, string Sender, int Minute) message) => new()
    {
        ["id"] = message.Text,
        ["read"] = "1",
        ["message"] = message.Text,
        ["sendAt"] = $"2088-08-08 08:{message.Minute}:00",
        ["sendBy"] = message.Sender,
    };

    /// <summary>
    /// Replaces the whole stored list rather than adding to it, then reloads and steps two frames
    /// so that callers can read the bubbles at once.
    /// </summary>
    private static void Store(TestApp app, params (string Text, string Sender, int Minute)[] messages)
    {
        QzPrefs.SetChatMessages(new JArray(messages.Select(Record)));
        app.Get<QzChatMessages>().RaiseReload();
        app.Step(2);
    }
}
