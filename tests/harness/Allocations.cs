namespace Korva.Harness;

/// <summary>Counts what code takes from the heap, for the tests that it takes nothing.</summary>
public static class Allocations
{
    /// <summary>The bytes that the action allocates on this thread.</summary>
    public static long Of(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
