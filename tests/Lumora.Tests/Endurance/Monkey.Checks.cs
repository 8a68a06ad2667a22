/*
 * Fails the test when the game's log, screen or data break a rule after the monkey's moves.
 * ReadTheLog judges failures and reports, and Inspect judges the screen as it stands, now and then
 * down to its pixels. CompareWithTheClassroom polls until game and classroom agree, so it needs a
 * classroom that answers. InspectTheWorld lets time pass and then judges only if the map is in
 * front.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.Endurance;

// What must hold whatever the monkey has done.
internal sealed partial class Monkey
{
    // Smoothed edges come out a shade differently when only a part of them is drawn.
    private const int ShadeTolerance = 96;

    /// <summary>
    /// Index of the first report not yet judged. It lives across calls, so a report that passed is
    /// not judged again.
    /// </summary>
    private int _reportsRead;

    private void ReadTheLog()
    {
        if (_app.Failures is [var failure, ..])
        {
            // Cleared before the throw, or the next call would raise the same failure again.
            _app.Failures.Clear();
            throw new InvalidOperationException("A failure was not handled.", failure);
        }

        for (; _reportsRead < _app.Reports.Count; _reportsRead++)
        {
            var report = _app.Reports[_reportsRead];
            // Message and tags are joined so that the weather can excuse a report by either; a
            // null tag list adds nothing.
            var text = string.Join('\n', [report.message, .. report.tagList ?? []]);
            Assert.True(_weather.Excuses(text), $"The game reported: {text}");
        }
    }

    private void Inspect()
    {
        var shown = Shown.ToList();
        var fullScreens = shown.FindAll(node => node.Name is "world" or "launcher" || node.Get<QzBaseQuiz>() is not null);
        Assert.True(fullScreens.Count <= 1, $"These are shown at once: {string.Join(", ", fullScreens)}");
        Assert.True(QzPrefs.GetCoin() >= 0, "The pupil is in debt.");
        if (!Stage.Input.IsHeld)
            Assert.DoesNotContain(shown, node => node.Get<Control>() is { IsPressed: true });
        if (OneIn(60))
            InspectThePicture();
    }

    /// <summary>Drawing only what changed has left nothing stale behind.</summary>
    private void InspectThePicture()
    {
        _app.Host.Draw();
        // Must be taken before RepaintAll, while the bitmap still holds what partial drawing left.
        var patched = _app.Host.Bitmap.Bytes;
        Stage.RepaintAll();
        _app.Host.Draw();
        var whole = _app.Host.Bitmap.GetPixelSpan();
        var stale = new List<int>();
        for (var i = 0; i < whole.Length; i++)
        {
            // Works on bytes, four to a pixel: bytes 4000 to 4003 all give pixel 1000. The limit
            // of 60 below therefore counts bytes, and 16 pixels that differ in all four already
            // exceed it.
            if (Math.Abs(whole[i] - patched[i]) > ShadeTolerance)
                stale.Add(i / 4);
        }

        var width = Stage.PixelSize.Width;
        if (stale.Count > 60)
            Assert.Fail($"Stale pixels from {Math.DivRem(stale[0], width)} to {Math.DivRem(stale[^1], width)}, as (row, column).");
    }

    /// <summary>Once the classroom is back, the queue empties and the world comes to show what the classroom holds.</summary>
    private void CompareWithTheClassroom()
    {
        Note("waits to agree with the classroom");
        var pupil = QzPrefs.GetStudentID();
        // The queue comes first, since a call still waiting would keep coins and stars apart.
        _app.Until(() => !QzFirebaseTask.Collection.Any());
        _app.Until(() => Theirs("info/coin") == Shows("coin-count"));
        _app.Until(() => Theirs("info/avatar") == (QzPrefs.HasAvatar ? QzPrefs.GetAvatarID() : null));
        _app.Until(() => (string?)_app.Classroom.Read($"{TestClassroom.ClassPath}/names/{pupil}") == Shows("pupil-name"));
        _app.Until(() => !Weather.Maps.Any(IsOn) || Stage.Window.FindAll<LevelButton>(activeOnly: true).Any());
        // IsOn is asked again at each poll, so a map that is switched off meanwhile ends its own
        // wait.
        foreach (var map in Weather.Maps)
            _app.Until(() => !IsOn(map) || Stars(_app.Classroom.ReadPupil(pupil, $"sheets/{map}")) == Stars(QzPrefs.GetMapSheets(map)));
        Count("agreements with the classroom");

        string? Theirs(string path) => _app.Classroom.ReadPupil(pupil, path)?.ToString();
        string Shows(string label) => _app.Texts(_app.Find($"world/hud/{label}")).Single();
        bool IsOn(string map) => (bool)_app.Classroom.Read($"{TestClassroom.ClassPath}/maps/{map}")!;
        // Scores of 3 and 2 give 5; missing results give 0, so a map without any matches an empty
        // one.
        static int Stars(JToken? results) => results?.SelectTokens("*.score").Sum(score => (int)score) ?? 0;
    }

    /// <summary>Nothing of the screens that were left is still to be seen or heard.</summary>
    private void InspectTheWorld()
    {
        Wait(45);
        if (!IsOnTheMap)
            return;

        Assert.Equal(["world"], Screens().Except(["notification"]));
        Assert.DoesNotContain(Stage.Window.SelfAndDescendants(), node => node.Name == "ghost");
        Assert.True(_app.Music.Count() == 1, $"The tunes that play: {string.Join(", ", _app.Music)}");
        Assert.Null(_app.Host.Cursor);
        Assert.Null(_app.Host.TypingArea);
        Assert.False(Stage.Input.MultiTouch);
    }
}
