/*
 * Lays out one period of a map, 2880 units high, in the constructor: 30 path pictures, ten patches
 * on alternate sides, then props, fillers and tufts in free spots. The random numbers are seeded
 * with the theme's number and drawn in a fixed order, so an added or moved draw shifts all that
 * follow it. Scatter tests a spot against the Props placed so far, which gives the earlier calls
 * first choice of room. The lists are filled once the constructor ends, and Props is sorted last.
 */
namespace Lumora.Screens.World;

/// <summary>
/// Where everything stands along one period of a theme's trail. The pieces are small pictures that last as long as the
/// program, so neither a long map nor a rebuild paints anything again.
/// </summary>
internal sealed class SceneryPlan
{
    public const float PathWidth = 42;
    public const float PathEdge = 3.5f;

    private const float HalfWidth = Stage.CanvasWidth / 2;
    private const int Tries = 24;

    private readonly MapTheme _theme;
    private readonly Random _random;

    public SceneryPlan(MapTheme theme)
    {
        (_theme, _random) = (theme, new Random(theme.Number));
        for (var y = 0f; y < Trail.Period; y += Trail.Spacing)
            Path.Add(Bend(y));
        for (var (y, side) = (0f, 1); y < Trail.Period; y += 3 * Trail.Spacing, side = -side)
        {
            var centre = new Vector2(side * Between(110, 170), y + Between(0, 90));
            Patches.Add(Rect.FromCentre(centre, new Vector2(Between(220, 300), Between(110, 160))));
        }

        Scatter([.. theme.Props.Select(theme.Load)], every: 84, overhang: 0.2f);
        Scatter([.. theme.Fillers.Select(theme.Load)], every: 150, overhang: 0);
        Scatter([Tuft(theme.Tuft), Blossom(), Tuft(theme.Tuft)], every: 26, overhang: 0);
        // Y grows upwards, so a piece whose lower edge is higher stands further back and must come
        // first.
        Props.Sort((a, b) => b.Area.Bottom.CompareTo(a.Area.Bottom));
    }

    /// <summary>Ovals of lighter ground.</summary>
    public List<Rect> Patches { get; } = [];

    public List<Piece> Path { get; } = [];

    /// <summary>From the back to the front.</summary>
    public List<Piece> Props { get; } = [];

    private static Art Tuft(SKColor color) => Art.Painted(new SKSize(14, 9), canvas =>
    {
        for (var lean = -1; lean <= 1; lean++)
            canvas.DrawLine(7 + 3 * lean, 7.5f, 7 + 5.5f * lean, 1.5f + 2 * Math.Abs(lean), Paints.Stroke(color, 2));
    });

    private static Art Blossom() => Art.Painted(new SKSize(12, 12), canvas =>
    {
        for (var petal = 0; petal < 5; petal++)
        {
            var (across, up) = MathF.SinCos(petal * MathF.Tau / 5);
            canvas.DrawCircle(6 + 3.2f * across, 6 - 3.2f * up, 2.4f, Paints.Fill(SKColors.White));
        }
        canvas.DrawCircle(6, 6, 1.9f, Paints.Fill(Theme.Sun.Face));
    });

