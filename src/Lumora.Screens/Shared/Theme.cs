namespace Lumora.Screens;

/// <summary>The game's colours and measures.</summary>
public static class Theme
{
    public const float TitleSize = 22;
    public const float CaptionSize = 17;
    public const float BodySize = 16;
    public const float NoteSize = 13;

    /// <summary>The least width and height of anything that a finger has to hit.</summary>
    public const float TouchSize = 44;

    public const float ButtonHeight = 52;
    public const float Radius = 16;
    public const float CardRadius = 22;

    /// <summary>How much of the edge shows beneath something raised.</summary>
    public const float Depth = 4;

    public static readonly SKColor Ink = new(0xFF3B2F4A);
    public static readonly SKColor SoftInk = new(0xFF756A88);
    public static readonly SKColor Paper = new(0xFFFFF9EC);

    /// <summary>A hollow in paper: tracks, wells and dividing lines.</summary>
    public static readonly SKColor Sand = new(0xFFF0E2C4);

    public static readonly SKColor Shadow = Ink.WithAlpha(46);
    public static readonly SKColor Scrim = new(0xA8241B38);

    /// <summary>Go on, right, easy.</summary>
    public static readonly Swatch Leaf = new(0xFF4CB85C, 0xFF2E8540);

    /// <summary>Neutral, defend, normal.</summary>
    public static readonly Swatch Sky = new(0xFF3FA7F5, 0xFF1F73C2);

    /// <summary>Close, wrong, attack, hard.</summary>
    public static readonly Swatch Berry = new(0xFFF0566E, 0xFFB83350);

    /// <summary>Stars, coins, things to buy.</summary>
    public static readonly Swatch Sun = new(0xFFFFC83D, 0xFFD9961A) { Text = Ink, Icon = SKColors.White };

    /// <summary>Tools, bosses.</summary>
    public static readonly Swatch Plum = new(0xFF8E6BE8, 0xFF6243B8);

    /// <summary>Chips, bins, wheels.</summary>
    public static readonly Swatch Wood = new(0xFFE3A869, 0xFFA96F3A) { Text = Ink };

    /// <summary>Locked, disabled.</summary>
    public static readonly Swatch Stone = new(0xFFB9BCCB, 0xFF868AA0);

    /// <summary>Answer chips, keys, and the quieter of two buttons.</summary>
    public static readonly Swatch Cream = new(0xFFFFF1D2, 0xFFE3A869) { Text = Ink, Icon = Wood.Edge, Rim = 1.5f };

    /// <summary>Rows and tiles that lie on paper.</summary>
    public static readonly Swatch Milk = new(SKColors.White, 0xFFEBD9B4) { Text = Ink, Icon = Wood.Edge, Rim = 1.5f };

    public static SKColor Mix(SKColor from, SKColor to, float amount)
    {
        return new SKColor(Part(from.Red, to.Red), Part(from.Green, to.Green), Part(from.Blue, to.Blue), Part(from.Alpha, to.Alpha));

        byte Part(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, amount));
    }
}
