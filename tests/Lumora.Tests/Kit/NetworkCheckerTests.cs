/*
 * Runs QzNetworkChecker on the stage against the test classroom and watches what it announces
 * through its static event and its two icons. The tests switch the backend or the host's network
 * off and on, let simulated time pass and compare probe times, states or requests. Setting the
 * skip-tutorial preference serves to put a task in the queue.
 */
using Lumora.Engine.Scenes;
using QzGamekit;

namespace Lumora.Tests.Kit;

public class NetworkCheckerTests
{
    [Fact]
    public void ProbesSlowDownWhileTheBackendAnswersAndStartOverAfterAFailure()
    {
        using var kit = new TestKit();
        var seconds = new List<int>();
        QzNetworkChecker.NetworkStateChangeEvent += _ => seconds.Add((int)kit.Stage.Time);
        kit.Stage.Canvas.AddChild(new QzNetworkChecker());

        kit.Host.RunFor(320);
        kit.Classroom.Fail("/version/build.json");
        kit.Host.RunFor(63);

        // The gaps are 8 and 17 seconds, then 32 five times and 62 three times. The probe at 376
        // is the first to meet the failure, and the next follows 5 seconds later.
        Assert.Equal([5, 13, 30, 62, 94, 126, 158, 190, 252, 314, 376, 381], seconds);
    }

    [Fact]
    public void TasksThatAreRepeatedWhileTheBackendIsAwayDoNotShowAsSyncing()
    {
        using var kit = new TestKit();
        var states = new List<NetworkCheckerState>();
        QzNetworkChecker.NetworkStateChangeEvent += states.Add;
        kit.Stage.Canvas.AddChild(new QzNetworkChecker());
        // Online has to be seen before the classroom stops, so that the offline state comes from
        // losing the backend.
        kit.Until(() => states.Contains(NetworkCheckerState.Online));
        kit.Classroom.Stop();
        kit.Until(() => states.Contains(NetworkCheckerState.Offline));

        QzPrefs.SetSkipTutorial(true);
        kit.Host.RunFor(20);
        Assert.DoesNotContain(NetworkCheckerState.Syncing, states);

        kit.Classroom.Start();
        kit.Until(() => states[^1] == NetworkCheckerState.Online && QzFirebaseTask.Collection.Count == 0);
    }

    [Fact]
    public void TheIconsFollowTheNetworkAndTheQueue()
    {
        using var kit = new TestKit();
        var checker = kit.Stage.Canvas.AddChild(new QzNetworkChecker { OfflineIcon = new Node(), SyncingIcon = new Node() });
        (bool Offline, bool Syncing) IconsAfter(double seconds)
        {
            kit.Host.RunFor(seconds);
            return (checker.OfflineIcon!.Active, checker.SyncingIcon!.Active);
        }

        kit.Host.IsNetworkReachable = false;
        Assert.Equal((true, false), IconsAfter(9));
        // Without a network the checker shows itself offline and sends no probe at all.
        Assert.Empty(kit.Classroom.Requests);

        kit.Host.IsNetworkReachable = true;
        Assert.Equal((false, false), IconsAfter(5));

        QzPrefs.SetSkipTutorial(true);
        // The queued task shows as syncing within half a second and is done a second later.
        Assert.Equal((false, true), IconsAfter(0.5));
        Assert.Equal((false, false), IconsAfter(1));

        checker.Node.Destroy();
        var requests = kit.Classroom.Requests.Count;
        // Seventy seconds is longer than the 62-second gap between the slowest probes above, so a
        // checker still alive would have sent one.
        kit.Host.RunFor(70);
        Assert.Equal(requests, kit.Classroom.Requests.Count);
    }
}
