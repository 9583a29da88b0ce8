using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>The C library's allocator, which the graphics driver and the drawing library use for their pixels.</summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Gives every large block pages of its own, which go back to the system as soon as it is freed. Left to itself, glibc
    /// raises that size to that of each such block that is freed, up to 32 MB, and textures of a few megabytes then
    /// land in the main heap, where the holes that they leave are never given back.
    /// </summary>
    public static void KeepLargeBlocksApart() => Call(() => SetOption(MmapThreshold, LargeBlockBytes));

    /// <summary>
    /// Hands the system the whole pages that lie free inside the heaps. glibc gives back only the free end of a heap, and
    /// what a scene that has gone freed between the blocks still in use stays taken otherwise, in each thread's heap.
    /// It takes about a millisecond, and may be called on any thread.
    /// </summary>
    public static void GiveBackFreePages() => Call(() => Trim(0));

    private static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
