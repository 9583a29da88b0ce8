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
