namespace Lumora.Engine.Text;

/// <summary>Signs that the fonts lack, as shapes one em high on a baseline, with equal room on both sides.</summary>
internal static class Symbols
{
    private static readonly SKPath Square = Stroked("M.13 -.75H.93V.05H.13Z");
    private static readonly SKPath BothWays = Stroked("M.1 -.33H1M.3 -.52L.1 -.33L.3 -.14M.8 -.52L1 -.33L.8 -.14");
    private static readonly SKPath Wedge = Stroked("M.1 -.04L.36 -.6L.62 -.04");
    private static readonly SKPath Angle = Stroked("M.62 -.66L.1 -.04H.76");
    private static readonly SKPath Perpendicular = Stroked("M.1 -.04H.76M.43 -.04V-.68");
    private static readonly SKPath Parallel = Stroked("M.1 .04L.3 -.72M.32 .04L.52 -.72");
    private static readonly SKPath Circle = Stroked("M.1 -.35A.36 .36 0 0 1 .82 -.35A.36 .36 0 0 1 .1 -.35Z");
    private static readonly SKPath Disc = Stroked("M.37 -.34H.371", width: 0.5f);
    private static readonly SKPath Tick = Stroked("M.1 -.34L.32 -.06L.74 -.66");

    // A diamond, because a box would be taken for the square of a sum.
    private static readonly SKPath StandIn = Stroked("M.1 -.33L.36 -.59L.62 -.33L.36 -.07ZM.355 -.33H.365");

    public static SKPath For(int codePoint) => codePoint switch
    {
        '❑' or '□' or '☐' or '◻' => Square,
        '↔' => BothWays,
        '∧' => Wedge,
        '∠' => Angle,
        '⊥' => Perpendicular,
        '∥' => Parallel,
        '○' => Circle,
        '●' => Disc,
        '✓' or '✔' => Tick,
        _ => StandIn,
    };

    /// <summary>The area that a round pen covers along a line, which is given as the data of an SVG path.</summary>
    public static SKPath Stroked(string pathData, float width = 0.075f)
    {
        using var line = SKPath.ParseSvgPathData(pathData) ?? new SKPath();
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return pen.GetFillPath(line, resScale: 8 / width) ?? new SKPath();
    }
}