    private float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());

    /// <summary>The path from one level's height to the next. It overlaps its neighbours, so rounding to pixels leaves no gap.</summary>
    private Piece Bend(float bottom)
    {
        // The line runs 42 units past both ends of the stretch, so the ends of the stroke fall
        // outside the picture and the path seems to run on into its neighbours.
        var points = _theme.Trail.Points(bottom - PathWidth, bottom + Trail.Spacing + PathWidth, step: 3).ToList();
        var (left, right) = (points.Min(point => point.X) - PathWidth / 2, points.Max(point => point.X) + PathWidth / 2);
        // Rounds outwards to even numbers: sides at -51.3 and 33.1 become -52 and 34.
        var area = new Rect(2 * MathF.Floor(left / 2), bottom - 2, 2 * MathF.Ceiling(right / 2), bottom + Trail.Spacing);
        return new Piece(area, Art.Painted(new SKSize(area.Width, area.Height), canvas =>
        {
            // Turns the map's upward Y into the canvas's downward Y: a point (x, y) is drawn at (x
            // - Left, Top - y).
            canvas.Translate(-area.Left, area.Top);
            canvas.Scale(1, -1);
            using var builder = new SKPathBuilder();
            builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], close: false);
            using var line = builder.Detach();
            canvas.DrawPath(line, Paints.Stroke(_theme.Path.Edge, PathWidth));
            canvas.DrawPath(line, Paints.Stroke(_theme.Path.Face, PathWidth - 2 * PathEdge));
            DrawFootsteps(canvas, bottom);
        }));
    }

    private void DrawFootsteps(SKCanvas canvas, float bottom)
    {
        // Measuring from the level's own spot keeps the first dot 13 units clear of it. A straight
        // upright stretch would get seven dots, at 13 to 91.
        var last = new Vector2(_theme.Trail.X(bottom), bottom);
        foreach (var point in _theme.Trail.Points(bottom, bottom + Trail.Spacing - 4, step: 0.25f))
        {
            if (Vector2.Distance(point, last) < 13)
                continue;
            canvas.DrawCircle(point.X, point.Y, 1.9f, Paints.Fill(_theme.Footsteps.WithAlpha(215)));
            last = point;
        }
    }

    /// <param name="overhang">How much of a picture may lie beyond the map's side.</param>
    private void Scatter(Art[] pictures, float every, float overhang)
    {
        // Counts pictures placed, not slots visited, so a picture that found no room is tried
        // again in the next slot. The array must not be empty, or the remainder below divides by
        // zero.
        var placed = 0;
        for (var y = 0f; y < Trail.Period; y += every)
        {
            var art = pictures[placed % pictures.Length];
            var size = new Vector2(art.Size.Width, art.Size.Height);
            // With an overhang of 0.2, a picture 100 wide may have its centre 30 from the side,
            // which puts 20 of it beyond.
            var reach = HalfWidth - size.X * (0.5f - overhang);
            for (var tried = 0; tried < Tries; tried++)
            {
                var centre = Vector2.Round(new Vector2(Between(-reach, reach), y + Between(0, every)) / 2) * 2;
                var area = Rect.FromCentre(centre, size);
                if (!IsFree(area))
                    continue;
                Props.Add(new Piece(area, art));
                placed++;
                break;
            }
        }
    }

    private bool IsFree(Rect area)
    {
        var nearPath = area.Inflate(PathWidth / 2 + 2);
        var nearLevel = area.Inflate(42);
        // Levels stand at multiples of 96. A lower edge at 150 starts the search at 96, and
        // Contains then rejects that first point.
        var firstLevel = MathF.Floor(nearLevel.Bottom / Trail.Spacing) * Trail.Spacing;
        return !_theme.Trail.Points(nearPath.Bottom, nearPath.Top, step: 4).Any(nearPath.Contains)
            && !_theme.Trail.Points(firstLevel, nearLevel.Top, Trail.Spacing).Any(nearLevel.Contains)
            && !Props.Exists(other => Crowds(other.Area, area));
    }

    // The plan repeats, so what stands at its top is a neighbour of what stands at its bottom.
    private static bool Crowds(Rect one, Rect other)
    {
        var (gap, room) = (Vector2.Abs(one.Centre - other.Centre), (one.Size + other.Size) / 2 + new Vector2(6));
        // Heights of 20 and 2860 are 2840 apart within the plan but 40 apart across the seam, and
        // the smaller gap decides.
        return gap.X < room.X && Math.Min(gap.Y, Trail.Period - gap.Y) < room.Y;
    }

    public sealed record Piece(Rect Area, Art Art);
}
