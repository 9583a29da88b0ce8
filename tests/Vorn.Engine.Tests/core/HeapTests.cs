using System.Runtime.InteropServices;

namespace Vorn.Engine.Tests;

public sealed class HeapTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>A scene that was left behind a curtain leaves neither its objects nor the pages that held them.</summary>
    [Fact]
    public void Compacting_gives_the_pages_of_what_has_gone_back_to_the_system()
    {
        Fill(kept: [], megabytes: 256);
        Heap.Compact();
        var after = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var spare = (after.TotalCommittedBytes - after.HeapSizeBytes) / Megabyte;
        Assert.True(spare < 48, $"The heap keeps {spare} MB that it does not use");
    }

    /// <summary>
    /// The same holds for the C library's heap, which the driver and the drawing library use: the blocks still in use lie
    /// between the holes of what has gone, as a scene's leave them, and those holes are given back too.
    /// </summary>
    [Fact]
    public void Compacting_gives_back_the_free_pages_between_native_blocks_still_in_use()
    {
        // Only glibc is asked; the other C libraries keep their own ways.
        if (!OperatingSystem.IsLinux())
            return;

        const int BlockBytes = 4000, Blocks = 32 << 10, KeptOneIn = 32;
        var (blocks, written) = (new nint[Blocks], new byte[BlockBytes]);
        Array.Fill(written, (byte)1);
        for (var i = 0; i < Blocks; i++)
            Marshal.Copy(written, 0, blocks[i] = Marshal.AllocHGlobal(BlockBytes), BlockBytes);
        for (var i = 0; i < Blocks; i++)
        {
            if (i % KeptOneIn != 0)
                Marshal.FreeHGlobal(blocks[i]);
        }

        var before = System.Environment.WorkingSet;
        Heap.Compact();
        var givenBack = (before - System.Environment.WorkingSet) / Megabyte;
        for (var i = 0; i < Blocks; i += KeptOneIn)
            Marshal.FreeHGlobal(blocks[i]);

        Assert.True(givenBack >= 64, $"Of the 121 MB freed between the blocks in use, {givenBack} MB went back to the system");
    }

    /// <summary>Small and large arrays, held until they are old, then let go.</summary>
    private static void Fill(List<byte[]> kept, int megabytes)
    {
        for (var made = 0L; made < megabytes * Megabyte; made += kept[^1].Length)
            kept.Add(new byte[kept.Count % 2 == 0 ? 200_000 : 2_000]);
        GC.Collect();
        GC.Collect();
        kept.Clear();
    }
}
