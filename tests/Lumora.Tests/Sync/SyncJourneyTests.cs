using QzGamekit;
namespace Lumora.Tests.Sync;

public sealed class SyncJourneyTests
{
    [Fact]
    public void The_first_sync_brings_the_pupil_into_the_world()
    {
        using var app = TestApp.SignedIn("s02");
        Assert.True(QzPrefs.HasMapSections("M-0002"));
    }
}
