using Lumora.Classroom.Files;

namespace Lumora.Classroom.Rules;

/// <summary>One finished play of a sheet.</summary>
internal sealed record Play(Sheet Sheet, int Stars, double Milliseconds, string Avatar);
