using Lumora.Tests.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

/// <summary>
/// Every queued call, made through the screens, with the backend's word and the call's answer in every order. On every
/// frame the call counts once: it is never shown twice, and never given back.
/// </summary>
public sealed class CallOrderTests
{
    private const int Coins = 100;
    private const int TeacherCoins = 500;

    public enum Order
    {
        /// <summary>The class writes and pushes at once, and its answer comes late.</summary>
        PushFirst,

        /// <summary>The answer comes, and the push only after it.</summary>
        AnswerFirst,

        /// <summary>
        /// While the call is held, the teacher writes coins, gives an avatar and touches the rewards stamp; then the answer
        /// comes before the push.
        /// </summary>
        ClassMeanwhile,

        /// <summary>
        /// While the call is held, the teacher's writes are pushed so slowly that they come after the read that follows the
        /// answer: older than that read, they must not undo it.
        /// </summary>
        OldPush,

        /// <summary>The class acts on the call but its answer never comes: the game restarts and sends it again.</summary>
        NoAnswer,
    }

    public static TheoryData<string, Order> Cases
    {
        get
        {
            var cases = new TheoryData<string, Order>();
            foreach (var kind in PupilCalls.All.Keys)
            {
                foreach (var order in Enum.GetValues<Order>())
                    cases.Add(kind, order);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_call_counts_once_on_every_frame_whichever_word_comes_first(string kind, Order order)
    {
        var call = PupilCalls.All[kind];
        using var app = PupilCalls.Start(call.Pupil, Coins);
        var watch = new Watch(call, $"{kind}, {order}");
        IDisposable? held = order switch
        {
            Order.PushFirst or Order.NoAnswer => app.Classroom.HoldAnswers(call.Function),
            Order.AnswerFirst => app.Classroom.HoldPushes(),
            _ => app.Classroom.Hold(call.Function),
        };

        // Frames do not wait for answers that are held back.
        app.Host.HoldsForOutside = false;
        call.Make(app);
        watch.Check();
        app.Until(() => watch.Check() && app.Classroom.Calls(call.Function).Count > 0);

        switch (order)
        {
            case Order.PushFirst:
                app.HearTheClass(call.Pupil, () => watch.Check());
                break;
            case Order.AnswerFirst:
                HearTheAnswer();
                break;
            case Order.ClassMeanwhile:
                watch.TeacherWrites();
                Teach(app, call.Pupil);
                app.HearTheClass(call.Pupil, () => watch.Check());
                using (app.Classroom.HoldPushes())
                {
                    held.Dispose();
                    HearTheAnswer();
                }

                break;
            case Order.OldPush:
                watch.TeacherWrites();
                using (var pushes = app.Classroom.HoldPushes())
                {
                    Teach(app, call.Pupil);
                    held.Dispose();
                    HearTheAnswer();

                    // Only the teacher's coins, which the class wrote before it took the call.
                    pushes.SendOldest();
                    var frames = 0;
                    app.Until(() => watch.Check() && app.Classroom.ArePushesSent && ++frames > 240);
                }

                break;
            case Order.NoAnswer:
                app.HearTheClass(call.Pupil, () => watch.Check());
                app.Restart();
                app.Host.HoldsForOutside = false;
                app.EnterWorld(tutorial: false);
                watch.Check();
                break;
        }

        held.Dispose();
        app.Host.HoldsForOutside = true;
        app.Until(() => watch.Check() && !QzFirebaseTask.Collection.Any() && QzPrefs.GetCoin() == watch.End
            && (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == watch.End);
        app.HearTheClass(call.Pupil, () => watch.Check());
        app.RunFor(1);
        Assert.True(watch.Check());
        Assert.Equal(watch.End, QzPrefs.GetCoin());
        if (order == Order.ClassMeanwhile)
            Assert.True(AvatarWardrobe.Owns("owl-1"));

        // The answer has come and the call has left the queue; a second later the device still counts it once.
        void HearTheAnswer()
        {
            app.Until(() => watch.Check() && !QzFirebaseTask.Collection.Any(task => task.name == call.Function));
            app.RunFor(1);
            watch.Check();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_result_waiting_in_the_queue_keeps_its_coins_across_a_restart(bool isOffline)
    {
        const int before = 130;
        using var app = TestApp.SignedIn("s02", app => app.Classroom.WritePupil("s02", "info/coin", before));
        app.AllowReports("FunctionsException");
        app.Classroom.Fail(QzFirebaseTasks.AddStatistic);
        app.Host.IsNetworkReachable = !isOffline;
        PupilCalls.All["result"].Make(app);
        Assert.Equal(before + 3, QzPrefs.GetCoin());
        if (!isOffline)
            app.Until(() => app.Classroom.Calls(QzFirebaseTasks.AddStatistic).Count > 0);

        app.Restart();
        app.EnterWorld(tutorial: false);
        var watch = new Watch(PupilCalls.All["result"] with { Coins = 3 }, "a restart");
        app.HearTheClass("s02", () => watch.Check(before), withRewards: false);
        Assert.Equal(before, (int)app.Classroom.ReadPupil("s02", "info/coin")!);

        app.Classroom.Mend();
        app.Host.IsNetworkReachable = true;
        app.Until(() => watch.Check(before) && !QzFirebaseTask.Collection.Any()
            && (int)app.Classroom.ReadPupil("s02", "info/coin")! == before + 3);
        app.HearTheClass("s02", () => watch.Check(before), withRewards: false);
        Assert.Equal(before + 3, QzPrefs.GetCoin());
    }

    /// <summary>Sets the coins, gives an avatar and renews the rewards: each would overwrite what the pupil has just done.</summary>
    private static void Teach(TestApp app, string pupil)
    {
        app.Classroom.WritePupil(pupil, "info/coin", TeacherCoins);
        app.Classroom.WritePupil(pupil, "avatars/owl-1", new JObject { ["isActive"] = true });
        app.Classroom.Touch($"{TestClassroom.ClassPath}/students/{pupil}/rewards");
    }

    /// <summary>What may be shown on a frame once the call has been made.</summary>
    private sealed class Watch(PupilCall call, string name)
    {
        private bool _isTeacherSeen;

        public int Start => Coins + call.Coins;

        public int End { get; private set; } = Coins + call.Coins;

        public void TeacherWrites() => End = TeacherCoins + call.Coins;

        /// <param name="coins">The coins before the call.</param>
        public bool Check(int coins)
        {
            Assert.True(QzPrefs.GetCoin() == coins + call.Coins, $"{QzPrefs.GetCoin()} coins are shown ({name}).");
            return true;
        }

        public bool Check()
        {
            var coins = QzPrefs.GetCoin();
            _isTeacherSeen |= coins == End && End != Start;
            Assert.True(coins == End || (coins == Start && !_isTeacherSeen), $"{coins} coins are shown ({name}).");
            Assert.True(call.Shows?.Invoke() ?? true, $"The call is not shown as made ({name}).");
            return true;
        }
    }
}
