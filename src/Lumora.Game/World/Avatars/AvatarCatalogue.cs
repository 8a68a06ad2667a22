using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Reads the stored catalogue of avatar groups and their evolutions. What it gives is shared: read it only.</summary>
public static class AvatarCatalogue
{
    public static IEnumerable<JObject> Groups => QzPrefs.PeekAvatarsV2().Records("avatars");

    public static IEnumerable<JObject> EvolutionsOf(JObject? group) => group.Records("evolution");

    public static JObject? GroupOf(string? avatarId) => Groups.FirstOrDefault(group => EvolutionsOf(group).WithId(avatarId) is not null);

    /// <summary>The picture slot of an avatar's group, and its level; none for an avatar that has no pictures.</summary>
    public static (int Slot, int Level)? LookOf(string? avatarId) =>
        GroupOf(avatarId) is { } group && AvatarGroupTable.SlotOf(group.Text("id")) is { } slot
            ? (slot, EvolutionsOf(group).WithId(avatarId).Int("level") ?? 1)
            : null;
}
