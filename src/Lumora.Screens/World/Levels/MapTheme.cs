/*
 * Describes the lands that maps are drawn in: colours, names of art, the trail's shape and the
 * plan of the scenery. The fixed list All holds them, and Of finds the one for a map's id by its
 * name. Art is loaded from the land's own folder, and the postcard is cut from its backdrop.
 */
using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>The colours and the art of one of the lands that the maps take turns at.</summary>
internal sealed class MapTheme
{
    /// <summary>
    /// Has to stay above All: static fields are set in the order they are written, and the
    /// constructors that All runs read this size.
    /// </summary>
    private static readonly SKSize PostcardSize = new(284, 116);

    private readonly Lazy<SceneryPlan> _plan;

    private MapTheme(int number, string folder, float phase)
    {
        (Number, Folder, Trail) = (number, folder, new Trail(phase));
        // The plan is given this theme, whose colours and props are set by the initializer after
        // the constructor has ended. Lazy puts off the building until Plan is first read, when
        // they are in place.
        _plan = new(() => new SceneryPlan(this));
        // Takes the strip's height from the postcard's shape: 360 * 116 / 284 is about 147, so one
        // scale fits both directions.
        Postcard = Crop(SKRect.Create(0, 330, 360, 360 * PostcardSize.Height / PostcardSize.Width), PostcardSize);
    }

    public static IReadOnlyList<MapTheme> All { get; } =
    [
        new(1, "meadow", -0.6f)
        {
            Ground = new(0xFF9ADC7C), Patch = new(0xFFA9E48A), Tuft = new(0xFF7CC866), Path = new(0xFFFCE5B0, 0xFFE3BE80),
            Landmark = "windmill", Props = ["tree", "blossom", "pond", "tree", "hut", "tree"],
            Fillers = ["flowers", "mushrooms", "flowers", "rocks"],
        },
        new(2, "beach", 2.0f)
        {
            Ground = new(0xFFFAE2A6), Patch = new(0xFFFDECBE), Tuft = new(0xFFEBC886), Path = new(0xFFE3A869, 0xFFC1874E),
            Landmark = "lighthouse", Props = ["palm", "pond", "parasol", "palm", "sandcastle", "pond", "hut"],
            Fillers = ["shells", "shells", "rocks"],
        },
        new(3, "snow", -1.1f)
        {
            Ground = new(0xFFE2EFFB), Patch = new(0xFFF3F9FF), Tuft = new(0xFFC4DCF2), Path = new(0xFFB2D6F4, 0xFF8FBBE4),
            Landmark = "castle", Props = ["pine", "snowman", "tree", "igloo", "pine", "pond", "hut"],
            Fillers = ["rocks"],
        },
        new(4, "candy", 2.5f)
        {
            Ground = new(0xFFFFC9DE), Patch = new(0xFFFFD9E9), Tuft = new(0xFFF5A9C8), Path = new(0xFFFFF6E0, 0xFFE9A2BF),
            Footsteps = new(0xFFE9A2BF),
            Landmark = "castle", Props = ["lollipop", "tree", "cupcake", "pond", "cane", "tree", "hut"],
            Fillers = ["gumdrops"],
        },
    ];

    public int Number { get; }
    public string Name => QzMapSelector.VariantName(Number);
    public string Folder { get; }
    public Trail Trail { get; }
    public SceneryPlan Plan => _plan.Value;

    /// <summary>A strip of the land's backdrop with round corners, for panels.</summary>
    public Art Postcard { get; }

    public required SKColor Ground { get; init; }
    public required SKColor Patch { get; init; }
    public required SKColor Tuft { get; init; }
    public required Swatch Path { get; init; }
    /// <summary>
    /// White unless a land sets its own, as candy does with the colour of its path's edge.
    /// </summary>
    public SKColor Footsteps { get; init; } = SKColors.White;
    public required string Landmark { get; init; }

    /// <summary>They stand beside the path in this order, over and over.</summary>
    public required string[] Props { get; init; }

    /// <summary>Small things for the room that the props leave.</summary>
    public required string[] Fillers { get; init; }

    public static MapTheme Of(string? mapId)
    {
        // TrimID gets the number of lands and must return one of their names, since First throws
        // when none matches. Numbers in All therefore have to agree with the names it gives.
        var name = QzMapSelector.TrimID(mapId, All.Count);
        return All.First(theme => theme.Name == name);
    }

    public Art Load(string name) => Art.Load($"maps/{Folder}/{name}");

    private Art Crop(SKRect part, SKSize size) => Art.Painted(size, canvas =>
    {
        using var frame = new SKRoundRect(SKRect.Create(size), Theme.Radius);
        // The clip is set before scaling, so the corners are measured in the postcard's units; the
        // shift comes after it and is in the backdrop's.
        canvas.ClipRoundRect(frame, antialias: true);
        canvas.Scale(size.Width / part.Width);
        canvas.Translate(-part.Left, -part.Top);
        Load("backdrop").Paint(canvas);
    });
}
