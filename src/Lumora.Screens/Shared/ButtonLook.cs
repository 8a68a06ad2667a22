namespace Lumora.Screens;

/// <summary>Makes a raised face follow its button: it brightens under the pointer, sinks, sounds, and turns to stone.</summary>
public sealed class ButtonLook : Component
{
    private static readonly string[] ColourIcons = ["coin", "coins", "star", "heart", "crown"];

    private readonly Button _button;
    private Picture? _lineIcon;

    /// <param name="content">What stands on the face, and sinks with it.</param>
    public ButtonLook(Button button, Raised body, Node content)
    {
        (_button, Body, Content) = (button, body, content);
        Swatch = body.Swatch;
        button.StateChanged.Bind(Refresh);
        button.Clicked.Bind(PlaySound);
    }

    public Raised Body { get; }

    public Node Content { get; }

    public Label? Caption { get; private set; }

    public Picture? Icon { get; private set; }

    /// <summary>The effect that a click plays; none for a button whose action has its own.</summary>
    public string? Sound { get; set; } = "click";

    public Swatch Swatch
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>What a toggle wears while it is on.</summary>
    public Swatch? SwatchWhenOn
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Puts an icon on the face, or changes the one that is there.</summary>
    public void SetIcon(string name, float size = 26)
    {
        Icon ??= Content.AddChild(Controls.Icon(name, size));
        Icon.Art = Art.Load($"icons/{name}");
        Icon.Color = SKColors.White;
        _lineIcon = ColourIcons.Contains(name) ? null : Icon;
        Refresh();
    }

    internal void SetCaption(Label caption)
    {
        Caption = Content.AddChild(caption);
        Refresh();
    }

    private void Refresh()
    {
        var swatch = !_button.Interactable ? Theme.Stone : _button is Toggle { IsOn: true } ? SwatchWhenOn ?? Swatch : Swatch;
        Body.Swatch = _button.IsHovered ? swatch with { Face = Theme.Mix(swatch.Face, SKColors.White, 0.1f) } : swatch;
        Body.Sunk = _button.IsPressed ? Body.Depth - 1 : 0;
        Content.Position = new Vector2(0, -Body.Sunk);
        _lineIcon?.Color = swatch.Icon;
        Caption?.Color = swatch.Text;
        Caption?.OutlineColor = swatch.TextOutline;
    }

    private void PlaySound()
    {
        if (Sound is not null)
            Sounds.Play(Sound);
    }
}
