using System.Text;
using Lumora.Services;
using Lumora.Services.Database;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Data;

/// <summary>The whole database: one tree in one file. A change is on disk before anyone hears of it.</summary>
public sealed class DataStore
{
    private readonly Lock _gate = new();
    private readonly HashSet<Watcher> _watchers = [];
    private readonly string _file;
    private JToken? _root;
    private DateTimeOffset _now;
    private bool _closed;

    /// <exception cref="ClassroomException">The saved data cannot be read, or the new data cannot be saved.</exception>
    internal DataStore(string file, Func<JToken> seed)
    {
        _file = file;
        _root = Use(file, () =>
        {
            if (File.Exists(file))
                return Load(file);
            var root = seed();
            Save(root);
            return root;
        });
    }

    /// <summary>Finds out at once whether the store can be opened: neither the saved data nor the seed is built.</summary>
    /// <exception cref="ClassroomException">The saved data cannot be read, or the folder takes no new file.</exception>
    internal static void Check(string file) => Use(file, () =>
    {
        if (File.Exists(file))
        {
            using var text = File.OpenText(file);
            JsonText.Check(text);
        }
        else
        {
            File.Create(DraftOf(file)).Dispose();
            File.Delete(DraftOf(file));
        }

        return null;
    });

    /// <summary>A copy of the node, or null when there is none.</summary>
    public JToken? Read(string path) => Run(data => DataTree.Normalize(data.Get(path)));

    public void Write(string path, JToken? value) => Run(data => data.Set(path, value));

    public void Run(Action<Transaction> work) => Run(data =>
    {
        work(data);
        return true;
    });

    public T Run<T>(Func<Transaction, T> work)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_closed, this);
            var data = new Transaction(_root, NextMoment());
            try
            {
                var result = work(data);
                if (data.Written.Count > 0)
                    Commit(data);
                return result;
            }
            catch when (data.Written.Count > 0)
            {
                _root = Load(_file);
                throw;
            }
        }
    }

    internal void Watch(Watcher watcher)
    {
        lock (_gate)
        {
            _watchers.Add(watcher);
            watcher.SendAll(_root);
        }
    }

    internal void Unwatch(Watcher watcher)
    {
        lock (_gate)
            _watchers.Remove(watcher);
    }

    internal void Close()
    {
        lock (_gate)
            _closed = true;
    }

    // Stamps are made from this moment, so it moves on even when the clock does not.
    private DateTimeOffset NextMoment() => _now = new[] { TimeProvider.System.GetUtcNow(), _now.AddMicroseconds(10) }.Max();

    private void Commit(Transaction data)
    {
        Save(data.Root);
        _root = data.Root;
        foreach (var watcher in _watchers)
            watcher.SendChanges(_root, data.Written);
    }

    private static JToken? Use(string file, Func<JToken?> opening)
    {
        var folder = Path.GetDirectoryName(file)!;
        if (FolderCheck.Find(folder) is { } fault)
            throw new ClassroomException($"The classroom cannot use its data folder {folder}: {fault.Words}. The setting DataFolder picks another.");
        if (Directory.Exists(file))
            throw new ClassroomException($"The classroom cannot use {file}: it is a folder, not a file.");

        try
        {
            return opening();
        }
        catch (JsonException e)
        {
            var place = e is JsonReaderException { LineNumber: > 0 } at ? $" near line {at.LineNumber}, position {at.LinePosition}" : "";
            throw new ClassroomException($"The classroom cannot read {file}: it is damaged{place}. Mend it, or move it away for a new class.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = e is UnauthorizedAccessException ? "this user may not read or write it" : "it cannot be read or written";
            throw new ClassroomException($"The classroom cannot use {file}: {why}.");
        }
    }

    private static JToken? Load(string file) => DataTree.Normalize(JsonText.Parse(File.ReadAllText(file)));

    private static string DraftOf(string file) => file + ".new";

    private void Save(JToken? root)
    {
        var draft = DraftOf(_file);
        using (var stream = File.Create(draft))
        {
            using var text = new StreamWriter(stream, new UTF8Encoding(), bufferSize: 16384);
            (root ?? JValue.CreateNull()).WriteTo(new JsonTextWriter(text));
            text.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, _file, overwrite: true);
    }
}
