namespace Lumora.Screens;

/// <summary>The digit keys of a PIN screen, "key-0" to "key-9" and "key-delete". A real keyboard presses them too.</summary>
public sealed class PinPad : Component, IKeyHandler
{
    private readonly Dictionary<char, Button> _digits = [];

    /// <param name="corner">Stands in the free place beside the zero, such as the submit button.</param>
    public PinPad(float keyHeight = 54, Node? corner = null)
    {
        foreach (var digit in "1234567890")
        {
            var key = Controls.Button($"{digit}", Theme.Cream, textSize: 24).Named($"key-{digit}").Sounding("key");
            _digits[digit] = key.Doing(() => Digit.Raise($"{digit}"));
        }

        Delete = Controls.IconButton("backspace", Theme.Berry, keyHeight).Named("key-delete").Sounding("key");
        Node[] keys = [.. Digits.Take(9), Delete, _digits['0'], corner ?? new Node()];
        foreach (var key in keys)
            (key.Width, key.Height, key.MinSize) = (null, keyHeight, Vector2.Zero);
        Node.Named("pin-pad").With(new GridLayout { Columns = 3, Gap = new Vector2(8, 6) }).Holding(keys);
    }

    public Signal<string> Digit { get; } = new();

    public IEnumerable<Button> Digits => _digits.Values;

    public Button Delete { get; }

    public bool OnText(string text)
    {
        foreach (var letter in text)
            _digits.GetValueOrDefault(letter)?.Click();
        return true;
    }

    public bool OnKey(Key key)
    {
        if (key is not (Key.Backspace or Key.Delete))
            return false;
        Delete.Click();
        return true;
    }
}
