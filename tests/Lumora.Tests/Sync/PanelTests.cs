/*
 * Tests when panels hide themselves: the loading overlay after a finished download, the others
 * after a time without use. Each test shows panels on a stage, moves its clock on and checks which
 * nodes are still active.
 */
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

public class PanelTests
{
    [Fact]
    public void TheOverlayHidesForASecondDownloadButNotAtItsNextOpening()
    {
        using var stage = new TestStage();
        var text = new Label();
        var loading = stage.Show(new QzLoading { m_DownloadProgressBar = new Slider(), m_DownloadProgressText = text });

        // The percentage is cut off, not rounded, so 100% cannot appear too early.
        loading.ShowMapLoadingProgress(0.999f);
        Assert.Equal("99%", text.Text);
        loading.ShowMapLoadingProgress(1);
        loading.ShowMapLoadingProgress(0);
        Assert.Equal((false, "0%"), (loading.Node.Active, text.Text));

        loading.ShowMapLoadingProgress(1);
        // Opening the overlay forgets the finished download, so the 0 that follows no longer hides
        // it.
        loading.Node.Show();
        loading.ShowMapLoadingProgress(0);
        Assert.True(loading.Node.Active);
    }

    [Fact]
    public void PanelsOfOneClassShareACountdownThatUseRestarts()
    {
        using var stage = new TestStage();
        var (used, twin) = (stage.Show(new QzTopRightPanelCanvas()), stage.Show(new QzTopRightPanelCanvas()));
        var other = stage.Show(new QzChatMenuPanelCanvas());

        // Twelve seconds pass in steps of four. The twin is never used itself and stays only
        // through the shared countdown.
        for (var i = 0; i < 3; i++)
        {
            stage.RunFor(4);
            used.OnResetTimeOut();
        }

        Assert.Equal((true, true, false), (used.Node.Active, twin.Node.Active, other.Node.Active));
    }

    [Fact]
    public void TheVolumePanelOpensWithTheStoredVolumesAndAFullTenSeconds()
    {
        using var kit = new TestKit();
        var panel = kit.Stage.Canvas.AddChild(new QzAudioAdjust { sfxslider = new Slider(), musicSlider = new Slider() });
        kit.Host.RunFor(8);
        panel.Node.Hide();
        QzPrefs.SetMusicVolume(0.9f);

        panel.Node.Show();
        // 8 + 9.5 seconds would exceed ten if hiding did not reset the countdown.
        kit.Host.RunFor(9.5);
        Assert.Equal((true, 0.9f, 0.4f), (panel.Node.Active, panel.musicSlider.Value, panel.sfxslider.Value));
        kit.Host.RunFor(1);
        Assert.False(panel.Node.Active);
    }
}
