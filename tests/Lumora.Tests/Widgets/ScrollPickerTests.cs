/*
 * Drives a scroll picker by drags, steps and the wheel, and checks the chosen index, the resting
 * offset and the arrows. Show builds a row in which each item is exactly as wide as the view, so
 * an index maps straight to an offset in multiples of Pitch.
 */
using QzGamekit;

namespace Lumora.Tests.Widgets;

public sealed class ScrollPickerTests
{
    private const float Pitch = 200;

    [Theory]
    [InlineData(5, false, 2, 0f, 2)]
    [InlineData(5, false, 0, 0.3f, 0)]
    [InlineData(5, false, 0, 0.45f, 1)] // The release carries on.
    [InlineData(5, true, 0, 0.1f, 4)]
    [InlineData(75, false, 60, 0.1f, 60)] // The jump before the drag is not carried on.
    [InlineData(1, false, 0, 0.5f, 0)]
    public void A_drag_comes_to_rest_on_an_item(int count, bool inverse, int from, float items, int expected)
    {
        using var stage = new TestStage();
        var picker = Show(stage, count, inverse);
        picker.RaiseTo(from);
        var start = TestStage.Middle(picker.ScrollView);

        // Moving the pointer left by a share of the pitch scrolls onwards: 0.3 of an item falls
        // back to 0, while 0.45 goes on to 1. The second that follows outlasts the 0.2 second
        // glide.
        stage.Drag(start, start - new Vector2(items * Pitch, 0));
        stage.RunFor(1);

        Assert.Equal(expected, picker.selectedIndex);
        // An inverse picker counts from the far end: index 4 of 5 rests at (5 - 1 - 4) * 200 = 0.
        Assert.Equal((inverse ? count - 1 - expected : expected) * Pitch, picker.ScrollView.Offset, 0.1f);
    }

    [Fact]
    public void Steps_stop_at_the_ends_where_the_arrow_goes()
    {
        using var stage = new TestStage();
        var picker = Show(stage, 3, inverse: false);
        var seen = new List<(int, bool, bool)>();
        // The arrows are read inside the signal, so they must already be up to date when listeners
        // hear of a selection.
        picker.OnSelect.Listen(index => seen.Add((index, picker.m_LeftArrow!.Active, picker.m_RightArrow!.Active)));

        picker.RaisePrev();
        picker.RaiseNext();
        picker.RaiseNext();
        // A step past the last item selects 2 again and still signals, hence the repeated entry in
        // the expected list.
        picker.RaiseNext();
        stage.Wheel(picker.ScrollView, 1);

        Assert.Equal([(0, false, true), (1, true, true), (2, true, false), (2, true, false), (1, true, true)], seen);
    }

    private static QzScrollPicker Show(TestStage stage, int count, bool inverse)
    {
        var content = Layouts.Row(0, [.. Enumerable.Range(0, count).Select(_ => new Node().Sized(Pitch))]);
        var view = new ScrollView(content, horizontal: true).Sized(Pitch);
        var picker = content.Add(new QzScrollPicker
        {
            m_Scroll = view,
            inverse = inverse,
            m_LeftArrow = new Node(),
            m_RightArrow = new Node(),
            m_GlideSeconds = 0.2f,
        });
        stage.Show(view);
        return picker;
    }
}
