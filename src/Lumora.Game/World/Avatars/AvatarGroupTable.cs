namespace QzGamekit.Game;

/// <summary>Ties each avatar group to its pictures. The groups' ids are settings of the deployment.</summary>
public static class AvatarGroupTable
{
    private static readonly int[] ChatIcons = [14, 7, 12, 15, 9, 10, 4, 5, 11, 6, 1, 8, 3, 2, 13];

    /// <summary>The group's picture slot, from 0; none for a group that is not in the table.</summary>
    public static int? SlotOf(string? groupId) =>
        QzKit.Settings.Product.AvatarGroupIds.Take(ChatIcons.Length).ToList().IndexOf(groupId ?? "") is >= 0 and var slot ? slot : null;

    /// <summary>The group's numbered icon in the chat, from 1.</summary>
    public static int? ChatIconOf(string? groupId) => SlotOf(groupId) is { } slot ? ChatIcons[slot] : null;

    public static int SlotOfChatIcon(int icon) => Array.IndexOf(ChatIcons, icon);
}
