/*
 * Adds a lock and an optional point to the wheel. SetUp derives both from a layout character and
 * turns the wheel to its start. The lock closes the wheel to drags, notches and typed letters
 * through IsOpen, but MoveTo still turns it, which Help relies on.
 */
namespace QzGamekit.Quiz.NumberPicker;

/// <summary>The digit wheel. It can be locked on a given digit, and shows its point only when asked to.</summary>
public sealed class QzNumberPicker : QzWheel, IQzDigitSlot
{
    public const int s_LENGTH = 11;

    public Node? m_Background;
    public Node? m_Arrow;

    public readonly Signal onHilightCorrect = new();

    private const int Point = s_LENGTH - 1;

    private bool m_Lock;

    public override bool IsOpen => !m_Lock;

    /// <summary>Whether the point is on the strip. Move the wheel after changing it.</summary>
    public bool withDot
    {
        get;
        set
        {
            field = value;
            SetActiveDot(value);
        }
    } = true;

    public void SetActiveDot(bool active)
    {
        // Each copy has 11 children with the point last, so these are children 10, 21 and 32.
        // Hiding them shortens a copy to 10 items.
        for (var copy = 0; copy < Copies; copy++)
            m_Scroll.Content.Children[copy * s_LENGTH + Point].Active = active;
    }

    public void RaiseLock() => SetLock(true);

    public void RaiseUnlock() => SetLock(false);

    public void SetUp(char holder)
    {
        SetLock(!QzDigitLayout.IsOpen(holder));
        // Set before MoveTo, which counts only active items when it looks for the middle copy.
        withDot = holder == '.';
        MoveTo(holder switch
        {
            'x' => 0,
            'r' => Stage.Random.Next(Point),
            _ => QzNumberItem.TEXTS.IndexOf($"{holder}"),
        });
    }

    public void Help(char answer)
    {
        MoveTo($"{answer}");
        RaiseLock();
        onHilightCorrect.Raise();
    }

    protected override void RaiseClicked()
    {
        // Reverses the base order, so that the change has been handled before onClicked is raised.
        onChanged.Raise();
        onClicked.Raise();
    }

    private void SetLock(bool locked)
    {
        m_Lock = locked;
        m_Scroll.Interactable = !locked;
        m_Background?.Active = !locked;
        m_Arrow?.Active = !locked;
        onStateChanged.Raise();
    }
}
