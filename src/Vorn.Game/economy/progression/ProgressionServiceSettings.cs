namespace Vorn.Economy;

/// <summary>One level: the experience that it spans, both ends included, and its reward.</summary>
public sealed class ProgressionLevel(Range<ulong> range, IReward reward) : IRangeListItem
{
    public Range<ulong> Range => range;
    public IReward Reward => reward;
}

/// <summary>The level table, in ascending order and without gaps.</summary>
public sealed class ProgressionServiceSettings
{
    public string ExperienceCurrency { get; init; } = CurrencyID.Experience;
    public string LevelCurrency { get; init; } = CurrencyID.Level;
    public required IReadOnlyList<ProgressionLevel> Levels { get; init; }
}
