namespace QzGamekit.Quiz;

/// <summary>A question cannot be shown or answered. The message says why, for the error report.</summary>
public sealed class QzQuestionException(string message) : Exception(message);
