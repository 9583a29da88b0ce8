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
            if (coverage[i] > 127 != coverage[i + 1] > 127)
                (toEdge[i], toEdge[i + 1]) = (new Vector2(0.5f, 0), new Vector2(-0.5f, 0));
            if (coverage[i] > 127 != coverage[i + width] > 127)
                (toEdge[i], toEdge[i + width]) = (new Vector2(0, 0.5f), new Vector2(0, -0.5f));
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
