/*
 * Flips the caps named in GuarantyCaps, even those of an excluded classification, and fills the
 * rest of the stack by weighted draws.
 */
namespace Vorn.Economy;

/// <summary>An outcome that always flips the same caps.</summary>
public sealed class PogsGuarantySubReward : IPogsSubStrategy
{
    public int RewardCapsCount { get; init; } = PogsReward.StackSize;
    public required IReadOnlyList<string> GuarantyCaps { get; init; }

    /// <summary>The classifications whose caps never fill the stack.</summary>
    public IReadOnlyList<string> Excludes { get; init; } = [];

    public PogsReward CalculateReward(CapData[] data)
    {
        if (GuarantyCaps.Count == 0)
            Log.Error("PogsGuarantySubReward Setup Error");

        var fillers = data.Without(Excludes);
        // Three guaranteed caps of ten leave seven to draw. Draws do not use up the fillers, so
        // one may repeat.
        var missing = fillers.Length == 0 ? 0 : Math.Max(RewardCapsCount - GuarantyCaps.Count, 0);
        return new PogsReward(
            [.. data.WithIds(GuarantyCaps)], [.. Enumerable.Range(0, missing).Select(_ => fillers.DrawByWeight())]);
    }
}
