namespace Vorn.Economy;

public interface ICalculatorStrategy
{
    CapData[] CalculateReward(CapData[] data);
}

/// <summary>Draws about an average number of caps by weight, with repeats.</summary>
public sealed class CalculatorStrategy : ICalculatorStrategy
{
    public int AverageCount { get; init; } = 4;

    /// <summary>The upper bound is excluded.</summary>
    public Range<int> DevianceRange { get; init; } = new();

    public CapData[] CalculateReward(CapData[] data)
    {
        var count = Math.Max(AverageCount + Rng.Range(DevianceRange.Min, DevianceRange.Max), 0);
        return [.. Enumerable.Range(0, count).Select(_ => data.DrawByWeight())];
    }
}
