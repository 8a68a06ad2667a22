using System.Globalization;
using Lumora.Engine.Platform;
using Lumora.Engine.Scenes;
using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>
/// The queue's files: which comes next, which ids are used up, which tasks replace which, and which are untaken, surely not
/// carried out by the backend.
/// </summary>
internal sealed class QzTaskFolder
{
    // A task's file never changes, so it is read only once to learn whom it concerns.
    private readonly Dictionary<string, Subject?> _subjects = [];
    private readonly Dictionary<string, QzFirebaseTask> _tasks = [];

    // Files that are done with, but that the disk would not let go of.
    private readonly HashSet<string> _stuck = [];

    private long? _lastId;

    // The untaken tasks: those that have never gone out, or whose every sending failed with an answer that the backend stopped
    // before acting. Any other may have been carried out: one that went out without such an answer, or one queued before
    // this was kept.
    private HashSet<string>? _untaken;

    // The task on its way, when it was untaken as it went out: only then does a failure that leaves it untaken say so.
    private string? _sendingUntaken;

    private static string Folder => Path.Combine(QzKit.DataFolder, typeof(QzFirebaseTask).FullName!);

    private static string LastIdFile => Folder + ".last";

    private static string UntakenFile => Folder + ".untaken";

    private HashSet<string> Untaken => _untaken ??= ReadUntaken();

    public QzFirebaseTask Add(string name, JToken data, bool distinct)
    {
        var tasks = QzFirebaseTask.Collection;
        var task = new QzFirebaseTask { id = NextId(tasks.Files), name = name, json = data.ToString(Formatting.Indented) };
        tasks.Add(task);
        Untaken.Add(task.id);
        if (distinct)
        {
            // The listing is from before the new task, which is safe on disk by now.
            var subject = Subject.Of(name, data);
            foreach (var file in tasks.Files.Where(file => SubjectOf(file) == subject))
                Forget(file);
        }

        WriteUntaken();
        return task;
    }

    /// <summary>Whether the task is untaken: it never went out, or every answer said that the backend did not act.</summary>
    public bool IsUntaken(string id) => Untaken.Contains(id);

    /// <summary>Whether the task still waits on disk to be sent.</summary>
    public bool IsQueued(string id)
    {
        var file = Path.Combine(Folder, id + QzFileCollection<QzFirebaseTask>.s_Extension);
        return File.Exists(file) && !_stuck.Contains(file);
    }

    /// <summary>Call just before the task goes out: from then on, and across a kill, it may have been carried out.</summary>
    /// <returns>False when the disk keeps a record that would still say, after a kill, that it never went out: it must wait.</returns>
    public bool OnSending(QzFirebaseTask task)
    {
        _sendingUntaken = null;
        if (!Untaken.Remove(task.id))
            return true;

        if (!WriteUntaken())
        {
            Untaken.Add(task.id);
            return false;
        }

        _sendingUntaken = task.id;
        return true;
    }

    /// <summary>
    /// The sending under way failed. An answer that leaves it untaken tells of this sending alone: one before it that went
    /// without such an answer may have been carried out, and the answer to a repeat need not say so.
    /// </summary>
    /// <param name="isUntaken">The answer said that the backend stopped before acting.</param>
    /// <returns>Whether the task is untaken.</returns>
    public bool OnFailed(QzFirebaseTask task, bool isUntaken)
    {
        var wasUntaken = _sendingUntaken == task.id;
        _sendingUntaken = null;
        if (!isUntaken || !wasUntaken)
            return false;

        if (IsQueued(task.id) && Untaken.Add(task.id))
            WriteUntaken();
        return true;
    }

    /// <summary>The file of the oldest task, or null when none is waiting.</summary>
    public string? Oldest() => QzFirebaseTask.Collection.Files.FirstOrDefault(file => !_stuck.Contains(file));

    /// <summary>Whether the signed-in pupil has an unsent call of that function.</summary>
    public bool Holds(string name)
    {
        var subject = new Subject(name, QzPrefs.GetTeacherID(), QzPrefs.GetStudentID());
        return QzFirebaseTask.Collection.Files.Any(file => !_stuck.Contains(file) && SubjectOf(file) == subject);
    }

    /// <summary>The signed-in pupil's unsent calls of those functions, oldest first.</summary>
    public List<QzFirebaseTask> Waiting(IReadOnlyCollection<string> names)
    {
        var (teacher, student) = (QzPrefs.GetTeacherID(), QzPrefs.GetStudentID());
        return
        [
            .. QzFirebaseTask.Collection.Files
                .Where(file => !_stuck.Contains(file)
                    && SubjectOf(file) is { } subject && names.Contains(subject.Function)
                    && subject.Teacher == teacher && subject.Student == student)
                .Select(file => _tasks.GetValueOrDefault(file)).OfType<QzFirebaseTask>(),
        ];
    }

