using System.Buffers;

namespace Vorn.Engine;

/// <summary>Distances to the edge of a shape, found by handing each pixel's nearest edge point on to its neighbours.</summary>
internal static class DistanceField
{
    /// <summary>In pixels: positive outside, negative inside. The shape must not touch the border.</summary>
    /// <param name="distances">One for each pixel of <paramref name="coverage"/>.</param>
    public static void Signed(ReadOnlySpan<byte> coverage, int width, int height, Span<float> distances)
    {
        // Every letter needs one of these, and each is large enough to cost a full collection: they are lent out instead.
        var lent = ArrayPool<Vector2>.Shared.Rent(width * height);
        try
        {
            var toEdge = lent.AsSpan(0, width * height);
            toEdge.Fill(new Vector2(1e6f));
            for (var i = 0; i < toEdge.Length - width; i++)
            {
                MarkCrossing(toEdge, coverage, i, i + 1, Vector2.UnitX);
                MarkCrossing(toEdge, coverage, i, i + width, Vector2.UnitY);
            }

            for (var y = 1; y < height; y++)
                SweepRow(toEdge, width, y, from: -1);
            for (var y = height - 2; y >= 0; y--)
                SweepRow(toEdge, width, y, from: 1);

            for (var i = 0; i < toEdge.Length; i++)
                distances[i] = coverage[i] > 127 ? -toEdge[i].Length() : toEdge[i].Length();
        }
        finally
        {
            ArrayPool<Vector2>.Shared.Return(lent);
        }
    }

    /// <summary>Where the edge runs between two neighbours, their shades of grey tell how far along the step it lies.</summary>
    private static void MarkCrossing(Span<Vector2> toEdge, ReadOnlySpan<byte> coverage, int here, int next, Vector2 step)
    {
        if (coverage[here] > 127 == coverage[next] > 127)
            return;

        var share = (127.5f - coverage[here]) / (coverage[next] - coverage[here]);
        Offer(ref toEdge[here], step * share);
        Offer(ref toEdge[next], step * (share - 1));
    }

    private static void SweepRow(Span<Vector2> toEdge, int width, int y, int from)
    {
        var row = toEdge.Slice(y * width, width);
        var done = toEdge.Slice((y + from) * width, width);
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
