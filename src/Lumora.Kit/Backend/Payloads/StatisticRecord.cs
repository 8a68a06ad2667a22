using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>
/// The result of one play of a sheet: "score" in stars, "usage" in milliseconds, one stamp for each answer. "coins", what the
/// result paid on the device, stays with the queued call and is not sent: the backend pays by its own count.
/// </summary>
public sealed record StatisticRecord
{
    public string teacher { get; init; } = QzPrefs.GetTeacherID();
    public string student { get; init; } = QzPrefs.GetStudentID();
    public string? sheet { get; init; }
    public string? map { get; init; }
    public int score { get; init; }
    public double usage { get; init; }
    public long createdAt { get; init; }
    public JArray questions { get; init; } = [];
    public string? avatar { get; init; }
    public bool pre { get; init; }
    public string? why { get; init; }
    public string? level { get; init; }
    public string? type { get; init; }
    public string? next { get; init; }
    public string? nextType { get; init; }
    public string? testType { get; init; }
    public int? coins { get; init; }
}
