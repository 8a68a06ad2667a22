namespace Lumora.Services;

/// <summary>What stops a folder from taking files.</summary>
/// <param name="Words">Says it, after the folder's name and a colon.</param>
/// <param name="IsFull">Room may come back by itself as files are deleted; the other faults need a person.</param>
/// <param name="Cause">The system's own message, for the log: our words name the fault, this one what the system said.</param>
public sealed record FolderFault(string Words, bool IsFull, string Cause);
