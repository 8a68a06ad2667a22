using Lumora.Tests.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

/// <summary>
/// A call whose answer is long in coming: the same pupil signs in again meanwhile, the class keeps failing it, or a newer
/// choice takes its place in the queue. On every frame the pupil sees the call once, and sees what the class says beneath it.
/// </summary>
public sealed class WaitingCallTests
{
    private const int Coins = 100;
    private const int TeacherCoins = 500;

    public enum Wait
    {
        /// <summary>The class takes the call and pushes at once, and only its answer is late: its word at sign-in holds the call.</summary>
        ClassActs,

        /// <summary>The class has not acted on the call by the time the pupil is back.</summary>
        ClassLater,

        /// <summary>The class answers every sending with a failure.</summary>
        Failing,

        /// <summary>The answer comes while nobody is signed in.</summary>
        AnsweredAway,

        /// <summary>The class reads the pupil for the sign-in before it takes the call, and answers the call first.</summary>
        AnsweredDuringSignIn,

        /// <summary>Another pupil signs in on the device meanwhile, and the class has not acted on the call when the first is back.</summary>
        OtherPupilBetween,

        /// <summary>The answer comes while another pupil is signed in on the device.</summary>
        AnsweredToOtherPupil,
    }

    /// <summary>How the pupil leaves while the call waits.</summary>
    public enum Leave
    {
        SignOut,

        /// <summary>The menu's reset, which also deletes the pupil's files.</summary>
        Reset,
    }

    /// <summary>When a call that had not gone out as the pupil left goes out.</summary>
    public enum Out
    {
        WhileAway,

        /// <summary>As soon as the sign-in has been sent.</summary>
        DuringSignIn,

        InTheWorld,
    }

    public enum Replaced
    {
        /// <summary>The class answered the older choice with a failure before the newer took its place.</summary>
        AfterAFailure,

        /// <summary>The older choice was on its way when the newer took its place, and then the class failed it.</summary>
        FailedOnItsWay,

        /// <summary>The older choice was on its way when the newer took its place, and then the class took it.</summary>
        TakenOnItsWay,

        /// <summary>The older choice was on its way when the newer took its place, and its connection was cut.</summary>
        CutOnItsWay,
    }

    public static TheoryData<string, Wait, Leave, bool> SignInCases
    {
        get
        {
            var cases = new TheoryData<string, Wait, Leave, bool>();
            foreach (var kind in new[] { "reward", "use", "hint", "evolution", "wear", "result" })
            {
                foreach (var wait in Enum.GetValues<Wait>())
                {
                    foreach (var leave in Enum.GetValues<Leave>())
                    {
                        cases.Add(kind, wait, leave, false);
                        cases.Add(kind, wait, leave, true);
                    }
                }
            }

            return cases;
        }
    }

    public static TheoryData<string, Out, Leave> UnsentCases
    {
        get
        {
            var cases = new TheoryData<string, Out, Leave>();
            foreach (var kind in new[] { "reward", "hint", "evolution", "result" })
            {
                foreach (var way in Enum.GetValues<Out>())
                {
                    foreach (var leave in Enum.GetValues<Leave>())
                        cases.Add(kind, way, leave);
                }
            }

            return cases;
        }
    }

    /// <summary>Every kind failed as a busy service does, and some failed with the answers that turn a call down or away.</summary>
    public static TheoryData<string, string, bool> FailingCases
    {
        get
        {
            var cases = new TheoryData<string, string, bool>();
            foreach (var kind in new[] { "reward", "use", "hint", "evolution", "first avatar", "wear", "result" })
            {
                cases.Add(kind, "503", false);
                cases.Add(kind, "503", true);
            }

            foreach (var kind in new[] { "hint", "evolution", "result" })
            {
                foreach (var answer in new[] { "429", "FAILED_PRECONDITION", "UNAUTHENTICATED" })
                {
                    cases.Add(kind, answer, false);
                    cases.Add(kind, answer, true);
                }
            }

            return cases;
        }
    }

