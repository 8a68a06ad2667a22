namespace Lumora.Classroom;

/// <summary>The classroom cannot start. The message is one line for the person who started it.</summary>
public sealed class ClassroomException(string message) : Exception(message);
