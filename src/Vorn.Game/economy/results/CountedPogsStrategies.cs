namespace Vorn.Economy;

/// <summary>Flips a chosen number of caps, drawn by weight with repeats.</summary>
public abstract class CountedPogsStrategy : IPogsRewardStrategy
{
    public int RewardMaxCount { get; init; } = PogsReward.StackSize;

    /// <summary>The classifications of which at most one cap each may flip.</summary>
    public IReadOnlyList<string> SingleClassification { get; init; } = [];

    /// <summary>Flips fewer caps when only clashing ones are left.</summary>
    public PogsReward CalculateReward(CapData[] data, int cityLevel)
    {
        var count = DrawCount();
        var allowed = data;
        List<CapData> chosen = [];
        while (chosen.Count < count && allowed.Length > 0)
        {
            var cap = allowed.DrawByWeight();
            chosen.Add(cap);
            allowed = allowed.Without(SingleClassification.Where(cap.Carries));
        }
        return CapDraws.Stack(chosen, data, RewardMaxCount);
    }

    protected abstract int DrawCount();
}

/// <summary>Flips about an average number of caps.</summary>
public sealed class PogsRewardStrategy : CountedPogsStrategy
{
    public int AverageCount { get; init; } = 4;

    /// <summary>The upper bound is excluded.</summary>
    public Range<int> DevianceRange { get; init; } = new(-3, 6);

    protected override int DrawCount() => AverageCount + Rng.Range(DevianceRange.Min, DevianceRange.Max);
}

/// <summary>Flips a number of caps taken from a table of percentages.</summary>
public sealed class PogsRewardPercentStrategy : CountedPogsStrategy
{
    public required IReadOnlyList<(float Percent, int Caps)> CountPercent { get; init; }

    protected override int DrawCount() => CountPercent.GetRandomWithWeights(entry => entry.Percent / 100).Caps;
}
