namespace Lumora;

/// <summary>The game cannot run here. The message is one line for the person who started it.</summary>
internal sealed class StartException(string message) : Exception(message);
