namespace Lumora.Engine.Formulas;

/// <summary>A typeset rectangle that sits on a baseline. Its origin is the left end of that baseline; y points down.</summary>
internal sealed class MathBox(float width, float ascent, float descent)
{
    private readonly List<(MathBox Box, float X, float Y)> _children = [];

    public float Width => width;

    public float Ascent => ascent;

    public float Descent => descent;

    public float Height => ascent + descent;

    public (ShapedText Text, float Size)? Letters { get; init; }

    public Stroke? Stroke { get; init; }

    /// <summary>The answer box that this box makes room for.</summary>
    public SKRect? Link { get; init; }

    /// <summary>Whether it holds nothing but text on its baseline.</summary>
    public bool IsPlain => Stroke is null && Link is null && _children.TrueForAll(child => child.Y == 0 && child.Box.IsPlain);

    public MathBox With(MathBox child, float x, float y = 0)
    {
        _children.Add((child, x, y));
        return this;
    }

    public MathBox WithCentred(MathBox child, float y = 0) => With(child, (width - child.Width) / 2, y);

    /// <summary>Visits this box and all inside it, in text order.</summary>
    public void Visit(float x, float y, Action<MathBox, float, float> visit)
    {
        visit(this, x, y);
        foreach (var child in _children)
            child.Box.Visit(x + child.X, y + child.Y, visit);
    }
}
