/*
 * Names the opened sheet and its map; pupil and teacher default to the ids stored at construction.
 */
namespace QzGamekit;

/// <summary>The pupil opened a sheet.</summary>
public sealed record SelectSheetData
{
    public string? map { get; init; }
    public string? sheet { get; init; }
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
}
