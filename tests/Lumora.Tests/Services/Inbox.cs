using System.Threading.Channels;

namespace Lumora.Tests.Services;

/// <summary>Collects what arrives on other threads, for a test to await in order.</summary>
internal sealed class Inbox<T>
{
    private readonly Channel<T> _items = Channel.CreateUnbounded<T>();

    public int Count => _items.Reader.Count;

    public void Add(T item) => _items.Writer.TryWrite(item);

    public Task<T> NextAsync() => _items.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(60));
}
