/*
 * Checks the preferences backup that QzRegistry writes to and reads from a JSON file, against a
 * TestKit that stands in for the device and collects error reports. The tests fill QzPrefs, write
 * the file, then either inspect its contents or clear the preferences and read them back. A
 * damaged file must yield one report and no exception.
 */
using QzGamekit;

namespace Lumora.Tests.Kit;

public class BackupTests
{
    /// <summary>
    /// Compared in order, so a new key has to be added at its place in the file. The space that
    /// ends each piece keeps the names apart when the string is split.
    /// </summary>
    private const string FileKeys =
        "StudentID TeacherID AvatarID AvatarUnlocks Coin Name TeacherName CursorMap CursorMapSheet SkipTutorial JustLogin " +
        "Missions Rewards Names Leaderboard Leaderboards RewardsTimestamp Avatars AvatarsTimestamp Maps MapsTimestamp " +
        "MapPre MapPost MapFight MapSections MapSheets Quiz LocalNewMissions LocalNewRewards Ready Mute MusicVolume " +
        "SFXVolume Pin ChatIcon ChatLastTime ChatMessages ClassStudentCursors LocalNotification RemoteNotification " +
        "TeacherUnreadCount StudentUnreadCount ScreenAR ShowScroll";

    [Fact]
    public void TheFileHasItsKeysInOrderAndListsOnlyKnownMaps()
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s01");
        QzPrefs.SetMaps(Json.Of("[{ _docId: 'M-1' }, { _docId: 'M-2' }]"));
        // Only M-1 may show up in the file: M-2 holds the "-" sheet and M-9 is not among the
        // stored maps.
        QzPrefs.SetCursorMapSheet("M-1", "Q-3");
        QzPrefs.SetCursorMapSheet("M-2", "-");
        QzPrefs.SetCursorMapSheet("M-9", "Q-1");
        QzPrefs.SetMapPre("M-2", Json.Of("{}"));

        QzRegistry.WritePreferencesToFile();

        var file = QzJson.ReadObject(QzPrefs.REGISTRY_CONFIG)!;
        Assert.Equal(FileKeys.Split(' '), file.Properties().Select(property => property.Name));
        Json.AssertIs($"[{{ '{QzPrefs.VERSION}FIREBASE:CURSOR:MAP:M-1': 'Q-3' }}]", file["CursorMapSheet"]);
        Json.AssertIs($"[{{ '{QzPrefs.VERSION}CONTENTFUL:MAP:PRE:M-2': true }}]", file["MapPre"]);
        Json.AssertIs("0.4", file["MusicVolume"]);
        // The PIN is in the file as the hash of "1234", not as its digits.
        Assert.Equal(QzBytes.GetStringSha256Hash("1234"), (string?)file["Pin"]);
    }

    [Fact]
    public void DeviceSettingsComeBackAlsoAfterAQuitWhileSignedOut()
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s01");
        QzPrefs.SetChatIcon("4");
        QzPrefs.SetChatLastTime("2024-05-01T08:30:00Z");
        QzPrefs.SetChatMessages(Json.Of("[]"));
        QzPrefs.SetScreenAR(2);
        QzPrefs.SetCoin(50);
        QzRegistry.WritePreferencesToFile();
        QzPrefs.Clear();

        // This second write happens with the preferences cleared. It must not replace the earlier
        // backup with blanks, or the read below would find nothing to restore.
        QzRegistry.WritePreferencesToFile();
        TestKit.StorePupil("s01");
        QzRegistry.ReadPreferencesFromFile();

        Assert.Equal(("4", "2024-05-01T08:30:00Z", 2), (QzPrefs.GetChatIcon(), QzPrefs.GetChatLastTime(), QzPrefs.GetScreenAR()));
        // The 50 coins do not come back, although they were set before the first write: the read
        // restores device settings, not the pupil's balance.
        Assert.Equal((true, true, 0), (QzPrefs.HasChatMessages, QzPrefs.GetLocalNotification(), QzPrefs.GetCoin()));
        Assert.Empty(kit.Reports);
    }

    /// <summary>
    /// The damage decides how far reading gets. A bad entry inside a list is reported and the rest
    /// is still read, so ScreenAR becomes 3. A wrong type in Coin, or an array as the root, ends
    /// the whole read and leaves ScreenAR at 0.
    /// </summary>
    [Theory]
    [InlineData("{ CursorMapSheet: [{ a: 'b' }, 5], ScreenAR: 3 }", 3, "QzRegistry::SetJsonArrayToListOfDict-<string, string>")]
    [InlineData("{ Coin: 'many', ScreenAR: 3 }", 0, "QzRegistry::ReadPreferencesFromFile")]
    [InlineData("[]", 0, "QzRegistry::ReadPreferencesFromFile")]
    public void ADamagedBackupIsReportedAndTheSignInGoesOn(string file, int aspect, string tag)
    {
        using var kit = new TestKit();
        QzJson.Write(QzPrefs.REGISTRY_CONFIG, file);

        QzRegistry.ReadPreferencesFromFile();

        Assert.Equal(aspect, QzPrefs.GetScreenAR());
        Assert.Equal(tag, Assert.Single(kit.Reports).tagList![^1]);
    }
}
