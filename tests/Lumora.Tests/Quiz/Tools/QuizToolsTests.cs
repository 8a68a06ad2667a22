/*
 * Opens the note board, the magnifier and the calculator over a running quiz and checks what they
 * do to the question beneath. One test watches the flags that stop the ordering list from updating
 * while a tool covers it. The other compares drawn pixels to see that the question is repeated on
 * the note board, then moves on to check that the tools start empty.
 */
using QzGamekit.Game;
using QzGamekit.Quiz.DragSort;

namespace Lumora.Tests.Quiz.Tools;

public sealed class QuizToolsTests
{
    /// <summary>
    /// Either flag is enough to stop the list. Both are static, so one left set would outlast the
    /// quiz that set it.
    /// </summary>
    private static bool IsFrozen => QzSortableListView.IsSkipUpdateByTakeNote || QzSortableListView.IsSkipUpdateByZoom;

    [Fact]
    public void Closing_a_tool_never_leaves_the_ordering_list_frozen()
    {
        using var app = TestApp.SignedIn();
        var picture = ZoomTests.Pictured(app)["image"];
        var ordering = Sheets.Sum("เรียงจากน้อยไปมาก", ("type", "drag-sort"), ("description", ""), ("answer", "1|2|3|4"), ("image", picture));
        // The clone gives the second question its own object, because Of writes a different order
        // into each.
        app.StartSheet(Sheets.Of(2, 2, ordering, ordering.DeepClone()));

        // The last case opens the note board from within the magnifier, so two tools lie on top of
        // each other.
        foreach (var opening in (string[][])[["open-note"], ["magnifier"], ["magnifier", "zoom/open-note"]])
        {
            foreach (var close in (Action[])[() => app.Tap("close"), () => app.Press(Key.Escape)])
            {
                Array.ForEach(opening, app.Tap);
                // One close is made for each tool opened. With two open, the list must stay frozen
                // after the first close, until the magnifier is gone too.
                foreach (var _ in opening)
                {
                    Assert.True(IsFrozen);
                    close();
                }

                Assert.False(IsFrozen);
            }
        }

        app.AnswerAndGoOn(true);
        app.Tap("magnifier");
        app.Tap("zoom/open-note");
        // The quiz is destroyed with both tools open, which must release the list and take the
        // tools away just as closing them does.
        app.Get<QzQuiz>().DestroyItSelf();
        Assert.False(IsFrozen || app.IsShown("zoom") || app.IsShown("note-board"));
    }

    [Fact]
    public void The_question_stays_in_view_beside_the_tools_and_the_next_one_gets_them_fresh()
    {
        using var app = TestApp.SignedIn();
        app.StartSheet(Sheets.Of(2, 2, ZoomTests.Pictured(app), Sheets.Sum("บวกกันได้เท่าไร")));
        var title = app.Find("question-card/title");
        app.RunFor(1);
        var inkOnCard = InkIn(app, title.StageRect);
        // The title's place is taken relative to the scrolled content, so it can be found again in
        // the scaled likeness on the note board.
        var titleOnPage = title.RectIn(title.FindAbove<ScrollView>()!.Content);

        app.Tap("open-note");
        app.Screenshot("note-blank");
        app.Drag(new Vector2(-100, -20), new Vector2(-40, -120));
        app.Tap("pencil-red");
        app.Drag(new Vector2(-100, -120), new Vector2(-40, -20));
        app.Screenshot("note");
        var likeness = app.Find("note-board").Find<Likeness>()!;
        var scale = likeness.Node.Scale;
        // The title's offset within the source is scaled and added to the likeness's own corner,
        // which gives its place on the stage.
        var corner = likeness.Node.StageRect.Min + scale * (titleOnPage.Min - likeness.Source!.Rect.Min);
        // Ink grows with the area, so the count is scaled in both directions: at half size a
        // quarter of the pixels is expected. The wide range allows for edges that are drawn
        // differently at another scale.
        Assert.InRange(InkIn(app, Rect.FromCorner(corner, scale * titleOnPage.Size)) / (inkOnCard * scale.X * scale.Y), 0.6, 1.4);
        app.Tap("note-board/close");
        app.Tap("open-note");
        Assert.Equal(2, app.Find("sheet").Children.Count);
        app.Press(Key.Escape);

        app.Tap("open-calculator");
        app.Type("16+9r");
        app.Screenshot("calculator");
        Assert.False(app.Find("calculator").StageRect.Overlaps(title.StageRect));
        app.Tap("see-through");
        app.Screenshot("calculator-see-through");
        Assert.False(app.Find("calculator").Require<Graphic>().Enabled);
        app.Tap("open-calculator");

        // The calculator and the sheet were both left with content, so finding them empty shows
        // that the new question reset them.
        app.AnswerAndGoOn(true);
        app.Tap("open-calculator");
        Assert.Equal(["0"], app.Texts(app.Find("calculator/display")));
        app.Tap("open-note");
        Assert.Empty(app.Find("sheet").Children);
    }

    /// <summary>
    /// Counts dark pixels by their red channel, so black text counts and pure red does not. The
    /// right and bottom edges are left out.
    /// </summary>
    private static int InkIn(TestApp app, Rect area)
    {
        app.Host.Draw();
        var (from, to) = (app.Stage.ToPixels(new Vector2(area.Left, area.Top)), app.Stage.ToPixels(new Vector2(area.Right, area.Bottom)));
        return Enumerable.Range((int)from.Y, (int)(to.Y - from.Y))
            .Sum(y => Enumerable.Range((int)from.X, (int)(to.X - from.X)).Count(x => app.Host.Bitmap.GetPixel(x, y).Red < 128));
    }
}
