/*
 * Keeps the button it is given, waits a quarter of a second, and then raises one of two signals by
 * whether that button is shown.
 */
namespace QzGamekit.Quiz;

/// <summary>Reports, a moment after it is asked, whether a submit button is showing.</summary>
public sealed class IsSubmitReady : Component
{
    private const float Delay = 0.25f;

    public readonly Signal m_OnSubmitReady = new();
    public readonly Signal m_OnSubmitUnReady = new();

    private Node? _submitButton;

    public void OnSubmitCheck(Node? button)
    {
        _submitButton = button;
        After(Delay, Checked);
    }

    public void Checked()
    {
        // No button counts as unready, just like a hidden one.
        if (_submitButton is { IsShown: true })
            OnSubmitReady();
        else
            OnSubmitUnReady();
    }

    public void OnSubmitReady() => m_OnSubmitReady.Raise();

    public void OnSubmitUnReady() => m_OnSubmitUnReady.Raise();
}
