/*
 * Hosts the question kinds and one quiz runner on a bare test screen, so that a test can ask a
 * single question and answer it by hand. The constructor ties the kinds' events to Readiness and
 * the runner's events to WasRight and WasRefused. Ask then clears the verdicts, stores a sheet of
 * one question and plays it until the runner awaits an answer or gives the question back. Answer
 * works the current kind through the app, and calls Submit where that kind needs it. Ask has to
 * run first, because the answering methods read the current kind.
 */
using Lumora.Screens;
using Lumora.Screens.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragDrop;
using QzGamekit.Quiz.DragSort;
using QzGamekit.Quiz.NumberPicker;
using QzGamekit.Quiz.NumberTyper;
using QzGamekit.Quiz.Pair;
using QzGamekit.Quiz.Placeholder;

namespace Lumora.Tests.Quiz.Kinds;

/// <summary>The kinds and a runner on a bare screen, in the room that the normal quiz or the duel leaves them.</summary>
internal sealed class KindRig : IDisposable
{
    private readonly bool _isDuel;

    public KindRig(bool isDuel = false)
    {
        App = new TestApp();
        (_isDuel, Runner, Tutorial) = (isDuel, new QzQuiz(), Controls.Tutorial());
        // A duel leaves the kinds less height: the second inset is 204 there and 58 in the normal
        // quiz.
        var area = new Node("area").Fill(new Insets(0, isDuel ? 204 : 58, 0, 66));
        var layer = new Node("drag-layer").Fill();
        var submit = Controls.Button("ส่ง", Theme.Leaf).Named("submit").AlongBottom(8);
        Set = KindViews.Build(new KindHost(Runner, area, layer, Tutorial) { IsDuel = isDuel, Submit = () => submit });
        (Runner.m_DragDropQuiz, Runner.m_PlaceholderQuiz, Runner.m_PairQuiz) = (DragDrop, Placeholder, Pair);
        (Runner.m_NumberPickerQuiz, Runner.m_NumberTyperQuiz, Runner.m_DragSortQuiz) = (Picker, Typer, DragSort);

        // The button calls Attack whatever Readiness says, so a test can also hand in a
        // half-finished answer.
        submit.Clicked.Bind(Set.Attack);
        // A freshly loaded question resets Readiness to null, which tells "nothing entered yet"
        // from an explicit "not ready".
        Set.Loaded.Bind(() => Readiness = null);
        Set.Ready.Bind(() => Readiness = "ready");
        // Appends instead of replacing, so after Ready the text reads "ready, cannot defend".
        Set.ReadyAndCannotDefend.Bind(() => Readiness += ", cannot defend");
        Set.NotReady.Bind(() => Readiness = "not ready");
        Runner.stateEvents.correct.Bind(() => WasRight = true);
        Runner.stateEvents.incorrect.Bind(() => WasRight = false);
        // Moves the runner on as soon as it is ready, so that Ask needs no tap to reach its
        // question.
        Runner.stateEvents.ready.Bind(Runner.RaiseNext);
        Runner.stateEvents.cannotStart.Bind(() => WasRefused = true);

        var backdrop = new Picture("backdrops/quiz") { Fit = Picture.Fitting.Stretch, IsSolid = true }.Fill();
        App.Show(Runner.Fill().With(new Modal()).Holding(backdrop, area, submit, layer, Tutorial));
    }

    public TestApp App { get; }

    public QzQuiz Runner { get; }

    public KindSet Set { get; }

    public TutorialOverlay Tutorial { get; }

    public QzDragDropQuiz DragDrop => Set.Of<QzDragDropQuiz>();

    public QzPlaceholderQuiz Placeholder => Set.Of<QzPlaceholderQuiz>();

    public QzPairQuiz Pair => Set.Of<QzPairQuiz>();

    public QzNumberPickerQuiz Picker => Set.Of<QzNumberPickerQuiz>();

    public QzNumberTyperQuiz Typer => Set.Of<QzNumberTyperQuiz>();

    public QzDragSortQuiz DragSort => Set.Of<QzDragSortQuiz>();

    /// <summary>What the last readiness events said.</summary>
    public string? Readiness { get; private set; }

    /// <summary>The runner's verdict; none before the answer.</summary>
    public bool? WasRight { get; private set; }

    /// <summary>Whether the question was given back to the runner, which had no other.</summary>
    public bool WasRefused { get; private set; }

    /// <summary>
    /// Builds a question from defaults and merges "with" over them, so new { answerLimit = 2, limit
    /// = 1 } replaces the 3 and adds a limit.
    /// </summary>
    public static JObject Question(string type, string answer, string choices, string description = "", object? with = null)
    {
        var question = JObject.FromObject(new
        {
            type,
            answer,
            choices,
            description,
            title = "ลองตอบดูนะ",
            image = "",
            answerLimit = 3,
            cellPerRow = 2,
            cellHeight = 0,
        });
        question.Merge(JObject.FromObject(with ?? new { }));
        return question;
    }

    /// <summary>Plays a sheet of this one question.</summary>
    public void Ask(JObject question, bool isTutorial = false)
    {
        (WasRight, WasRefused, question["order"]) = (null, false, "1");
        // The kinds share one area, so the one shown for the last question is hidden before
        // another type may appear.
        foreach (var kind in Set.Kinds)
            kind.m_Target.Hide();
        QzPrefs.SetQuiz(new JObject
        {
            ["_docId"] = "Q-0009-000004",
            ["map"] = 9,
            ["order"] = 4,
            ["limit"] = 1,
            ["level"] = isTutorial ? "tutorial" : "easy",
            ["questions"] = new JArray(question),
        });
        Runner.RaisePlay();
        // Waits for either outcome, since a refused question never comes to await an answer.
        App.Until(() => Runner.AwaitsAnswer || WasRefused);
        if (!_isDuel)
            return;

        // As a duel binds it. The runner's hit points are full.
        Set.Current!.isBoss = true;
        // The runner has played the question before isBoss is set, so it is bound again to take
        // the duel into account.
        Set.Current.RaiseBind(question, Runner);
    }

    /// <summary>Answers by hand, hands the answer in, and gives the runner's verdict.</summary>
    public bool? Answer(bool rightly)
    {
        // A kind that is not listed falls through to the drag-and-drop answer.
        Action<bool> answer = Set.Current switch
        {
            QzPlaceholderQuiz => App.AnswerPlaceholder,
            QzPairQuiz => App.AnswerPair,
            QzNumberPickerQuiz => App.AnswerNumberPicker,
            QzNumberTyperQuiz => App.AnswerNumberTyper,
            QzDragSortQuiz => App.AnswerDragSort,
            _ => isRight => App.AnswerDragDrop(isRight),
        };
        answer(rightly);
        // Kinds without a submit step must have their verdict already, so it is read at once.
        return Set.NeedsSubmit ? Submit() : WasRight;
    }

    public bool? Submit()
    {
        App.Tap("submit");
        return WasRight;
    }

    /// <summary>The first free chip with a value, written in stored form.</summary>
    public Node Chip(string value) => App.FindAll("choices").Single().Children.First(chip =>
        chip.Active && chip.Opacity == 1 && chip.Require<QzChoiceFace>().Text.Text == QzTypo.Adjust(QzMathSymbol.Decode(value)));

    public void Dispose() => App.Dispose();
}
