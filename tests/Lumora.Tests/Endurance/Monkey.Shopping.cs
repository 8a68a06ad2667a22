using Lumora.Tests.Sync;
using QzGamekit;
using QzGamekit.Quiz;

namespace Lumora.Tests.Endurance;

// Purchases and results whose answers and pushes come in either order while the teacher changes the coins and the rewards:
// the device must show them spent or earned once, all along.
internal sealed partial class Monkey
{
    private static readonly int[] TeachersCoins = [0, 30, 500, 20_000];

    private static readonly string[] Orders = ["the answers wait", "the pushes come before the answers", "the answers come before the pushes"];

    private bool Shop()
    {
        var door = OneIn(2) ? "open-rewards" : "open-avatars";
        if (!IsOnTheMap || !_weather.IsFair || !QzPrefs.HasUser || _app.Reachable($"world/hud/{door}") is null
            || _app.IsShown("world-tutorial"))
            return false;

        AwaitTheCall("/studentBuy", "shops", "purchase", () =>
        {
            if (door == "open-rewards")
                BuyAReward();
            else
                BuyAnAvatar();
        });
        return true;
    }

    /// <summary>Plays to the end while the answer to the result waits.</summary>
    private bool AwaitTheResult(QzBaseQuiz runner)
    {
        Note(_weather.Clear());
        AwaitTheCall("/studentAddStatistic", "plays to the end", "result", () => SeeThrough(runner));
        return true;
    }

    /// <summary>
    /// Makes a call whose answer and push come in either order while the teacher changes the coins and the rewards. The
    /// pupil may leave meanwhile and come back.
    /// </summary>
    /// <param name="kind">What the call is, in the counts.</param>
    private void AwaitTheCall(string function, string deed, string kind, Action make)
    {
        var (pupil, order) = (QzPrefs.GetStudentID(), _random.Next(Orders.Length));
        Note($"{deed} while {Orders[order]}, and the teacher changes the coins and the rewards");
        var before = QzPrefs.GetCoin();
        using (order switch
        {
            0 => _app.Classroom.Hold(function),
            1 => _app.Classroom.HoldAnswers(function),
            _ => _app.Classroom.HoldPushes(),
        })
        {
            _app.Host.HoldsForOutside = false;
            try
            {
                make();
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException && _app.Failures is [])
            {
                // News from the classroom, such as a notification or a map's tutorial, came over the shop.
                Note("is interrupted");
            }

            Journeys.BackToTheMap(_app);
            var spent = QzPrefs.GetCoin();

            // Back from a sign-in again, a call that had not gone out lies on top of what the class holds by then, which
            // the teacher may have changed just before the pupil spent.
            var shownSince = spent != before && order != 2 && OneIn(2) ? ComeBack(pupil, spent, kind) : spent;

            _app.Classroom.WritePupil(pupil, "info/coin", _random.Pick(TeachersCoins));
            _app.Classroom.Touch($"{TestClassroom.ClassPath}/students/{pupil}/rewards");
            if (spent != before)
                Count($"{kind}s made while {Orders[order]}");

            // Whatever the class says meanwhile, what the pupil has just spent or earned stays so: a call on its way keeps
            // what was shown, and one not sent yet lies on top of the class's word.
            var (mark, isMoved, onTop) = (HeardMark.Write(_app.Classroom, pupil), false, new OnTop(_app.Classroom, pupil));
            _app.Until(() =>
            {
                var shown = QzPrefs.GetCoin();
                var isOnTop = onTop.Allows(shown);
                if (!(spent == before || (shown == shownSince && !isMoved) || isOnTop))
                    Assert.Fail($"{shown} coins are shown while the {kind} waits, not {shownSince} nor {onTop}; {_app.Classroom.Queue(pupil)}.");
                isMoved |= shown != shownSince;
                return order == 2 || HeardMark.IsHeard(mark);
            });
        }

        _weather.LetAnswersGo();
        AgreeOnTheCoins(pupil);
    }

