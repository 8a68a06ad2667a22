namespace Lumora.Engine.Formulas;

/// <summary>One element of parsed markup.</summary>
internal abstract record Atom
{
    /// <summary>The size that the markup asks for, as a factor.</summary>
    public float Scale { get; init; } = 1;

    public sealed record Words(string Text) : Atom;

    public sealed record LineEnd : Atom;

    /// <summary>Something of size 0. A line that holds nothing else takes no room.</summary>
    public sealed record Hidden : Atom;

    /// <summary>A parenthesis or bracket that grows with what it encloses.</summary>
    public sealed record Fence(char Sign) : Atom
    {
        public bool Opens => Sign is '(' or '[';
    }

    public sealed record Fraction(List<Atom> Top, List<Atom> Bottom, bool HasBar) : Atom;

    /// <summary>A root sign, or with the index ")" the long-division sign.</summary>
    public sealed record Root(string Index, List<Atom> Content) : Atom;

    /// <param name="Sides">Four digits, 1 for a line: left, bottom, right, top.</param>
    public sealed record Border(string Sides, List<Atom> Content) : Atom;

    public sealed record Marked(List<Atom> Content, List<Atom> Mark) : Atom;

    public sealed record Superscript(List<Atom> Content) : Atom;

    public sealed record Link(List<Atom> Content) : Atom;

    /// <summary>A table cell, held to the left or right of a column that is <paramref name="Width"/> ems wide.</summary>
    public sealed record Cell(float Width, bool HoldsRight, List<Atom> Content) : Atom;

    public sealed record Matrix(List<List<List<Atom>>> Rows) : Atom;
}
