namespace Vorn.Arena;

/// <summary>An inclusive range of places, from 1.</summary>
public sealed class Range
{
    public int Min;
    public int Max;

    public bool IsSingle => Min == Max;

    public bool IsInRange(int value) => Min <= value && value <= Max;
}

/// <summary>One tier of the weekly arena league.</summary>
public sealed class ArenaLeague
{
    public Identifier Id = new("empty", "empty");

    /// <summary>Its <c>Max</c> is how many of the top places go up a tier.</summary>
    public Range PromotionPlaceRange = new();

    /// <summary>How many bots stand on its board.</summary>
    public int ParticipantsCount;

    /// <summary>The coins a bot's curve aims at before the week's multipliers.</summary>
    public ulong TargetCoins;
}

/// <summary>The document "arena_leagues".</summary>
public sealed class ArenaLeaguesConfig
{
    public List<ArenaLeague> Leagues = [];
}

/// <summary>One reward of a league's table: a name ("Coins", "Energy", or a pack's name) and a bare amount.</summary>
[Serializable]
public sealed class LeagueReward
{
    public string Name = "";
    public uint Amount;
}

public sealed class LeagueRewardRange
{
    public Range PlaceRange = new();
    public LeagueReward[] Rewards = [];
}

public sealed class LeagueRewardConfiguration
{
    public string LeagueId = "";
    public LeagueRewardRange[] RewardRanges = [];
}

/// <summary>The document "arena_leagues_rewards".</summary>
public sealed class ArenaLeagueRewardsConfig
{
    public List<LeagueRewardConfiguration> LeagueRewards = [];
}

/// <summary>How one league looks on the arena's screens.</summary>
public sealed class ArenaLeagueDataEntry
{
    public required string LeagueId { get; init; }
    public required Sprite Icon { get; init; }
    public required Sprite Delemeter { get; init; }
    public required Sprite Info { get; init; }
    public required Sprite MainUserBackground { get; init; }
    public Color MainUserNumberBackgroundColor { get; init; }
    public Color MainUserCoinsBackgroundColor { get; init; }
    public Color GlowBackgroundColor { get; init; }

    /// <summary>The look of the league's name.</summary>
    public required TextStyle LeagueNameMaterial { get; init; }

    /// <summary>The look of the player's own row.</summary>
    public required TextStyle UserTextsMaterial { get; init; }
}

/// <summary>The league's tiers, their rewards and their looks. The remote documents replace the two lists.</summary>
public sealed class ArenaLeagueSettings
{
    private ArenaLeaguesConfig _leagues = new();
    private ArenaLeagueRewardsConfig _arenaLeagueRewards = new();

    public required IReadOnlyList<string> TierIdsOrder { get; init; }
    public required IReadOnlyList<ArenaLeagueDataEntry> LeagueData { get; init; }

    public ArenaLeaguesConfig Leagues { init => _leagues = value; }
    public ArenaLeagueRewardsConfig Rewards { init => _arenaLeagueRewards = value; }

    public List<ArenaLeague> GetLeagues() => _leagues.Leagues;

    public List<LeagueRewardConfiguration> GetLeagueRewards() => _arenaLeagueRewards.LeagueRewards;

    public IReadOnlyList<ArenaLeagueDataEntry> GetLeagueEntries() => LeagueData;

    public ArenaLeague? GetFirstTier() =>
        TierIdsOrder.Count == 0 ? null : GetLeagues().Find(league => league.Id.CompareId(TierIdsOrder[0]));

    public ArenaLeague? GetLeague(string id) => GetLeagues().Find(league => league.Id.CompareId(id));

    public string GetLeagueName(string id) => GetLeague(id)?.Id.Name ?? id;

    public ArenaLeagueDataEntry? GetLeagueData(Identifier leagueId) =>
        LeagueData.FirstOrDefault(entry => leagueId.CompareId(entry.LeagueId));

    public Sprite? GetLeagueIcon(Identifier leagueId) => GetLeagueData(leagueId)?.Icon;

    public void LoadArenaLeagueConfig(List<ArenaLeague> leagues) => _leagues = new ArenaLeaguesConfig { Leagues = leagues };

    public void LoadArenaLeagueRewardsConfig(List<LeagueRewardConfiguration> rewards) =>
        _arenaLeagueRewards = new ArenaLeagueRewardsConfig { LeagueRewards = rewards };
}

/// <summary>Finds the rewards of a place in a league's table.</summary>
public sealed class ArenaLeagueRewardProvider(ArenaLeagueSettings arenaLeagueSettings) : IInitializable
{
    public void Initialize()
    {
    }

    public LeagueReward[] GetRewardsForLeague(Identifier leagueId, int rating) =>
        GetRewardRangesForLeague(leagueId.Id).FirstOrDefault(range => range.PlaceRange.IsInRange(rating))?.Rewards ?? [];

    public LeagueRewardRange[] GetRewardRangesForLeague(string leagueId) =>
        arenaLeagueSettings.GetLeagueRewards().Find(config => config.LeagueId == leagueId)?.RewardRanges ?? [];
}
