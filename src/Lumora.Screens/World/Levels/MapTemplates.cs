using Lumora.Screens.Shell;
using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>The maps' templates and backgrounds: one of each for every theme, named "M-0001" and up.</summary>
public static class MapTemplates
{
    /// <summary>For the landmark, and the bar at the top of the screen above that.</summary>
    private const float Headroom = Trail.HomeStretch + 210;

    public static IReadOnlyList<Template> All { get; } = [.. MapTheme.All.Select(theme => new Template(theme.Name, () => Build(theme)))];

    /// <summary>Fills its parent. Its children are the themes' backdrops, all hidden.</summary>
    public static Node Backgrounds() =>
        Variants("backgrounds", theme => TitleParts.Backdrop($"maps/{theme.Folder}/backdrop")).Fill();

    /// <summary>A picture of the current map's land, for the top of a dialog.</summary>
    internal static Node Postcard() => Variants("postcard", theme => new Picture(theme.Postcard)).With(new QzMapThemeSwitcher());

    private static Node Variants(string name, Func<MapTheme, Node> build) =>
        Group(name, [.. MapTheme.All.Select(theme => build(theme).Named(theme.Name).Fill().Hidden())]);

    private static Node Build(MapTheme theme)
    {
        List<LevelGroup> groups = [BuildGroup(theme.Trail, 0), BuildGroup(theme.Trail, Trail.LevelsInGroup)];
        var map = new LevelMap(groups) { Footroom = Trail.Start, Headroom = Headroom }.Named("level-map")
            .With(new Scenery(theme)).Holding(groups[1], groups[0]);
        return new ScrollView(map).Fill();
    }

    private static LevelGroup BuildGroup(Trail trail, int firstLevel)
    {
        var buttons = Enumerable.Range(0, Trail.LevelsInGroup).Select(place => BuildButton()
            .At(Anchor.Bottom, trail.X(Trail.HeightOf(firstLevel + place)), place * Trail.Spacing).Pivoted(Anchor.Centre)).ToList();
        return new LevelGroup(buttons).Named("group").Sized(Stage.CanvasWidth, Trail.LevelsInGroup * Trail.Spacing)
            .Holding([.. buttons.Select(button => button.Node).Reverse()]);
    }

    private static LevelButton BuildButton()
    {
        var button = new LevelButton().Named("level").Sized(LevelLook.Width, LevelLook.Height);
        button.Clicked.Bind(() => Sounds.Play("pop"));
        button.Refused.Bind(() =>
        {
            button.Node.Shake(5);
            Sounds.Play("tick");
            Controls.Toast(LevelRules.IsStage(button.Level!.Quiz) ? Captions.World.LockedStage : Captions.World.Locked, "lock");
        });
        return button.With(new LevelLook(button));
    }
}