    /// <summary>
    /// The same pupil signs out, or resets the game through the menu, and signs in again on this device while the call is on
    /// its way: what was spent or earned stays so until its answer, and what the class holds once it has taken the call is
    /// never counted twice.
    /// </summary>
    /// <returns>The coins shown once the pupil is back on the map.</returns>
    private int ComeBack(string pupil, int spent, string kind)
    {
        var resets = OneIn(2);
        Note($"{(resets ? "resets through the menu" : "signs out")} and signs in again while the {kind} waits");
        Count(resets ? $"resets through the menu while a {kind} waits" : $"sign-ins again while a {kind} waits");
        var theirs = new OnTop(_app.Classroom, pupil, unheardOnly: false);
        using var watch = _app.EveryFrame(() =>
        {
            var shown = QzPrefs.GetCoin();
            var isTheirs = theirs.Allows(shown);
            if (!(!QzPrefs.HasUser || shown == spent || isTheirs))
                Assert.Fail($"{shown} coins are shown after a {(resets ? "reset" : "sign-out")} and a sign-in again, not {spent} nor {theirs}; {_app.Classroom.Queue(pupil)}.");
        });
        _app.Until(() => _app.Reachable("open-menu") is not null);
        if (resets)
            _app.Reset();
        else
            _app.SignOut();
        _signingInAs = pupil;
        try
        {
            Pursue(() => IsOnTheMap, () =>
            {
                if (!GetIn())
                    StepBack();
            });
        }
        finally
        {
            _signingInAs = null;
        }

        return QzPrefs.GetCoin();
    }

    /// <summary>
    /// Once the answers have come, the class's coins are shown; meanwhile only what was shown, or the class's coins with the
    /// purchases that have not reached it on top.
    /// </summary>
    private void AgreeOnTheCoins(string pupil)
    {
        var (last, onTop) = (QzPrefs.GetCoin(), new OnTop(_app.Classroom, pupil));
        _app.Until(() =>
        {
            var (shown, theirs) = (QzPrefs.GetCoin(), (int?)_app.Classroom.ReadPupil(pupil, "info/coin") ?? 0);
            var isOnTop = onTop.Allows(shown);
            if (!(shown == theirs || shown == last || isOnTop))
                Assert.Fail($"{shown} coins are shown, after {last}; {_app.Classroom.Queue(pupil)}.");
            last = shown;
            return shown == theirs && !QzFirebaseTask.Collection.Any();
        });
    }

    /// <summary>
    /// The class's coins with the calls that it has not heard on top, as they stand at this look and as they stood at the
    /// last. A call goes out within a frame: the device may lay it on top of a push in the frame in which it is heard.
    /// </summary>
    private sealed class OnTop(TestClassroom classroom, string pupil, bool unheardOnly = true)
    {
        private int? _last;

        public bool Allows(int shown)
        {
            var now = classroom.ShownCoins(pupil, unheardOnly);
            var isAllowed = shown == now || shown == _last;
            _last = now;
            return isAllowed;
        }

        /// <summary>The coins as they stood at the latest look.</summary>
        public override string ToString() => $"{_last}";
    }

    private void BuyAReward()
    {
        _app.Tap("world/hud/open-rewards");
        _app.Tap("rewards/tab0");
        var offers = _app.FindAll("offer").Where(row => row.Find<Button>() is { Interactable: true }).ToList();
        if (offers is [])
            return;

        _app.Tap(_random.Pick(offers).Find("buy-reward")!);
        _app.Tap("buy-prompt/yes");
    }

    private void BuyAnAvatar()
    {
        _app.Tap("world/hud/open-avatars");
        var group = _random.Pick(_app.Settings.Product.AvatarGroupIds);
        _app.Tap($"group-{group}");
        for (var level = 1; level <= 5 && _app.IsShown($"evolution-{group}-{level}"); level++)
        {
            _app.Tap($"evolution-{group}-{level}");
            if (_app.Reachable("buy-avatar") is { } buy)
            {
                _app.Tap(buy);
                return;
            }
        }
    }
}
