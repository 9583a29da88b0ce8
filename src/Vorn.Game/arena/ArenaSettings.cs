using Newtonsoft.Json;

namespace Vorn.Arena;

/// <summary>The arena's authored data and the configuration in force, which the remote document replaces whole.</summary>
public sealed class ArenaSettings
{
    /// <summary>The ratio between the caps' display offset and where a celebration stands in the arena.</summary>
    private const float WinstreakOffsetDivisor = 2.356f;

    /// <summary>The duel's bank, "arena_coins"; a duel sets it to 0 when it starts.</summary>
    public required UlongCurrency ArenaCurrency { get; init; }

    /// <summary>Moves the combination displays of both tables in the arena.</summary>
    public Vector3 ArenaPogsOffset { get; init; }

    public required ArenaConfiguration ArenaConfiguration { private get; init; }

    /// <summary>What opens with the arena.</summary>
    public required IReward RewardItem { private get; init; }

    private ArenaConfiguration? Remote { get; set; }
    private ArenaConfiguration InForce => Remote ?? ArenaConfiguration;

    public Vector3 WinstreakOffsetFactor => ArenaPogsOffset / WinstreakOffsetDivisor;
    public FeatureReward? Reward => RewardItem as FeatureReward;

    public bool FeatureEnabled => InForce.IsFeatureEnabled;
    public bool SoftDisable => InForce.SoftDisable;
    public float MinBetPercent => InForce.MinBetPercent;
    public float MaxBetPercent => InForce.MaxBetPercent;
    public string? LeagueIdToUnlock => InForce.LeagueIdToUnlock;
    public float RageQuitProbability => InForce.RageQuitProbability;
    public float TargetWinRate => InForce.TargetWinRate;
    public float FirtsMatchesTargetWinRate => InForce.FirtsMatchesTargetWinRate;
    public int FirtsMatchesCount => InForce.FirtsMatchesCount;
    public float AdjustmentThreshold => InForce.AdjustmentThreshold;
    public float MinSearchTime => InForce.MinSearchTime;
    public float MaxSearchTime => InForce.MaxSearchTime;
    public bool[] FtuePattern => InForce.FtuePattern;
    public ArenaActivityConfig? ArenaActivityConfig => InForce.ArenaActivityConfig;

    /// <summary>Logs the configuration being replaced, then puts the given one in force.</summary>
    public void OverrideConfigFromRemote(ArenaConfiguration arenaConfiguration)
    {
        Log.Info(JsonConvert.SerializeObject(InForce));
        Remote = arenaConfiguration;
    }
}
