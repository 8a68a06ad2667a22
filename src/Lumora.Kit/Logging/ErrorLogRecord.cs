namespace QzGamekit;

/// <summary>One error report, as the backend takes it.</summary>
/// <param name="timestamp">Milliseconds since 1970.</param>
public sealed record ErrorLogRecord(
    string message,
    string platform,
    string[]? tagList,
    long timestamp,
    string studentID,
    string teacherID,
    string deviceToken,
    string deviceIP,
    string[] recentLogs);
