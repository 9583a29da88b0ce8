namespace Vorn.Leagues;

/// <summary>How the league bots move.</summary>
public sealed class BotSettings
{
    /// <summary>Each bot draws its rating change per hour from here, both ends included.</summary>
    public Range<int> RatingChangePerHourRange { get; init; } = new(0, 1);

    /// <summary>Min: the hours that must pass before bots move at all. Max: the most hours counted at once, at least 1.</summary>
    public Range<int> RatingChangeThreshold { get; init; } = new(1, 1);

    /// <summary>Bots rated at or above the player move this many times more slowly.</summary>
    public int HigherBotsRatingDivider { get; init; } = 1;
}

/// <summary>The ladder of leagues, their rewards when the remote table is missing, and the bots' tuning.</summary>
public sealed class LeaguesServiceSettings
{
    /// <summary>Before the key of the saved bots.</summary>
    public required string PrefsKeyPrefix { get; init; }

    public required LeagueDataRewards LeagueDataRewards { get; init; }
    public required string RatingCurrencyId { get; init; }

    /// <summary>Every tier, in any order.</summary>
    public required IReadOnlyList<LeagueData> Leagues { get; init; }

    /// <summary>The ladder, from the lowest tier to the highest.</summary>
    public required IReadOnlyList<string> TierIdsOrder { get; init; }

    public required BotSettings BotSettings { get; init; }
}
