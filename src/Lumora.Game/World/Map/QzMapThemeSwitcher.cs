namespace QzGamekit.Game;

/// <summary>Shows the one of its children, named "M-0001" and up, that belongs to the current map.</summary>
public sealed class QzMapThemeSwitcher : Component
{
    public int GetMax() => QzMapSelector.LargestVariant(Node.Children.Select(variant => variant.Name));

    public void Switch(string id)
    {
        var wanted = QzMapSelector.TrimID(id, GetMax());
        foreach (var variant in Node.Children)
            variant.Active = variant.Name == wanted;
    }

    /// <summary>A theme is only decoration: a holder that cannot switch keeps what it shows.</summary>
    internal void TrySwitch(string? id)
    {
        try
        {
            if (!string.IsNullOrEmpty(id))
                Switch(id);
        }
        catch (Exception failure)
        {
            QzLog.Log(failure.Message);
        }
    }

    protected override void OnCreate() => QzMapThemeSwitcherCtrl.SwitcherList.Add(this);

    protected override void OnEnable() => TrySwitch(QzMapThemeSwitcherCtrl.SelectedID);

    protected override void OnDestroy() => QzMapThemeSwitcherCtrl.SwitcherList.Remove(this);
}
