using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>The C library's allocator, which the graphics driver and the drawing library use for their pixels.</summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Gives every large block pages of its own, which go back to the system as soon as it is freed. Left to itself, glibc
    /// raises that size to that of each such block that is freed, up to 32 MB, and textures of a few megabytes then
    /// land in the main heap, where the holes that they leave are never given back.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
