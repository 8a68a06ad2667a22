namespace QzGamekit;

/// <summary>The pupil put on or bought an avatar.</summary>
public sealed record SelectAvatarData
{
    public string? avatar { get; init; }
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
}
