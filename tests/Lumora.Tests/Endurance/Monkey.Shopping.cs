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
            if (spent != before && order != 2 && OneIn(2))
                ComeBack(pupil, spent, kind);

            _app.Classroom.WritePupil(pupil, "info/coin", _random.Pick(TeachersCoins));
            _app.Classroom.Touch($"{TestClassroom.ClassPath}/students/{pupil}/rewards");
            if (spent != before)
                Count($"{kind}s made while {Orders[order]}");

            // Whatever the class says meanwhile, what the pupil has just spent or earned stays so: a call on its way keeps
            // what was shown, and one not sent yet lies on top of the class's word.
            var (mark, isMoved) = (HeardMark.Write(_app.Classroom, pupil), false);
            _app.Until(() =>
            {
                var (shown, onTop) = (QzPrefs.GetCoin(), _app.Classroom.ShownCoins(pupil, unheardOnly: true));
                if (!(spent == before || (shown == spent && !isMoved) || shown == onTop))
                    Assert.Fail($"{shown} coins are shown while the {kind} waits, not {spent} nor {onTop}; {_app.Classroom.Queue(pupil)}.");
                isMoved |= shown != spent;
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
    private void ComeBack(string pupil, int spent, string kind)
    {
        var resets = OneIn(2);
        Note($"{(resets ? "resets through the menu" : "signs out")} and signs in again while the {kind} waits");
        Count(resets ? $"resets through the menu while a {kind} waits" : $"sign-ins again while a {kind} waits");
        using var watch = _app.EveryFrame(() =>
        {
            var (shown, theirs) = (QzPrefs.GetCoin(), _app.Classroom.ShownCoins(pupil));
            if (!(!QzPrefs.HasUser || shown == spent || shown == theirs))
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
    }

    /// <summary>
    /// Once the answers have come, the class's coins are shown; meanwhile only what was shown, or the class's coins with the
    /// purchases that have not reached it on top.
    /// </summary>
    private void AgreeOnTheCoins(string pupil)
    {
        var last = QzPrefs.GetCoin();
        _app.Until(() =>
        {
            var (shown, theirs) = (QzPrefs.GetCoin(), (int?)_app.Classroom.ReadPupil(pupil, "info/coin") ?? 0);
            if (!(shown == theirs || shown == last || shown == _app.Classroom.ShownCoins(pupil, unheardOnly: true)))
                Assert.Fail($"{shown} coins are shown, after {last}; {_app.Classroom.Queue(pupil)}.");
            last = shown;
            return shown == theirs && !QzFirebaseTask.Collection.Any();
        });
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
