namespace Vorn.LiveEvents;

/// <summary>
/// The saved race: the live standings, and the standings as the player last saw them, which the race popup animates
/// from. Pools are in energy-equivalent units, race coins already scaled by the race's multiplier.
/// </summary>
[Serializable]
public sealed class GlitterRaceData
{
    public ulong LastCoins;
    public ulong LastTokens;
    public float InflationMultiplier;

    /// <summary>Scales every threshold, bot target and move; fixed when the race starts.</summary>
    public float SlamsMultiplier;

    public float HabbitScoreRewardsMultiplier;
    public ulong CurrentCoins;
    public ulong CurrentTokens;

    /// <summary>The moment up to which the racers have been moved.</summary>
    public DateTime UpdateDateTime;

    public float LastProgress;
    public float CurrentProgress;
    public User? LastPlayer;
    public User? CurrentPlayer;
    public List<Bot>? LastBots;
    public List<Bot>? CurrentBots;
    public int LastBestRank;
    public int CurrentBestRank;
    public bool TutorialCompleted;
    public DateTime RaceStartTime;

    /// <summary>The start of the race whose change of state was last reported.</summary>
    public DateTime PreviousRaceStartTime;

    public DateTime RaceEndTime;
    public int RaceIndex;
    public GlitterRaceState State;
    public GlitterRaceState PreviousState;

    /// <summary>The race's final reward is still to be claimed.</summary>
    public bool HasReward;

    public GlitterRaceData Copy()
    {
        var copy = (GlitterRaceData)MemberwiseClone();
        copy.LastPlayer = LastPlayer?.Copy();
        copy.CurrentPlayer = CurrentPlayer?.Copy();
        copy.LastBots = LastBots?.ConvertAll(bot => bot.CopyBot());
        copy.CurrentBots = CurrentBots?.ConvertAll(bot => bot.CopyBot());
        return copy;
    }

    /// <summary>A racer. Bots are indexed from 0; the player comes after them. Place 1 leads.</summary>
    [Serializable]
    public class User
    {
        public int Index;
        public string? Avatar;
        public int Place;
        public int Glitters;
        public int Rank;
        public bool HasMaxRankReward;

        /// <summary>How far it is from its rank's lower threshold to the upper one, 0 to 1.</summary>
        public float PositionX;

        public User Copy() => (User)MemberwiseClone();
    }

    /// <summary>A simulated racer, with its planned moves still to come.</summary>
    [Serializable]
    public sealed class Bot : User
    {
        public List<MovingInterval> MovingIntervals = [];

        /// <summary>All it aims for over the race, before the race's multiplier.</summary>
        public int Target;

        public Bot CopyBot()
        {
            var copy = (Bot)Copy();
            copy.MovingIntervals = MovingIntervals.ConvertAll(interval => interval.Copy());
            return copy;
        }
    }

    /// <summary>A planned move: the race coins, before the multiplier, still to gain between the two moments.</summary>
    [Serializable]
    public sealed class MovingInterval
    {
        public DateTime StartTime;
        public DateTime EndTime;
        public int Target;

        public MovingInterval Copy() => (MovingInterval)MemberwiseClone();
    }
}
