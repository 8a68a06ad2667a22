namespace Lumora.Screens;

/// <summary>A row of toggles of which one is on.</summary>
public sealed class TabBar : Component
{
    private readonly List<Toggle> _tabs;

    public TabBar(List<Toggle> tabs)
    {
        _tabs = tabs;
        Toggle.Group(tabs);
        SetQuietly(0);
        foreach (var tab in tabs)
            tab.Changed.Bind(OnTabChanged);
    }

    public IReadOnlyList<Toggle> Tabs => _tabs;

    /// <summary>Setting it raises <see cref="Changed"/> when it differs.</summary>
    public int Selected
    {
        get => _tabs.FindIndex(tab => tab.IsOn);
        set => _tabs[value].IsOn = true;
    }

    public Signal<int> Changed { get; } = new();

    public void SetQuietly(int index) => _tabs[index].SetQuietly(true);

    private void OnTabChanged(bool isOn)
    {
        if (isOn)
            Changed.Raise(Selected);
    }
}
