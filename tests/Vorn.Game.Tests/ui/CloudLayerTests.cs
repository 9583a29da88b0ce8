/*
 * Checks how a scrolling cloud layer recycles its pieces at the right edge, sends them off on Hide
 * and freezes on Stop, by reading positions after simulated time.
 */
namespace Vorn.Game.Tests;

public sealed class CloudLayerTests : EngineTest
{
    [Fact]
    public void A_piece_that_passes_the_edge_queues_behind_the_leftmost_and_the_waiting_ones_leave_the_way_they_came()
    {
        var sky = new Node("Sky").With(new Canvas());
        RectTransform[] pieces = [Piece(sky, 90), Piece(sky, 0), Piece(sky, -1600)];
        var layer = sky.Add(new TransitionScreenParallaxCloud { CloudsToScroll = pieces, Speed = 100, Space = -200, ResetThreshold = 100 });
        layer.Initialize();
        StepSeconds(0.2);

        // At speed 100 the 0.2 s move pieces 20 units. This one reaches 100 halfway, goes 200
        // behind the leftmost at about -1590, then drifts on from -1790 to about -1780.
        Assert.InRange(pieces[0].AnchoredPosition.X, -1800, -1770);
        Assert.InRange(pieces[1].AnchoredPosition.X, 15, 25);
        Assert.InRange(pieces[2].AnchoredPosition.X, -1585, -1575);

        var before = pieces.Select(piece => piece.AnchoredPosition.X).ToArray();
        layer.Hide();
        StepSeconds(0.2);
        // Pieces left of centre turn back; the one near 20 carries on right.
        Assert.Equal([-1, 1, -1], pieces.Select((piece, i) => Math.Sign(piece.AnchoredPosition.X - before[i])));

        layer.Stop();
        before = [.. pieces.Select(piece => piece.AnchoredPosition.X)];
        StepSeconds(0.2);
        Assert.Equal(before, pieces.Select(piece => piece.AnchoredPosition.X));
    }

    private static RectTransform Piece(Node sky, float x)
    {
        var piece = sky.Child("Piece").Rect;
        piece.AnchoredPosition = new Vector2(x, 0);
        return piece;
    }
}
