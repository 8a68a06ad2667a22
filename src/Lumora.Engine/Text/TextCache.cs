using System.Collections.Concurrent;

namespace Lumora.Engine.Text;

/// <summary>Remembers immutable things made from short texts, for all threads. When it is full it starts afresh.</summary>
internal sealed class TextCache<T>(Func<string, T> make)
{
    private const int Capacity = 2048;
    private const int LongestKey = 400;

    private readonly ConcurrentDictionary<string, T> _items = new(StringComparer.Ordinal);

    public T this[string text]
    {
        get
        {
            if (text.Length > LongestKey)
                return make(text);
            if (_items.TryGetValue(text, out var item))
                return item;
            if (_items.Count >= Capacity)
                _items.Clear();

            return _items.GetOrAdd(text, make);
        }
    }
}
