namespace Vorn.Leagues;

/// <summary>
/// The rating ladder: which tier a rating falls in, where the player stands in it, what the player was last shown, and the
/// reward of each tier. It owns the bots that fill the tiers. Everything is set up once, after the services have started.
/// </summary>
public sealed class LeaguesService(LeaguesServiceSettings settings) : PocoService<LeaguesServiceSettings>(settings)
{
    public const string SavedUserPlacementKey = "SavedUserPlacement";
    public const string SavedUserLeagueKey = "SavedUserLeague";
    public const string SavedUserRatingKey = "SavedUserRating";
    public const string PreviousSavedUserRatingKey = "PreviousSavedUserRating";
    public const string WorldLeagueChanged = "WorldLeagueChanged";

    private BotsSimulation? _botsSimulation;
    private PrefsProperty<int>? _savedUserPlacement;
    private PrefsProperty<ulong>? _savedUserRating;
    private PrefsProperty<ulong>? _previousSavedUserRating;
    private PrefsProperty<int>? _savedUserLeague;
    private PrefsProperty<int>? _worldLeagueChanged;

    /// <summary>Ends when the set-up has run, also when it failed.</summary>
    public readonly Completion LeagueInitializedCompletionSource = new();

    /// <summary>Raised with the tier index that was just stored as shown.</summary>
    public event Action<int>? LeagueChanged;

    public bool IsInitialized { get; private set; }
    public LeagueDataRewards LeagueDataRewards { get; private set; } = settings.LeagueDataRewards;

    public int SavedUserPlacement => Saved(_savedUserPlacement).Value;
    public ulong SavedUserRating => Saved(_savedUserRating).Value;
    public ulong PreviousSavedUserRating => Saved(_previousSavedUserRating).Value;
    public int SavedUserLeague => Saved(_savedUserLeague).Value;

    private BotsSimulation Bots => _botsSimulation ?? throw ServiceStart.NotStarted(this);

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        if (IsInitialized)
            return;

