/*
 * Holds the league's saved state and its setup, and prices rewards. Initialize places a new player
 * in the first tier, subscribes to the weekly window's events and then loads the remote documents;
 * from there the window's start and end drive the other parts of the class. Progress lives in
 * PrefsProperty values, while the board and the bots are kept in memory and rebuilt from the seed,
 * the multipliers and the recorded bot matches. The bridge at the end starts the service for use
 * through the locator.
 */
namespace Vorn.Arena;

/// <summary>A finished iteration of the league, and the player's place in it.</summary>
public sealed record ArenaLeagueFinished(Identifier LeagueId, int UserRating);

public sealed record ArenaLeaguePromoted;

/// <summary>
/// The weekly arena league: the player's tier, the board of seeded bots it is ranked on by the coins won in duels, the
/// rewards of the place at the week's end and the promotion that the next week brings.
/// </summary>
public sealed partial class ArenaLeagueService : PocoService, IInitializable, IDisposable
{
    /// <summary>Event time between two refreshes of the bots' coins.</summary>
    public static readonly TimeSpan BotProgressUpdateThreshold = TimeSpan.FromMinutes(10);

    private readonly BotSimulationGenerator _botSimulationGenerator;
    private readonly ArenaLeagueSettings _arenaLeagueSettings;
    private readonly ArenaEventActivity _arenaEventActivity;
    private readonly ArenaLeagueRewardProvider _arenaLeagueRewardProvider;
    private readonly ArenaService _arenaService;
    private readonly ArenaModel _arenaModel;
    private readonly IDisposable _arenaUnlockedSubscription;
    private ArenaBotData[] _botSimulations = [];
    /// <summary>
    /// Sorted by coins, highest first, with the player's row among the bots; empty until the first
    /// rebuild.
    /// </summary>
    private LeagueUser[] _users = [];
    /// <summary>
    /// Raised by a recorded bot match or a new week, and lowered only by a completed
    /// UpdateLeaderboard.
    /// </summary>
    private bool _leaderboardNeedsFullUpdate = true;
    /// <summary>
    /// The latest closing of a week. It is not reset afterwards: awaiting a completed one returns
    /// at once.
    /// </summary>
    private Completion? _pendingFinish;

    public ArenaLeagueService(
        BotSimulationGenerator botSimulationGenerator, ArenaLeagueSettings arenaLeagueSettings,
        ArenaEventActivity arenaEventActivity, Broker<ArenaLeagueFinished> arenaLeagueFinishedPublisher,
        Broker<ArenaUnlocked> arenaUnlockedSubscriber, ArenaLeagueRewardProvider arenaLeagueRewardProvider,
        ArenaService arenaService, ArenaModel arenaModel)
    {
        (_botSimulationGenerator, _arenaLeagueSettings, _arenaEventActivity, _arenaLeagueRewardProvider) =
            (botSimulationGenerator, arenaLeagueSettings, arenaEventActivity, arenaLeagueRewardProvider);
        (_arenaService, _arenaModel) = (arenaService, arenaModel);
        _ = arenaLeagueFinishedPublisher;
        // The subscription is kept so that Dispose can end it.
        _arenaUnlockedSubscription = arenaUnlockedSubscriber.Subscribe(_ => PlaceInFirstTier());
    }

    /// <summary>
    /// Coins won in the current week; FinishLeagueAsync sets it back to zero.
    /// </summary>
    public PrefsProperty<ulong> UserBalance { get; } = new("UserArenaBalance", 0UL);
    /// <summary>
    /// Redrawn only when a week starts and passed to the generator on each rebuild in between.
    /// </summary>
    public PrefsProperty<int> CurrentLeagueSeed { get; } = new("CurrentLeagueSeed", 0);
    /// <summary>
    /// The name "empty" marks a player without a tier, which Initialize looks for.
    /// </summary>
    public PrefsProperty<Identifier> CurrentLeagueId { get; } = new("CurrentLeagueId", new Identifier("empty", "empty"));

