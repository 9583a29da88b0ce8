using Newtonsoft.Json;

namespace Vorn.LiveEvents;

public enum GlitterRaceState
{
    NotStarted = 0,
    Started = 1,
    Finished = 2,
}

/// <summary>
/// The remote document "races". Every amount of a pool or a prize is in energy-equivalent units; a missing document is a
/// race that is switched off.
/// </summary>
public sealed class GlitterRaceConfiguration
{
    public bool IsEnabled { get; init; }

    /// <summary>The race popup opens by itself when a slam carries the player across a multiple of this many ranks; 0 never.</summary>
    public int ShowPopupRank { get; init; }

    /// <summary>Once the race is taught, a race that has not started shows its widget only this many hours ahead.</summary>
    public int ShowNotStartedWidgetHours { get; init; }

    public Race[] Races { get; init; } = [];
    public int StartReward { get; init; }
    public int StartTokenReward { get; init; }
    public bool ShowRewardText { get; init; }

    /// <summary>The percent of the prize pool that each final place wins, first place first.</summary>
    public float[] PrizesDistribution { get; init; } = [];

    public float[] DozerTokenPrizesDistribution { get; init; } = [];
    public bool IsPackRewardEnabled { get; init; }
    public string IdPackReward { get; init; } = "";

    /// <summary>One weekly race: its window, its 40 steps, its racers and what it pays in.</summary>
    public sealed class Race
    {
        public string Type { get; init; } = "";
        public string Currency { get; init; } = "";
        public bool TokensAvailable { get; init; }

        /// <summary>Monday is 1 and Sunday 7; the hour is added to that day's midnight, in world time.</summary>
        public int StartDayOfWeek { get; init; }

        public int StartTimeHour { get; init; }
        public int EndDayOfWeek { get; init; }
        public int EndTimeHour { get; init; }
        public Rank[] Ranks { get; init; } = [];

        /// <summary>Divides the pools when they turn into rewards.</summary>
        public float ContributionDivider { get; init; }

        public BotsSettings BotsSettings { get; init; } = new();
        public Prize[] Milestones { get; init; } = [];

        /// <summary>The prize of each milestone, by the displayed rank whose reaching pays it.</summary>
        [JsonIgnore]
        public IReadOnlyDictionary<int, int> MilestoneRewards => field ??= Milestones.ToDictionary(prize => prize.Rank, prize => prize.Reward);
    }

    /// <summary>A step: the race coins that pass it, before the race's multiplier, and what entering it adds to the pools.</summary>
    public sealed record Rank(int Threshold, int Contributions, int TokenContributions);

    /// <summary>A reward paid on reaching the displayed rank <see cref="Rank"/>.</summary>
    public sealed record Prize(int Rank, int Reward);

    /// <summary>A simulated racer: the race coins it aims for, and the number of moves it makes them in.</summary>
    public sealed record Bot(int Target, int IntervalsCount);

    /// <summary>How the simulated racers move. Spreads are in percent; times in minutes.</summary>
    public sealed class BotsSettings
    {
        public int TargetsRandomDelta { get; init; }
        public int TargetsRandomPercent { get; init; }
        public int IntervalsDuration { get; init; }
        public int IntervalsRandomPercent { get; init; }
        public int PauseRandomPercent { get; init; }
        public float MoveAtStartProbability { get; init; }
        public float MoveAtEndProbability { get; init; }

        /// <summary>A bot at most this many race coins behind the player may challenge.</summary>
        public int MaxChallengersDistance { get; init; }

        /// <summary>A challenger lands within this many race coins of the player.</summary>
        public int TargetChallengersDistance { get; init; }

        /// <summary>The most race coins a challenger gains per minute since the last update.</summary>
        public float MaxChallengersSpeed { get; init; }

        public float ChallengersProbability { get; init; }
        public Bot[] Bots { get; init; } = [];
    }
}
