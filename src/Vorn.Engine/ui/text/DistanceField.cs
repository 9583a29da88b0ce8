namespace Vorn.Engine;

/// <summary>Distances to the edge of a shape, found by handing each pixel's nearest edge point on to its neighbours.</summary>
internal static class DistanceField
{
    /// <summary>In pixels: positive outside, negative inside. The shape must not touch the border.</summary>
    public static float[] Signed(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var toEdge = new Vector2[width * height];
        Array.Fill(toEdge, new Vector2(1e6f));
        for (var i = 0; i < toEdge.Length - width; i++)
        {
            MarkCrossing(toEdge, coverage, i, i + 1, Vector2.UnitX);
            MarkCrossing(toEdge, coverage, i, i + width, Vector2.UnitY);
        }

        for (var y = 1; y < height; y++)
            SweepRow(toEdge, width, y, from: -1);
        for (var y = height - 2; y >= 0; y--)
            SweepRow(toEdge, width, y, from: 1);

        var distances = new float[toEdge.Length];
        for (var i = 0; i < distances.Length; i++)
            distances[i] = coverage[i] > 127 ? -toEdge[i].Length() : toEdge[i].Length();
        return distances;
    }

    /// <summary>Where the edge runs between two neighbours, their shades of grey tell how far along the step it lies.</summary>
    private static void MarkCrossing(Vector2[] toEdge, ReadOnlySpan<byte> coverage, int here, int next, Vector2 step)
    {
        if (coverage[here] > 127 == coverage[next] > 127)
            return;

        var share = (127.5f - coverage[here]) / (coverage[next] - coverage[here]);
        Offer(ref toEdge[here], step * share);
        Offer(ref toEdge[next], step * (share - 1));
    }

    private static void SweepRow(Vector2[] toEdge, int width, int y, int from)
    {
        var row = toEdge.AsSpan(y * width, width);
        var done = toEdge.AsSpan((y + from) * width, width);
        for (var x = 0; x < width; x++)
        {
            Offer(ref row[x], done[x] + new Vector2(0, from));
            if (x > 0)
                Offer(ref row[x], row[x - 1] - Vector2.UnitX);
        }
        for (var x = width - 2; x >= 0; x--)
            Offer(ref row[x], row[x + 1] + Vector2.UnitX);
    }

    private static void Offer(ref Vector2 best, Vector2 candidate)
    {
        if (candidate.LengthSquared() < best.LengthSquared())
            best = candidate;
    }
}
