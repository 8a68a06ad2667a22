/*
 * Checks the way from the first launch to the main scene, and the version rules used around it.
 * The first test runs the app through several restarts, while the others call the version
 * functions directly with sample texts.
 */
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void The_privacy_screen_comes_until_it_is_accepted_and_then_the_pre_loader_counts_up_to_the_main_scene()
    {
        using var app = new TestApp(width: 1280, height: 720);
        app.Screenshot("launcher-wide");
        app.Tap("privacy-quit");
        Assert.True(app.Host.HasQuit);
        // Quitting gives no consent, so the privacy screen must be there again to be accepted.
        app.Restart();
        app.AcceptPrivacy();
        app.Restart();

        var percents = new List<int>();
        for (; app.Stage.Scenes.Current!.Name == ScenePreLoader.SCENE; app.Step())
            percents.Add(int.Parse(app.Find("percent").Require<Label>().Text.TrimEnd('%'), provider: null));

        // One reading is taken per frame; being equal to its sorted self means the count never
        // falls.
        Assert.Equal(percents.Order(), percents);
        Assert.Equal(0, percents[0]);
        Assert.Contains(percents, percent => percent is > 0 and < 90);
        Assert.Contains(100, percents);
        Assert.True(app.IsShown("launcher"));
    }

    [Fact]
    public void Only_a_greater_version_deprecates_this_build()
    {
        var own = Version.Parse(QzPrefs.VERSION_CODE);

        Assert.False(QzConfig.IsDeprecated(QzPrefs.VERSION_CODE));
        Assert.False(QzConfig.IsDeprecated($"{own.Major}.{own.Minor}"));
        Assert.True(QzConfig.IsDeprecated($"{own}.0"));
        Assert.True(QzConfig.IsDeprecated($"{own.Major}.{own.Minor + 10}"));
        Assert.ThrowsAny<Exception>(() => QzConfig.IsDeprecated("soon"));
    }

    /// <summary>
    /// In the last case two spaces stand before the number, and the result is empty although digits
    /// follow.
    /// </summary>
    [Theory]
    [InlineData("Version 1.4.2 (beta)", "1.4.2")]
    [InlineData("no number", "")]
    [InlineData("Version  1.4", "")]
    public void The_version_number_is_the_first_word_of_digits_and_dots(string text, string number) =>
        Assert.Equal(number, QzPrivacyConfirm.GetVersionNumber(text));
}
