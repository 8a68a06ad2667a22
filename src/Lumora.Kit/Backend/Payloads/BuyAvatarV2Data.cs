namespace QzGamekit;

/// <summary>The pupil bought one avatar of a group.</summary>
public sealed record BuyAvatarV2Data
{
    public string? groupId { get; init; }
    public string? avatarId { get; init; }
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
}
