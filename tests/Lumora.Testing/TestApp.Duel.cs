using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Testing;

// Playing a duel.
public sealed partial class TestApp
{
    /// <summary>Starts any quiz document as a duel, whether or not the map has a level for it.</summary>
    public void StartDuel(JObject sheet) => Start(Get<QzQuizBoss>(), sheet);

    /// <summary>
    /// Plays turns of the duel that is open or loading, dismissing any lesson. It returns at the next question, or with
    /// "duel/result" or "duel/failure" on screen.
    /// </summary>
    /// <param name="moves">A letter for each question: 'A' a right attack, 'D' a right defense, 'x' a wrong answer.</param>
    public void Fight(string moves = "")
    {
        AwaitTurn();
        foreach (var move in moves)
        {
            Answer(rightly: move != 'x', move == 'D' ? "defend" : "attack");
            if (Get<QzQuizBoss>().AwaitsAnswer)
                throw new InvalidOperationException($"The duel did not take the move '{move}'.");
            AwaitTurn();
        }
    }

    /// <summary>Attacks rightly until the duel has ended.</summary>
    public void WinDuel()
    {
        for (Fight(); Get<QzQuizBoss>().AwaitsAnswer;)
            Fight("A");
    }

    private void AwaitTurn()
    {
        var duel = Get<QzQuizBoss>();
        var (lesson, start) = (duel.Node.Find("tutorial")!, duel.Node.Find("start-duel")!);
        var (result, failure) = (duel.Node.Child("result")!, duel.Node.Child("failure")!);
        while (true)
        {
            Until(() => duel.AwaitsAnswer || lesson.IsShown || start.IsShown || result.IsShown || failure.IsShown, "the duel goes on");
            if (lesson.IsShown)
                Press(Key.Escape);
            else if (start.IsShown)
                Tap(start);
            else
                return;
        }
    }
}
