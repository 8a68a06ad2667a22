namespace QzGamekit;

/// <summary>A setting is missing or malformed. The message is one line that names it and never shows its value.</summary>
public sealed class QzSettingsException(string message) : Exception(message.ReplaceLineEndings(" "));
