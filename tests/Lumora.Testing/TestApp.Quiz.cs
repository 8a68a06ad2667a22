using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Testing;

// Playing a sheet.
public sealed partial class TestApp
{
    /// <summary>The question on the quiz screen or in the duel, once one awaits its answer.</summary>
    public JObject Question
    {
        get
        {
            Until(() => ShownRunner is { AwaitsAnswer: true }, "a question awaits its answer");
            return ShownRunner!.Question!;
        }
    }

    private QzBaseQuiz? ShownRunner => Stage.Window.FindAll<QzBaseQuiz>(activeOnly: true).FirstOrDefault();

    /// <summary>Starts any quiz document as a normal quiz, whether or not the map has a level for it.</summary>
    public void StartSheet(JObject sheet) => Start(Get<QzQuiz>(), sheet);

    /// <summary>Gives an answer by hand, whatever the question's kind, and hands it in.</summary>
    /// <param name="submit">The button that hands it in: in a duel "attack" or "defend".</param>
    public void Answer(bool rightly = true, string submit = "submit")
    {
        if ((string?)Question["type"] == "drag-drop")
        {
            AnswerDragDrop(rightly, submit == "defend" ? "drop-defend" : null);
            return;
        }

        FillIn(rightly);
        Tap(submit);
    }

    /// <summary>Makes an answer ready without handing it in, which all kinds but drag and drop allow.</summary>
    public void FillIn(bool rightly = true)
    {
        Action<bool> fill = (string?)Question["type"] switch
        {
            "placeholder" => AnswerPlaceholder,
            "pair" => AnswerPair,
            "number-picker" => AnswerNumberPicker,
            "number-typer" => AnswerNumberTyper,
            "drag-sort" => AnswerDragSort,
            var type => throw new InvalidOperationException($"A \"{type}\" question is not filled in."),
        };
        fill(rightly);
    }

    /// <summary>Answers questions of a normal quiz in turn, and goes on from each verdict.</summary>
    public void AnswerAndGoOn(params ReadOnlySpan<bool> rightly)
    {
        foreach (var right in rightly)
        {
            var question = Question;
            Answer(right);
            var verdict = right ? "dialog-correct" : "dialog-incorrect";
            if (!IsShown(verdict))
                throw new InvalidOperationException($"No {verdict} followed the answer to {question}");
            Tap($"{verdict}/next");
        }
    }

    private static void Start(QzBaseQuiz runner, JObject sheet)
    {
        QzPrefs.SetQuiz(sheet);
        runner.Node.Show();
        runner.RaisePlay();
    }
}
