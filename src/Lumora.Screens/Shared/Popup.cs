namespace Lumora.Screens;

/// <summary>A sheet or a dialog: a titled panel over a scrim. It eases in whenever its node is shown.</summary>
public sealed class Popup(Box scrim, Node panel, Node body, Label title, Button closeButton) : Component
{
    private const float EaseSeconds = 0.22f;

    /// <summary>The paper. Floating children can hang on its edges.</summary>
    public Node Panel { get; } = panel;

    /// <summary>The column that holds the content.</summary>
    public Node Body { get; } = body;

    public Label Title { get; } = title;

    /// <summary>The text of a dialog that was made with one.</summary>
    public Label Message
    {
        get => field ?? throw new InvalidOperationException($"{Node} has no message.");
        internal set;
    }

    public Button CloseButton { get; } = closeButton;

    /// <summary>Turn it off where a handler of <see cref="Closed"/> decides what is hidden.</summary>
    public bool HidesItself { get; set; } = true;

    /// <summary>Whether it grows into place; else it slides up.</summary>
    public bool Pops { get; set; }

    /// <summary>It was shown, in whatever way.</summary>
    public Signal Opened { get; } = new();

    /// <summary>The pupil took the way back, by the close button or Escape, or <see cref="Close"/> was called.</summary>
    public Signal Closed { get; } = new();

    public void Open() => Node.Show();

    public void Close()
    {
        if (!Node.Active)
            return;
        if (HidesItself)
            Node.Hide();
        Closed.Raise();
    }

    /// <summary>For a panel that is left only by its own buttons. Escape then clicks the given one, or does nothing.</summary>
    public Popup WithoutClose(Button? escape = null)
    {
        CloseButton.Hidden();
        Node.Require<Shortcut>().Enabled = false;
        return escape is null ? this : this.With(new Shortcut(Key.Escape, escape.Click));
    }

    protected override void OnEnable()
    {
        Node.Tween(EaseSeconds, t => scrim.Color = Theme.Scrim.WithAlpha((byte)(Theme.Scrim.Alpha * t)), channel: "scrim");
        if (Pops)
            Panel.Tween(EaseSeconds, t => Panel.Scale = new Vector2(float.Lerp(0.88f, 1, t)), Ease.Overshoot, channel: "scale");
        else
            Panel.Tween(EaseSeconds, t => Panel.Position = new Vector2(0, 18 * (t - 1)), channel: "position");
        Opened.Raise();
    }
}