    /// <summary>The player's row on the sorted board, from 0.</summary>
    public PrefsProperty<int> UserLeagueRating { get; } = new("UserLeagueRating", 0);

    /// <summary>The player's final place, from 1, in the last finished week.</summary>
    public PrefsProperty<int> UserPrevLeagueRating { get; } = new("UserPrevLeagueRating", 0);

    public PrefsProperty<Identifier> UserPrevLeagueId { get; } = new("UserPrevLeagueId", new Identifier("empty", "empty"));
    /// <summary>
    /// Set when a week ends in a promotion place, and consumed by the next start.
    /// </summary>
    public PrefsProperty<bool> PromotionAvailable { get; } = new("PromotionAvailable", false);
    public PrefsProperty<bool> WelcomeMessageShown { get; } = new("WelcomeMessageShown", false);
    /// <summary>
    /// The key's spelling is part of the saved data: changing it would lose rewards still waiting
    /// to be handed out.
    /// </summary>
    public PrefsProperty<LeagueReward[]> UnAcquiredRewards { get; } = new("UnAcquiredRewardss", []);
    /// <summary>
    /// Keyed by the bot's hash code, by which each rebuild finds the progress to apply. The
    /// dictionary is changed in place, so SetDirty must follow a change.
    /// </summary>
    public PrefsProperty<Dictionary<int, BotMatchProgress>> BotMatchProgresses { get; } = new("BotMatchProgresses", []);

    /// <summary>
    /// Event time left at the last refresh, not a clock time. Stored 50:00 and now 49:50 means ten
    /// minutes have passed, which is enough for a refresh.
    /// </summary>
    private PrefsProperty<TimeSpan> LastBotProgressUpdateTime { get; } = new("LastBotProgressUpdateTime", TimeSpan.Zero);
    /// <summary>
    /// Scales the league's TargetCoins into the maximum given to the bot generator.
    /// </summary>
    private PrefsProperty<float> TargetMultiplier { get; } = new("TargetMultiplier", 1f);
    private PrefsProperty<int> LevelOnIterationStartValue { get; } = new("LevelOnIterationStart", 0);
    private PrefsProperty<float> RewardMultiplierValue { get; } = new("RewardMultiplier", 0f);
    private PrefsProperty<float> InflationMultiplierValue { get; } = new("InflationMultiplier", 0f);
    private PrefsProperty<float> PrevRewardMultiplierValue { get; } = new("PrevRewardMultiplier", 0f);
    /// <summary>
    /// Zero until a first week has been recorded, which StartIterationAsync tests.
    /// </summary>
    private PrefsProperty<float> PrevInflationMultiplierValue { get; } = new("PrevInflationMultiplier", 0f);
    private PrefsProperty<int> PrevLevelOnIterationStartValue { get; } = new("PrevLevelOnIterationStart", 0);

    public ArenaLeagueSettings ArenaLeagueSettings => _arenaLeagueSettings;
    public float InflationMultiplier => InflationMultiplierValue.Value;
    public float RewardMultiplier => RewardMultiplierValue.Value;
    public int LevelOnIterationStart => LevelOnIterationStartValue.Value;
    public float PrevInflationMultiplier => PrevInflationMultiplierValue.Value;
    public float PrevRewardMultiplier => PrevRewardMultiplierValue.Value;
    public int PrevLevelOnIterationStart => PrevLevelOnIterationStartValue.Value;
    public int UserPlace => UserLeagueRating.Value + 1;

    public void Initialize()
    {
        // Placement uses the tiers loaded so far, as the remote documents come last. Only the
        // identifier is saved, so later lookups find the league in whichever list is then loaded.
        if (CurrentLeagueId.Value.Name == "empty")
            PlaceInFirstTier();
        _arenaEventActivity.SwitchActivity += OnSwitchActivity;
        _arenaEventActivity.InitialIterationStarted += OnInitialIterationStarted;
        HandleFinishedEventForSoftDisableAsync().Forget();
        LoadDocuments();
    }

