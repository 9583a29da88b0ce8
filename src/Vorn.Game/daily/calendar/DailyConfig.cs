namespace Vorn.Daily;

/// <summary>
/// The remote document "daily_rewards": a calendar of days that repeats, and a longer track of presents. Members that the
/// document leaves out stay empty, and the loader fails on them.
/// </summary>
public sealed class DailyConfig
{
    public DaysRewardsConfig? DaysRewardsConfig { get; init; }
    public PresentsRewardsConfig? PresentsRewardsConfig { get; init; }
}

public sealed class DaysRewardsConfig
{
    /// <summary>One for each day, in the calendar's order, with ids 1 to N.</summary>
    public DayRewardConfig[]? DaysRewardConfigs { get; init; }
}

public sealed class DayRewardConfig
{
    public int Id { get; init; }
    public RewardConfig[]? DayRewardsConfigs { get; init; }
}

public sealed class PresentsRewardsConfig
{
    /// <summary>By ascending target; the last target is the length of the track.</summary>
    public PresentRewardConfig[]? PresentsRewardsConfigs { get; init; }
}

public sealed class PresentRewardConfig
{
    /// <summary>The claim, counted from 1, that collects this present.</summary>
    public int Target { get; init; }

    public RewardConfig[]? PresentRewardConfigs { get; init; }
}

public sealed class RewardConfig
{
    /// <summary>Coins are counted in energy, and grow with the city; a pack ignores it.</summary>
    public int RewardAmount { get; init; }

    /// <summary>A currency kind by its name, or a pack: "Common Pack", "Epic Pack", "Unique Pack" or "Glitter Pack".</summary>
    public string? CurrencyType { get; init; }
}
