namespace QzGamekit.Game;

/// <summary>On a picture section's delete button: tells the panel which row is meant.</summary>
public sealed class QzSelectIndex : Component
{
    public required QzDownloadSectionSelector downloadSelector;
    public int index;

    public void OnSelected() => downloadSelector.selectedIndex = index;
}
