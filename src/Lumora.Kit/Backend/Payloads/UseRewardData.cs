namespace QzGamekit;

/// <summary>The pupil asked to use a reward in stock.</summary>
public sealed record UseRewardData
{
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
    public string? reward { get; init; }
}
