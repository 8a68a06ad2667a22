/*
 * Gives the monkey's random play some purpose: RunAnErrand tries errands in a fixed order, most of
 * them gated by chance, and reports whether one ran. GetIn leads through sign-in and PIN, and
 * OpenALevel picks a level from the map. In a play, GiveAnAnswer either has the test app solve the
 * question through Answer or pokes at its parts through Muddle, and _questionTouched remembers
 * which question has had its turn. SeeThrough repeats this until the play is over.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragDrop;
using QzGamekit.Quiz.DragSort;
using QzGamekit.Quiz.Pair;
using QzGamekit.Quiz.Placeholder;

namespace Lumora.Tests.Endurance;

// What chance alone would never bring off: signing in, the PIN, and answering a question.
internal sealed partial class Monkey
{
    /// <summary>
    /// Bounds the rounds of Muddle; a question that outlasts them fails the test.
    /// </summary>
    private const int TriesForAnAnswer = 400;

    /// <summary>
    /// Repeats weight the draw: s02 comes up three times in six.
    /// </summary>
    private static readonly string[] Pupils = ["s01", "s02", "s02", "s02", "s05", "s12"];

    /// <summary>
    /// Compared by reference, so the same question loaded anew counts as untouched.
    /// </summary>
    private JObject? _questionTouched;

    /// <summary>The pupil who signs in next, when it is not left to chance.</summary>
    private string? _signingInAs;

    /// <returns>False when there was none to run, or it did not feel like it.</returns>
    private bool RunAnErrand()
    {
        Drain();
        if (OneIn(60) && Shop())
            return true;
        if (Runner is { } playing && OneIn(120))
            return OneIn(2) ? PlayToTheEnd(playing) : AwaitTheResult(playing);
        // Returns even when PlayAQuestion declines, so the navigation taps below are not tried
        // while a question is in front.
        if (Runner is { AwaitsAnswer: true } runner && IsInFront(runner))
            return PlayAQuestion(runner);
        // Each step runs only if those before it did nothing. With nothing to get into, a level is
        // tried in about one turn in nine (a third of a third).
        return OneIn(3) && (GetIn() || (OneIn(3) && OpenALevel())
            || TapFirstOf("next", "play-level", "start-duel") || (OneIn(5) && TapFirstOf("close")));
    }

    /// <summary>
    /// Screens directly under "questions" belong to the quiz's own page and are skipped, or they
    /// would hide the runner behind its own content.
    /// </summary>
    private bool IsInFront(QzBaseQuiz runner) =>
        Shown.Last(node => IsScreen(node) && node.Parent?.Name != "questions") == runner.Node;

    /// <summary>Takes one step on the way from the first screen to the world.</summary>
    private bool GetIn()
    {
        if (Reachable("sign-in-submit") is not null)
            SignIn();
        else if (Reachable("launcher/pin/key-1") is not null)
            EnterThePin();
        else
            return TapFirstOf("privacy-accept", "ready/play", OneIn(2) ? "tutorial-play" : "tutorial-skip", "avatar-slot/choose-avatar");
        return true;
    }

    private void SignIn()
    {
        Count("sign-ins");
        FillIn("class-code", TestClassroom.ClassCode);
        FillIn("pupil-id", _signingInAs ?? _random.Pick(Pupils));
        TapFirstOf("key-done");
        TapFirstOf("sign-in-submit");

        void FillIn(string field, string text)
        {
            // The tap puts the field in focus; End then moves behind the old text, so that one
            // Backspace per character empties it.
            TapFirstOf(field);
            _app.Host.Send(new InputEvent.KeyDown(Key.End));
            foreach (var _ in _app.FindAll(field).LastOrDefault()?.Find<InputField>()?.Text ?? "")
                _app.Host.Send(new InputEvent.KeyDown(Key.Backspace));
            _app.Type(text);
        }
    }

    private void EnterThePin()
    {
        // It may have changed the PIN itself.
        var pin = _weather.IsFair ? (string?)_app.Classroom.ReadPupil(QzPrefs.GetStudentID(), "info/pin/value") : null;
        Note("enters the PIN");
        // Four times Right and then four times Backspace clear up to four digits left from an
        // earlier try.
        for (var presses = 0; presses < 8; presses++)
            _app.Host.Send(new InputEvent.KeyDown(presses < 4 ? Key.Right : Key.Backspace));
        // Without a PIN from the classroom, because the weather is not fair or none is stored, the
        // default one is typed.
        _app.Type(pin ?? _app.Settings.Secrets.DefaultPin);
        TapFirstOf("pin-submit");
    }

    private bool OpenALevel()
    {
        if (!IsOnTheMap || Stage.Window.FindAll<LevelButton>(activeOnly: true).ToList() is not [_, ..] levels)
            return false;

        // The locked ones lie further on.
        var level = levels[Math.Min(_random.Next(levels.Count), _random.Next(levels.Count))].Node;
        // The wheel turns in proportion to the distance: a level at 240 turns it by 3, one at -80
        // by -1. It gives up after 30 turns, or once the map has dropped the button.
        for (var turns = 0; turns < 30 && level.IsShown && !_app.CanReach(level); turns++)
        {
            _app.Host.Send(new InputEvent.Wheel(Stage.ToPixels(Vector2.Zero), new Vector2(0, TestStage.Middle(level).Y / 80)));
            Wait(4);
        }

        Tap(level);
        return true;
    }

    private bool PlayAQuestion(QzBaseQuiz runner)
    {
        // A fresh question is acted on in two turns of three, a touched one only in one of twelve;
        // the other turns are left to the caller.
        var answers = _questionTouched == runner.Question ? OneIn(12) : !OneIn(3);
        if (answers)
            GiveAnAnswer(runner);
        return answers;
    }

    private void GiveAnAnswer(QzBaseQuiz runner)
    {
        // Read before acting, because an answer can move the runner on, and the question acted on
        // is the one to remember.
        var question = runner.Question;
        // Only an untouched question goes to Answer, three times in four. One already touched may
        // be half filled in, so it is muddled through.
        if (question != _questionTouched && !OneIn(4))
            Answer(runner);
        else
            Muddle(runner);
        _questionTouched = question;
    }

    private bool PlayToTheEnd(QzBaseQuiz runner)
    {
        // The message itself calls Clear, so dropping this note would leave the weather as it was.
        Note($"plays to the end, and {_weather.Clear()}");
        SeeThrough(runner);
        return true;
    }

    /// <summary>Whatever has been done to a play, it can still be finished.</summary>
    private void SeeThrough(QzBaseQuiz runner)
    {
        Pursue(() => !runner.IsLive || Reachable("to-map") is not null, () =>
        {
            // Taps that keep the play going come next, with "dialog-leave/no" first, so that an
            // open leave dialog is declined rather than ending the play.
            if (runner.AwaitsAnswer && IsInFront(runner))
                GiveAnAnswer(runner);
            else if (!TapFirstOf("dialog-leave/no", "next", "start-duel", "later", "sync-go-on", "ok", "close"))
                Dismiss();
        });
        Count("plays seen through");

        // The calculator may have been dragged so far that its close button is off the screen.
        void Dismiss()
        {
            if (_app.IsShown("tutorial") || _app.IsShown("calculator"))
                _app.Press(Key.Escape);
        }
    }

    private void Answer(QzBaseQuiz runner)
    {
        // The teacher's doings, and a tutorial that starts late, can come between it and the question.
        var rightly = !OneIn(4);
        Note(rightly ? "answers rightly" : "answers wrongly");
        try
        {
            // The button that hands in the answer is "submit" in a QzQuiz and "attack" in the
            // other kinds.
            _app.Answer(rightly, submit: runner is QzQuiz ? "submit" : "attack");
            Count(rightly ? "right answers" : "wrong answers");
        }
        catch (InvalidOperationException) when (_app.Failures is [] && !(runner.IsLive && IsInFront(runner)))
        {
            // Reached only if the app recorded no failure and the play has ended or is covered;
            // otherwise the exception goes on and fails the test.
            Note("is interrupted");
        }
    }

    /// <summary>Whatever has been done to a question, it can still be given some answer.</summary>
    private void Muddle(QzBaseQuiz runner)
    {
        Note("muddles through");
        var question = runner.Question;
        // Also ends when another screen covers the question, which leaves it unanswered for a
        // later turn.
        for (var tries = 0; runner is { IsLive: true, AwaitsAnswer: true } && runner.Question == question && IsInFront(runner); tries++)
        {
            Assert.True(tries < TriesForAnAnswer, $"The question takes no answer: {question}");
            // Handing in is tried before each move, so the first state that the game accepts is
            // sent, right or wrong.
            if (TapFirstOf(OneIn(4) ? "defend" : "attack", "submit"))
                continue;

            var page = runner.Node.Find("questions")!;
            var parts = Controls().FindAll(control => control.IsWithin(page));
            var chips = parts.FindAll(IsAChip);
            var places = runner.Node.FindAll<Component>(activeOnly: true)
                .Where(part => part is QzDroppable or QzPairDroppable or QzPlaceholderDroppable or QzSortableListItem).ToList();
            // One round in four scrolls, to bring parts into view that lie outside it. The others
            // drag a chip if there are both chips and places, or else tap a key.
            if (OneIn(4))
                _app.Host.Send(new InputEvent.Wheel(Stage.ToPixels(TestStage.Middle(page)), Offset(6)));
            else if (chips.Count > 0 && places.Count > 0)
                Drag(Spot.On(_random.Pick(chips)), Spot.On(_random.Pick(places)), isClumsy: false);
            else if (parts.FindAll(SetsADigit) is [_, ..] keys)
                Tap(_random.Pick(keys));
            Wait(5);
        }

        Count("muddled answers");

        // Not one that has been placed: dragging it would take it out again.
        static bool IsAChip(Node part) =>
            part.Get<QzDragSource>() is not (null or QzPlaceholderDroppable or QzPairDroppableSlot)
            || part.Get<QzSortableListItem>() is not null;

        static bool SetsADigit(Node part) =>
            part.Name is "up" || part.Name.StartsWith("key-", StringComparison.Ordinal) || part.Get<IQzSlot>() is not null;
    }

    private bool TapFirstOf(params IEnumerable<string> names)
    {
        // The order of the names is their priority; the search stops at the first one within
        // reach, and nothing is tapped if there is none.
        var control = names.Select(Reachable).FirstOrDefault(found => found is not null);
        if (control is not null)
            Tap(control);
        return control is not null;
    }
}
