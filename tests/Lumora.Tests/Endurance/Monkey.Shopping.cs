using QzGamekit;

namespace Lumora.Tests.Endurance;

// Purchases that wait for their answers while the teacher changes the coins: the device must show them spent all along.
internal sealed partial class Monkey
{
    private static readonly int[] TeachersCoins = [0, 30, 500, 20_000];

    private bool Shop()
    {
        var door = OneIn(2) ? "open-rewards" : "open-avatars";
        if (!IsOnTheMap || !_weather.IsFair || !QzPrefs.HasUser || _app.Reachable($"world/hud/{door}") is null
            || _app.IsShown("world-tutorial"))
            return false;

        var pupil = QzPrefs.GetStudentID();
        Note("shops while the answers wait, and the teacher changes the coins");
        using (_app.Classroom.Hold("/studentBuy"))
        {
            _app.Host.HoldsForOutside = false;
            try
            {
                if (door == "open-rewards")
                    BuyAReward();
                else
                    BuyAnAvatar();
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException && _app.Failures is [])
            {
                // News from the classroom, such as a notification or a map's tutorial, came over the shop.
                Note("is interrupted");
            }

            Journeys.BackToTheMap(_app);
            _app.Classroom.WritePupil(pupil, "info/coin", _random.Pick(TeachersCoins));
            _app.Until(() => QzPrefs.GetCoin() == _app.Classroom.ShownCoins(pupil));
        }

        _weather.LetAnswersGo();
        Count("purchases held back");
        return true;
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
