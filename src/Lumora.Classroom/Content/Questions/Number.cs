using System.Globalization;

namespace Lumora.Classroom.Content.Questions;

internal enum Notation { Whole, Fraction, Mixed, Decimal }

/// <summary>An exact amount, and the way a pupil writes it.</summary>
internal readonly record struct Number(int Top, int Bottom, Notation Notation)
{
    /// <summary>Equal amounts have equal values however they are written, since one division rounds one way.</summary>
    public double Value => (double)Top / Bottom;

    /// <summary>False for what a teacher would not write as an answer: nothing, 1.0, or a mixed number that lacks a part.</summary>
    public bool IsTidy => Top > 0 && Notation switch
    {
        Notation.Decimal => Top % 10 != 0,
        Notation.Mixed => Top > Bottom && Top % Bottom != 0,
        _ => true,
    };

    /// <summary>As wheels and cells read it: without thousands separators.</summary>
    public string Digits => ToString().Replace(",", "", StringComparison.Ordinal);

    public static implicit operator Number(int whole) => new(whole, 1, Notation.Whole);

    public static Number Fraction(int top, int bottom) => new(top, bottom, Notation.Fraction);

    public static Number Mixed(int top, int bottom) => new(top, bottom, Notation.Mixed);

    public static Number Decimal(int top, int bottom) => new(top, bottom, Notation.Decimal);

    /// <summary>Moves by units of the last place: ones, tenths, eighths.</summary>
    public Number Nudge(int units) => this with { Top = Top + units };

    public override string ToString() => Notation switch
    {
        Notation.Fraction => Formula.Fraction(Top, Bottom),
        Notation.Mixed => Top / Bottom + Formula.Fraction(Top % Bottom, Bottom),
        Notation.Decimal => Value.ToString(Bottom == 10 ? "F1" : "F2", CultureInfo.InvariantCulture),
        _ => Top.ToString("N0", CultureInfo.InvariantCulture),
    };
}
