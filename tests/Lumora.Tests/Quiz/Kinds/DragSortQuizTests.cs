/*
 * Covers the drag-sort kind, where the answer is the whole order of a list: how the list starts,
 * how it is judged, what help and the tutorial do, and which questions are refused. The tests ask
 * a question on a KindRig, move items by their index and submit, then compare the stamps, the
 * drawn list and the reports. Starting orders can be random, so they are matched against patterns
 * or tried over several rounds.
 */
using QzGamekit;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragSort;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class DragSortQuizTests
{
    [Fact]
    public void Only_the_whole_order_is_right()
    {
        using var rig = new KindRig();
        var question = Question("drag-sort", "{1/4}|{1/2}|1", "1|{1/4}|{1/2}");
        rig.Ask(question);
        // Moving 1 one place down gives {1/4}, 1, {1/2}: one pair is still out of order, and the
        // whole answer counts as wrong.
        rig.App.MoveItem(0, 1);
        Assert.Equal(("ready", false), (rig.Readiness, rig.Submit()));
        Assert.Equal(("{1/4}|{1/2}|1", "{1/4}|1|{1/2}"), (rig.DragSort.StampAnswer, rig.DragSort.StampValue));

        // Handed in at once, while the swaps are still being drawn.
        rig.Ask(question);
        // Two places down puts 1 at the end, which is the right order. The answer has to come from
        // the list's order and not from where the items are drawn at that moment.
        rig.App.MoveItem(0, 2);
        rig.Set.Attack();
        Assert.True(rig.WasRight);
        Assert.Single(rig.DragSort.Node.SelfAndDescendants(), node => node.Name == "choices-clone");
    }

    /// <summary>
    /// Without choices the shuffle leaves no item in its place, so abc can start only as bca or
    /// cab. Without an answer, the choices give the right order. In d|x|d|b the unknown x and the
    /// second d are dropped, and the missing a and c follow in either order. Twelve items are cut
    /// to ten and a limit of four keeps four, with the survivors in their relative order; the
    /// optional letters in the patterns express this.
    /// </summary>
    [Theory]
    [InlineData("a|b|c", "c|a|b", 99, "^cab$", "^abc$")]
    [InlineData("a|b|c", "", 99, "^(bca|cab)$", "^abc$")]
    [InlineData("", "a|b", 99, "^ba$", "^ab$")]
    [InlineData("a|b|c|d", "d|x|d|b", 99, "^db(ac|ca)$", "^abcd$")]
    [InlineData("a|b|c|d|e|f|g|h|i|j|k|l", "", 99, "^.{10}$", "^a?b?c?d?e?f?g?h?i?j?k?l?$")]
    [InlineData("a|b|c|d|e|f", "f|e|d|c|b|a", 4, "^(?=.{4}$)f?e?d?c?b?a?$", "^a?b?c?d?e?f?$")]
    public void The_list_starts_as_the_choices_say_or_shuffled(string answer, string choices, int limit, string start, string expected)
    {
        using var rig = new KindRig();
        rig.Ask(Question("drag-sort", answer, choices, with: new { limit }));
        Assert.Matches(start, string.Concat(rig.App.Texts(rig.DragSort.List!)));
        Assert.Matches(expected, rig.DragSort.m_Answer.Replace("|", ""));
        Assert.True(rig.Answer(rightly: true));
    }

    [Fact]
    public void Help_leaves_one_marked_item_to_move()
    {
        using var rig = new KindRig();
        // The starting order is random, so one lucky round would prove little.
        for (var round = 0; round < 6; round++)
        {
            rig.Ask(Question("drag-sort", "1|2|3|4", ""));
            Assert.Equal((true, false), (rig.DragSort.CanHelp(), rig.App.IsShown("mark")));
            rig.DragSort.DoHelp();
            rig.App.Screenshot("numbers-help-drag-sort");
            var items = rig.DragSort.List!.Items;
            // Help marks the items that need no move with the check icon, and the single item with
            // other art is the one to drag.
            var stray = Assert.Single(items, item => item.Node.Child("mark")!.Find<Picture>()!.Art != Art.Load("icons/check"));
            Assert.NotEqual("1234", string.Concat(rig.App.Texts(rig.DragSort.List)));

            // The digit minus '1' is the item's index in the sorted list: an item 3 belongs at
            // index 2.
            rig.App.MoveItem(items.IndexOf(stray), stray.Value[0] - '1');
            Assert.Equal(("ready", true), (rig.Readiness, rig.Submit()));
        }

        // Two items start swapped, so a single move already solves them and there is nothing for
        // help to do.
        rig.Ask(Question("drag-sort", "1|2", ""));
        Assert.False(rig.DragSort.CanHelp());
    }

    [Theory]
    [InlineData("ส้มจี๊ด;;ปรื๋อ|น้ำหนัก|กี่ก้อน|บ้าน")]
    [InlineData("หนึ่งร้อยยี่สิบสามล้านสี่แสนห้าหมื่นหกพันเจ็ดร้อยแปดสิบเก้า|ห้าสิบ|ร้อย")]
    public void Helps_marks_leave_the_items_words_in_sight(string answer)
    {
        using var rig = new KindRig();
        rig.Ask(Question("drag-sort", answer, ""));
        rig.DragSort.DoHelp();
        rig.App.RunFor(0.6);
        // The count of bars differs between the two cases, 3 and 2, and keeps their screenshots
        // apart.
        rig.App.Screenshot($"words-help-drag-sort-{answer.Count(letter => letter == '|')}");
        Assert.All(rig.DragSort.List!.Items, item =>
        {
            var text = item.Node.Require<QzChoiceFace>().Text;
            var mark = item.Node.Child("mark")!;
            Assert.True(mark.Active);
            // Both rectangles are measured in the text node's own space. The ink is compared and
            // not the whole text box, so a mark may lie over empty room.
            Assert.False(mark.RectIn(text.Node).Overlaps(text.InkRect), text.Text);
        });
    }

    [Fact]
    public void A_list_that_cannot_be_ordered_is_reported_and_given_back()
    {
        using var rig = new KindRig();
        rig.App.AllowReports("QzDragSortQuiz::RaiseBind");
        const string picture = "http://127.0.0.1:9/broken.png";
        // The picture's address now holds an error text, which cannot be decoded as an image.
        QzBytes.Write(picture, [.. "404 Not Found"u8]);
        (string Answer, int Limit, string Report)[] cases =
        [
            ("", 9, "too few"), ("a|", 9, "too few"), ("a|b|c", 1, "too few"), ("a|b", -1, "too few"),
            ($"a|{picture}", 9, "choice image"),
        ];
        foreach (var (answer, limit, report) in cases)
        {
            var before = rig.App.Reports.Count;
            rig.Ask(Question("drag-sort", answer, "", with: new { limit }));
            Assert.True(rig.WasRefused, answer);
            // Exactly one new report may appear for each case. In the first four, fewer than two
            // items are left to order: none, one beside an empty entry, or too low a limit.
            Assert.StartsWith(report, Assert.Single(rig.App.Reports.Skip(before)).message);
        }
    }

    [Fact]
    public void The_guide_follows_the_words_of_the_question()
    {
        using var rig = new KindRig();
        (string Title, string Description, string Guide)[] cases =
        [
            ("เรียงจากน้อยไปมาก", "", "less-to-more"), ("เรียงดูนะ", "จากมากไปหาน้อย", "more-to-less"),
            ("ไม่ใช่มากไปน้อย", "แต่น้อยไปหามาก", "less-to-more"), ("เรียงตามขั้นตอน", "", ""),
        ];
        foreach (var (title, description, guide) in cases)
        {
            rig.Ask(Question("drag-sort", "1|2", "", description, new { title }));
            rig.App.RunFor(0.1);
            // Names of both guides would be joined here, so showing the two at once fails as well.
            // In the third case the title names the wrong direction after a "not", and the
            // description gives the right one.
            Assert.Equal(guide, string.Concat(new[] { "less-to-more", "more-to-less" }.Where(rig.App.IsShown)));
        }
    }

    [Fact]
    public void The_tutorial_shows_a_drag_that_can_be_made_through_its_overlay()
    {
        using var rig = new KindRig();
        var app = rig.App;
        // Moving 8 from the front to the end sorts the list, so one drag is enough.
        rig.Ask(Question("drag-sort", "2|5|8", "8|2|5", with: new { title = "เรียงจากน้อยไปมาก" }), isTutorial: true);
        var step = rig.Tutorial.Step!;
        app.Screenshot("numbers-tutorial-drag-sort", afterSeconds: 1);
        app.Drag(app.Reach(step.Target!()!), TestStage.Middle(step.Destination!()!));
        // A step without a destination asks for a tap, here the one that hands the order in.
        app.Until(() => rig.Tutorial.Step is { Destination: null });
        app.Tap(rig.Tutorial.Step!.Target!()!);
        Assert.True(rig.WasRight);
    }
}
