namespace QzGamekit;

/// <summary>The pupil paid for a hint or for help. The backend calls the map "sheet" and the sheet "quiz".</summary>
public sealed record BuyHintData
{
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
    public int price { get; init; }
    public string? sheet { get; init; }
    public string? quiz { get; init; }
}
