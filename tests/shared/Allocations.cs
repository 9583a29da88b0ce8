namespace Vorn.Tests;

public static class Allocations
{
    /// <summary>
    /// The bytes that <paramref name="work"/> allocates on this thread. Each thread allocates from a block of the heap that
    /// it holds, and the runtime may close that block at any moment while other threads allocate: what was left of it unused
    /// is then counted as allocated by this thread, a few kilobytes that no code of the game asked for. A collection first
    /// takes the block away, so that the count holds only what the work itself allocates.
    /// </summary>
    public static long Of(Action work)
    {
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
