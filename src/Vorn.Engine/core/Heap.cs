using System.Runtime;

namespace Vorn.Engine;

/// <summary>The managed heap, for the moments when a pause cannot be seen.</summary>
public static class Heap
{
    /// <summary>
    /// Moves what is still alive together, the large arrays of pixels and vertices included, and gives the pages that it
    /// frees back to the system, and so does the C library's heap. Left to itself the collector moves large arrays only once
    /// much of their heap lies empty, and until then the holes that a city leaves behind add up from city to city; and it
    /// keeps the pages that a busy scene made it take, ready for the next. It takes some tens of milliseconds, so call it
    /// behind a curtain.
    /// </summary>
    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    }
}