    /// <summary>The answers that a function gives when it fails after its write, or that may come after one.</summary>
    public static TheoryData<string, string, bool> ErrorAfterActingCases
    {
        get
        {
            var cases = new TheoryData<string, string, bool>();
            foreach (var kind in new[] { "hint", "evolution", "reward", "result" })
            {
                foreach (var answer in new[] { "INTERNAL", "UNKNOWN", "500", "502", "504" })
                {
                    cases.Add(kind, answer, false);
                    cases.Add(kind, answer, true);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(SignInCases))]
    public void A_pupil_who_signs_in_again_sees_a_waiting_call_as_before(string kind, Wait wait, Leave leave, bool restarts)
    {
        var call = PupilCalls.All[kind];
        var shown = Coins + call.Coins;
        using var app = PupilCalls.Start(call.Pupil, Coins);
        app.AllowReports("FunctionsException");
        IDisposable? held = wait switch
        {
            Wait.ClassActs => app.Classroom.HoldAnswers(call.Function),
            Wait.Failing => null,
            _ => app.Classroom.Hold(call.Function),
        };
        if (wait == Wait.Failing)
            app.Classroom.Fail(call.Function);

        // Frames do not wait for answers that are held back. A failing call has been heard to fail once it goes out again.
        app.Host.HoldsForOutside = false;
        call.Make(app);
        app.Until(() => app.Classroom.Calls(call.Function).Count > (wait == Wait.Failing ? 1 : 0));
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), call.IsMade(true)));

        PupilCalls.Leave(app, leave == Leave.Reset);
        if (wait == Wait.AnsweredAway)
            Answer(app, call, held);
        if (wait is Wait.OtherPupilBetween or Wait.AnsweredToOtherPupil)
        {
            app.SignIn(call.Pupil == "s03" ? "s04" : "s03");
            app.EnterWorld(tutorial: false);
            if (wait == Wait.AnsweredToOtherPupil)
                Answer(app, call, held);
            PupilCalls.Leave(app);
        }
        if (restarts)
        {
            app.Restart();
            app.Host.HoldsForOutside = false;

            // The reset took the notice's acceptance with everything else.
            if (leave == Leave.Reset)
                app.AcceptPrivacy();
        }

        var signIns = app.Classroom.Calls(QzFirebaseTasks.SignIn).Count;
        var signInHeld = wait == Wait.AnsweredDuringSignIn ? app.Classroom.HoldAnswers(QzFirebaseTasks.SignIn) : null;
        using var watch = app.EveryFrame(() => Check(call, shown));
        app.SignIn(call.Pupil);
        if (signInHeld is not null)
        {
            app.Until(() => app.Classroom.Calls(QzFirebaseTasks.SignIn).Count > signIns);
            Answer(app, call, held);
            signInHeld.Dispose();
        }

        app.EnterWorld(tutorial: false);
        app.HearTheClass(call.Pupil);

