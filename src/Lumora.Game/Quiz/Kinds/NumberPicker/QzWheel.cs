namespace QzGamekit.Quiz.NumberPicker;

/// <summary>
/// An endless wheel that snaps to its items. Its strip holds three copies of them, and it always comes to rest on the
/// middle copy, so that it never reaches an end.
/// </summary>
public abstract partial class QzWheel : Component, IQzSlot
{
    public const int Copies = 3;

    /// <summary>The window on the strip. Each item is as high as the window, and the wheel passes its drags on.</summary>
    public required ScrollView m_Scroll;

    /// <summary>They name the neighbouring items while the wheel is touched.</summary>
    public TextGraphic? m_Before;
    public TextGraphic? m_After;

    public readonly Signal onChanged = new();
    public readonly Signal onClicked = new();
    public readonly Signal onBeginDrag = new();
    public readonly Signal onEndDrag = new();

    /// <summary>It was locked or unlocked, or the cursor came or went.</summary>
    public readonly Signal onStateChanged = new();

    /// <summary>None until the wheel has first been moved.</summary>
    public QzWheelItem? item { get; private set; }

    public string Text => item?.Text ?? "";

    public virtual bool IsOpen => true;

    public bool HasCursor
    {
        get;
        set
        {
            field = value;
            onStateChanged.Raise();
        }
    }

    /// <summary>The items that are shown, from the top.</summary>
    private List<QzWheelItem> Strip =>
        [.. m_Scroll.Content.Children.Where(child => child.Active).Select(child => child.Require<QzWheelItem>())];

    /// <summary>Turns to a value at once and without events. One just outside the range wraps round.</summary>
    public void MoveTo(int number)
    {
        var strip = Strip;
        var position = Recentred(number, strip.Count / Copies);
        ShowPosition(position, strip.Count);
        item = strip[position];
    }

    /// <summary>Turns to a text; to the last one when the wheel has no such text.</summary>
    public void MoveTo(string text) => MoveTo(ValueOf(text));

    public void RaiseIncrease() => MoveTo((item?.value ?? 0) + 1);

    public void RaiseDecrease() => MoveTo((item?.value ?? 0) - 1);

    public void ClickToRaiseIncrease()
    {
        RaiseIncrease();
        RaiseClicked();
    }

    public void ClickToRaiseDecrease()
    {
        RaiseDecrease();
        RaiseClicked();
    }

    public virtual bool TryEnter(char letter)
    {
        if (!IsOpen || ValueOf($"{letter}") is not (>= 0 and var value))
            return false;

        MoveTo(value);
        RaiseClicked();
        return true;
    }

    protected virtual void RaiseClicked()
    {
        onClicked.Raise();
        onChanged.Raise();
    }

    private static int Recentred(int position, int perCopy) =>
        position < perCopy ? position + perCopy : position > 2 * perCopy ? position - perCopy : position;

    private int ValueOf(string text) => Strip.FindIndex(candidate => candidate.Text == text);

    private void ShowPosition(int position, int count) => m_Scroll.NormalizedPosition = 1 - (float)position / (count - 1);
}
