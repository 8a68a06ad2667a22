namespace Lumora.Engine.Widgets;

/// <summary>Plain text. Nothing in it is ever read as markup.</summary>
public sealed class Label(string text = "") : TextGraphic(text, Font.Caption)
{
    /// <summary>When above 0, text that needs more lines or more width, even at its smallest size, ends in an ellipsis.</summary>
    public int MaxLines { get; set => SetText(ref field, value); }

    protected override ITextLayout Lay(float size, float maxWidth) =>
        TextBlock.Lay(Text, Font, size, maxWidth, Wrap, MaxLines, Share(HorizontalAlign));
}
