/*
 * Checks how the picture fits its window: the band a chosen shape leaves, the safe area, the
 * dimming beside the column and the product name in labels. The tests are independent; each builds
 * its own stage, changes one setting and reads the outcome from the viewport, node rectangles,
 * drawn pixels or label texts.
 */
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.Menu;

public sealed class DisplayTests
{
    /// <summary>
    /// The expected pair is the share of the window that stays in use. At 1080 by 1920, MIDDLE
    /// keeps 1024 of 1080 across (0.948148), leaving an xOffset near 28, and SHORT keeps 1800 of
    /// 1920 along (0.9375). A value outside the named shapes, such as 7, must leave the full view.
    /// </summary>
    [Theory]
    [InlineData(2340, ARValue.LONG, 1, 1)]
    [InlineData(1920, ARValue.MIDDLE, 0.948148, 1)]
    [InlineData(1920, ARValue.SHORT, 1, 0.9375)]
    [InlineData(1920, (ARValue)7, 1, 1)]
    public void The_view_takes_the_band_of_the_chosen_shape(int height, ARValue shape, double across, double along)
    {
        using var app = new TestStage(width: 1080, height: height);
        var scaler = new QzCameraARScaler();
        scaler.SetMobileScreenAR(shape, isFirstTime: false);

        Assert.Equal(across, app.Stage.Viewport.X, 1e-5);
        Assert.Equal(along, app.Stage.Viewport.Y, 1e-5);
        Assert.Equal(1080 * (1 - across) / 2, scaler.xOffset, 1.01);
        scaler.SetMobileScreenAR(ARValue.FULL, isFirstTime: false);
        Assert.Equal(Vector2.One, app.Stage.Viewport);
    }

    [Fact]
    public void The_desktop_form_shapes_the_window_and_scales_the_note_board()
    {
        using var app = new TestStage(width: 1600, height: 1000);
        new QzCameraARScaler().SetPCScreenAR(ARValue.SHORT, isFirstTime: false);

        Assert.Equal(new SKSizeI(600, 1000), app.Stage.PixelSize);
        Assert.Equal(32 / 0.6, QzLineDrawer.DrawerScale, 1e-3);
    }

    /// <summary>
    /// Coordinates start at the centre and rise upwards. The column is 360 wide, so the 50 cut off
    /// the window's left never touches it; 40 off the top gives 320 - 40 = 280, and 20 off the
    /// bottom gives -300.
    /// </summary>
    [Fact]
    public void A_panel_keeps_to_the_part_of_the_safe_area_that_lies_on_the_canvas()
    {
        using var app = new TestStage(width: 1000, height: 640);
        app.Host.SafeArea = new SKRectI(50, 40, 1000, 620);
        var panel = app.Show(new QzSafeArea().Fill()).Node;

        Assert.True(Vector2.Distance(new Vector2(-180, -300), panel.StageRect.Min) < 0.01);
        Assert.True(Vector2.Distance(new Vector2(180, 280), panel.StageRect.Max) < 0.01);
    }

    [Fact]
    public void Scrims_dim_the_sides_of_a_wide_window_as_they_dim_the_column()
    {
        using var app = new TestStage(width: 1000, height: 640);
        app.Stage.Backdrop.AddChild(new Box(SKColors.White).Fill());
        app.Show(new Box(SKColors.White).Fill());
        var first = app.Show(Controls.Scrim());
        Assert.InRange(EvenShade(), 90, 130);
        var second = app.Show(new Spotlight { Color = Theme.Scrim }.Fill());
        Assert.InRange(EvenShade(), 40, 80);

        // An opaque screen above both scrims must bring the sides back to full white too, not just
        // the column.
        var screen = app.Show(new Box(SKColors.White).Fill());
        Assert.Equal(255, EvenShade());
        foreach (var node in (Node[])[first, second, screen])
            node.Hide();
        Assert.Equal(255, EvenShade());

        // Reads one pixel row over the whole window, so a side dimmed differently from the column
        // breaks the spread limit of 2.
        byte EvenShade()
        {
            app.Host.Draw();
            var row = Enumerable.Range(0, 1000).Select(x => app.Host.Bitmap.GetPixel(x, 300).Red).ToList();
            Assert.InRange(row.Max() - row.Min(), 0, 2);
            return row[0];
        }
    }

    [Theory]
    [InlineData("Lumora", "LUMORA||play Lumora")]
    [InlineData("Veltra", "VELTRA|+|play Veltra")]
    public void Product_texts_replace_their_placeholders_and_keep_the_words_around_them(string product, string expected)
    {
        using var app = new TestApp(game => game.Settings = game.Settings with { Product = game.Settings.Product with { Name = product } });
        var labels = Enum.GetValues<ProductDependentText.Dependent>().Skip(1)
            .Select(dependent => app.Show(new Label().Hidden().With(new ProductDependentText { dependent = dependent }))).ToList();
        ProductDependentCtrl.previewProduct = ProductDependentCtrl.PreviewProduct.Pause;
        ProductDependentCtrl.ReloadProductDependentText();
        // Under Pause the placeholder stays in the text, which lets the next step put words in
        // front of it.
        Assert.Equal("${ProductName}", labels[2].Text);

        labels[2].Text = "play " + labels[2].Text;
        ProductDependentCtrl.previewProduct = ProductDependentCtrl.PreviewProduct.Activate;
        ProductDependentCtrl.ReloadProductDependentText();
        Assert.Equal(expected, string.Join('|', labels.Select(label => label.Text)));
    }
}
