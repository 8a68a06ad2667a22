using QzGamekit.Quiz;
using QzGamekit.Quiz.DragSort;
using QzGamekit.Quiz.NumberPicker;
using QzGamekit.Quiz.NumberTyper;

namespace Lumora.Testing;

// Answering with wheels, the keypad and the ordering list. Submitting is left to the caller.
public sealed partial class TestApp
{
    public void AnswerNumberPicker(bool rightly = true)
    {
        var kind = ShownKind<QzNumberPickerQuiz>();
        var last = kind.OpenSlots[^1];

        // The answer is not ready until a wheel has turned, even when the wheels start on it.
        Tap(last.Node.Find("up")!);
        foreach (var (wheel, letter) in kind.Slots.Zip(kind.Solution).Where(slot => slot.First.IsOpen))
            Dial(wheel, $"{letter}");
        for (var turns = 0; !rightly && IsAccepted(kind) && turns < QzNumberPicker.s_LENGTH; turns++)
            Tap(last.Node.Find("up")!);
    }

    /// <summary>Turns a wheel to a text with its arrows.</summary>
    public void Dial(IQzSlot wheel, string text)
    {
        var arrow = wheel.Node.Find(string.CompareOrdinal(text, wheel.Text) > 0 ? "up" : "down")!;
        for (var turns = 0; wheel.Text != text && turns < QzNumberPicker.s_LENGTH; turns++)
            Tap(arrow);
    }

    public void AnswerNumberTyper(bool rightly = true)
    {
        var kind = ShownKind<QzNumberTyperQuiz>();
        Tap(kind.OpenSlots[0].Node);
        foreach (var (_, letter) in kind.Slots.Zip(kind.Solution).Where(slot => slot.First.IsOpen))
            Tap(kind.m_Pad.Node.Find($"key-{letter}")!);

        // The cursor stays on the last cell.
        foreach (var digit in "0123456789".TakeWhile(_ => !rightly && IsAccepted(kind)))
            Tap(kind.m_Pad.Node.Find($"key-{digit}")!);
    }

    public void AnswerDragSort(bool rightly = true)
    {
        var kind = ShownKind<QzDragSortQuiz>();
        var order = kind.m_Answer.Split('|');
        if (!rightly)
            (order[0], order[1]) = (order[1], order[0]);

        // The answer is not ready until an item has moved, even when the list starts in order.
        if (kind.GetValue() == string.Join('|', order))
            MoveItem(1, 0);
        foreach (var (place, value) in order.Index())
            MoveItem(kind.List!.Items.FindIndex(place, item => item.Value == value), place);
    }

    /// <summary>Drags an item of the ordering list to another place; in several drags when the page has to scroll between.</summary>
    public void MoveItem(int from, int to)
    {
        var list = ShownKind<QzDragSortQuiz>().List!;
        while (from != to)
        {
            Until(() => list.Items.TrueForAll(item => item.Node.Position == Vector2.Zero)
                && list.Items.SequenceEqual(list.Node.FindAll<QzSortableListItem>(activeOnly: true)), "the list is at rest");
            var items = list.Items;
            var next = from + Math.Sign(to - from);
            Reach(items[next]);
            var start = Reach(items[from]);
            from = CanReach(items[to]) ? to : next;
            Drag(start, Middle(items[from]));
        }
    }

    private static bool IsAccepted(QzNumberQuiz kind) => AnswerRows(kind)[0].Contains(kind.GetValue());
}
