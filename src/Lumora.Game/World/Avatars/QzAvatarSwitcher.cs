namespace QzGamekit.Game;

/// <summary>Holds avatar models, each named by its avatar id, and shows the one that the pupil wears.</summary>
public sealed class QzAvatarSwitcher : Component
{
    /// <summary>When set, a model is made the first time it is asked for, so that no holder needs one of each.</summary>
    public Func<string, Template?>? m_Templates;

    /// <summary>Switches every holder, also those that are hidden.</summary>
    public static void Notify(string id)
    {
        foreach (var holder in Stage.Current.Window.FindAll<QzAvatarSwitcher>().ToList())
            holder.Switch(id);
    }

    public void Switch(string id)
    {
        if (Node.Child(id) is null)
            m_Templates?.Invoke(id)?.Create(Node);
        foreach (var model in Node.Children.ToList())
            model.Active = model.Name == id;
    }

    // A holder that was built after the last notice has heard none.
    protected override void OnEnable()
    {
        if (Node.Children.Count == 0)
            Switch(QzPrefs.GetAvatarID());
    }
}