        held?.Dispose();
        app.Classroom.Mend();
        app.Host.HoldsForOutside = true;
        app.Until(() => !QzFirebaseTask.Collection.Any() && (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == shown);
        app.HearTheClass(call.Pupil);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), call.IsMade(true)));
    }

    /// <summary>
    /// The queue was busy as the pupil left, and the call had not gone out: it lies on top of what the class holds at the
    /// sign-in again, which the teacher has changed meanwhile, and stays so once it goes out. Only a call that went out while
    /// the pupil was away stays as it was shown before.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnsentCases))]
    public void A_call_that_had_not_gone_out_when_the_pupil_left_lies_on_top_of_the_class_at_the_sign_in_again(
        string kind, Out way, Leave leave)
    {
        var call = PupilCalls.All[kind];
        using var app = PupilCalls.Start(call.Pupil, Coins);
        var (earlier, held) = (app.Classroom.Hold(QzFirebaseTasks.SelectMap), app.Classroom.Hold(call.Function));
        app.Host.HoldsForOutside = false;
        PupilCalls.All["map"].Make(app);
        app.Until(() => app.Classroom.Calls(QzFirebaseTasks.SelectMap).Count > 0);
        call.Make(app);
        Assert.Equal((Coins + call.Coins, true), (QzPrefs.GetCoin(), call.IsMade(true)));
        PupilCalls.Leave(app, leave == Leave.Reset);
        Assert.Empty(app.Classroom.Calls(call.Function));

        app.Classroom.WritePupil(call.Pupil, "info/coin", TeacherCoins);
        if (way == Out.WhileAway)
            LetOut();
        var shown = (way == Out.WhileAway ? Coins : TeacherCoins) + call.Coins;
        using var watch = app.EveryFrame(() => Check(call, shown));
        app.SignIn(call.Pupil);
        if (way == Out.DuringSignIn)
            LetOut();
        app.EnterWorld(tutorial: false);
        if (way == Out.InTheWorld)
            LetOut();
        app.HearTheClass(call.Pupil);

        held.Dispose();
        app.Host.HoldsForOutside = true;
        shown = TeacherCoins + call.Coins;
        app.Until(() => !QzFirebaseTask.Collection.Any() && (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == shown);
        app.HearTheClass(call.Pupil);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), call.IsMade(true)));

        void LetOut()
        {
            earlier.Dispose();
            app.Until(() => app.Classroom.Calls(call.Function).Count > 0);
        }
    }

    [Theory]
    [MemberData(nameof(FailingCases))]
    public void What_the_teacher_writes_shows_beneath_a_call_that_the_class_keeps_failing(string kind, string answer, bool restarts)
    {
        var call = PupilCalls.All[kind];
        using var app = PupilCalls.Start(call.Pupil, Coins);
        app.AllowReports("FunctionsException");
        app.Classroom.Fail(call.Function, ErrorAnswer.Parse(answer));
        call.Make(app);
        app.Until(() => app.Classroom.Calls(call.Function).Count > 1);
        if (restarts)
        {
            // Between two sendings: one that the closing cuts short may have been carried out, and stays as it was shown.
            app.Until(() => QzFirebaseTask.Collection.All(QzFirebaseTaskDispatcher.IsUntaken));
            app.Restart();
            app.EnterWorld(tutorial: false);
        }

        // The teacher's coins show once the call has failed again, and never go back; so does the avatar given meanwhile.
        var (start, end) = (Coins + call.Coins, TeacherCoins + call.Coins);
        var isTeacherSeen = false;
        using var watch = app.EveryFrame(() =>
        {
            isTeacherSeen |= QzPrefs.GetCoin() == end;
            Assert.True(QzPrefs.GetCoin() == end || (QzPrefs.GetCoin() == start && !isTeacherSeen), $"{QzPrefs.GetCoin()} coins are shown.");
            Assert.True(call.IsMade(true), "The call is not shown as made.");
        });
        var sent = app.Classroom.Calls(call.Function).Count;
        app.Classroom.WritePupil(call.Pupil, "info/coin", TeacherCoins);
        app.Classroom.WritePupil(call.Pupil, "avatars/owl-1", new JObject { ["isActive"] = true });
        app.Until(() => QzPrefs.GetCoin() == end && AvatarWardrobe.Owns("owl-1") && app.Classroom.Calls(call.Function).Count > sent + 1);

        app.Classroom.Mend();
        app.Until(() => !QzFirebaseTask.Collection.Any() && (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == end);
        app.HearTheClass(call.Pupil);
        Assert.Equal((end, true), (QzPrefs.GetCoin(), AvatarWardrobe.Owns("owl-1")));
    }

    /// <summary>
    /// A failure answers only the sending that it ends: the one before, cut short by the game closing, may have been carried
    /// out, and the class need not say so when it fails the next.
    /// </summary>
    [Theory]
    [InlineData("reward")]
    [InlineData("hint")]
    [InlineData("evolution")]
    [InlineData("result")]
    public void A_call_that_the_class_may_have_carried_out_counts_once_while_it_fails_the_sendings_after(string kind)
    {
        var call = PupilCalls.All[kind];
        var shown = Coins + call.Coins;
        using var app = PupilCalls.Start(call.Pupil, Coins);
        app.AllowReports("FunctionsException");
        app.Host.HoldsForOutside = false;
        var held = app.Classroom.HoldAnswers(call.Function);
        call.Make(app);
        app.Until(() => (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == shown);
        app.Classroom.Fail(call.Function);
        app.Restart();
        app.Host.HoldsForOutside = false;
        held.Dispose();

        using var watch = app.EveryFrame(() => Check(call, shown));
        app.EnterWorld(tutorial: false);
        app.Until(() => app.Classroom.Calls(call.Function).Count > 3);

        app.Classroom.Mend();
        app.Host.HoldsForOutside = true;
        app.Until(() => !QzFirebaseTask.Collection.Any());
        app.HearTheClass(call.Pupil);
        Assert.Equal((shown, shown), (QzPrefs.GetCoin(), (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")!));
    }

    /// <summary>
    /// The class carries the call out and then answers it with an error, as a function that fails after its write does: the
    /// call is in doubt, and stays as it was shown until a sending of it succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(ErrorAfterActingCases))]
    public void A_call_that_the_class_answers_with_an_error_after_acting_counts_once(string kind, string answer, bool restarts)
    {
        var call = PupilCalls.All[kind];
        var shown = Coins + call.Coins;
        using var app = PupilCalls.Start(call.Pupil, Coins);
        app.AllowReports("FunctionsException");
        app.Classroom.FailAfterActing(call.Function, ErrorAnswer.Parse(answer));
        call.Make(app);
        var watch = app.EveryFrame(() => Check(call, shown));

        // The third sending goes out once the answer to the second has come: the first did what the call does.
        app.Until(() => app.Classroom.Calls(call.Function).Count > 2);
        if (restarts)
        {
            app.Restart();
            watch = app.EveryFrame(() => Check(call, shown));
            app.EnterWorld(tutorial: false);
            var sent = app.Classroom.Calls(call.Function).Count;
            app.Until(() => app.Classroom.Calls(call.Function).Count > sent + 1);
        }

        app.Classroom.Mend();
        app.Until(() => !QzFirebaseTask.Collection.Any() && (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == shown);
        app.HearTheClass(call.Pupil);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), call.IsMade(true)));
        watch.Dispose();
    }

    [Fact]
    public void A_result_queued_by_the_last_build_is_sent_and_counts_once()
    {
        var call = PupilCalls.All["result"];
        using var app = PupilCalls.Start(call.Pupil, Coins);
        app.Host.IsNetworkReachable = false;
        call.Make(app);

        // That build kept no record of the untaken calls, nor what a result paid.
        var file = Directory.GetFiles(Path.Combine(app.Settings.DataFolder, typeof(QzFirebaseTask).FullName!))
            .Single(file => File.ReadAllText(file).Contains(QzFirebaseTasks.AddStatistic, StringComparison.Ordinal));
        var task = Lumora.Services.JsonText.ParseObject(File.ReadAllText(file));
        var payload = Lumora.Services.JsonText.ParseObject((string)task["json"]!);
        Assert.Equal(3, (int?)payload["coins"]);
        payload.Remove("coins");
        task["json"] = payload.ToString();
        app.Restart(() =>
        {
            File.WriteAllText(file, task.ToString());
            File.Delete(Path.Combine(app.Settings.DataFolder, typeof(QzFirebaseTask).FullName + ".untaken"));
        });
        app.Host.IsNetworkReachable = true;
        app.EnterWorld(tutorial: false);
        using var watch = app.EveryFrame(() => Assert.Equal(Coins + call.Coins, QzPrefs.GetCoin()));
        app.Until(() => !QzFirebaseTask.Collection.Any() && (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == Coins + call.Coins);
        app.HearTheClass(call.Pupil);
        Assert.Equal(Sheets.Id(9), (string?)app.Classroom.Calls(QzFirebaseTasks.AddStatistic).Single()["sheet"]);
    }

    [Theory]
    [InlineData(Replaced.AfterAFailure)]
    [InlineData(Replaced.FailedOnItsWay)]
    [InlineData(Replaced.TakenOnItsWay)]
    [InlineData(Replaced.CutOnItsWay)]
    public void A_choice_that_a_newer_one_replaced_in_the_queue_holds_nothing_back(Replaced replaced)
    {
        using var app = TestApp.SignedIn("s02");
        app.AllowReports("FunctionsException");
        var held = replaced == Replaced.AfterAFailure ? null : app.Classroom.Hold(QzFirebaseTasks.SelectAvatar);
        if (replaced is Replaced.AfterAFailure or Replaced.FailedOnItsWay)
            app.Classroom.Fail(QzFirebaseTasks.SelectAvatar);

        app.Host.HoldsForOutside = false;
        Wear(app, "cat", "cat-1");
        app.Until(() => app.Classroom.Calls(QzFirebaseTasks.SelectAvatar).Count > (replaced == Replaced.AfterAFailure ? 1 : 0));
        Wear(app, "fox", "fox-1");
        Assert.Equal("fox-1", QzPrefs.GetAvatarID());
        if (replaced == Replaced.CutOnItsWay)
            app.Classroom.Drop(QzFirebaseTasks.SelectAvatar);

        // The older choice's sending ends; the newer goes out once the class works again.
        var sent = app.Classroom.Calls(QzFirebaseTasks.SelectAvatar).Count;
        held?.Dispose();
        app.Until(() => app.Classroom.Calls(QzFirebaseTasks.SelectAvatar).Count > sent || replaced == Replaced.TakenOnItsWay);
        app.Classroom.Mend();
        app.Host.HoldsForOutside = true;
        app.Until(() => !QzFirebaseTask.Collection.Any() && (string?)app.Classroom.ReadPupil("s02", "info/avatar") == "fox-1");
        app.HearTheClass("s02");
        Assert.Equal("fox-1", QzPrefs.GetAvatarID());

        // Another device puts on another avatar: nothing that this one sent is still waiting to hold it back.
        app.Classroom.WritePupil("s02", "info/avatar", "cat-1");
        app.Until(() => QzPrefs.GetAvatarID() == "cat-1");
    }

    /// <summary>
    /// A choice that a newer one replaced on its way, whose sending then ends without telling whether the class carried it
    /// out, is let go as after an answer: the class's word may be older than the call, so the class is read again. On screen
    /// the newer choice lies on top of it all along; a choice still queued after such an ending would stay as shown instead.
    /// </summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("INTERNAL")]
    [InlineData("502")]
    public void A_choice_replaced_on_its_way_that_may_have_been_carried_out_is_read_again_from_the_class(string ending)
    {
        using var app = TestApp.SignedIn("s02");
        app.AllowReports("FunctionsException");
        app.Host.HoldsForOutside = false;
        var held = ending == "cut" ? app.Classroom.Hold(QzFirebaseTasks.SelectAvatar) : app.Classroom.HoldAnswers(QzFirebaseTasks.SelectAvatar);
        if (ending != "cut")
            app.Classroom.FailAfterActing(QzFirebaseTasks.SelectAvatar, ErrorAnswer.Parse(ending));
        Wear(app, "cat", "cat-1");
        app.Until(() => app.Classroom.Calls(QzFirebaseTasks.SelectAvatar).Count > 0);
        Wear(app, "fox", "fox-1");
        using var watch = app.EveryFrame(() => Assert.Equal("fox-1", QzPrefs.GetAvatarID()));
        if (ending == "cut")
            app.Classroom.Drop(QzFirebaseTasks.SelectAvatar);

        // The newer choice stays on the device, so that only letting the older go can ask for a read.
        app.Host.IsNetworkReachable = false;
        var reads = InfoReads(app);
        held.Dispose();
        app.Until(() => InfoReads(app) > reads);

        app.Classroom.Mend();
        app.Host.IsNetworkReachable = true;
        app.Host.HoldsForOutside = true;
        app.Until(() => !QzFirebaseTask.Collection.Any() && (string?)app.Classroom.ReadPupil("s02", "info/avatar") == "fox-1");
        app.HearTheClass("s02");
        Assert.Equal("fox-1", QzPrefs.GetAvatarID());

        static int InfoReads(TestApp app) =>
            app.Classroom.Requests.Count(request => request.EndsWith("/students/s02/info.json", StringComparison.Ordinal));
    }

    private static void Wear(TestApp app, string group, string avatar)
    {
        app.Tap("open-avatars");
        app.Tap($"group-{group}");
        app.Tap($"evolution-{avatar}");
        app.Tap("use-avatar");
        app.Press(Key.Escape);
        app.Until(() => QzPrefs.GetAvatarID() == avatar && app.FindAll("open-menu").Any(app.CanReach));
    }

    private static void Check(PupilCall call, int shown)
    {
        if (!QzPrefs.HasUser)
            return;

        Assert.True(QzPrefs.GetCoin() == shown, $"{QzPrefs.GetCoin()} coins are shown.");
        Assert.True(call.IsMade(true), "The call is not shown as made.");
    }

    /// <summary>Lets the call through, and waits until its answer has come.</summary>
    private static void Answer(TestApp app, PupilCall call, IDisposable? held)
    {
        held?.Dispose();
        app.Until(() => !QzFirebaseTask.Collection.Any(task => task.name == call.Function));
    }
}
