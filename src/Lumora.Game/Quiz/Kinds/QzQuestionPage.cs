namespace QzGamekit.Quiz;

/// <summary>The parts of a kind's layout that show the question itself.</summary>
public sealed class QzQuestionPage
{
    /// <summary>The app-wide text sizes are small for a child's eye on our canvas, so answers are drawn this much larger.</summary>
    public const float TextScale = 1.15f;

    public required ScrollView Scroll;
    public required TextGraphic Title;
    public required FormulaLabel Description;
    public required Picture Image;
    public required Art m_NoImageSprite;

    /// <summary>Shows a text in stored form, or hides the label when there is none.</summary>
    public static void Write(TextGraphic label, string text)
    {
        label.Node.Active = text.Length > 0;
        label.Text = label is FormulaLabel ? QzTypo.Adjust(QzMathSymbol.Decode(text)) : text;
    }

    public void ShowPicture(string address)
    {
        Image.Node.Active = address.Length > 0;
        if (Image.Node.Active)
            Fill(Image, address, "question image not found");
    }

    /// <summary>Puts a cached picture on show, or the stand-in when it is missing.</summary>
    /// <exception cref="QzQuestionException">It is missing.</exception>
    public void Fill(Picture picture, string address, string complaint)
    {
        var art = QzBytes.ReadPicture(address);
        picture.Art = art ?? m_NoImageSprite;
        if (art is null)
            throw new QzQuestionException(complaint);
    }
}
