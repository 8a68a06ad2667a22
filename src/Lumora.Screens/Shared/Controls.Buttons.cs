namespace Lumora.Screens;

public static partial class Controls
{
    /// <summary>As wide as its caption unless it is given a width; then the caption shrinks to fit.</summary>
    public static Button Button(string caption, Swatch swatch, string? icon = null, float textSize = 19) =>
        Captioned(new Button(), caption, swatch, icon, textSize).High(Theme.ButtonHeight).AtLeast(88);

    public static Button OkButton() => Button(Captions.Ok, Theme.Leaf, "check");

    /// <summary>For rows and toolbars.</summary>
    public static Button SmallButton(string caption, Swatch swatch, string? icon = null) =>
        Captioned(new Button(), caption, swatch, icon, textSize: 15).High(Theme.TouchSize).AtLeast(Theme.TouchSize);

    /// <summary>A square button, named after its icon.</summary>
    public static Button IconButton(string icon, Swatch swatch, float size = Theme.TouchSize)
    {
        var button = RaisedButton(swatch, new Node(), size * 0.32f).Named(icon).Sized(size, size + 2);
        button.Look.SetIcon(icon, MathF.Round(size * 0.56f));
        return button;
    }

    /// <summary>An icon button with a caption beneath; a tap on either counts.</summary>
    public static Button DockButton(string caption, string icon, Swatch swatch)
    {
        var button = new Button().Named(icon).With(new ColumnLayout { Across = Align.Centre, Gap = 1 });
        var body = new Raised(swatch, 15).Named("face").Sized(46, 48);
        var look = button.Node.Add(new ButtonLook(button, body, body.Node.AddChild(OnFace(new Node()))));
        look.SetIcon(icon);
        return button.Holding(body, Caption(caption, 13).Named("caption"));
    }

    /// <summary>Adds a small round button to a view, which turns it by most of a page. It starts hidden.</summary>
    /// <param name="direction">1 is down or to the right.</param>
    public static Button MoreButton(ScrollView view, string icon, int direction)
    {
        var disc = Group("disc", Icon(icon, 18).Spaced(new Insets(0, 0, 0, 3))).Sized(32, 34).With(new Raised(Theme.Sky, 16) { Depth = 3 });
        return view.Node.AddChild(new Button()).Named($"more-{icon}").Floating().Sized(Theme.TouchSize).Hidden().Holding(disc).Doing(() =>
        {
            var (from, by) = (view.Offset, direction * (view.Horizontal ? view.Node.Size.X : view.Node.Size.Y) * 0.7f);
            Sounds.Click();
            view.Node.Tween(0.3f, t => view.Offset = from + by * t, channel: "turn");
        });
    }

    /// <summary>A button with any content on its face, such as a chip, a key or a row of a list.</summary>
    public static Button RaisedButton(Swatch swatch, Node content, float radius = Theme.Radius) =>
        Dressed(new Button(), swatch, content, radius);

    /// <summary>Gives a button, a toggle or a dropdown a raised face that sinks and clicks.</summary>
    public static T Dressed<T>(T button, Swatch swatch, Node content, float radius = Theme.Radius) where T : Button
    {
        var body = button.Node.Add(new Raised(swatch, radius));
        return button.Holding(OnFace(content)).With(new ButtonLook(button, body, content));
    }

    private static Node OnFace(Node content) =>
        content.Fill(content.Margin with { Bottom = content.Margin.Bottom + Theme.Depth });

    private static T Captioned<T>(T button, string caption, Swatch swatch, string? icon, float textSize) where T : Button
    {
        var content = new Node("content").With(new IconAndCaption()).Padded(new Insets(12, 0));
        Dressed(button, swatch, content, textSize);
        if (icon is not null)
            button.Look.SetIcon(icon, MathF.Round(textSize * 1.25f));
        button.Look.SetCaption(CaptionOn(swatch, caption, textSize).Named("caption"));
        return button;
    }
}
