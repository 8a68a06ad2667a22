/*
 * Builds the sheet that lists classmates, with headings that sort it and a switch in each row, and
 * connects it to the map. Build makes the sheet, puts a QzClassStudent on its node and hands that
 * the list and the headings; the rows and the map's bubbles reach it as templates through the
 * scene's references. Wire then joins the panel, the world and the realtime observer, so that
 * changes of classmates' places reach both the map and the list.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Classmates;

namespace Lumora.Screens.World;

/// <summary>The classmates panel, its button beside the map, and what keeps the names on the map up to date.</summary>
public static class ClassmateScreen
{
    private const float StageWidth = 70;
    private const float FollowWidth = 88;

    private static readonly Swatch Followed = new(Theme.Leaf.Pale, Theme.Leaf.Face) { Rim = 1.5f };

    public static void Build(RunScene scene)
    {
        var byName = Heading(Words.Name, "sort-name");
        var byStage = Heading(Words.Stage, "sort-stage");
        var byFollow = Heading(Words.Follow, "sort-follow");
        var list = List(6);
        var sheet = Sheet(Words.Title, Theme.Leaf,
            Note(Words.About),
            Row(4, byName.Stretch(), byStage.Wide(StageWidth), byFollow.Wide(FollowWidth)),
            Showcase.OrEmpty(list, Words.Nobody).Stretch()).Named("classmates");
        var panel = sheet.Node.Add(
            new QzClassStudent { m_Scroll = list, m_NameButton = byName, m_StageButton = byStage, m_FollowButton = byFollow });
        scene.Panels.AddChild(sheet);
        scene.References.ItemStudentTemplate = new Template("classmate", BuildRow);
        scene.References.StudentIconTemplate = ClassmateMarkers.Template;

        // A click only asks the panel to sort. The headings change their look when onSorted
        // reports back, so they show the order the panel really used.
        byName.Clicked.Bind(panel.SortName);
        byStage.Clicked.Bind(panel.SortStage);
        byFollow.Clicked.Bind(panel.SortFollow);
        sheet.Opened.Bind(() => list.Offset = 0);
        panel.onSorted.Bind(sorted =>
        {
            list.Offset = 0;
            // Sorted by stage and rising, byStage gets true and turns green with an up arrow,
            // while the other two get null and go back to cream without one.
            foreach (var heading in new[] { byName, byStage, byFollow })
                ShowOrder(heading, heading == sorted.Column ? sorted.Rises : null);
        });

        scene.Wire(() => Wire(scene, sheet, panel));
    }

    private static void Wire(RunScene scene, Popup sheet, QzClassStudent panel)
    {
        var world = scene.Get<QzWorld>();
        scene.Get<WorldHud>().Bind(WorldButton.Classmates, sheet.Open);
        // Without a loading panel in the references this stays null.
        panel.m_QzLoading = scene.References.Menu_LoadingPanel?.Get<QzDataLoading>();
        panel.m_OnClassStudentCursorsChanged.Bind(world.OnClassStudentCursorsChanged);
        panel.m_OnRefreshMap.Bind(world.RaiseUpdate);
        world.onMapChanged.Bind(world.OnMapChangeToStudentCursor);
        world.onClassmatesMarked.Bind(marked => ClassmateMarkers.Arrange(marked.Level, marked.Markers));

        // One event feeds three handlers: the world's cursors, the world's classmates and the rows
        // of the panel. The panel's own event, bound above, leads to the first of these too.
        var moved = scene.Get<QzRealtimeObserver>().studentEvents.onClassStudentCursorsChanged;
        moved.Bind(world.OnClassStudentCursorsChanged);
        moved.Bind(world.RaiseUpdateClassmates);
        moved.Bind(panel.WhileLive(panel.InitStudentItems));
        world.onMapChanged.Bind(panel.WhileLive(panel.InitStudentItems));
        scene.Get<QzMain>().m_OnSignOut.Bind(sheet.Close);
    }

    private static Button Heading(string caption, string name)
    {
        // The heading is made with an icon, though hidden, because ShowOrder relies on Icon not
        // being null.
        var heading = SmallButton(caption, Theme.Cream, "down").Named(name);
        heading.Look.Content.Padding = new Insets(6, 0);
        heading.Look.Icon!.Sized(14).Hidden();
        return heading;
    }

    /// <param name="rises">Nothing for a column that the rows are not sorted by.</param>
    private static void ShowOrder(Button heading, bool? rises)
    {
        // False and null both load the down arrow, but for null it is hidden at the next step.
        heading.Look.Swatch = rises is null ? Theme.Cream : Theme.Leaf;
        heading.Look.SetIcon(rises == true ? "up" : "down");
        heading.Look.Icon!.Node.Active = rises is not null;
    }

    private static Node BuildRow()
    {
        var id = Note(align: Align.Start).Named("ID");
        (id.Wrap, id.MaxLines) = (false, 1);
        var name = BoardRows.Name();
        var stage = Tag("", Theme.Sky, 15).Named("stage").Wide(50);
        stage.Label.Fill(new Insets(4, 0, 4, 3));
        var follow = Switch("").Named("Follow").Wide(66);
        var row = Tile(Column(-2, name, id).Stretch(), stage, follow).Padded(new Insets(12, 3, 8, 6));

        var face = row.Require<Raised>();
        // The tile takes its colour from the switch whenever that reports a change, so whoever
        // fills the row need not colour it.
        follow.StateChanged.Bind(() => face.Swatch = follow.IsOn ? Followed : Theme.Milk);
        return row.With(new ClassStudentRow { textID = id, textName = name, texStage = stage.Label, toggleFollow = follow });
    }
}
