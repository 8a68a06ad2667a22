/*
 * Follows pushes and chat notifications from the classroom to the banner, and checks when they
 * must stay silent. Pushes travel by topic: "/all" for everyone and one topic for each teacher,
 * such as "/t01". PushSubscribers tells when the app has joined or left a topic, and the tests
 * wait for that before sending, because a push reaches only those subscribed at that moment. The
 * device token is tested apart, by counting the requests that write it. Flip reaches the switches
 * through the chat settings.
 */
using Lumora.Services.Push;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Chat;

public sealed class NotificationTests
{
    [Fact]
    public void A_push_shows_once_while_its_switch_is_on_and_not_while_it_is_off()
    {
        using var app = TestApp.SignedIn("s02");
        app.Until(() => app.Classroom.PushSubscribers("/t01") == 1);
        var attention = app.Host.AttentionRequests;

        Assert.Equal(1, app.Classroom.SendPush("/t01", "ข่าวดี", "มีด่านใหม่มาแล้ว"));
        Assert.Equal(["ข่าวดี", "มีด่านใหม่มาแล้ว"], app.Texts(app.Find("notification")));
        Assert.Contains(app.Stage.Audio.Playing, voice => voice.Clip.Name == "notify");
        app.Screenshot("push-banner");
        app.Until(() => !app.IsShown("notification"));
        Assert.Equal(attention + 1, app.Host.AttentionRequests);

        Flip(app, "notify-push");
        app.Screenshot("chat-settings");
        app.Until(() => app.Classroom.PushSubscribers("/all") == 0);
        app.Restart();
        app.EnterWorld();
        // The result is the number of receivers. Zero after the restart shows that the switch was
        // stored and that no subscription came back.
        Assert.Equal(0, app.Classroom.SendPush("/all", "เงียบ", ""));

        Flip(app, "notify-push");
        app.Until(() => app.Classroom.PushSubscribers("/t01") == 1);
        app.Classroom.SendPush("/all", "กลับมาแล้ว", "");
        app.Until(() => app.Shows("กลับมาแล้ว"));
        app.Until(() => !app.IsShown("chat-settings"));
    }

    [Fact]
    public void A_pupil_of_another_class_gets_no_push_of_the_class_before()
    {
        using var app = TestApp.SignedIn("s02");
        app.Until(() => app.Classroom.PushSubscribers("/t01") == 1);
        app.Get<QzMain>().RaiseSignOut();
        app.Until(() => app.Classroom.PushSubscribers("/all") == 0);
        var titles = new List<string>();
        var notifications = app.Get<QzMessageNotification>();
        // Records what is delivered instead of what is on screen, so a short-lived banner cannot
        // be missed.
        notifications.m_NotificationManager.Delivered.Listen(notification => titles.Add(notification.Title));

        // The classroom holds one class, so the other exists on this device only.
        QzPrefs.SetTeacherID("t02");
        notifications.OnSignIn();
        app.Until(() => app.Classroom.PushSubscribers("/t02") == 1);
        foreach (var topic in (string[])["/t01", "/t02", "/t01", "/all"])
        {
            app.Classroom.SendPush(topic, topic, "");
            // A push to the old class should not arrive, so there is nothing to wait for and the
            // condition holds at once. The half second after it gives a wrong delivery time to be
            // recorded.
            app.Until(() => topic == "/t01" || titles.Contains(topic));
            app.RunFor(0.5);
        }

        Assert.Equal(["/t02", "/all"], titles);
    }

    [Fact]
    public void A_chat_banner_waits_for_the_PIN_leaves_a_quiz_alone_and_obeys_its_switch()
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.SignIn("s02");
        app.Play();
        // The two unread messages are known before the PIN is entered, but their banner must not
        // show until then.
        Assert.Equal((2, false), (QzPrefs.GetStudentUnreadCount(), app.IsShown("notification")));
        app.EnterPin();
        app.Tap("notification/dismiss");

