/*
 * Keeps typed values in one sorted dictionary, where the runtime type of a boxed value decides
 * which getter returns it and which group of the JSON file it goes to. The constructor reads the
 * file once; after that getters and setters touch only memory, and a flag records whether there is
 * anything to write. Nothing here locks, so calls from several threads must not overlap.
 */
using System.Buffers;
using System.Text.Json;

namespace Lumora.Engine.Platform;

/// <summary>Texts, integers and floats by key, held in memory and kept in one file by <see cref="Save"/>.</summary>
public sealed class PreferenceStore
{
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private bool _changed;

    /// <summary>Loads the file. A damaged one is set aside and the store starts empty.</summary>
    public PreferenceStore(string path)
    {
        _path = path;
        if (!File.Exists(path))
            return;

        try
        {
            Load();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException || AtomicFile.IsDiskFailure(e))
        {
            LoadFailure = e;
            // Load may have stored some entries before it threw. _changed is still false, so Save
            // writes no new file until something is changed.
            _values.Clear();
            AtomicFile.Attempt(() => File.Move(path, path + ".damaged", overwrite: true));
        }
    }

    /// <summary>Why the file could not be loaded, if it could not.</summary>
    public Exception? LoadFailure { get; }

    public IEnumerable<string> Keys => _values.Keys;

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetText(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void SetText(string key, string? value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The file has no form for NaN or infinity; they are kept as 0.</summary>
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    /// <summary>Writes the file if anything changed. After a failure the next call tries again.</summary>
    public void Save()
    {
        if (!_changed)
            return;

        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so this block must end before WrittenMemory is read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteGroup<string>(writer, "texts", writer.WriteString);
            WriteGroup<int>(writer, "ints", writer.WriteNumber);
            WriteGroup<float>(writer, "floats", writer.WriteNumber);
            writer.WriteEndObject();
        }

        AtomicFile.Write(_path, buffer.WrittenMemory);
        // Cleared only after the write, so an exception from it leaves the flag set.
        _changed = false;
    }

    /// <summary>
    /// A key that holds another type counts as missing: after SetInt("a", 1), GetFloat("a") gives
    /// the fallback, not 1.
    /// </summary>
    private T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        // Equals on boxed values also compares their type, so replacing int 1 with float 1 is a
        // change, while storing an equal value again is not.
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    private void WriteGroup<T>(Utf8JsonWriter writer, string name, Action<string, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in _values)
        {
            if (value is T typed)
                write(key, typed);
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
        foreach (var group in document.RootElement.EnumerateObject())
        {
            foreach (var entry in group.Value.EnumerateObject())
            {
                // Stored directly rather than through Set, so loading does not count as a change.
                // A value of the wrong kind or an integer out of range throws.
                _values[entry.Name] = group.Name switch
                {
                    "texts" => entry.Value.GetString() ?? "",
                    "ints" => entry.Value.GetInt32(),
                    "floats" => entry.Value.GetSingle(),
                    _ => throw new FormatException($"Unknown preference group \"{group.Name}\"."),
                };
            }
        }
    }
}
