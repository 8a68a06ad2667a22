/*
 * Covers what the kit keeps on disk: the preferences file, each pupil's own files and the lock on
 * the data folder. Most tests change values through QzPrefs, restart the kit or provoke a failing
 * write, and then compare memory, disk and reports. kit.Restart ends one run and begins another on
 * the same folder.
 */
using Lumora.Engine.Platform;
using QzGamekit;

namespace Lumora.Tests.Kit;

public class PreferenceTests
{
    [Fact]
    public void QuittingFlushesWhatWasNotSaved()
    {
        using var kit = new TestKit();
        QzPrefs.SetName("น้องฟ้า");
        QzPrefs.SetCoin(12);
        QzPrefs.SetMusicVolume(1);

        // Save was not called, so the values can only have reached the disk through quitting.
        kit.Restart();

        Assert.Equal(("น้องฟ้า", 12, 1f), (QzPrefs.GetName(), QzPrefs.GetCoin(), QzPrefs.GetMusicVolume()));
        Assert.Equal(("-", 0.4f), (QzPrefs.GetStudentID(), QzPrefs.GetSFXVolume()));
    }

    /// <summary>
    /// The rows are an empty file, one cut short, an array where an object belongs and a fraction
    /// among the integers.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"texts\": { \"a\": \"cut sh")]
    [InlineData("[1]")]
    [InlineData("{ \"ints\": { \"a\": 1.5 } }")]
    public void ADamagedFileIsReportedAndDoesNotStopTheStart(string damage)
    {
        using var kit = new TestKit();
        // The damage is written during the restart, after the old run's flush, which would
        // otherwise overwrite it. The second restart reads a good file, hence one report in all.
        kit.Restart(() => File.WriteAllText(kit.Folder.Combine("preferences.json"), damage));
        QzPrefs.SetCoin(3);
        kit.Restart();

        Assert.Equal(3, QzPrefs.GetCoin());
        Assert.Single(kit.Reports);
    }

    [Fact]
    public void ASaveThatTheDiskRefusesKeepsTheOldFileAndIsMadeUpLater()
    {
        using var kit = new TestKit();
        // Opens a new store on the file, so it sees what was written and not what QzPrefs holds in
        // memory.
        int CoinsOnDisk() => new PreferenceStore(kit.Folder.Combine("preferences.json")).GetInt(QzPrefs.FIREBASE_COIN);
        QzPrefs.SetCoin(1);
        QzPrefs.Save();

        // A folder with the draft's name prevents the draft file from being written, so the save
        // fails before the old file is touched.
        var obstacle = Directory.CreateDirectory(kit.Folder.Combine("preferences.json.draft"));
        QzPrefs.SetCoin(2);
        QzPrefs.Save();
        Assert.Equal((1, 2), (CoinsOnDisk(), QzPrefs.GetCoin()));
        Assert.Single(kit.Reports);

        obstacle.Delete();
        // Nothing was set since the failed save, so the change must still count as unsaved for
        // this call to write it.
        QzPrefs.Save();
        Assert.Equal(2, CoinsOnDisk());
    }

    [Fact]
    public void OnlyOneCopyHoldsADataFolder()
    {
        using var folder = new TempFolder();
        using (var first = DataFolderLock.TryAcquire(folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(folder.Path));
        }

        using var later = DataFolderLock.TryAcquire(folder.Path);
        Assert.NotNull(later);
    }

    [Fact]
    public void SignOutKeepsAudioAndFilesAndResetDeletesOnlyThatPupilsFiles()
    {
        using var kit = new TestKit();
        QzPrefs.SetMute(true);
        foreach (var pupil in new[] { "s01", "s02" })
        {
            TestKit.StorePupil(pupil);
            QzPrefs.SetMissions(Json.Of("{}"));
            QzBytes.Write("picture", [7]);
            QzPrefs.SetSkipTutorial(true);
            QzPrefs.Clear();
        }

        Assert.Equal((false, false, true), (QzPrefs.HasUser, QzPrefs.HasSkipTutorial, QzPrefs.GetMute()));

        TestKit.StorePupil("s01");
        // HasMissions is asked before GetMissions because it is false at this point even though
        // the pupil's file is there to be read.
        Assert.False(QzPrefs.HasMissions);
        Assert.NotNull(QzPrefs.GetMissions());
        QzPrefs.ClearPersonal();

        TestKit.StorePupil("s01");
        Assert.Equal((null, false), (QzPrefs.GetMissions(), QzBytes.Has("picture")));
        TestKit.StorePupil("s02");
        Assert.True(QzBytes.Has("picture"));
        // One skip-tutorial task per pupil; neither signing out nor clearing s01's files removes
        // them from the queue.
        Assert.Equal(2, QzFirebaseTask.Collection.Count);

        QzPrefs.ClearAll();
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(kit.Folder.Path).Select(Path.GetFileName));
    }
}
