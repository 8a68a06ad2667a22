namespace Lumora.Engine.Widgets;

/// <summary>A button that opens a list of options above everything else on the canvas.</summary>
public sealed class Dropdown : Button
{
    private const float ListGap = 4;

    private Node? _open;
    private int _value;

    public Dropdown() => Clicked.Bind(Open);

    public IReadOnlyList<string> Options { get; set => SetState(ref field, value); } = [];

    /// <summary>The index of the chosen option. Setting it raises <see cref="Changed"/> when it differs.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (SetState(ref _value, value))
                Changed.Raise(value);
        }
    }

    public string Chosen => Options.ElementAtOrDefault(_value) ?? "";

    /// <summary>Builds the open list; its rows call <see cref="Choose"/>.</summary>
    public Func<Dropdown, Node>? BuildList { get; set; }

    public Signal<int> Changed { get; } = new();

    public void SetQuietly(int index) => SetState(ref _value, index);

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        _open?.Hide();
        _open?.Destroy();
        _open = null;
    }

    protected override void OnDisable() => Close();

    private void Open()
    {
        if (_open is not null || BuildList is null || Options.Count == 0)
            return;

        var outside = new Button().Named("dropdown-list").Fill().With(new Modal()).With(new Shortcut(Key.Escape, Close));
        outside.Clicked.Bind(Close);

        // The list opens towards the side with more room.
        Rect button = Node.StageRect, canvas = Stage.Canvas.StageRect;
        var down = button.Centre.Y >= 0;
        var room = (down ? button.Bottom - canvas.Bottom : canvas.Top - button.Top) - 3 * ListGap;
        var list = BuildList(this).Wide(button.Width).AtMost(height: room)
            .At(Anchor.Centre, button.Centre.X, down ? button.Bottom - ListGap : button.Top + ListGap)
            .Pivoted(down ? Anchor.Top : Anchor.Bottom);
        _open = Stage.Canvas.AddChild(outside.Holding(list));
    }
}
