/*
 * Paints the ground of a map and repeats the theme's plan of patches, path and props up its whole
 * height, ending in a plaza with the landmark. Positions are measured from the bottom centre with
 * y growing upwards, and OnCanvas turns them over for drawing. InSight picks the things that touch
 * the visible part. The node must also carry a LevelMap, whose number of levels decides where the
 * path ends.
 */
using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>The land behind a map's levels: ground, path and props, up to the landmark where the path ends.</summary>
internal sealed class Scenery(MapTheme theme) : Graphic
{
    private const float LandmarkScale = 1.2f;

    private static readonly Vector2 PlazaSize = new(150, 66);

    /// <summary>
    /// Holds because Draw first fills the whole size with the ground's colour.
    /// </summary>
    protected override bool IsOpaque => true;

    protected override void Draw(SKCanvas canvas, SKSize size)
    {
        canvas.DrawRect(SKRect.Create(size), Paints.Fill(theme.Ground));
        canvas.Translate(size.Width / 2, size.Height);
        var clip = canvas.LocalClipBounds;
        // Turns the clip over as well: from -500 to -100 on the canvas becomes Bottom 100 and Top
        // 500.
        var seen = new Rect(clip.Left, -clip.Bottom, clip.Right, -clip.Top);

        // Without levels there is no path, and its end lies out of sight.
        var levels = Node.Require<LevelMap>().Levels.Count;
        var end = levels == 0 ? -Trail.Period : Trail.HeightOf(levels - 1) + Trail.HomeStretch;
        var plaza = Rect.FromCentre(new Vector2(theme.Trail.X(end), end), PlazaSize);
        var landmark = theme.Load(theme.Landmark);
        var extent = LandmarkScale * new Vector2(landmark.Size.Width, landmark.Size.Height);
        // The building's foot lies 14 below the plaza's centre, well within the 33 down to its
        // rim, so it stands on the plaza.
        var building = Rect.FromCentre(plaza.Centre + new Vector2(0, extent.Y / 2 - 14), extent);

        foreach (var (_, area) in InSight(theme.Plan.Patches, patch => patch, seen))
            canvas.DrawOval(OnCanvas(area), Paints.Fill(theme.Patch));

        // The plan repeats without end, so the path is cut off at the plaza's centre, and the
        // plaza later covers the cut. Restore lifts the clip for the props.
        canvas.Save();
        canvas.ClipRect(OnCanvas(seen with { Top = end }));
        foreach (var (piece, area) in InSight(theme.Plan.Path, piece => piece.Area, seen with { Top = Math.Min(seen.Top, end) }))
            piece.Art.Draw(canvas, OnCanvas(area));
        canvas.Restore();

        var goal = plaza.Union(building);
        foreach (var (piece, area) in InSight(theme.Plan.Props, piece => piece.Area, seen))
        {
            // Props that would touch the plaza or the landmark are left out whole.
            if (!area.Overlaps(goal))
                piece.Art.Draw(canvas, OnCanvas(area));
        }

        if (!goal.Overlaps(seen))
            return;
        canvas.DrawOval(OnCanvas(plaza), Paints.Fill(theme.Path.Edge));
        canvas.DrawOval(OnCanvas(plaza.Inflate(-SceneryPlan.PathEdge)), Paints.Fill(theme.Path.Face));
        landmark.Draw(canvas, OnCanvas(building));
    }

    private static SKRect OnCanvas(Rect area) => new(area.Left, -area.Top, area.Right, -area.Bottom);

    /// <summary>Each repeat of the plan's things that reaches into what is being drawn.</summary>
    private static IEnumerable<(T Thing, Rect Area)> InSight<T>(List<T> things, Func<T, Rect> areaOf, Rect seen)
    {
        // Three repeats around the middle of the view cover up to two periods of height; a centre
        // at 2.5 periods gives repeats 3, 2 and 1. Going from the top down lets nearer things
        // cover those behind.
        var middle = MathF.Floor(seen.Centre.Y / Trail.Period);
        for (var repeat = middle + 1; repeat >= middle - 1; repeat--)
        {
            foreach (var thing in things)
            {
                var area = areaOf(thing);
                area = area with { Bottom = area.Bottom + repeat * Trail.Period, Top = area.Top + repeat * Trail.Period };
                if (area.Overlaps(seen))
                    yield return (thing, area);
            }
        }
    }
}
