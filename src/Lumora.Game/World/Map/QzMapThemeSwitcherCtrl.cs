namespace QzGamekit.Game;

/// <summary>Tells the theme holders which map the pupil is on. Hidden ones catch up when they are shown.</summary>
public static class QzMapThemeSwitcherCtrl
{
    public static List<QzMapThemeSwitcher> SwitcherList => State.Switchers;

    public static string? SelectedID
    {
        get => string.IsNullOrEmpty(State.SelectedID) ? State.SelectedID = QzPrefs.GetCursorMap() : State.SelectedID;
        set => State.SelectedID = value;
    }

    private static Registry State => Stage.Current.Shared<Registry>();

    public static void Notify(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        SelectedID = id;
        foreach (var holder in SwitcherList.FindAll(holder => holder.IsLive))
            holder.TrySwitch(id);
    }

    private sealed class Registry
    {
        public readonly List<QzMapThemeSwitcher> Switchers = [];
        public string? SelectedID;
    }
}
