namespace Lumora.Tests.Endurance;

/// <summary>What the game holds at a quiet moment. The memory is the whole process's, the test runner's included.</summary>
internal readonly record struct Weight(int Nodes, long HeapMb, long ProcessMb)
{
    public static Weight Of(Stage stage)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new(stage.Window.SelfAndDescendants().Count(), GC.GetTotalMemory(false) >> 20, Environment.WorkingSet >> 20);
    }
}
