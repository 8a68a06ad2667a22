/*
 * Checks the arithmetic of layouts, anchors and conversions against rectangles worked out by hand.
 * The canvas is 360 by 640 units with its origin in the centre and y pointing up, and a Rect lists
 * left, bottom, right and top. Rectangles are read straight after a change, without a step in
 * between, so the layout has to be up to date whenever it is asked.
 */
using static Lumora.Engine.Layout.Layouts;

namespace Lumora.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    private readonly TestStage _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Rows_and_columns_share_the_room_and_follow_changes_at_once()
    {
        Node icon = new Node().Sized(40), field = new Node().High(30).Stretch(), body = new Node().Stretch();
        _test.Show(Column(10, Row(8, icon, field), body).Fill(20));

        Assert.Equal(new Rect(-160, 260, -120, 300), icon.StageRect);
        // The icon makes the row 40 high; the field starts 8 after it and its 30 units are centred
        // in the row, from 265 to 295. Once the icon is hidden, its gap goes too and the row
        // shrinks to 30.
        Assert.Equal(new Rect(-112, 265, 160, 295), field.StageRect);
        Assert.Equal(new Rect(-160, -300, 160, 250), body.StageRect);

        icon.Hide();
        Assert.Equal(new Rect(-160, 270, 160, 300), field.StageRect);
        Assert.Equal(260, body.StageRect.Top);
    }

    [Fact]
    public void A_node_without_a_size_fits_its_content_also_while_hidden()
    {
        var cells = Enumerable.Range(0, 5).Select(i => new Node().High(20 + i)).ToArray();
        var card = Group("card", Grid(2, 10, cells).Fill(), new Node().Sized(500).Floating()).Padded(5).Wide(220).Hidden();
        _test.Show(card.At(Anchor.Top));

        Assert.Equal(new Vector2(220, 5 + 21 + 10 + 23 + 10 + 24 + 5), card.Size);
        // Inside the padding 210 units remain: two columns of 100 and a gap of 10. Each row is as
        // high as its tallest cell, and the floating node adds nothing. The fifth cell is alone in
        // its row and is centred.
        Assert.Equal(new Rect(5, 294, 105, 315), cells[1].StageRect);
        Assert.Equal(0, cells[4].StageRect.Centre.X);
    }

    [Theory]
    [InlineData(540, 960, 1.5f, 640)]
    [InlineData(360, 780, 1, 780)]
    [InlineData(1920, 1280, 2, 640)]
    public void The_canvas_is_a_centred_portrait_column(int width, int height, float scale, float canvasHeight)
    {
        var stage = _test.Stage;
        stage.Resize(width, height);

        // The scale is the smaller of width / 360 and height / 640. For 1920 by 1280 that is 2, so
        // the column covers 720 pixels in the middle while the backdrop spans all 960 units.
        Assert.Equal(new Vector2(360, canvasHeight), stage.Canvas.Size);
        Assert.Equal(new Vector2(width / 2f + 180 * scale, 0), stage.ToPixels(stage.Canvas.Rect.Max));
        Assert.Equal(width, stage.Backdrop.Size.X * scale);
    }

    [Fact]
    public void Points_convert_through_pivots_scales_and_turns()
    {
        var child = new Node().Sized(20, 10).At(Anchor.TopRight);
        var parent = _test.Show(Group("parent", child).Sized(100));
        (parent.Scale, parent.Rotation) = (new Vector2(2), 90);

        // The child's corner at (50, 50) becomes (100, 100) by the scale and (-100, 100) by the
        // quarter turn to the left. Going back, (-90, 70) is (35, 45) in the parent, inside the
        // child's 30 to 50 by 40 to 50.
        Assert.True(Vector2.Distance(new Vector2(-100, 100), child.StagePosition) < 0.01f);
        Assert.True(child.Contains(new Vector2(-90, 70)));
        Assert.False(child.Contains(new Vector2(-70, 90)));

        child.StagePosition = new Vector2(10, 0);
        Assert.True(Vector2.Distance(new Vector2(0, -5), child.LocalPosition) < 0.01f);
    }
}
