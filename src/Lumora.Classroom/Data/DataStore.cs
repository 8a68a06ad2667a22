using System.Text;
using Lumora.Engine.Platform;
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
    private readonly List<(JToken? Root, IReadOnlyList<string[]> Written, Watcher[] Watchers)> _heldChanges = [];
    private int _holds;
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

    /// <summary>
    /// Keeps the changes from the listeners until the result is disposed, and then sends them in order to those that were
    /// listening. A listener that starts meanwhile hears the present state at once.
    /// </summary>
    public ChangeHold HoldChanges()
    {
        lock (_gate)
            _holds++;
        return new ChangeHold(this);
    }

    /// <summary>Whether the listeners have been sent every change so far.</summary>
    public bool IsSent
    {
        get
        {
            lock (_gate)
                return _heldChanges.Count == 0 && IsWrittenOut;
        }
    }

    /// <summary>Whether every change handed to the listeners has been written to their streams; held ones are not.</summary>
    public bool IsWrittenOut
    {
        get
        {
            lock (_gate)
                return _watchers.All(watcher => watcher.Events.IsWritten);
        }
    }

    /// <summary>Waits until the listeners have been sent every change so far, or for the time given at most.</summary>
    public async Task WaitUntilSentAsync(TimeSpan longest)
    {
        var end = TimeProvider.System.GetUtcNow() + longest;
        while (TimeProvider.System.GetUtcNow() < end && !IsSent)
            await Task.Delay(2);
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
        if (_holds > 0)
        {
            // Later transactions change the tree in place, and a held change must be sent as it was.
            _heldChanges.Add((_root?.DeepClone(), data.Written, [.. _watchers]));
            return;
        }

        foreach (var watcher in _watchers)
            watcher.SendChanges(_root, data.Written);
    }

    private void ReleaseChanges()
    {
        lock (_gate)
        {
            if (--_holds > 0)
                return;

            while (_heldChanges.Count > 0)
                SendOldestHeld();
        }
    }

    private void SendOldestHeld()
    {
        lock (_gate)
        {
            if (_heldChanges is not [var (root, written, watchers), ..])
                return;

            _heldChanges.RemoveAt(0);
            foreach (var watcher in watchers.Where(_watchers.Contains))
                watcher.SendChanges(root, written);
        }
    }

    /// <summary>Changes kept from the listeners; disposing it sends them all.</summary>
    public sealed class ChangeHold(DataStore store) : IDisposable
    {
        private int _released;

        /// <summary>Sends only the oldest change that is held, as a slow stream would.</summary>
        public void SendOldest() => store.SendOldestHeld();

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
                store.ReleaseChanges();
        }
    }

    private static JToken? Use(string file, Func<JToken?> opening)
    {
        var folder = Path.GetDirectoryName(file)!;
        AtomicFile.Attempt(() => AtomicFile.CreateFolder(folder));
        if (FolderCheck.Find(folder) is { } fault)
            throw new ClassroomException($"The classroom cannot use its data folder {OneLine.Escape(folder)}: {fault.Words}. The setting DataFolder picks another.");
        if (Directory.Exists(file))
            throw new ClassroomException($"The classroom cannot use {OneLine.Escape(file)}: it is a folder, not a file.");

        try
        {
            return opening();
        }
        catch (JsonException e)
        {
            var place = e is JsonReaderException { LineNumber: > 0 } at ? $" near line {at.LineNumber}, position {at.LinePosition}" : "";
            throw new ClassroomException($"The classroom cannot read {OneLine.Escape(file)}: it is damaged{place}. Mend it, or move it away for a new class.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = e is UnauthorizedAccessException ? "this user may not read or write it" : "it cannot be read or written";
            throw new ClassroomException($"The classroom cannot use {OneLine.Escape(file)}: {why}.");
        }
    }

    private static JToken? Load(string file) => DataTree.Normalize(JsonText.Parse(File.ReadAllText(file)));

    private static string DraftOf(string file) => file + AtomicFile.DraftExtension;

    private void Save(JToken? root) => AtomicFile.Write(_file, stream =>
    {
        using var text = new StreamWriter(stream, new UTF8Encoding(), bufferSize: 16384, leaveOpen: true);
        (root ?? JValue.CreateNull()).WriteTo(new JsonTextWriter(text));
    });
}
