namespace QzGamekit.Quiz.NumberTyper;

/// <summary>A cell for one typed digit. One that holds a given digit, or was filled by help, is closed.</summary>
public sealed class QzNumberTyper : Component, IQzDigitSlot, IPressHandler
{
    public required TextGraphic m_Text;

    public readonly Signal onPointerDown = new();
    public readonly Signal onTyped = new();
    public readonly Signal onHilightCorrect = new();

    /// <summary>It was opened or closed, or the cursor came or went.</summary>
    public readonly Signal onStateChanged = new();

    public string Text => m_Text.Text;

    public bool IsOpen { get; private set; }

    public bool HasCursor
    {
        get;
        set
        {
            field = value;
            onStateChanged.Raise();
        }
    }

    public void SetUp(char holder)
    {
        IsOpen = QzDigitLayout.IsOpen(holder);
        m_Text.Text = IsOpen ? "" : $"{holder}";
        onStateChanged.Raise();
    }

    public void Help(char answer)
    {
        SetUp(answer);
        onHilightCorrect.Raise();
    }

    public bool TryEnter(char letter)
    {
        if (!IsOpen || !QzDigitLayout.IsDigitOrPoint(letter))
            return false;

        m_Text.Text = $"{letter}";
        onTyped.Raise();
        return true;
    }

    public void Clear()
    {
        if (IsOpen)
            m_Text.Text = "";
    }

    public void OnPress(Pointer pointer) => onPointerDown.Raise();

    public void OnRelease(Pointer pointer) { }
}
