namespace Vorn.Leagues;

/// <summary>One tier of the ladder: how many rating points it spans, how full the simulation keeps it, and its look.</summary>
public sealed class LeagueData
{
    public required Identifier Identifier { get; init; }

    /// <summary>The width of the tier, in rating points.</summary>
    public ulong RatingRange { get; init; } = 1;

    /// <summary>How many participants the simulation keeps in the tier.</summary>
    public int MinPlacementCount { get; init; } = 1;

    /// <summary>Put into "TOP {0}% PLAYERS" on the world ladder's card.</summary>
    public required string FakeUserTopRate { get; init; }

    /// <summary>The share of players shown on the player's own row.</summary>
    public float TopUserRate { get; init; }

    public required LocalizationKey TitleKey { get; init; }
    public required Sprite Icon { get; init; }
    public required Sprite Background { get; init; }
    public required Sprite MascotIcon { get; init; }
    public Sprite? LeagueButtonSprite { get; init; }
    public Sprite? RewardIcon { get; init; }
    public string DisplayedName { get; init; } = "";

    /// <summary>Set at start-up from the reward table; none for the tiers that the player had been shown as reached.</summary>
    public IReward? Reward { get; private set; }

    public static string GetRewardPrefsKey(string id) => "is_" + id + "_RewardAcquired";

    public void SetReward(IReward? reward) => Reward = reward;

    public bool IsRewardAcquired() => Reward is null || RewardFlag().Value;

    public void OnRewardAcquire() => RewardFlag().Value = true;

    /// <summary>
    /// The claim that holds the tier's reward until it is given: the one written down when the tier was shown as reached,
    /// or, while the reward is still the tier's, a new one, whose flag lands in the same disk change. Null once the reward
    /// has been given, and for a reward that the ledger cannot write down (a pack).
    /// </summary>
    public OwedClaim? ClaimReward()
    {
        var owed = ServiceLocator.GetService<OwedRewards>();
        return OwedClaim(owed)
            ?? (!IsRewardAcquired() && Reward is ISkuReward reward ? owed.Owe(ClaimSource, [reward], OnRewardAcquire) : null);
    }

    /// <summary>The reward is still the player's to receive: not claimed yet, or claimed and owed.</summary>
    public bool IsRewardToGive() => !IsRewardAcquired() || OwedClaim(ServiceLocator.GetService<OwedRewards>()) is not null;

    public void CollectWidgetsModels(WidgetsModelsContainer container)
    {
        container.AddSimple<TitleWidget, string>(ServiceLocator.GetService<LocalizationService>().GetText(TitleKey));
        container.AddSimple<BackgroundWidget, Sprite>(Background);
        container.AddSimple<IconWidget, Sprite>(Icon);
    }

    private string ClaimSource => $"{nameof(LeagueData)} {Identifier.Id}";

    private OwedClaim? OwedClaim(OwedRewards owed) => owed.Claims.FirstOrDefault(claim => claim.Source == ClaimSource);

    // Opened afresh on each read, so that a grant seen through another instance counts here too.
    private PrefsProperty<bool> RewardFlag() => new(GetRewardPrefsKey(Identifier.Id), false);
}

/// <summary>The league rewards: entry i is the reward of the tier at position i + 1, the lowest tier having none.</summary>
/// <remarks>Also the body of the remote document "league_rewards". A type names a currency.</remarks>
public sealed class LeagueDataRewards
{
    public bool IsEnable { get; init; }
    public string[]? LeagueRewardTypes { get; init; }
    public int[]? LeagueRewardAmount { get; init; }

    public bool IsWellFormed =>
        LeagueRewardTypes is { Length: > 0 } types && LeagueRewardAmount is { Length: > 0 } amounts && types.Length == amounts.Length;
}