        // The device's clock is behind the teacher's.
        ((SteppedClock)app.Stage.Clock).Set(app.Stage.Clock.GetUtcNow().AddYears(-1));
        app.OpenLevel(2);
        app.Classroom.SendChat("s02", "สู้ ๆ นะ");
        // During a level, a tap on the banner puts it away without opening the chat, so the quiz
        // is not interrupted.
        app.Tap("notification");
        Assert.False(app.IsShown("notification") || app.IsShown("chat/list"));

        app.Restart();
        app.EnterWorld();
        Flip(app, "notify-chat");
        // The first Escape leaves the settings and the second the chat, which Flip had opened.
        // With the chat still open, the next message would raise no badge.
        app.Press(Key.Escape);
        app.Press(Key.Escape);
        app.Until(() => !app.IsShown("open-chat/badge"));
        app.Classroom.SendChat("s02", "เงียบ");
        // The badge proves that the message has arrived, so a missing banner is due to the switch
        // and not to a delay.
        app.Until(() => app.IsShown("open-chat/badge"));
        app.RunFor(1);
        Assert.Equal((false, 0), (app.IsShown("notification"), app.Host.AttentionRequests));
    }

    [Fact]
    public void The_token_is_written_once_for_each_sign_in_and_taken_back_at_the_sign_out()
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.Until(() => app.Classroom.PushSubscribers("/all") == 1);
        // Before the sign-in the device listens to "/all" only, and no token is written because
        // there is no pupil to hold it.
        Assert.Equal((0, 0), (app.Classroom.PushSubscribers("/t01"), Writes()));

        app.SignIn("s02");
        app.EnterWorld();
        app.Until(() => Token() is { Length: > 0 });
        var token = Token();
        // Reporting the same token again must cause neither a second write nor a second stream.
        app.Get<QzMessageNotification>().OnGetDeviceToken(true);
        app.RunFor(1);
        Assert.Equal((1, 1), (Writes(), app.Classroom.Requests.Count(request => request == "GET /push/stream")));

        app.Get<QzMain>().RaiseSignOut();
        app.Until(() => Token() == "" && app.Classroom.PushSubscribers("/all") == 0);
        app.SignIn("s02");
        app.Until(() => Token() == token && app.Classroom.PushSubscribers("/t01") == 1);

        // A sign-out that overtakes the write still ends with the token taken back.
        app.Get<QzMessageNotification>().OnGetDeviceToken(false);
        app.Get<QzMessageNotification>().OnGetDeviceToken(true);
        app.Get<QzMain>().RaiseSignOut();
        // Six requests in all: sign-in, sign-out and sign-in made three, and the three calls above
        // add one each. They must take effect in that order, or the token would outlive the
        // sign-out.
        app.Until(() => Writes() == 6 && Token() == "");

        string? Token() => (string?)app.Classroom.ReadPupil("s02", "info/deviceToken");

        int Writes() => app.Classroom.Requests.Count(request => request.Contains("deviceToken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_delayed_notification_waits_and_a_push_cancels_it_even_one_with_nothing_to_show()
    {
        using var app = TestApp.SignedIn("s02");
        app.AllowReports("QzMessageNotification::ShowRemoteNotification");
        var notifications = app.Get<QzMessageNotification>();
        var now = app.Stage.Clock.GetLocalNow().DateTime;

        notifications.ShowChatNotification("ทีหลัง", "", now, delaySeconds: 2);
        app.RunFor(1);
        Assert.False(app.IsShown("notification"));
        app.Tap("notification/dismiss");

        notifications.ShowChatNotification("ยกเลิก", "", now, delaySeconds: 4);
        // This push carries no notification, so it ends in a report, but it must still cancel the
        // waiting one. Four more seconds cover the whole delay, so an uncancelled banner would
        // show.
        notifications.OnMessageReceived(new PushMessage("/all", null));
        app.RunFor(4);
        Assert.False(app.IsShown("notification"));
        Assert.True(app.HasReported("QzMessageNotification::ShowRemoteNotification"));
    }

    /// <summary>
    /// Turns a switch over rather than setting it, so the result depends on its state before.
    /// Leaves the settings open on top of the chat.
    /// </summary>
    private static void Flip(TestApp app, string name)
    {
        app.Tap("open-chat");
        app.Tap("open-chat-settings");
        app.Tap(name);
    }
}
