using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The note board, the calculator, the magnifier and read-aloud of one quiz screen.</summary>
public sealed class QuizTools
{
    private readonly QzBaseQuiz _runner;
    private readonly RunnerScreen _screen;
    private readonly QzCalculator _calculator = CalculatorPanel.Build();
    private readonly TTSButton _reader;

    private QuizTools(QzBaseQuiz runner, RunnerScreen screen, NoteBoard board)
    {
        (_runner, _screen) = (runner, screen);
        _reader = ReadAloud.Add(runner, screen);
        runner.m_TakeNoteCanvasTemplate = NoteScreen.Template(board, Subject);
        var zoom = ZoomScreen.Template(NoteScreen.Template(NoteBoard.Quiz, Subject));
        foreach (var card in screen.Kinds.Cards)
            card.Picture.Holding(ZoomScreen.Magnifier(zoom));

        screen.Tools.Holding(
            Controls.IconButton("pencil", Theme.Plum).Named("open-note").Doing(() => runner.TakeNoteSetActive(true)),
            Controls.IconButton("calculator", Theme.Plum).Named("open-calculator").Doing(ToggleCalculator));

        // Above the question and the bar, beneath the banners and dialogs that follow them.
        var container = runner.container!;
        var beneath = container.Children.Last(child => screen.Questions.IsWithin(child) || screen.Tools.IsWithin(child));
        container.AddChild(_calculator).Node.SiblingIndex = beneath.SiblingIndex + 1;

        runner.stateEvents.question.Bind(() => runner.StartRoutine(ServeQuestion()));
        runner.Node.Add(new Visibility()).Hidden.Bind(PutAway);
    }

    /// <summary>Call it once the screen is assembled.</summary>
    public static void Add(QzBaseQuiz runner, RunnerScreen screen, NoteBoard board) => _ = new QuizTools(runner, screen, board);

    /// <summary>What the pupil keeps in view while writing: the zoomed picture while there is one, else the question's page.</summary>
    private Node? Subject() => QzObjectReferences.Instance?.ZoomImageCanvas?.Find<QzZoomImage>()?.Node.Parent
        ?? _screen.Kinds.Cards.FirstOrDefault(card => card.Node.IsShown)?.Node.Parent;

    private void ToggleCalculator() => _calculator.Node.Active = !_calculator.Node.Active;

    /// <summary>Every question gets fresh tools, and they are out of the way once it is answered.</summary>
    private IEnumerable<Wait> ServeQuestion()
    {
        PutAway();
        yield return Wait.While(() => _runner.AwaitsAnswer);
        PutAway();
    }

    private void PutAway()
    {
        _reader.QuizComplete();
        _reader.warningPanel.Hide();
        _calculator.Hidden().DoClear();
        _runner.DestroyTakeNoteCanvas();
        QzObjectReferences.Instance?.ZoomImageCanvas?.Find<QzZoomImage>()?.DestroyZoomImageCanvas();
    }
}
