using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>Shows one choice on a chip or a list item: a formula or a picture, and perhaps the letter of its position.</summary>
public sealed class QzChoiceFace : Component
{
    public required TextGraphic Text;
    public required Picture Image;
    public required Node Badge;
    public required TextGraphic Letter;

    /// <param name="item">In display form.</param>
    /// <exception cref="QzQuestionException">Its picture is missing.</exception>
    public void Show(QzQuestionPage page, string item, bool alignLeft)
    {
        var isPicture = QzChoices.IsPicture(item);
        Image.Node.Active = isPicture;
        Text.Node.Active = !isPicture;
        Text.Text = isPicture ? "" : QzTypo.Adjust(item.Replace(QzChoices.LineBreak, "\n"));
        Text.HorizontalAlign = alignLeft ? Align.Start : Align.Centre;
        Text.Size = QzChoices.TextSize(item, QzUIConst.FONT_SIZE_CHOICE, QzUIConst.FRACTION_RESIZE_CHOICE);
        if (isPicture)
            page.Fill(Image, item, "choice image not found");
    }

    /// <summary>Without a letter the badge is hidden.</summary>
    public void ShowLetter(string? letter)
    {
        Badge.Active = letter is not null;
        Letter.Text = letter;
    }
}
