namespace QzGamekit;

/// <summary>The pupil is done with the tutorial.</summary>
public sealed record SkipTutorialData
{
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
    public string student { get; init; } = QzPrefs.GetStudentID();
}