    public static QzFirebaseTask Read(string file)
    {
        var task = QzFileCollection<QzFirebaseTask>.Read(file);
        return string.IsNullOrEmpty(task.name) ? throw new InvalidDataException("The file holds no task.") : task;
    }

    public void Finish(string file)
    {
        // The backend ignores a nonce that it has seen, so a later run must know how far the ids went.
        _lastId = Math.Max(LastId(), IdOf(file));
        AtomicFile.Attempt(() => AtomicFile.Write(LastIdFile, _lastId.Value.ToString(CultureInfo.InvariantCulture)));
        Remove(file);
    }

    /// <summary>Moves a task that cannot be sent out of the queue, to where a person can still look at it.</summary>
    public void SetAside(string file)
    {
        var aside = Path.Combine(Folder + ".damaged", Path.GetFileName(file));
        var moved = AtomicFile.Attempt(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(aside)!);
            File.Move(file, aside, overwrite: true);
        });
        _subjects.Remove(file);
        _tasks.Remove(file);
        if (!moved)
            _stuck.Add(file);
        if (Untaken.Remove(Path.GetFileNameWithoutExtension(file)))
            WriteUntaken();
    }

    private void Remove(string file)
    {
        Forget(file);
        WriteUntaken();
    }

    private void Forget(string file)
    {
        _subjects.Remove(file);
        _tasks.Remove(file);
        Untaken.Remove(Path.GetFileNameWithoutExtension(file));
        if (!AtomicFile.TryDelete(file))
            _stuck.Add(file);
    }

    /// <summary>
    /// Drops the ids that no queued task holds, and writes the record without them: a task set aside, or one deleted just
    /// before a kill or a refusing disk kept the record from following.
    /// </summary>
    private HashSet<string> ReadUntaken()
    {
        var (stored, queued) = (new List<string>(), (HashSet<string>?)null);
        AtomicFile.Attempt(() =>
        {
            if (File.Exists(UntakenFile))
                stored.AddRange(File.ReadAllLines(UntakenFile));
        });
        AtomicFile.Attempt(() => queued = [.. QzFirebaseTask.Collection.Files.Select(file => Path.GetFileNameWithoutExtension(file))]);
        _untaken = [.. stored.Where(id => ParseId(id) > 0 && queued?.Contains(id) != false)];
        if (_untaken.Count < stored.Count)
            WriteUntaken();
        return _untaken;
    }

    /// <summary>
    /// Where the disk takes no record, it must at least say nothing wrong: without the file, no task counts as untaken.
    /// </summary>
    /// <returns>False when the record on disk is older than what is known now.</returns>
    private bool WriteUntaken()
    {
        var text = string.Join('\n', Untaken.Order(StringComparer.Ordinal));
        return AtomicFile.Attempt(() => AtomicFile.Write(UntakenFile, text)) || AtomicFile.TryDelete(UntakenFile);
    }

    /// <summary>The time, unless the clock stands still or was set back: ids are both the order and the nonces.</summary>
    private string NextId(IEnumerable<string> waiting)
    {
        var used = waiting.Select(IdOf).Append(LastId()).Max();
        _lastId = Math.Max(Stage.Current.Clock.GetUtcNow().ToFileTime(), used + 1);
        return _lastId.Value.ToString(CultureInfo.InvariantCulture);
    }

    private long LastId()
    {
        if (_lastId is null && File.Exists(LastIdFile))
            AtomicFile.Attempt(() => _lastId = ParseId(File.ReadAllText(LastIdFile)));

        return _lastId ?? 0;
    }

    private static long IdOf(string file) => ParseId(Path.GetFileNameWithoutExtension(file.AsSpan()));

    private static long ParseId(ReadOnlySpan<char> text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;

    private Subject? SubjectOf(string file)
    {
        if (_subjects.TryGetValue(file, out var known))
            return known;

        try
        {
            var task = _tasks[file] = Read(file);
            return _subjects[file] = Subject.Of(task.name, JsonText.Parse(task.json));
        }
        catch (Exception)
        {
            // It is set aside and reported when its turn comes.
            return _subjects[file] = null;
        }
    }

    private sealed record Subject(string Function, string? Teacher, string? Student)
    {
        public static Subject Of(string function, JToken payload) =>
            new(function, (string?)(payload as JObject)?["teacher"], (string?)(payload as JObject)?["student"]);
    }
}
