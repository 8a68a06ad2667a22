namespace Lumora.Screens;

public static partial class Controls
{
    private const float PanelGap = 10;

    /// <summary>Paper with a shadow, for a backdrop. Its children stand in a column.</summary>
    public static Node Card(params ReadOnlySpan<Node> children) =>
        Column(8, children).Named("card").Padded(new Insets(14, 14, 14, 14 + Theme.Depth))
            .With(Flat(new Swatch(Theme.Paper, Theme.Shadow), Theme.CardRadius));

    /// <summary>A white row for a list on paper. Its children stand in a row; its <see cref="Raised"/> can change swatch.</summary>
    public static Node Tile(params ReadOnlySpan<Node> children) =>
        Row(10, Align.Start, children).Named("tile").AtLeast(height: 56).Padded(new Insets(10, 8, 10, 11))
            .With(TileFace());

    /// <summary>The look of a tile, for one that is not laid out as a row.</summary>
    public static Raised TileFace() => new(Theme.Milk) { IsGlossy = false, Depth = 3 };

    /// <summary>A paper capsule for the top of a screen. Its children stand in a row.</summary>
    public static Node Pill(params ReadOnlySpan<Node> children) =>
        Row(6, Align.Start, children).Named("pill").AtLeast(height: 40).Padded(new Insets(6, 3, 14, 3 + Theme.Depth))
            .With(Flat(new Swatch(Theme.Paper, Theme.Shadow), 40));

    public static Node Divider() => new Box(Theme.Sand, 1) { CatchesPointer = false }.Named("divider").High(2);

    /// <summary>A title on a ribbon.</summary>
    public static Captioned Ribbon(string title, Swatch swatch)
    {
        var label = CaptionOn(swatch, title, 21).Named("title").Fill(new Insets(14, 2, 14, 0));
        return new Captioned(label).Named("ribbon").High(50).AtLeast(150).AtMost(200)
            .With(new RibbonTails { Color = swatch.Edge }).With(new Raised(swatch, 14)).Holding(label);
    }

    /// <summary>A panel that fills the screen, with the children in a column. It starts hidden.</summary>
    public static Popup Sheet(string title, params ReadOnlySpan<Node> children) => Sheet(title, Theme.Sky, children);

    /// <inheritdoc cref="Sheet(string, ReadOnlySpan{Node})"/>
    public static Popup Sheet(string title, Swatch swatch, params ReadOnlySpan<Node> children)
    {
        var sheet = Framed(title, swatch, Column(PanelGap, children).Fill(new Insets(14, 36, 14, 20))).Named("sheet");
        sheet.Panel.Fill(new Insets(8, 40, 8, 12));
        return sheet;
    }

    /// <summary>A small panel that fits its children, which stand in a column. It starts hidden.</summary>
    public static Popup Dialog(string title, Swatch swatch, params ReadOnlySpan<Node> children)
    {
        var dialog = Framed(title, swatch, Column(PanelGap, children).Fill(new Insets(20, 38, 20, 24))).Named("dialog");
        dialog.Panel.Wide(324);
        dialog.Pops = true;
        return dialog;
    }

    /// <summary>A small panel with a message and a row of buttons. The buttons do not close it by themselves.</summary>
    /// <param name="mascot">The mascot's face, one of <see cref="Faces"/>; none for a dialog without it.</param>
    public static Popup Dialog(string title, string message, string? mascot, params ReadOnlySpan<Node> buttons)
    {
        var dialog = Dialog(title, mascot == Faces.Sad ? Theme.Plum : Theme.Sky);
        if (mascot is not null)
            dialog.Body.AddChild(MascotOnDisc(mascot));
        dialog.Message = dialog.Body.AddChild(Body(message).Named("message"));
        if (!buttons.IsEmpty)
            dialog.Body.AddChild(ButtonRow(buttons).Spaced(new Insets(0, 4, 0, 0)));
        return dialog;
    }

    /// <summary>A message with one button, which closes it.</summary>
    public static Popup Remark(string title, string message, string mascot, Button close)
    {
        var dialog = Dialog(title, message, mascot, close);
        close.Clicked.Bind(dialog.Close);
        return dialog;
    }

    /// <summary>Bad news with one way on, which Enter takes too.</summary>
    public static Popup Notice(string title, string message)
    {
        var retry = Button(Captions.Retry, Theme.Leaf, "retry").Named("retry");
        var dialog = Remark(title, message, Faces.Sad, retry).With(new Shortcut(Key.Enter, retry.Click));
        dialog.Opened.Bind(() => Sounds.Play("error"));
        return dialog;
    }

    /// <summary>Asks before something that cannot be taken back. Its buttons are "no", which closes it, and "yes".</summary>
    public static Popup Question(string title, string message, string yesCaption, string yesIcon, Action onYes)
    {
        var no = Button(Captions.Cancel, Theme.Cream).Named("no");
        var question = Dialog(title, message, Faces.Normal, no, Button(yesCaption, Theme.Berry, yesIcon).Named("yes").Doing(onYes));
        no.Clicked.Bind(question.Close);
        return question;
    }

    /// <summary>Buttons of equal width.</summary>
    public static Node ButtonRow(params ReadOnlySpan<Node> buttons)
    {
        foreach (var button in buttons)
            button.Stretch();
        return Row(PanelGap, buttons).Named("buttons");
    }

    /// <summary>Dims what lies beneath, and keeps the pointer and the keys from it.</summary>
    public static Box Scrim() => new Box(Theme.Scrim).Named("scrim").Fill().With(new Modal());

    private static Raised Flat(Swatch swatch, float radius) => new(swatch, radius) { IsGlossy = false, CatchesPointer = true };

    private static Popup Framed(string title, Swatch swatch, Node body)
    {
        var ribbon = Ribbon(title, swatch).Floating().At(Anchor.Top, 0, 26);
        var close = IconButton("close", Theme.Berry).Floating().At(Anchor.TopRight, 4, 18);

        // The plain rectangle tells the renderer that nothing behind the panel's middle needs drawing.
        var cover = new Box(Theme.Paper).Floating().Fill(new Insets(10, 10, 10, 16));
        var panel = Group("panel", cover, body.Named("body"), ribbon, close)
            .With(new Raised(new Swatch(Theme.Paper, Theme.Wood.Face) { Rim = 3 }, 26) { IsGlossy = false, Depth = 5 });

        var scrim = Scrim().Hidden().Holding(panel);
        var popup = scrim.Node.Add(new Popup(scrim, panel, body, ribbon.Label, close));
        close.Clicked.Bind(popup.Close);
        return popup.With(new Shortcut(Key.Escape, popup.Close));
    }
}
