namespace QzGamekit;

/// <summary>Where each outside service is. No address ends in a slash.</summary>
/// <param name="FunctionsUrl">May hold "{region}".</param>
/// <param name="PushUrl">Empty when there is no push service.</param>
public sealed record QzServiceSettings(
    string FunctionsUrl,
    string DatabaseUrl,
    string StorageUrl,
    string ContentUrl,
    string CdnUrl,
    string PushUrl);
