using Lumora.Engine.Text;

namespace Lumora.Screens;

public static partial class Controls
{
    /// <summary>A row with a caption and a switch at its end; a tap anywhere on it counts.</summary>
    public static Toggle Switch(string caption, string? icon = null)
    {
        const float travel = 24;
        var mark = Icon("check", 14, Theme.Leaf.Face);
        var knob = new Box(SKColors.White, 13).Named("knob").Sized(26).At(Anchor.Left).Holding(mark);
        var track = new Box(Theme.Stone.Face, 16).Sized(56, 32).Padded(3).Holding(knob);
        var toggle = new Toggle().Named("switch").AtLeast(height: Theme.TouchSize).With(new RowLayout { Gap = 10 });
        if (icon is not null)
            toggle.Holding(Icon(icon, 26, Theme.Plum.Face));
        toggle.Holding(Caption(caption, align: Align.Start).Stretch(), track);

        toggle.Clicked.Bind(Sounds.Click);
        toggle.StateChanged.Bind(() =>
        {
            track.Color = toggle.IsOn ? Theme.Leaf.Face : Theme.Stone.Face;
            toggle.Node.Opacity = toggle.Interactable ? 1 : 0.5f;
            mark.Node.Active = toggle.IsOn;
            knob.Node.MoveTo(new Vector2(toggle.IsOn ? travel : 0, 0), 0.12f);
        });
        return toggle;
    }

    /// <summary>A slider from 0 to 1 behind a switch: a tap anywhere on a row is easier for a child than a drag.</summary>
    public static Slider SliderBehind(Toggle toggle)
    {
        var slider = toggle.Node.AddChild(new Slider { WholeNumbers = true }.Floating().IgnoringPointer());
        toggle.Changed.Bind(isOn => slider.Value = isOn ? 1 : 0);
        slider.StateChanged.Bind(() => toggle.SetQuietly(slider.Value != 0));
        return slider;
    }

    /// <summary>From 0 to 1, unless it is given another range. It takes the width that its column or anchors give.</summary>
    public static Slider Slider(Swatch swatch)
    {
        const float thickness = 14;
        var knob = new Raised(Theme.Milk with { Edge = swatch.Edge, Rim = 2 }, 16) { Depth = 2, IsGlossy = false }.Sized(30, 32);
        var track = new Box(Theme.Sand, thickness).Anchored(Anchor.Left, Anchor.Right).High(thickness).Spaced(new Insets(4, 0));
        var slider = new Slider { Handle = knob }.Named("slider").High(Theme.TouchSize).AtLeast(100)
            .Holding(track, Group("rail", knob).Fill(new Insets(15, 0)));
        slider.StateChanged.Bind(() => slider.Node.Opacity = slider.Interactable ? 1 : 0.5f);
        return Filled(slider, track, swatch, thickness);
    }

    /// <summary>One choice of several, each a toggle named "tab0", "tab1" and so on. The first starts chosen.</summary>
    public static TabBar Tabs(Swatch swatch, params IEnumerable<string> captions) =>
        Tabs(swatch, captions.Select(caption => (caption, (string?)null)));

    /// <inheritdoc cref="Tabs(Swatch, IEnumerable{string})"/>
    public static TabBar Tabs(Swatch swatch, params IEnumerable<(string Caption, string? Icon)> choices)
    {
        var row = Row(6).Named("tabs");
        var tabs = new List<Toggle>();
        foreach (var (caption, icon) in choices)
        {
            var tab = Captioned(new Toggle(), caption, Theme.Cream, icon, textSize: 16);
            tab.Look.SwatchWhenOn = swatch;
            tabs.Add(row.AddChild(tab.Named($"tab{tabs.Count}").High(Theme.TouchSize).Stretch()));
        }

        return row.Add(new TabBar(tabs));
    }

