namespace Lumora.Screens;

/// <summary>The colours of something raised: its face, the darker edge beneath, and what is written on it.</summary>
public readonly record struct Swatch(SKColor Face, SKColor Edge)
{
    public SKColor Text { get; init; } = SKColors.White;

    /// <summary>The colour of line icons; that of the text unless it is set.</summary>
    public SKColor Icon { get => field == default ? Text : field; init; }

    /// <summary>How much of the edge shows all round. A pale face needs it to stand out from paper.</summary>
    public float Rim { get; init; }

    /// <summary>White letters need the edge's colour around them to stand out; dark ones do not.</summary>
    public SKColor TextOutline => Text == SKColors.White ? Edge : SKColors.Transparent;

    /// <summary>A wash of the face, for backgrounds and highlighted rows.</summary>
    public SKColor Pale => Theme.Mix(Face, SKColors.White, 0.8f);
}