    public void Dispose()
    {
        _arenaUnlockedSubscription.Dispose();
        _arenaEventActivity.SwitchActivity -= OnSwitchActivity;
        // OnInitialIterationStarted may have removed itself already; removing a handler twice does
        // nothing.
        _arenaEventActivity.InitialIterationStarted -= OnInitialIterationStarted;
    }

    /// <summary>
    /// Null when the loaded tiers lack the saved id; UpdateLeaderboard then leaves the board as it
    /// is.
    /// </summary>
    public ArenaLeague? GetCurrentLeague() => _arenaLeagueSettings.GetLeague(CurrentLeagueId.Value.Id);

    /// <summary>One tier up while a promotion waits, else the same league.</summary>
    public ArenaLeague? GetNextLeague()
    {
        var order = _arenaLeagueSettings.TierIdsOrder;
        if (PromotionAvailable.Value)
        {
            // Stops before the last tier, which has no successor and falls through to the current
            // league. With order A, B, C, a player in A gets B and one in C stays in C. The result
            // is null if the next id has no loaded league, and the week's start then keeps the old
            // tier.
            for (var i = 0; i < order.Count - 1; i++)
            {
                if (CurrentLeagueId.Value.CompareId(order[i]))
                    return _arenaLeagueSettings.GetLeague(order[i + 1]);
            }
        }
        return GetCurrentLeague();
    }

    public int GetUserPlace() => UserPlace;

    /// <summary>Adds a won duel's bank to the week's balance.</summary>
    public void SetUserBalance(ulong balance) => UserBalance.Value += balance;

    /// <summary>Prices one reward amount: coins by the energy-to-coins rate of that level, then both multipliers.</summary>
    public ulong GetReward(ulong before, CurrencyType currencyType, float rewardMult, float inflationMultiplier, int levelOnStart)
    {
        var value = (float)before;
        // Other currencies skip the conversion and take only the multipliers.
        if (currencyType == CurrencyType.Coins)
        {
            var economy = ServiceLocator.GetService<EconomicsService>();
            // Without a rate for the level the coin reward becomes zero.
            value *= economy.TryGetConversionRate(levelOnStart, out var rate) ? rate.Amount : 0;
        }
        // The cast drops the fraction. An amount of 10 coins at rate 50, with multipliers 1.5 and
        // 2, gives 1500; 5 of another currency at 1.5 and 1 gives 7, not 7.5.
        return (ulong)(value * rewardMult * inflationMultiplier);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>
    /// Each document is applied on its own, so a missing one leaves the list already in the
    /// settings.
    /// </summary>
    private void LoadDocuments()
    {
        var remote = ServiceLocator.GetService<RemoteConfigProvider>();
        if (remote.TryGetRemoteConfig<ArenaLeaguesConfig>(RemoteConfigKeys.ArenaLeagues) is { } leagues)
            _arenaLeagueSettings.LoadArenaLeagueConfig(leagues.Leagues);
        if (remote.TryGetRemoteConfig<ArenaLeagueRewardsConfig>(RemoteConfigKeys.ArenaLeaguesRewards) is { } rewards)
            _arenaLeagueSettings.LoadArenaLeagueRewardsConfig(rewards.LeagueRewards);
    }

    private void PlaceInFirstTier()
    {
        // Without a matching first tier the identifier stays unchanged, so a player still marked
        // "empty" is tried again at the next Initialize.
        if (_arenaLeagueSettings.GetFirstTier() is { } first)
            CurrentLeagueId.Value = first.Id;
    }
}

/// <summary>Registers the league in the locator, started, for the screens, popups and the duel.</summary>
public sealed class ArenaLeagueServiceBridge : ServiceBridge<ArenaLeagueService>
{
    private readonly ArenaLeagueService _service;

    public ArenaLeagueServiceBridge(ArenaLeagueService service) : base(service) => _service = service;

    public override void Initialize()
    {
        // Not awaited: OnInitializeAsync returns a completed task, so the service has no work of
        // its own to wait for here. The event subscriptions are made separately, in the service's
        // Initialize.
        _service.InitializeAsync(CancellationToken.None).Forget();
        base.Initialize();
    }
}