        try
        {
            _savedUserLeague = new(SavedUserLeagueKey, CurrentLeagueIndex());
            SetNewRewardForLeagues(LoadRewardsForLeagues());
            _botsSimulation = new BotsSimulation(
                Settings.PrefsKeyPrefix + "_botsSimulation", Settings.BotSettings, ServiceLocator.GetService<TimeService>());
            _savedUserPlacement = new(SavedUserPlacementKey, CurrentPlacement());
            _worldLeagueChanged = new(WorldLeagueChanged, -1);
            _savedUserRating = new(SavedUserRatingKey, GetRatingCurrency().Value);
            _previousSavedUserRating = new(PreviousSavedUserRatingKey, GetRatingCurrency().Value);
            _botsSimulation.UpdateValues();
            SetUserRating();
            SetUserPlacementToItsCorrectPlacement();
            IsInitialized = true;
        }
        finally
        {
            LeagueInitializedCompletionSource.TrySetResult();
        }
    }

    public LeagueData[] GetTieredLeagues() => [.. Settings.TierIdsOrder.Select(GetLeagueById)];

    public LeagueData GetLeagueById(string id) =>
        Settings.Leagues.FirstOrDefault(league => league.Identifier.CompareId(id))
        ?? throw new InvalidOperationException("[LeaguesServiceSettings] GetLeagueById: not found leagueId(" + id + ")");

    /// <summary>A rating above the top of the ladder counts as the top tier's.</summary>
    public LeagueData GetLeagueByRating(ulong rating)
    {
        var tiers = GetTieredLeagues();
        foreach (var tier in tiers)
        {
            if (rating < tier.RatingRange)
                return tier;
            rating -= tier.RatingRange;
        }
        return tiers[^1];
    }

    public int GetLeagueIndex(LeagueData league) => Array.IndexOf(GetTieredLeagues(), league);

    /// <summary>The tier's span: from its start, included, to its end, excluded.</summary>
    public Range<ulong> CalculateLeagueRating(string id)
    {
        ulong start = 0;
        foreach (var tier in GetTieredLeagues())
        {
            if (tier.Identifier.CompareId(id))
                return new(start, start + tier.RatingRange);
            start += tier.RatingRange;
        }
        throw new InvalidOperationException("[LeaguesServiceSettings] CalculateLeagueRating: not found leagueId(" + id + ")");
    }

    public LeagueData GetLeagueDataByParticipant(Participant participant) => GetLeagueByRating(participant.Rating);

    public LeagueData GetPreviousLeague(LeagueData league)
    {
        var tiers = GetTieredLeagues();
        var index = Array.IndexOf(tiers, league);
        if (index > 0)
            return tiers[index - 1];

        Log.Warning("Current league is the first one or not found, returning the first league as previous.");
        return tiers[0];
    }

    /// <summary>The tier itself, then each below it down to the lowest.</summary>
    public List<LeagueData> GetPreviousLeagues(LeagueData league)
    {
        var tiers = GetTieredLeagues();
        return [.. tiers.Take(Array.IndexOf(tiers, league) + 1).Reverse()];
    }

    public string GetTopPercentByLeague(LeagueData league)
    {
        var snapshot = GetParticipantsBundleData();
        var total = snapshot.AllParticipant.Length;
        var sum = 0;
        foreach (var tier in GetTieredLeagues().Reverse())
        {
            sum += snapshot.GetParticipants(tier.Identifier.Id).Count;
            if (tier == league)
                return "TOP " + MathF.Floor((float)sum / total * 100) + "%";
        }
        return "";
    }

    public UlongCurrency GetRatingCurrency() =>
        CurrencyUtility.CurrencyService.TryGetCurrency(Settings.RatingCurrencyId, out var currency)
            ? currency
            : throw new ArgumentException("There is no such UlongCurrency of id " + Settings.RatingCurrencyId);

    public PlayerParticipant GetPlayerParticipant() =>
        new(ServiceLocator.GetService<PlayerService>().Player.Value, GetRatingCurrency().Value);

    public ParticipantsBundleData GetParticipantsBundleData() => new(GetPlayerParticipant(), Bots.GetParticipants());

    public void SetNewUserPlacement(int placement) => Saved(_savedUserPlacement).Value = placement;

    public void SetUserRating()
    {
        Saved(_previousSavedUserRating).Value = SavedUserRating;
        Saved(_savedUserRating).Value = GetRatingCurrency().Value;
    }

    public void SetUserPlacementToItsCorrectPlacement() => SetNewUserPlacement(CurrentPlacement());

    /// <summary>
    /// Stores the current tier as shown. The rewards of the tiers climbed past on the way are written down as owed in the
    /// same disk change, so that they stay the player's, whenever the game stops, until the leaderboard gives them.
    /// </summary>
    public void SetUserLeagueToCurrentLeague()
    {
        var (shown, current) = (SavedUserLeague, CurrentLeagueIndex());
        using (BackendSet.Current.Disk.Together())
        {
            foreach (var reached in GetTieredLeagues().Skip(shown + 1).Take(current - shown))
                reached.ClaimReward();
            Saved(_savedUserLeague).Value = current;
        }
        LeagueChanged?.Invoke(SavedUserLeague);
    }

    /// <summary>Stores the current tier, as <see cref="SetUserLeagueToCurrentLeague"/> does.</summary>
    public void SetUserLeagueToNextLeague() => SetUserLeagueToCurrentLeague();

    public bool IsUserLeagueChanged(out int lastLeague, out int currentLeague)
    {
        (lastLeague, currentLeague) = (SavedUserLeague, CurrentLeagueIndex());
        return lastLeague != currentLeague;
    }

    public bool IsUserLeagueChanged() => IsUserLeagueChanged(out _, out _);

    public bool IsUserLeagueChangedUp() => IsUserLeagueChanged(out var last, out var current) && last < current;

    public bool IsUserPlacementChanged() => CurrentPlacement() != SavedUserPlacement;

    /// <summary>Up a tier, or any move at all within the same tier.</summary>
    public bool IsUserPlacementChangedUp()
    {
        if (IsUserLeagueChanged(out var last, out var current))
            return last < current;

        var placement = CurrentPlacement();
        Log.Info("saved user placement " + SavedUserPlacement + " index " + placement);
        return placement != SavedUserPlacement;
    }

    public void SaveWorldLeagueUpdate() => Saved(_worldLeagueChanged).Value = SavedUserLeague;

    public bool IsWorldLeagueUpdated() => Saved(_worldLeagueChanged).Value == SavedUserLeague;

    /// <summary>The leagues open together with the albums.</summary>
    public bool FeatureUnlocked() => ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(AlbumsScreen));

    public void Recalculate() => Bots.UpdateValues();

    private int CurrentLeagueIndex() => GetLeagueIndex(GetLeagueByRating(GetRatingCurrency().Value));

    /// <summary>The player's 0-based place in its own tier, or -1 beyond the top of the ladder.</summary>
    private int CurrentPlacement() => GetParticipantsBundleData().GetPlayerLeagueParticipants()
        .OrderByDescending(participant => participant.Rating)
        .ThenByDescending(participant => participant.Priority)
        .ToList()
        .FindIndex(participant => participant is PlayerParticipant);

    private LeagueDataRewards LoadRewardsForLeagues()
    {
        try
        {
            var text = BackendSet.Current.RemoteConfig.GetJson(RemoteConfigKeys.LeagueRewards, "{}");
            if (!string.IsNullOrWhiteSpace(text) && RemoteConfigProvider.Parse<LeagueDataRewards>(text) is { IsWellFormed: true } remote)
                return LeagueDataRewards = remote;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("league_rewards", exception);
        }
        return LeagueDataRewards = Settings.LeagueDataRewards;
    }

    /// <summary>
    /// Only the tiers above the one last shown to the player carry a reward: a tier reached and not yet shown keeps its
    /// own until the leaderboard gives it, and a first start gives nothing for the tier that the player already holds.
    /// </summary>
    private void SetNewRewardForLeagues(LeagueDataRewards table)
    {
        var tiers = GetTieredLeagues();
        var reached = SavedUserLeague;
        for (var i = 0; i < tiers.Length - 1; i++)
        {
            var listed = i < table.LeagueRewardTypes!.Length;
            tiers[i + 1].SetReward(table.IsEnable && i >= reached && listed
                ? TryCreateReward(table.LeagueRewardTypes[i], table.LeagueRewardAmount![i])
                : null);
        }
    }

    /// <summary>A currency by its kind's name, coins measured in energy. Any other name gives no reward.</summary>
    private static IReward? TryCreateReward(string typeName, int amount)
    {
        if (amount <= 0 || !EnumUtility.TryConvertStringToCurrencyEnum(typeName, out var type)
            || !CurrencyUtility.CurrencyService.TryGetCurrency(type, out var currency))
            return null;

        if (type == CurrencyType.Coins && ServiceLocator.GetService<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate))
            return new TextColoredCurrencyReward(new CurrencyInfo(rate.Id, (rate.Amount * (ulong)amount).RoundUpToTen()), isOverflow: true);

        return new TextColoredCurrencyReward(new CurrencyInfo(currency.Id, (ulong)amount), isOverflow: true);
    }

    private PrefsProperty<T> Saved<T>(PrefsProperty<T>? value) => value ?? throw ServiceStart.NotStarted(this);
}
