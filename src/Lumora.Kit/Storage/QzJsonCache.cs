using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Parsed files, for as long as the file stays the same and there is room.</summary>
internal sealed class QzJsonCache
{
    /// <summary>Bytes of JSON text whose trees are held. A tree takes about six times the room of its text.</summary>
    private const int Budget = 2 * 1024 * 1024;

    private readonly Dictionary<(string Path, string View), Entry> _entries = [];
    private long _uses;

    public JToken? Find(FileInfo file, string view)
    {
        if (!_entries.TryGetValue((file.FullName, view), out var entry) || entry.Stamp != StampOf(file))
            return null;

        entry.LastUse = ++_uses;
        return entry.Tree.TryGetTarget(out var tree) ? tree : null;
    }

    public void Keep(FileInfo file, string view, JToken tree, int weight)
    {
        _entries[(file.FullName, view)] = new Entry(StampOf(file), new(tree), weight) { Held = tree, LastUse = ++_uses };

        // What does not fit stays only until the collector wants its memory.
        var room = Budget;
        foreach (var entry in _entries.Values.Where(entry => entry.Held is not null).OrderByDescending(entry => entry.LastUse))
        {
            if (entry.Weight <= room)
                room -= entry.Weight;
            else
                entry.Held = null;
        }
    }

    public void Forget(string path)
    {
        foreach (var key in _entries.Keys.Where(key => key.Path == path).ToList())
            _entries.Remove(key);
    }

    public void Clear() => _entries.Clear();

    private static (DateTime, long) StampOf(FileInfo file) => (file.LastWriteTimeUtc, file.Length);

    private sealed record Entry((DateTime, long) Stamp, WeakReference<JToken> Tree, int Weight)
    {
        public JToken? Held { get; set; }
        public long LastUse { get; set; }
    }
}
