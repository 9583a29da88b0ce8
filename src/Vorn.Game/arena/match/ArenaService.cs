namespace Vorn.Arena;

/// <summary>
/// The arena's shared state: the settings and saved model, the match in progress, whose slams the bank credits, the turn
/// gates that leaving a duel waits on, and the stake.
/// </summary>
public sealed class ArenaService(
    ArenaSettings arenaSettings,
    BotStrategySettings botStrategySettings,
    ArenaModel arenaModel,
    Func<ArenaContext> arenaContextFactory,
    ArenaEventActivity arenaEventActivity,
    Broker<ArenaInitialized> arenaInitializedPublisher,
    Broker<ArenaTurnOwner, ArenaPlayerPressSmash> arenaUserPressSmashPublisher,
    Broker<ArenaTurnOwner, ArenaPlayerSmash> arenaUserSmashPublisher,
    Broker<ArenaTurnOwner, ArenaPlayerFinishTurn> playerFinishTurnPublisher) : PocoService, IInitializable, IDisposable
{
    /// <summary>The energy a duel takes when no stake was chosen.</summary>
    private const ulong DefaultEnergyExchange = 20;

    private Completion _userTurnCompletionSource = new();
    private Completion _botTurnCompletionSource = new();

    public ArenaSettings ArenaSettings => arenaSettings;
    public ArenaModel ArenaModel => arenaModel;
    public ArenaEventActivity EventActivity => arenaEventActivity;
    public BotStrategySettings BotStrategySettings => botStrategySettings;
    public FeatureReward? FeatureReward => arenaSettings.Reward;

    /// <summary>The last match made; it stays after it was disposed, until the next.</summary>
    public ArenaContext? Context { get; private set; }

    public Task UserTurnCompletionSource => _userTurnCompletionSource.Task;
    public Task BotTurnCompletionSource => _botTurnCompletionSource.Task;

    public ArenaBetTracker ArenaBetTracker { get; set; } = new();

    /// <summary>True exactly while the duel's sub-state is current.</summary>
    public bool IsArenaActive { get; set; }

    /// <summary>The energy the player stakes on a duel; the bot gets as much.</summary>
    public ulong EnergyExchange { get; set; } = DefaultEnergyExchange;

    /// <summary>The side whose slams the bank credits.</summary>
    public ArenaTurnOwner CurrentTurnOwner { get; set; } = ArenaTurnOwner.User;

    /// <summary>"small" or "big": the stake chosen for the duel.</summary>
    public string LastChoosenBet { get; set; } = "";

    public bool ArenaFtuePassed => arenaModel.ArenaFtuePassed.Value;

    /// <summary>The arena is switched on and unlocked, so its lessons and button may offer it.</summary>
    public bool IsOpen => arenaSettings.FeatureEnabled && arenaModel.ArenaUnlocked.Value;

    /// <summary>The duel's HUD, while one is open, as the place for flying coins.</summary>
    public RectTransform? DuelScreen => IsArenaActive && Context?.ArenaScreen is { IsDestroyed: false } screen ? screen.View.Rect : null;

    /// <summary>The camera of the half in focus, for coins that fly from the world to a counter.</summary>
    public Camera? ActiveCamera => IsArenaActive ? Context?.ActiveCamera : null;

    /// <summary>The bet of the match's bot, or the player's when there is no duel table.</summary>
    public PogsSmasherService BotSmasherService =>
        Context?.PogsSmasherService ?? ServiceLocator.GetService<PogsSmasherService>();

    public void Initialize()
    {
        _userTurnCompletionSource.TrySetResult();
        _botTurnCompletionSource.TrySetResult();
    }

    public void SetExchangeCost(ulong cost) => EnergyExchange = cost;

    public void SetUserTurn() => CurrentTurnOwner = ArenaTurnOwner.User;

    public void SetBotTurn() => CurrentTurnOwner = ArenaTurnOwner.Bot;

    /// <summary>A slam of that side begins: whoever waited on its gate goes on, and the gate closes until it finishes.</summary>
    public void StartTurn(ArenaTurnOwner turnOwner)
    {
        if (turnOwner == ArenaTurnOwner.User)
            Renew(ref _userTurnCompletionSource);
        else if (turnOwner == ArenaTurnOwner.Bot)
            Renew(ref _botTurnCompletionSource);

        static void Renew(ref Completion gate)
        {
            gate.TrySetResult();
            gate = new Completion();
        }
    }

    /// <summary>Whether a slam of that side is running: its gate is shut.</summary>
    public bool IsTurnOpen(ArenaTurnOwner turnOwner) => turnOwner switch
    {
        ArenaTurnOwner.User => !_userTurnCompletionSource.IsCompleted,
        ArenaTurnOwner.Bot => !_botTurnCompletionSource.IsCompleted,
        _ => false,
    };

    public void FinishTurn(ArenaTurnOwner turnOwner)
    {
        if (turnOwner == ArenaTurnOwner.User)
            _userTurnCompletionSource.TrySetResult();
        else if (turnOwner == ArenaTurnOwner.Bot)
            _botTurnCompletionSource.TrySetResult();
    }

    /// <summary>The small stake: a share of the energy tank at the player's city level, truncated.</summary>
    public ulong GetMinBet() => BetOf(arenaSettings.MinBetPercent);

    public ulong GetMaxBet() => BetOf(arenaSettings.MaxBetPercent);

    public void SendUserPressSmash() => arenaUserPressSmashPublisher.Publish(ArenaTurnOwner.User, default);

    public void SendUserSmash() => arenaUserSmashPublisher.Publish(ArenaTurnOwner.User, default);

    public void SendUserFinishTurn() => playerFinishTurnPublisher.Publish(ArenaTurnOwner.User, default);

    public void SendBotFinishTurn() => playerFinishTurnPublisher.Publish(ArenaTurnOwner.Bot, default);

    public void SendMessageArenaInitialized() => arenaInitializedPublisher.Publish(default);

    /// <summary>A new match each call; it becomes <see cref="Context"/>.</summary>
    public ArenaContext GetOrCreateContext() => Context = arenaContextFactory();

    public void Dispose()
    {
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private static ulong BetOf(float percent)
    {
        var capacity = (float)ServiceLocator.GetService<EconomicsService>().GetEnergyTankCapacity(PlayerService.CityLevel);
        return (ulong)(percent * capacity);
    }
}

/// <summary>Registers the arena scope's service in the locator, started, for the slam, the states and the screens.</summary>
public sealed class ArenaServiceBridge : ServiceBridge<ArenaService>
{
    private readonly ArenaService _service;

    public ArenaServiceBridge(ArenaService service) : base(service) => _service = service;

    public override void Initialize()
    {
        _service.InitializeAsync(CancellationToken.None).Forget();
        base.Initialize();
    }
}
