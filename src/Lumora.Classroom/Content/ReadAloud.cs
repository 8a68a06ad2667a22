/*
 * Assigns clip paths to questions in rotation, so indexes 0 to 3 get tunes 1, 2, 3 and 1, and
 * reads the clips back from the assembly's embedded resources.
 */
using Lumora.Classroom.Content.Questions;

namespace Lumora.Classroom.Content;

/// <summary>The read-aloud clips. The demo has no Thai voice, so each is a short tune.</summary>
internal static class ReadAloud
{
    private const string Folder = "read-aloud/";
    private const int Tunes = 3;

    public static IEnumerable<Question> Voice(IEnumerable<Question> questions) =>
        questions.Select((question, index) => question with { Audio = $"{Folder}tune-{index % Tunes + 1}.mp3" });

    /// <summary>
    /// The storage path doubles as the resource name; a path outside the folder or without a
    /// resource gives null.
    /// </summary>
    public static byte[]? Clip(string storagePath)
    {
        if (!storagePath.StartsWith(Folder, StringComparison.Ordinal))
            return null;

        using var clip = typeof(ReadAloud).Assembly.GetManifestResourceStream(storagePath);
        return clip is null ? null : new BinaryReader(clip).ReadBytes((int)clip.Length);
    }
}
