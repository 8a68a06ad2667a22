namespace Lumora.Engine.Text;

/// <summary>Text laid out in lines. It is measured from its top left corner, with y pointing down.</summary>
public interface ITextLayout
{
    float FontSize { get; }

    float Width { get; }

    float Height { get; }

    /// <summary>Holds all that is drawn. The tallest stacks of marks reach a little above the first line.</summary>
    SKRect Ink { get; }

    /// <summary>False when it is wider than allowed, or a word had to be split or the end cut off to avoid that.</summary>
    bool Fits { get; }

    void Draw(SKCanvas canvas, SKPoint topLeft, TextPaint paint);
}
