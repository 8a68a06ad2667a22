namespace QzGamekit.Game;

/// <summary>
/// What the PIN screens do with their boxes. A box is a button with the labels "Text", which holds the digit, and "Mask";
/// the digits are kept nowhere else.
/// </summary>
public static class QzPinBoxes
{
    public const int PIN_LENGTH = 4;

    private static readonly SKColor s_Dimmed = SKColors.White.WithAlpha(179);

    /// <summary>The hash that a PIN must have: the stored one, or the default PIN's.</summary>
    public static string ExpectedHash => QzPrefs.HasPin ? QzPrefs.GetPin() : QzBytes.GetStringSha256Hash(QzUIConst.DEFAULT_PIN);

    public static string Read(IEnumerable<Button> boxes) => string.Concat(boxes.Select(box => Part(box, "Text").Text));

    public static bool HasEmpty(IEnumerable<Button> boxes) => boxes.Any(box => Part(box, "Text").Text == "");

    /// <param name="digit">"" empties the box.</param>
    public static void Write(Button box, string digit)
    {
        Part(box, "Text").Text = digit;
        Part(box, "Mask").Text = digit == "" ? "" : "*";
    }

    public static void Clear(IEnumerable<Button> boxes)
    {
        foreach (var box in boxes)
        {
            Write(box, "");
            box.Interactable = true;
        }
    }

    public static void Highlight(IReadOnlyList<Button> boxes, int cursor)
    {
        foreach (var (index, box) in boxes.Index())
            box.Node.Require<Graphic>().Color = index == cursor ? SKColors.White : s_Dimmed;
    }

    public static void ShowDigits(IEnumerable<Button> boxes, bool isShow)
    {
        foreach (var box in boxes)
        {
            Part(box, "Text").Node.Active = isShow;
            Part(box, "Mask").Node.Active = !isShow;
        }
    }

    private static TextGraphic Part(Button box, string name) => box.Node.Child(name)!.Require<TextGraphic>();
}
