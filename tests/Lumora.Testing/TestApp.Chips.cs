using QzGamekit.Game;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragDrop;
using QzGamekit.Quiz.Pair;
using QzGamekit.Quiz.Placeholder;

namespace Lumora.Testing;

// Answering the questions that have chips. The solution is read from the question, as a clever pupil would work it out.
public sealed partial class TestApp
{
    /// <summary>Drags a chip onto a target, which hands it in at once.</summary>
    /// <param name="target">In a duel "drop-attack" or "drop-defend"; by default the one that answers or attacks.</param>
    public void AnswerDragDrop(bool rightly = true, string? target = null)
    {
        var kind = ShownKind<QzDragDropQuiz>();
        var accepted = AnswerRows(kind)[0];
        var chip = kind.Chips.First(chip => chip.IsFree && accepted.Contains(chip.value) == rightly);
        Drag(chip, Find(target ?? (kind.isBoss ? "drop-attack" : "drop-answer")));
    }

    /// <summary>Fills every blank, and leaves submitting to the caller.</summary>
    public void AnswerPlaceholder(bool rightly = true)
    {
        var kind = ShownKind<QzPlaceholderQuiz>();
        var rows = AnswerRows(kind);
        var free = kind.Chips.Where(chip => chip.IsFree).Select(chip => chip.value).ToList();
        var filling = rows.First(row => row.Count == kind.Slots.Count && row.TrueForAll(free.Contains));
        if (!rightly)
        {
            filling = free.Select(value => filling.Skip(1).Prepend(value).ToList())
                .First(other => !rows.Exists(other.SequenceEqual));
        }

        foreach (var (slot, value) in kind.Slots.Zip(filling))
            Carry(kind.Chips.First(chip => chip.IsFree && chip.value == value), slot);
    }

    /// <summary>Sorts the chips that are not yet in a bin, and leaves submitting to the caller.</summary>
    public void AnswerPair(bool rightly = true)
    {
        var kind = ShownKind<QzPairQuiz>();
        var moves = new List<(QzPairDraggable Chip, QzPairDroppable Bin)>();
        var free = kind.Chips.Where(chip => chip.IsFree).ToList();
        foreach (var bin in kind.Bins)
        {
            var missing = AnswerRows(kind).First(row => QzGamekit.QzTypo.Adjust(row[0]) == bin.m_Label.Text)[1..];
            foreach (var placed in bin.Answers)
                missing.Remove(placed.value);
            foreach (var value in missing)
            {
                moves.Add((free.First(chip => chip.value == value), bin));
                free.Remove(moves[^1].Chip);
            }
        }

        // One mistake: a chip in its neighbour's bin, or, where there is only one bin, a chip too many.
        if (!rightly && kind.Bins.Count > 1)
            moves[0] = (moves[0].Chip, kind.Bins.First(bin => bin != moves[0].Bin));
        else if (!rightly)
            moves.Add((free[0], kind.Bins[0]));
        foreach (var (chip, bin) in moves)
            Drag(chip, bin);
    }

    /// <summary>Drags to a target on a scrolling page, waiting at the page's edge until the target has come into view.</summary>
    public void Carry(Node from, Node to)
    {
        var page = to.FindAbove<ScrollView>()!.Node;
        var start = Reach(from);
        Press(start);
        Glide(start, InView());
        Until(() =>
        {
            var point = InView();
            Move(point);
            return to.Contains(point) && Vector2.Distance(point, Middle(to)) < 1;
        }, $"{to} comes under the pointer");
        Release(Middle(to));

        Vector2 InView() => Vector2.Clamp(Middle(to), page.StageRect.Min + Vector2.One, page.StageRect.Max - Vector2.One);
    }

    /// <summary>The kind that shows the question, once it does.</summary>
    public T ShownKind<T>() where T : QzQuizKind
    {
        Until(() => Stage.Window.FindAll<T>(activeOnly: true).Any(), $"a {typeof(T).Name} is shown");
        return Stage.Window.FindAll<T>(activeOnly: true).Last();
    }

    private static List<List<string>> AnswerRows(QzQuizKind kind) => QzQuiz.GetArray2D((string?)kind.m_Question["answer"], "decode");
}
