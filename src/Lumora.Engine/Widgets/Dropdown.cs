namespace Lumora.Engine.Widgets;

/// <summary>A button that opens a list of options above everything else on the canvas. Up and Down walk the list.</summary>
public sealed class Dropdown : Button, IKeyHandler
{
    private const float ListGap = 4;

    private Node? _open;
    private int _value;

    public Dropdown() => Clicked.Bind(Open);

    /// <summary>Setting them closes the list, whose rows would stand for other options.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            SetState(ref field, value);
        }
    } = [];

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

    /// <summary>The option of the open list that Enter would choose.</summary>
    public int Marked { get; private set; }

    /// <summary>For the open list to listen to. Also raised when the list has opened.</summary>
    public Signal MarkMoved { get; } = new();

    /// <summary>From now on, Up and Down open this dropdown. A click on it does the same.</summary>
    public void TakeKeys() => Stage.Input.Focus = this;

    bool IKeyHandler.OnKey(Key key)
    {
        var opens = key is Key.Up or Key.Down && Stage.Input.Focus == this;
        if (opens)
            Click();
        return opens;
    }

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
        MarkMoved.ClearListeners();
    }

    protected override void OnDisable() => Close();

    private void Open()
    {
        if (_open is not null || BuildList is null || Options.Count == 0)
            return;

        var outside = new Button().Named("dropdown-list").Fill().With(new Modal())
            .With(new Shortcut(Key.Escape, Close))
            .With(new Shortcut(Key.Up, () => Mark(Marked - 1)))
            .With(new Shortcut(Key.Down, () => Mark(Marked + 1)))
            .With(new Shortcut(Key.Enter, () => Choose(Marked)));
        outside.Clicked.Bind(Close);

        // The list opens towards the side with more room.
        Rect button = Node.StageRect, canvas = Stage.Canvas.StageRect;
        var down = button.Centre.Y >= 0;
        var room = (down ? button.Bottom - canvas.Bottom : canvas.Top - button.Top) - 3 * ListGap;
        var list = BuildList(this).Wide(button.Width).AtMost(height: room)
            .At(Anchor.Centre, button.Centre.X, down ? button.Bottom - ListGap : button.Top + ListGap)
            .Pivoted(down ? Anchor.Top : Anchor.Bottom);
        _open = Stage.Canvas.AddChild(outside.Holding(list));
        TakeKeys();
        Mark(_value);
    }

    private void Mark(int index)
    {
        Marked = Math.Clamp(index, 0, Options.Count - 1);
        MarkMoved.Raise();
    }
}
