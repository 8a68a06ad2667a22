namespace Lumora.Engine.Widgets;

/// <summary>A switch; in a group, one of several choices.</summary>
public sealed class Toggle : Button
{
    private List<Toggle>? _group;
    private bool _isOn;

    public Toggle() => Clicked.Bind(Flip);

    /// <summary>Setting it raises <see cref="Changed"/> when it differs.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Signal<bool> Changed { get; } = new();

    /// <summary>From now on, switching one of the toggles on switches the others off.</summary>
    public static void Group(params IEnumerable<Toggle> toggles)
    {
        var group = toggles.ToList();
        group.ForEach(toggle => toggle._group = group);
    }

    /// <summary>Shows a stored value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on) => Set(on, notify: false);

    private void Flip() => IsOn = _group is not null || !IsOn;

    private void Set(bool on, bool notify)
    {
        if (!SetState(ref _isOn, on))
            return;
        if (on)
            _group?.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        if (notify)
            Changed.Raise(on);
    }
}
