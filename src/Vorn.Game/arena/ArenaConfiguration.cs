namespace Vorn.Arena;

/// <summary>The ids of the currencies that exist only while a duel runs.</summary>
public static class ArenaConfig
{
    /// <summary>The duel's bank, which both sides slam coins into.</summary>
    public const string ArenaCoinId = "arena_coins";

    public const string PlayerArenaEnergyId = "player_arena_energy";
    public const string BotArenaEnergyId = "bot_arena_energy";
}

/// <summary>The arena's tuning: the body of the remote document "arena". A missing member takes the default below.</summary>
public sealed class ArenaConfiguration
{
    public bool IsFeatureEnabled;

    /// <summary>Winds the arena down: no new week starts and the button shows only while one runs.</summary>
    public bool SoftDisable;

    /// <summary>Fractions of the energy tank: the small and the big stake.</summary>
    public float MinBetPercent;

    public float MaxBetPercent;

    /// <summary>The rating league whose rating span the league bots take their reputations from.</summary>
    public string? LeagueIdToUnlock;

    /// <summary>The chance, against a draw in [0, 1], that a bot that trails at half its energy quits.</summary>
    public float RageQuitProbability = 100;

    public float TargetWinRate;
    public float FirtsMatchesTargetWinRate;
    public int FirtsMatchesCount;

    /// <summary>The width of one band of the player's win rate around its target, in which one strength of bot plays.</summary>
    public float AdjustmentThreshold;

    /// <summary>Seconds the opponent search lasts, drawn between these.</summary>
    public float MinSearchTime;

    public float MaxSearchTime;

    public ArenaActivityConfig? ArenaActivityConfig;

    /// <summary>One entry for each of the first duels: true when the player is to win it.</summary>
    public bool[] FtuePattern = [true, false, true, false, true, true, true];
}

/// <summary>The weekly windows of the arena's event.</summary>
public sealed class ArenaActivityConfig
{
    public WeeklyEventEntry[] WeeklyEventEntries = [];
}

/// <summary>Only a type: the feature that the arena's unlock opens.</summary>
public sealed class ArenaFeature;
