using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Screens;

/// <summary>The looks of any avatar id. One that the stored catalogue does not know looks like the default avatar.</summary>
public static class AvatarTemplates
{
    /// <summary>A template named by the id. Its node has a <see cref="Figure"/> and fills its parent.</summary>
    public static Template Model(string id) => new(id, () => Figure(id).Fill());

    /// <summary>A template named by the id. Its node has a <see cref="Picture"/> of the head and fills its parent.</summary>
    public static Template Portrait(string id) => new(id, () => new Picture(PortraitArt(id)).Fill());

    public static Figure Figure(string? id)
    {
        var (slot, level) = Resolve(id);
        return Characters.Avatar(slot, level);
    }

    public static Art PortraitArt(string? id)
    {
        var (slot, level) = Resolve(id);
        return Characters.PortraitArt(slot, level);
    }

    /// <summary>A square that always shows the avatar that the pupil wears.</summary>
    public static QzAvatarSwitcher Holder(float size) => new QzAvatarSwitcher { m_Templates = Model }.Named("avatar-holder").Sized(size);

    /// <inheritdoc cref="Holder"/>
    public static QzAvatarSwitcher PortraitHolder(float size) =>
        new QzAvatarSwitcher { m_Templates = Portrait }.Named("portrait-holder").Sized(size);

    /// <summary>The picture slot of the avatar's group, counted from 0, and its level.</summary>
    public static (int Slot, int Level) Resolve(string? id)
    {
        var (slot, level) = AvatarCatalogue.LookOf(id) ?? AvatarCatalogue.LookOf(QzKit.Settings.Product.DefaultAvatarId) ?? (0, 1);
        return (slot, Math.Clamp(level, 1, Characters.AvatarLevels));
    }
}
