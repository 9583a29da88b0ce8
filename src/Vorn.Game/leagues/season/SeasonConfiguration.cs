namespace Vorn.Leagues;

/// <summary>How the season track runs. Times are seconds unless named otherwise.</summary>
public sealed class SeasonConfiguration
{
    /// <summary>The id of the season points, a modifiable currency.</summary>
    public required string SeasonLevelCurrency { get; init; }

    /// <summary>The names of the clock's saved times of the season's start and end.</summary>
    public required string SeasonStartTimeKey { get; init; }

    public required string SeasonEndTimeKey { get; init; }

    public required int SeasonDurationDays { get; init; }

    /// <summary>Between the end of a step's animation and the leftover points going back in.</summary>
    public float UpdateSliderTime { get; init; } = 0.5f;

    /// <summary>After each step that is granted.</summary>
    public float WaitBetweenRewardsSliderTime { get; init; } = 0.5f;

    /// <summary>Between collecting a step's reward and what follows.</summary>
    public float WaitBeforeRewardsGetTime { get; init; } = 1;

    public string PrefsSeasonRewardsAcquiredKey { get; init; } = "season-all-rewards-acquire";

    /// <summary>The holder of the slam screen that hosts the season bar.</summary>
    public required string SeasonSliderFragmentId { get; init; }

    /// <summary>The two lines of the rewards popup.</summary>
    public string SeasonRewardsMainLine { get; init; } = "Seasons";

    public string SeasonRewardsAdditionalLine { get; init; } = "Milestone Reached";

    public required SeasonLibrary SeasonLibrary { get; init; }
}

/// <summary>The seasons, in the order in which they follow each other; after the last comes the first again.</summary>
public sealed class SeasonLibrary
{
    public required SeasonSO[] Seasons { get; init; }
}
