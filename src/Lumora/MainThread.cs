namespace Lumora;

/// <summary>Waits before the first frame and after the last. Awaiting would leave the main thread, which the window needs.</summary>
internal static class MainThread
{
#pragma warning disable RS0030 // No frames run meanwhile.
    public static void WaitFor(Task work) => work.GetAwaiter().GetResult();

    public static T WaitFor<T>(Task<T> work) => work.GetAwaiter().GetResult();
#pragma warning restore RS0030
}
