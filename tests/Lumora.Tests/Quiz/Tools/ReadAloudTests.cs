/*
 * Plays the read-aloud clips of questions and checks the music's volume, the playing voices and
 * what the pupil is told when there is no sound. Start opens a sheet with one question per clip
 * and hands back the quiz music. Listen taps the button and waits until a new reading has begun,
 * so checks after it run while the clip plays.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Quiz.Tools;

public sealed class ReadAloudTests
{
    private const string Tune = "read-aloud/tune-1.mp3";

    /// <summary>
    /// Four endings are tried: a second tap, the clip playing out, an answer, and leaving the quiz.
    /// </summary>
    [Fact]
    public void The_music_is_turned_down_for_a_clip_and_gets_its_volume_back_however_the_clip_ends()
    {
        using var app = TestApp.SignedIn();
        var music = Start(app, Tune, Tune);
        var volume = music.Volume;
        // The music must be well above the 0.01 used during a clip, or turning it down could not
        // be seen.
        Assert.True(volume > 0.1f);

        Listen(app);
        Assert.Equal(0.01f, music.Volume);
        app.Screenshot("read-aloud", afterSeconds: 0.2);
        // The second tap replaces the running clip, as a single reading is left. The volume to
        // restore must still be the one from before the first clip, not 0.01.
        Listen(app);
        // The check falls 0.1 seconds before the end, and the next run passes it.
        app.RunFor(Assert.Single(Readings(app)).Clip.Length - 0.1);
        Assert.Equal(0.01f, music.Volume);
        app.RunFor(0.2);
        Assert.Equal(volume, music.Volume);

        Listen(app);
        app.Answer();
        app.Step(2);
        Assert.Equal((volume, 0), (music.Volume, Readings(app).Count));

        app.Tap("dialog-correct/next");
        Listen(app);
        app.Tap("leave");
        app.Tap("dialog-leave/yes");
        Assert.Equal((volume, 0), (music.Volume, Readings(app).Count));
    }

    [Fact]
    public void A_clip_does_not_turn_silent_music_up()
    {
        using var app = TestApp.SignedIn();
        var music = Start(app, Tune);
        // Setting the music to 0.01 for a clip would make silent music louder, so zero has to stay
        // zero.
        music.Volume = 0;
        Listen(app);
        Assert.Equal(0, music.Volume);
    }

    [Fact]
    public void A_question_without_a_clip_says_so_and_a_missing_clip_is_no_error()
    {
        using var app = TestApp.SignedIn();
        // The first question has no clip, which is told in a dialog without asking the storage.
        // The second names a file that does not exist, which ends in a toast and must also stop
        // the spinner.
        Start(app, null, "read-aloud/gone.mp3");
        app.Tap("read-aloud");
        app.Screenshot("read-aloud-none");
        app.Tap("no-audio/ok");
        Assert.DoesNotContain(app.Classroom.Requests, request => request.Contains("/storage", StringComparison.Ordinal));

        app.AnswerAndGoOn(true);
        app.Tap("read-aloud");
        app.Until(() => app.IsShown("toast"));
        Assert.False(app.IsShown("read-aloud/spinner"));
    }

    [Fact]
    public void A_clip_that_does_not_decode_is_reported_without_its_token()
    {
        // This one file answers both for the clip's address and for its sound.
        using var app = TestApp.SignedIn("s02", app =>
        {
            app.Classroom.Publish("o/noise.mp3", """{"downloadTokens": "opens-the-file"}""");
            app.Settings = app.Settings with { Services = app.Settings.Services with { StorageUrl = $"{app.Classroom.Url}/cdn" } };
        });
        app.AllowReports("TTSButton::DownloadAndPlayMP3");
        var music = Start(app, "noise.mp3");
        var volume = music.Volume;
        app.Show(new QzLog());

        app.Tap("read-aloud");
        app.Until(() => app.IsShown("toast"));
        var logs = string.Join('\n', Assert.Single(app.Reports).recentLogs);
        // The address must be in the log so the clip can be found, while the token that opens it
        // must not.
        Assert.Contains("/o/noise.mp3", logs, StringComparison.Ordinal);
        Assert.DoesNotContain("opens-the-file", logs, StringComparison.Ordinal);
        Assert.Equal(volume, music.Volume);
    }

    /// <returns>The screen's music.</returns>
    private static AudioSource Start(TestApp app, params string?[] clips)
    {
        // Sum removes a property whose value is null, so a null clip gives a question without any
        // "audio".
        var questions = clips.Select(clip => Sheets.Sum("บวกกันได้เท่าไร", ("audio", clip is null ? null : (JToken)clip)));
        app.StartSheet(Sheets.Of(2, clips.Length, [.. questions]));
        app.Reach(app.Find("read-aloud"));
        return app.Get<QzQuiz>().m_AudioTheme!;
    }

    private static void Listen(TestApp app)
    {
        // The voices already playing are noted first, so a clip that is still running is not taken
        // for the new one.
        var before = Readings(app);
        app.Tap("read-aloud");
        app.Until(() => Readings(app).Except(before).Any());
    }

    /// <summary>
    /// The filter by clip name keeps the music and other sounds out of the count.
    /// </summary>
    private static List<Voice> Readings(TestApp app) => [.. app.Stage.Audio.Playing.Where(voice => voice.Clip.Name == "read-aloud")];
}
