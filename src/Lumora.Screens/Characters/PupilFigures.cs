using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Screens;

/// <summary>The stored pupil's avatar, looked up anew whenever it comes into view: the pupil may be another by then.</summary>
internal static class PupilFigures
{
    /// <param name="greet">Sets the figure moving each time.</param>
    public static Node Avatar(float size, Action<Figure> greet)
    {
        var holder = Following(AvatarTemplates.Holder(size));
        holder.Require<Visibility>().Shown.Bind(() => greet(holder.FindAll<Figure>(activeOnly: true).First()));
        return holder;
    }

    public static Node Portrait(float size) => Following(AvatarTemplates.PortraitHolder(size));

    private static Node Following(QzAvatarSwitcher holder)
    {
        holder.Node.Add(new Visibility()).Shown.Bind(() => holder.Switch(QzPrefs.GetAvatarID()));
        return holder;
    }
}
