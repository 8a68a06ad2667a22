namespace QzGamekit.Game;

/// <summary>Shows the picture that belongs to the pupil's current map.</summary>
public sealed class QzLauncherBackground : Component
{
    /// <summary>Its children are the pictures, named "M-0001" and so on.</summary>
    public required Node m_Backgrounds;

    public void RaiseUpdate()
    {
        var pictures = m_Backgrounds.Children;
        var max = QzMapSelector.LargestVariant(pictures.Select(picture => picture.Name));
        var own = QzPrefs.HasCursorMap ? m_Backgrounds.Child(QzMapSelector.TrimID(QzPrefs.GetCursorMap(), max)) : null;
        foreach (var picture in pictures)
            picture.Active = picture == (own ?? pictures[0]);
    }

    protected override void OnCreate() => RaiseUpdate();
}
