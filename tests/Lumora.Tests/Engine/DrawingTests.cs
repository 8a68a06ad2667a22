/*
 * Exercises partial redrawing: Draw paints what changed since the previous Draw and returns the
 * repainted areas, and the tests read those areas or the pixels of the host's bitmap. Each test
 * builds a scene with Show, calls Draw once to get the first full picture out of the way, changes
 * something and draws again. The stage is 225 by 400 pixels for a canvas of 360 by 640 units, so
 * one unit is 0.625 pixels and the centre of the canvas falls near pixel (112, 200).
 */
namespace Lumora.Tests.Engine;

public sealed class DrawingTests : IDisposable
{
    private readonly TestStage _test = new(width: 225, height: 400);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void An_unchanged_scene_draws_nothing_and_a_small_change_draws_little()
    {
        _test.Show(new Box(SKColors.Blue).Fill());
        var dot = _test.Show(new Box(SKColors.Red).Sized(16));
        _test.Host.Draw();
        _test.Step(3);
        Assert.Empty(_test.Host.Draw());

        dot.Color = SKColors.Lime;
        var area = Assert.Single(_test.Host.Draw());
        // The dot is 16 units wide, which is 10 pixels at this scale; the range leaves up to 6
        // pixels for rounding outwards and smoothed edges.
        Assert.InRange(area.Width, 10, 16);
        Assert.Equal(SKColors.Lime, _test.Host.Bitmap.GetPixel(area.MidX, area.MidY));
    }

    [Fact]
    public void A_change_behind_a_panel_is_drawn_only_when_the_panel_goes()
    {
        var behind = _test.Show(new Box(SKColors.Red).Sized(16));
        var panel = _test.Show(new Box(SKColors.White).Sized(300));
        _test.Host.Draw();

        behind.Color = SKColors.Lime;
        // The panel is opaque and 300 units wide, so the dot behind it cannot be seen and its new
        // colour causes no painting. The change must not be lost, though: the pixel read after the
        // panel is hidden has to be lime already.
        Assert.Empty(_test.Host.Draw());

        panel.Node.Hide();
        _test.Host.Draw();
        Assert.Equal(SKColors.Lime, _test.Host.Bitmap.GetPixel(112, 200));
    }

    [Fact]
    public void A_likeness_follows_its_source()
    {
        var dot = new Box(SKColors.Red).Sized(40);
        var source = _test.Show(new Node().Sized(40).At(Anchor.Top).Holding(dot));
        // The source sits at the top edge and is only 25 pixels high, so the centre pixel read
        // below can have got its colour only through the likeness.
        _test.Show(new Likeness { Source = source });
        _test.Host.Draw();

        dot.Color = SKColors.Lime;
        _test.Host.Draw();
        Assert.Equal(SKColors.Lime, _test.Host.Bitmap.GetPixel(112, 200));
    }

    [Fact]
    public void Redrawing_only_what_changed_gives_the_same_picture_as_drawing_everything()
    {
        // The fixed seed makes each run build the same tree and the same changes, so a failing
        // round can be repeated. Adding or reordering calls to random changes everything that
        // follows.
        var random = new Random(7);
        List<Node> nodes = [_test.Show(new Box(SKColors.White).Fill())];
        for (var i = 0; i < 30; i++)
        {
            Graphic look = i % 5 == 0 ? new Picture("icons/star") : new Box(SKColor.FromHsv(i * 12, 80, 90));
            // The parent is picked among the nodes made so far, which gives a tree of uneven
            // depth. Every fourth node may be up to 299 units large, so that big nodes cover or
            // clip small ones.
            nodes.Add(nodes[random.Next(nodes.Count)].AddChild(look.Sized(random.Next(20, i % 4 == 0 ? 300 : 120)).At(Anchor.Centre, Span(), Span())));
        }
        nodes[3].Add(new ColumnLayout());

        for (var round = 0; round < 300; round++)
        {
            for (var changes = random.Next(1, 4); changes > 0; changes--)
                Change(nodes[random.Next(1, nodes.Count)], nodes[random.Next(nodes.Count)]);
            _test.Host.Draw();
            // The patched picture has to be taken before RepaintAll, since the next Draw paints
            // over the same bitmap.
            var patched = _test.Host.Bitmap.Bytes;
            _test.Stage.RepaintAll();
            _test.Host.Draw();

            // Smoothed edges come out a shade different under another clip; a trail differs by far more, in many pixels.
            var wrong = patched.Zip(_test.Host.Bitmap.Bytes, (a, b) => Math.Abs(a - b)).Count(difference => difference > 80);
            Assert.True(wrong < 12, $"{wrong} channels differ in round {round}");
        }

        float Span() => random.Next(-70, 70);

        // Builds all nine changes but runs just one. SetParent falls back to the background when
        // the other node lies within this one, as a node cannot hang below its own descendant.
        // Opacity runs from 0 to 4/3 and so also covers a value above 1.
        void Change(Node node, Node other)
        {
            Action[] changes =
            [
                () => node.Position = new Vector2(Span(), Span()),
                () => node.Active = random.Next(4) > 0,
                () => node.Opacity = random.Next(5) / 3f,
                () => node.Rotation = random.Next(3) * 30,
                () => node.Scale = new Vector2(0.7f + random.Next(3) * 0.3f),
                () => node.Clips = random.Next(4) == 0,
                () => node.Height = random.Next(20, 120),
                () => node.SiblingIndex = random.Next(3),
                () => node.SetParent(other.IsWithin(node) ? nodes[0] : other),
            ];
            changes[random.Next(changes.Length)]();
        }
    }

    [Fact]
    public void Only_whole_pictures_decode()
    {
        using var bitmap = new SKBitmap(64, 32);
        bitmap.Erase(SKColors.Red);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var png = encoded.ToArray();

        Assert.All([null, [], "404 not found"u8.ToArray(), png[..(png.Length / 2)]], (byte[]? bytes) => Assert.Null(Art.Decode(bytes)));

        _test.Show(new Picture(Art.Decode(png)) { FillAmount = 0.5f }.Wide(320));
        _test.Host.Draw();
        // At 320 units the picture is 200 pixels wide, from about 12 to 212. Half of it is filled
        // from the left, up to about 112, so pixel 100 is red and pixel 125 shows the black
        // behind.
        Assert.Equal((SKColors.Red, SKColors.Black), (_test.Host.Bitmap.GetPixel(100, 200), _test.Host.Bitmap.GetPixel(125, 200)));
    }
}
