using QzGamekit.Game;

namespace Lumora.Screens;

public static partial class Controls
{
    /// <summary>A small raised capsule with a word or a number on it.</summary>
    public static Captioned Tag(string text, Swatch swatch, float textSize = 14)
    {
        var label = CaptionOn(swatch, text, textSize).Fill(new Insets(textSize, 0, textSize, 3));
        return new Captioned(label).Named("tag").High(textSize * 2 + 2).With(new Raised(swatch, 30) { Depth = 3 }).Holding(label);
    }

    public static Captioned CoinPill(string text = "0")
    {
        var label = Caption(text, 18).Named("coin-count").AtLeast(36).AtMost(64);
        return Pill(Icon("coin", 26), label).Named("coins").Add(new Captioned(label));
    }

    /// <summary>A red count that hangs on the top right corner of the node that holds it.</summary>
    public static Captioned Badge(string text = "")
    {
        var label = Caption(text, 12).Named("Text").Fill(new Insets(6, 0));
        label.Color = SKColors.White;
        return new Captioned(label).Named("badge").Floating().At(Anchor.TopRight, 7, 7).High(22).AtLeast(22).IgnoringPointer()
            .With(new Box(Theme.Berry.Face, 11) { BorderColor = SKColors.White, BorderWidth = 2 }).Holding(label);
    }

    /// <param name="arched">Lifts and enlarges the middle star, as for a result.</param>
    public static StarRow Stars(int count = 0, float size = 22, bool arched = false)
    {
        var row = Row(arched ? 0 : size * 0.04f).Named("stars");
        var stars = new List<Node>();
        for (var side = -1; side <= 1; side++)
        {
            var width = arched && side == 0 ? size * 1.25f : size;
            var empty = row.AddChild(Icon("star-empty", width).Named("star-place")).Node;
            empty.Rotation = arched ? -14 * side : 0;
            empty.Margin = new Insets(0, arched && side != 0 ? size * 0.45f : 0, 0, 0);
            stars.Add(empty.AddChild(Icon("star", width).Named($"star{side + 2}")));
        }

        return row.Add(new StarRow(stars) { Count = count });
    }

    /// <summary>A bar from 0 to 1, unless it is given another range. It takes the width that its column or anchors give.</summary>
    public static Slider ProgressBar(Swatch swatch, float height = 18, SKColor? track = null)
    {
        var bar = new Slider { Interactable = false }.Named("progress").High(height).AtLeast(60).IgnoringPointer();
        return Filled(bar, bar.With(new Box(track ?? Theme.Sand, height)), swatch, height);
    }

    public static Node Spinner(float size = 44, SKColor? color = null) =>
        Icon("spinner", size, color ?? Theme.Sky.Face).Named("spinner").With(Idling.Spin());

    public static Node Waiting(string caption) => Pill(Spinner(28), Caption(caption)).High(52).Padded(new Insets(14, 3, 20, 7));

    /// <summary>A wait on the network that, once it looks stuck, offers a way out beneath it. Escape then takes it too.</summary>
    public static Node Waiting(string caption, Button wayOut)
    {
        var waiting = Column(14, Align.Centre, Waiting(caption), wayOut.With(new Shortcut(Key.Escape, wayOut.Click)));
        return waiting.Named("waiting").With(new WayOut(wayOut.Node));
    }

    /// <summary>What a list shows while it has nothing to show.</summary>
    public static Captioned EmptyState(string text, string mascot = Faces.Normal)
    {
        var label = Body(text);
        label.Color = Theme.SoftInk;
        var column = Column(PanelGap, Align.Centre, MascotOnDisc(mascot), label).Named("empty").Padded(16).IgnoringPointer();
        column.Require<ColumnLayout>().Along = Align.Centre;
        return column.Add(new Captioned(label));
    }

    /// <summary>A line that shows near the bottom of the screen for a moment, in place of any earlier one.</summary>
    /// <param name="above">What it speaks of; without it, it stands near the bottom.</param>
    /// <param name="keepsClear">It moves to the top while near the bottom it would lie over a button or an open sheet.</param>
    public static void Toast(string text, string icon = "info", float seconds = 2.6f, Node? above = null, bool keepsClear = false)
    {
        var canvas = Stage.Current.Canvas;
        foreach (var earlier in canvas.Children.Where(child => child.Name == "toast").ToList())
            earlier.Hide();

        var label = Body(text, Align.Start).AtMost(260);
        label.Color = SKColors.White;
        var height = above is null ? 100 : above.RectIn(canvas).Top - canvas.Rect.Bottom - 12;
        var toast = canvas.AddChild(Row(8, Icon(icon, 24, Theme.Sun.Face), label).Named("toast").IgnoringPointer()
            .Padded(new Insets(14, 10, 18, 10)).At(Anchor.Bottom, 0, height)
            .With(new Box(Theme.Ink, 22) { BorderColor = Theme.SoftInk, BorderWidth = 2 }));
        if (keepsClear)
            toast.Add(new ClearPlace(height, fromTop: 24));
        toast.PopIn();
        toast.After(seconds, () => toast.FadeTo(0, 0.25f));
        toast.With(new QzUIAppearFading { m_AppearTime = seconds + 0.25f }).Add(new Visibility()).Hidden.Bind(() => toast.Destroy());
    }

    public static Figure Mascot(float height = 100, string face = Faces.Normal)
    {
        var mascot = Characters.Mascot();
        mascot.Face = face;
        return mascot.Sized(height * 0.8f, height);
    }

    public static Node MascotOnDisc(string face) => Group("mascot-disc",
        new Box(Theme.Sky.Pale, 60) { CatchesPointer = false }.Sized(112),
        Icon("sparkle", 18, Theme.Sun.Face).At(Anchor.TopRight, -2, -12),
        Icon("sparkle", 12, Theme.Berry.Face).At(Anchor.Left, 2, -18),
        Mascot(140, face).At(Anchor.Bottom)).Sized(148, 120);

    private static Slider Filled(Slider slider, Node track, Swatch swatch, float height)
    {
        // The fill starts as a dot, so that it keeps its round ends at any value.
        var fill = new Node("fill").Holding(
            new Raised(swatch, height) { Depth = height / 8 }.Floating().Fill(new Insets(-height, 0, 0, 0)));
        track.AddChild(Group("span", fill).Fill(new Insets(height, 0, 0, 0)));
        slider.FillNode = fill.Hidden();
        return slider;
    }
}
