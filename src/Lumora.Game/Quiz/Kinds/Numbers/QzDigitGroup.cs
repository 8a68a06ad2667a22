namespace QzGamekit.Quiz;

/// <summary>The six slots of a number, a numerator, a denominator or a whole part. They are its node's children.</summary>
public sealed class QzDigitGroup : Component
{
    private const int DigitsBeforeComma = 3;

    /// <summary>Those that the question uses, from left to right.</summary>
    public IReadOnlyList<IQzDigitSlot> Slots { get; private set; } = [];

    public string Text => string.Concat(Slots.Select(slot => slot.Text));

    /// <summary>How many slots show a character, when they stand together; none when an empty one lies between them.</summary>
    public int? Run
    {
        get
        {
            var shown = Slots.Select(slot => slot.Text.Length > 0).ToList();
            var (first, last) = (shown.IndexOf(true), shown.LastIndexOf(true));
            if (first < 0)
                return 0;
            return shown[first..(last + 1)].TrueForAll(isShown => isShown) ? last - first + 1 : null;
        }
    }

    /// <summary>Shows a slot for each character of the template, and hides those left of them.</summary>
    public void Show(string holders)
    {
        var first = Node.Children.Count - holders.Length;
        foreach (var (position, child) in Node.Children.Index())
            child.Active = position >= first;

        Node.Active = holders.Length > 0;
        Slots = [.. Node.Children.Skip(first).Select(child => child.Require<IQzDigitSlot>())];
        foreach (var (slot, holder) in Slots.Zip(holders))
            slot.SetUp(holder);
    }

    /// <summary>Shows the thousands separator, unless there is nothing but zeros in front of it.</summary>
    public void ValidateComma()
    {
        var thousands = Slots.TakeWhile(slot => slot.Text != ".").SkipLast(DigitsBeforeComma).ToList();
        var separated = thousands.Exists(slot => slot.Text is not ("" or "0")) ? thousands[^1] : null;
        foreach (var slot in Slots)
            slot.Node.Child("comma")?.Active = slot == separated;
    }
}