    /// <summary>The rows of its open list are named "option0", "option1" and so on.</summary>
    public static Dropdown Dropdown(params IEnumerable<string> options)
    {
        var chosen = Caption(align: Align.Start).Stretch();
        var content = Row(6, chosen, Icon("down", 20, Theme.Wood.Edge)).Padded(new Insets(14, 0, 12, 0));
        var swatch = Theme.Milk with { Edge = Theme.Wood.Face, Rim = 2 };
        var dropdown = Dressed(new Dropdown { Options = [.. options], BuildList = OptionList }, swatch, content)
            .Named("dropdown").High(48).AtLeast(120);
        dropdown.Look.Body.IsGlossy = false;
        dropdown.StateChanged.Bind(() => chosen.Text = dropdown.Chosen);
        return dropdown;
    }

    public static InputField TextField(string placeholder = "")
    {
        var field = new InputField { Placeholder = placeholder, Line = { Font = Font.Body, Size = Theme.CaptionSize } };
        var frame = field.Node.Add(new Box(SKColors.White, Theme.Radius) { BorderWidth = 2.5f });
        field.StateChanged.Bind(() =>
        {
            frame.Color = field.Interactable ? SKColors.White : Theme.Stone.Pale;
            frame.BorderColor = (field.IsFocused ? Theme.Sky : field.Interactable ? Theme.Wood : Theme.Stone).Face;
        });
        return field.Named("input").High(48).AtLeast(100).Padded(new Insets(14, 2));
    }

    /// <summary>A scrolling column; rows go into its content. Give it a height, or stretch it.</summary>
    public static ScrollView List(float gap = 8, params ReadOnlySpan<Node> rows) => Scrolling(Column(gap, rows));

    /// <summary>Scrolls any content, such as a grid, up and down. A scrollbar shows while there is more than fits.</summary>
    public static ScrollView Scrolling(Node content)
    {
        const float barRoom = 10;
        var view = new ScrollView(content.Named("content")).Named("list").Padded(new Insets(0, 4));
        var bar = SideScrollbar(view, barRoom, aroundHandle: new Insets(barRoom - 6, 0, 0, 0)).Spaced(new Insets(0, 4));
        view.Scrolled.Bind(() => view.Node.Padding = view.Node.Padding with { Right = view.Range > 0 ? barRoom : 0 });
        return view.Holding(bar);
    }

    /// <summary>A bar for the right edge of a view.</summary>
    public static Scrollbar SideScrollbar(ScrollView view, float width, Insets aroundHandle) =>
        new Scrollbar(view, new Box(Theme.Wood.Face, 3).Spaced(aroundHandle)).Named("scrollbar").Floating().Wide(width)
            .Anchored(Anchor.BottomRight, Anchor.TopRight).Pivoted(Anchor.Right);

    private static Node OptionList(Dropdown dropdown)
    {
        var list = List(gap: 0);
        foreach (var (index, text) in dropdown.Options.Index())
        {
            var isChosen = index == dropdown.Value;
            var row = new Button().Named($"option{index}").High(Theme.TouchSize).Padded(new Insets(10, 0)).With(new RowLayout())
                .Holding(Caption(text, align: Align.Start).Stretch());
            if (isChosen)
                row.Holding(Icon("check", 18, Theme.Sky.Edge));
            var wash = row.Node.Add(new Box(SKColors.Transparent, 12));
            void Paint() =>
                wash.Color = index == dropdown.Marked ? Theme.Sky.Pale : row.IsHovered ? Theme.Cream.Face : SKColors.Transparent;
            row.StateChanged.Bind(Paint);
            dropdown.MarkMoved.Listen(Paint);
            row.Clicked.Bind(Sounds.Click);
            list.Content.AddChild(row.Doing(() => dropdown.Choose(index)));
        }

        dropdown.MarkMoved.Listen(() => list.Reveal(list.Content.Children[dropdown.Marked]));
        return new Box(SKColors.White, Theme.Radius) { BorderColor = Theme.Wood.Face, BorderWidth = 2 }
            .Holding(list.Fill(new Insets(6, 2)));
    }
}
