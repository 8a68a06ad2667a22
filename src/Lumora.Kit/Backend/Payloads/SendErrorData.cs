/*
 * Carries a status and message, with pupil and teacher defaulting to the ids stored at
 * construction.
 */
namespace QzGamekit;

/// <summary>An error about the pupil's account.</summary>
public sealed record SendErrorData
{
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
    public string? status { get; init; }
    public string? message { get; init; }
}
