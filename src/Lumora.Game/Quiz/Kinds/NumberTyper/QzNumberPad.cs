using Lumora.Engine.Audio;
using QzGamekit.Game;

namespace QzGamekit.Quiz.NumberTyper;

/// <summary>The keypad on the screen. It edits only its own field; whoever wants the letters takes them from there.</summary>
public sealed class QzNumberPad : Component
{
    public required InputField m_InputShow;
    public int m_InputShowCharLimit = 10;

    /// <summary>A backspace found the field empty, so it is meant for a letter that was taken over.</summary>
    public readonly Signal onBackSpace = new();
    public readonly Signal onClear = new();
    public readonly Signal onClosed = new();

    public void GetLetter(string letter)
    {
        if (m_InputShow.Text.Length < m_InputShow.CharacterLimit)
            m_InputShow.Text += letter;
    }

    public void GetBackSpace()
    {
        if (m_InputShow.Text is [.. var kept, _])
            m_InputShow.Text = kept;
        else
            onBackSpace.Raise();
    }

    public void GetClear()
    {
        m_InputShow.Text = "";
        onClear.Raise();
    }

    public void GetEnter() => GetClose();

    public void GetClose()
    {
        m_InputShow.Text = "";
        Node.Hide();
        onClosed.Raise();
    }

    /// <summary>The pad refuses no letter that it has a key for, so there is nothing to show.</summary>
    public void ShowError() { }

    public void MakeSound(AudioClip? clip) => QzObjectReferences.PlayClick(clip);

    protected override void OnCreate() => m_InputShow.CharacterLimit = m_InputShowCharLimit;
}
