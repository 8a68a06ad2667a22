namespace QzGamekit;

// Runs a method's body, and reports its failure under the tag "Class::Method" instead of passing it on.
public static partial class QzServerLog
{
    public static void Guard(string tag, Action body)
    {
        try
        {
            body();
        }
        catch (Exception e)
        {
            LogException(e, tag);
        }
    }

    /// <returns>The body's result, or <paramref name="fallback"/> after a failure.</returns>
    public static T Guard<T>(string tag, Func<T> body, T fallback)
    {
        var result = fallback;
        Guard(tag, () => { result = body(); });
        return result;
    }

    /// <summary>Starts an asynchronous body and returns at its first wait.</summary>
    public static void Guard(string tag, Func<Task> body) => _ = GuardAsync(tag, body);

    /// <returns>The body's result, or <paramref name="fallback"/> after a failure.</returns>
    public static async Task<T> GuardAsync<T>(string tag, Func<Task<T>> body, T fallback)
    {
        var result = fallback;
        await GuardAsync(tag, async () => { result = await body(); });
        return result;
    }

    public static async Task GuardAsync(string tag, Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (Exception e)
        {
            LogException(e, tag);
        }
    }
}
