namespace QzGamekit;

/// <summary>The pupil went to another map.</summary>
public sealed record SelectMapData
{
    public string? map { get; init; }
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
}
