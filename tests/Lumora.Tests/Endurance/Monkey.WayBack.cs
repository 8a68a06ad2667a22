namespace Lumora.Tests.Endurance;

// The proof that no screen is a trap: only controls in sight are tapped, and no key is pressed to get out.
internal sealed partial class Monkey
{
    private const int PatienceSeconds = 240;

    private static readonly string[] WaysBack =
    [
        "dialog-leave/yes", "to-map", "sync-go-on", "later", "ok", "close", "no", "key-done", "next", "leave", "back", "retry",
    ];

    private bool IsOnTheMap =>
        _app.IsInWorld && Screens().Last(screen => screen != "notification") == "world" && Reachable("open-lessons") is not null;

    private bool IsOnTheTitle => Reachable("ready/play") is not null || Reachable("sign-in-submit") is not null
        || Reachable("require-internet/retry") is not null || Reachable("privacy-accept") is not null
        || Screens().LastOrDefault() == "avatar-slot";

    /// <summary>In whatever weather.</summary>
    private void FindTheWayBack()
    {
        Note("looks for the way back");
        Pursue(() => IsOnTheMap || IsOnTheTitle, StepBack);
        Count("ways back");
        if (IsOnTheMap)
            InspectTheWorld();
    }

    private void GoToTheWorld()
    {
        Note(_weather.Clear());
        Pursue(() => IsOnTheMap, () =>
        {
            if (OneIn(4) || !GetIn())
                StepBack();
        });
        CompareWithTheClassroom();
        InspectTheWorld();
    }

    private void Pursue(Func<bool> isThere, Action step)
    {
        Drain();
        for (var end = Stage.Time + PatienceSeconds; !isThere(); Wait(20))
        {
            Assert.True(Stage.Time < end, $"There is no way on, while {_weather}.");
            step();

            // A request's time-out runs in real time, so it would not end a wait here as it does for a pupil.
            if (Stage.Time > end - PatienceSeconds / 2)
                _weather.LetAnswersGo();
        }
    }

    private void StepBack()
    {
        if (!OneIn(8) && TapFirstOf(WaysBack))
            return;

        // A tutorial goes on at a tap anywhere, and a list closes at a tap beside it.
        if (Curiosity() is { } control)
            Tap(control);
    }
}
