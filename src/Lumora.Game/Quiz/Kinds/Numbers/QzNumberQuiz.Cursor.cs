namespace QzGamekit.Quiz;

public abstract partial class QzNumberQuiz : IKeyHandler
{
    /// <summary>The open slot that takes the next typed character.</summary>
    public IQzSlot? Cursor
    {
        get;
        protected set
        {
            field?.HasCursor = false;
            field = value;
            field?.HasCursor = true;
        }
    }

    public List<IQzSlot> OpenSlots => [.. Slots.Where(slot => slot.IsOpen)];

    public virtual bool OnKey(Key key)
    {
        if (key is Key.Left or Key.Right)
            MoveCursor(key == Key.Left ? -1 : 1);
        return key is Key.Left or Key.Right;
    }

    public abstract bool OnText(string text);

    /// <summary>Puts a character into the slot under the cursor and goes on to the next.</summary>
    /// <param name="wraps">Whether the first slot follows the last.</param>
    protected bool Enter(char letter, bool wraps)
    {
        var open = OpenSlots;
        if ((Cursor ?? open.FirstOrDefault()) is not { } slot || !slot.TryEnter(letter))
            return false;

        Cursor = open.ElementAtOrDefault(open.IndexOf(slot) + 1) ?? (wraps ? open[0] : slot);
        CheckReadyToSubmit();
        return true;
    }

    protected void MoveCursor(int by)
    {
        if (OpenSlots is { Count: > 0 } open)
            Cursor = open[Math.Clamp(open.IndexOf(Cursor!) + by, 0, open.Count - 1)];
    }
}
