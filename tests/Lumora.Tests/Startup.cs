using System.Runtime.CompilerServices;

namespace Lumora.Tests;

internal static class Startup
{
    /// <summary>The first stage would do this, perhaps while a test without one is in the middle of a drawing.</summary>
    [ModuleInitializer]
    internal static void PrepareSkia() => SKGraphics.Init();
}
