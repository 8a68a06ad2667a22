/*
 * Exercises the sortable list with presses, moves and releases of a simulated pointer, then
 * compares the order on screen. Ask deals a question, steps once and returns the list now in play,
 * so a list from an earlier Ask is out of date after the next one. Shown reads the order from the
 * items' heights on the stage rather than from Items, which is why tests usually run time forward
 * first and let the swaps finish. The freeze switches are static and outlive a rig, so a test that
 * turns one on has to turn it off.
 */
using QzGamekit.Quiz.DragSort;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class SortableListTests
{
    [Fact]
    public void A_press_is_a_click_until_it_moves_and_the_ghost_then_keeps_to_the_list()
    {
        using var rig = new KindRig();
        var (app, list) = (rig.App, Ask(rig, "a|b|c|d"));
        var heard = new List<string>();
        list.Events.onMouseUp.Listen(item => heard.Add($"up {item?.Value}"));
        list.Events.onMouseClick.Listen(item => heard.Add($"click {item.Value}"));
        list.onChanged.Listen(() => heard.Add("changed"));
        var first = list.Items[0].Node;
        app.Tap(first);

        var start = TestStage.Middle(first);
        app.Press(start);
        // The pointer goes 90 to the side and 400 down, far past the end of the list. The ghost
        // keeps its starting X and stops a quarter of an item's height above the bottom edge,
        // while the faded original takes the last place.
        app.Glide(start, start + new Vector2(90, -400));
        var ghost = app.Find("ghost");
        app.Screenshot("numbers-list-dragging");
        Assert.Equal((0.25f, "b|c|d|a"), (first.Opacity, Shown(list)));
        Assert.Equal(start.X, ghost.StagePosition.X, 0.01f);
        Assert.Equal(list.Node.StageRect.Bottom + first.Size.Y / 4, ghost.StagePosition.Y, 0.01f);

        // Back to where it came from, which is no change.
        app.Move(start + new Vector2(0, 100));
        app.Release(start + new Vector2(0, 100));
        app.RunFor(1);
        // The tap yields "up a" and "click a". The drag ends with an up that carries no item,
        // hence the bare "up ", and with neither a click nor a change, since a is first again.
        Assert.Equal(["up a", "click a", "up "], heard);
        Assert.Equal((1, false, "a|b|c|d", null), (first.Opacity, app.IsShown("ghost"), Shown(list), rig.Readiness));
    }

    [Fact]
    public void Hasty_drags_leave_the_items_where_they_were_dropped()
    {
        using var rig = new KindRig();
        var (app, list) = (rig.App, Ask(rig, "a|b|c|d"));
        // The resting places are taken before anything moves, so they can serve both as drag
        // targets and as the positions expected at the end.
        var places = list.Items.ConvertAll(item => TestStage.Middle(item));
        app.Press(places[0]);
        // Five moves between two places end on the second one, which leaves b|a. The later drag
        // swaps the last two, giving b|a|d|c.
        foreach (var place in new[] { 1, 0, 1, 0, 1 })
            app.Move(places[place]);
        app.Release(places[1]);

        // The swaps of the first drag are still being drawn.
        app.Drag(places[3], places[2]);
        app.RunFor(1);
        Assert.Equal("b|a|d|c", Shown(list));
        Assert.Equal(places, list.Items.Select(item => TestStage.Middle(item)));
    }

    [Fact]
    public void A_list_that_is_frozen_covered_or_switched_off_ignores_the_pointer()
    {
        using var rig = new KindRig();
        var (app, list) = (rig.App, Ask(rig, "a|b|c"));
        var places = list.Items.ConvertAll(item => TestStage.Middle(item));
        var cover = app.Show(new Modal().Fill().Hidden()).Node;
        // Each entry switches one obstacle on with true and off with false. The last one is
        // inverted because it sets Interactable.
        Action<bool>[] obstacles =
        [
            QzSortableListView.SetSkipUpdateByZoom, QzSortableListView.SetSkipUpdateByTakeNote,
            on => cover.Active = on, on => list.Interactable = !on,
        ];
        foreach (var obstruct in obstacles)
        {
            obstruct(true);
            app.Drag(places[0], places[2]);
            obstruct(false);
            app.RunFor(1);
            Assert.Equal("a|b|c", Shown(list));
        }

        // A release that falls into a freeze still ends the drag afterwards.
        app.Press(places[0]);
        app.Move(places[1]);
        // The freeze has to begin before the release, so that the list misses the moment itself
        // and must notice it once it is thawed. The swap already made is kept and counts as an
        // answer.
        QzSortableListView.IsSkipUpdateByZoom = true;
        app.Release(places[1]);
        QzSortableListView.IsSkipUpdateByZoom = false;
        app.RunFor(1);
        Assert.Equal(("b|a|c", false, "ready"), (Shown(list), app.IsShown("ghost"), rig.Readiness));
    }

    [Fact]
    public void The_page_scrolls_by_the_strip_and_the_mouse_wheel_but_not_with_a_dragged_item()
    {
        using var rig = new KindRig(isDuel: true);
        var (app, list) = (rig.App, Ask(rig, "a|b|c|d|e|f|g|h|i|j"));
        var page = list.m_ScrollRect;
        var start = TestStage.Middle(list.Items[3]);
        app.Press(start);
        app.Glide(start, TestStage.Middle(list.Items[2]));
        app.RunFor(0.5);
        Assert.Equal(0, page.Offset);

        // The pointer still holds d while the page moves beneath it, so d passes other items
        // without being moved itself, from index 2 to beyond index 5.
        app.Wheel(page, -20);
        app.RunFor(1);
        Assert.True(list.Items.FindIndex(item => item.Value == "d") > 5);

        // The question ends in the middle of the drag.
        list = Ask(rig, "a|b|c|d|e|f|g|h|i|j");
        app.Release(start);
        Assert.False(app.IsShown("ghost"));
        // Same height as the item but at the guide's X, so the drag starts beside the items and
        // moves the page instead of the order.
        var strip = start with { X = app.Find("guide").StagePosition.X };
        app.Drag(strip, strip + new Vector2(0, 80));
        Assert.Equal((true, "a|b|c|d|e|f|g|h|i|j"), (page.Offset > 60, Shown(list)));
    }

    [Fact]
    public void Each_item_of_a_copied_list_keeps_values_of_its_own()
    {
        using var rig = new KindRig();
        // The weight goes on an item of the first list. The second list is built from the same
        // text, so a value found there would mean that the two share storage.
        Ask(rig, "a|b").Items[0].SetValue("weight", 3);
        var item = Ask(rig, "a|b").Items[0];
        Assert.False(item.ContainsKey("weight"));

        item.SetValue("weight", 4);
        Assert.Equal(4, item.GetValue<int>("weight"));
        item.SetValue("weight", null);
        Assert.False(item.ContainsKey("weight"));
    }

    private static QzSortableListView Ask(KindRig rig, string items)
    {
        rig.Ask(Question("drag-sort", items, items));
        rig.App.Step();
        return rig.DragSort.List!;
    }

    private static string Shown(QzSortableListView list) =>
        string.Join('|', list.Items.OrderByDescending(item => item.Node.StagePosition.Y).Select(item => item.Value));
}
