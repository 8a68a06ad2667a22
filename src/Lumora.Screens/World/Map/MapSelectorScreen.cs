/*
 * Builds the sheet that lists the maps and the remark for a map that has no file, and ties both to
 * a QzMapSelector. Opening the sheet makes the selector update, and ShowLand dresses each row that
 * it reports as bound. A selection closes the sheet, then has the world update and scroll. The
 * links to the world and its hud are made in scene.Wire.
 */
using Lumora.Screens.Shell;
using QzGamekit;
using QzGamekit.Game;
using Words = Lumora.Screens.Captions.World;

namespace Lumora.Screens.World;

/// <summary>The list of the class's maps.</summary>
public static class MapSelectorScreen
{
    /// <summary>The name of a row, within each map's row, for that map's own buttons.</summary>
    public const string RowTools = "map-tools";

    private static readonly Swatch Current = new(Theme.Leaf.Pale, Theme.Leaf.Face) { Rim = 2.5f };

    public static void Build(RunScene scene)
    {
        var teacher = Controls.Caption(size: 15).Named("teacher-name");
        var list = Controls.List(10, BuildRow().Hidden());
        var empty = Controls.EmptyState(Words.NoLessons);
        var sheet = Controls.Sheet(Words.ChooseLesson, Theme.Leaf,
            Row(6, Controls.Icon("people", 20, Theme.Leaf.Face), Controls.Note(Words.ClassOf), teacher.AtMost(180)),
            Group("maps", list.Fill(), empty.Fill()).Stretch()).Named("map-selector");
        var selector = sheet.Node.Add(new QzMapSelector { m_Picker = list });

        var ok = Controls.OkButton().Named("map-missing-ok");
        var missing = Controls.Remark(Words.NoMapTitle, Words.NoMap, Faces.Sad, ok).Named("map-missing");
        scene.Panels.Holding(sheet, missing);
        scene.References.MapSelector = scene.References.World_MapSelector = sheet;

        sheet.Opened.Bind(selector.RaiseUpdate);
        // One test sets both nodes to opposite states: without a cursor map the empty state shows
        // and the list hides, otherwise the other way round. It is repeated at each opening, as
        // lessons may have arrived since.
        sheet.Opened.Bind(() => list.Node.Active = !(empty.Node.Active = QzPrefs.GetCursorMap() is null));
        selector.onRowBound.Bind(bound => ShowLand(bound.Row, bound.MapId));
        selector.onNoMapFile.Bind(missing.Open);
        selector.onSelect.Bind(sheet.Close);

        // The world and the hud are looked up when the wiring runs, not while this screen is being
        // built, so Build itself does not need them.
        scene.Wire(() =>
        {
            var world = scene.Get<QzWorld>();
            world.m_TeacherName = teacher;
            scene.Get<WorldHud>().Bind(WorldButton.Lessons, sheet.Open);
            selector.onSelect.Bind(world.RaiseUpdate);
            selector.onSelect.Bind(world.RaiseUpdateScroll);

            // The map stays where the pupil last played, not at the frontier, to which the avatar's nudge would carry it.
            selector.onSelect.Bind(world.SetTouched);
        });
    }

    private static Node BuildRow()
    {
        var title = Controls.Caption(size: 16, align: Align.Start).Named("Title");
        (title.Wrap, title.MaxLines) = (true, 2);
        var here = Controls.Tag(Words.YouAreHere, Theme.Leaf, 12).Named("current-map");
        var go = Row(4, Controls.Icon("play", 14, Theme.Sky.Face), Controls.Note(Words.GoThere));
        var land = Group("land", new Picture().Named("landmark").Fill(6)).Sized(72).With(new Box(Theme.Sand, 14));
        var row = Controls.Tile(land, Column(2, Align.Start, title, here, go).Stretch(), Row(6).Named(RowTools));

        // The current map's row cannot be tapped, but should look chosen and not disabled.
        var (button, face) = (row.Add(new Button()), row.Require<Raised>());
        button.Clicked.Bind(() => Sounds.Play("whoosh"));
        // The two hints take turns: a row that can be tapped shows "go", the current one shows
        // "here". Being untappable is tested before hovering, so the pointer does not change the
        // current row's colour.
        button.StateChanged.Bind(() =>
        {
            here.Node.Active = !(go.Active = button.Interactable);
            face.Swatch = !button.Interactable ? Current : button.IsHovered ? Theme.Cream : Theme.Milk;
            face.Sunk = button.IsPressed ? 2 : 0;
        });
        return row;
    }

    /// <summary>
    /// Finds its targets by the names given in BuildRow, so the two must change together. It sets
    /// the name, ground and landmark on each call, so a row bound to another map keeps nothing of
    /// the last one.
    /// </summary>
    private static void ShowLand(Node row, string mapId)
    {
        var theme = MapTheme.Of(mapId);
        row.Name = $"map-{mapId}";
        row.Find("land")!.Require<Box>().Color = theme.Ground;
        row.Find("landmark")!.Require<Picture>().Art = theme.Load(theme.Landmark);
    }
}
