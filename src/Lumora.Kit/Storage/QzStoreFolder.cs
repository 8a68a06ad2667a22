using Lumora.Engine.Platform;

namespace QzGamekit;

/// <summary>
/// One kind of stored files. They lie in a shared folder until a pupil signs in, and then move into that pupil's own.
/// </summary>
internal sealed class QzStoreFolder(string root, string name)
{
    private readonly string _shared = Path.Combine(root, name);
    private (string Teacher, string Student) _owner;
    private string? _current;

    /// <summary>Raised when files were moved or deleted wholesale.</summary>
    public event Action? Changed;

    public string Shared => Made(_shared);

    public string Personal => QzPrefs.IsSignedIn ? Made(PupilFolder) : Shared;

    private string PupilFolder =>
        Path.Combine(root, QzFileName.Escape(QzPrefs.GetTeacherID() + "_" + QzPrefs.GetStudentID()), name);

    public string PathOf(string fileName)
    {
        // Nothing is written to the shared folder while a pupil is signed in, so one move for each sign-in is enough.
        var owner = (QzPrefs.GetTeacherID(), QzPrefs.GetStudentID());
        if (_current is null || owner != _owner)
            (_current, _owner) = (Enter(), owner);

        return Path.Combine(_current, fileName);
    }

    /// <summary>Deletes the shared files and the stored pupil's. Folders and other pupils' files stay.</summary>
    public void Clear()
    {
        Changed?.Invoke();
        foreach (var file in new[] { _shared, PupilFolder }.Where(Directory.Exists).SelectMany(Directory.GetFiles))
            File.Delete(file);
    }

    /// <summary>Call after the folders were deleted, so that the next access makes them again.</summary>
    public void Reopen() => _current = null;

    // Reading must not fail on a disk that takes nothing. A write tries again, and says so.
    private static string Made(string folder)
    {
        AtomicFile.Attempt(() => AtomicFile.CreateFolder(folder));
        return folder;
    }

    private string Enter()
    {
        var (shared, personal) = (Shared, Personal);
        if (personal == shared || !Directory.Exists(shared))
            return personal;

        Changed?.Invoke();
        foreach (var file in AtomicFile.ListComplete(shared))
            File.Move(file, Path.Combine(personal, Path.GetFileName(file)), overwrite: true);

        return personal;
    }
}
