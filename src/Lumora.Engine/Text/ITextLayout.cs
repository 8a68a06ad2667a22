namespace Lumora.Engine.Text;

/// <summary>Text laid out in lines. It is measured from its top left corner, with y pointing down.</summary>
public interface ITextLayout
{
    float FontSize { get; }

    float Width { get; }

    float Height { get; }

    /// <summary>Holds all that is drawn. The letters, their stacked marks included, stay inside the box.</summary>
    SKRect Ink { get; }

    /// <summary>
    /// The part of the box above its first line that is there only because marks stacked on that line reach above the font's
    /// own line. Where the text has room to spare, that room may take the marks instead, so the baseline stays put.
    /// </summary>
    float MarksAbove { get; }

    /// <summary>The same, below the last line, for lower vowels under a letter's tail.</summary>
    float MarksBelow { get; }

    /// <summary>False when it is wider than allowed, or a word had to be split or the end cut off to avoid that.</summary>
    bool Fits { get; }

    void Draw(SKCanvas canvas, SKPoint topLeft, TextPaint paint);
}
