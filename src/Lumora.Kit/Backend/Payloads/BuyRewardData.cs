namespace QzGamekit;

/// <summary>The pupil bought a reward in the shop.</summary>
public sealed record BuyRewardData
{
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
    public string? reward { get; init; }
    public bool buyAndUse { get; init; }
}
