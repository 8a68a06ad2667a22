/*
 * Types into the target field and repeats each change in the preview. RaiseOpen and RaiseClose
 * switch isOpen, which decides whether OnText and OnKey claim what a real keyboard sends. What
 * they claim goes through RaiseAdd, RaiseRemove or RaiseClose, so the character limit and the
 * check for empty text hold for both keyboards.
 */
namespace QzGamekit.Game;

/// <summary>The on-screen keyboard. While it is open, the letters and digits of a real keyboard count too.</summary>
public sealed class QzKeyboard : Component, IKeyHandler
{
    /// <summary>What a real keyboard may type.</summary>
    public const string KEYS = "abcdefghijklmnopqrstuvwxyz0123456789";

    public required InputField target;
    public required Node panel;
    public required InputField preview;
    public bool isOpen;

    public void RaiseOpen()
    {
        isOpen = true;
        preview.Text = target.Text;
        panel.Show();
    }

    public void RaiseClose()
    {
        isOpen = false;
        preview.Text = "";
        panel.Hide();
    }

    public void RaiseAdd(string key)
    {
        // A limit of 0 means none. With a limit of 4, a fifth key changes neither field.
        if (target.CharacterLimit > 0 && target.Text.Length >= target.CharacterLimit)
            return;

        target.Text += key;
        preview.Text += key;
    }

    public void RaiseRemove()
    {
        // Each field has its own check, since [..^1] throws on an empty string and RaiseClose
        // empties the preview but not the target.
        if (target.Text == "")
            return;

        target.Text = target.Text[..^1];
        if (preview.Text != "")
            preview.Text = preview.Text[..^1];
    }

    public bool OnText(string text)
    {
        if (!isOpen)
            return false;

        foreach (var letter in text.ToLowerInvariant().Where(KEYS.Contains))
            RaiseAdd(letter.ToString());

        // Claimed even if the filter dropped everything; "A-1!" types "a" and "1".
        return true;
    }

    public bool OnKey(Key key)
    {
        if (!isOpen || key is not (Key.Delete or Key.Backspace or Key.Enter))
            return false;

        if (key == Key.Enter)
            RaiseClose();
        else
            RaiseRemove();

        return true;
    }
}
