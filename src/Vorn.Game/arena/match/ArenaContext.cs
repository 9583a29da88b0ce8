namespace Vorn.Arena;

/// <summary>
/// One duel: its cameras, the bot's city and table, its focus effects, its turns, timers and score. Made afresh at each
/// entry into the duel and torn down when it is left.
/// </summary>
public sealed class ArenaContext(
    ArenaTurnManager turnManager, ArenaUIManager arenaUIManager, ArenaEffectsController arenaEffectsController,
    ArenaCameraSpawner arenaCameraSpawner, ArenaEnvironmentManager arenaEnvironmentManager, SplitScreenFocus splitScreenFocus,
    ArenaSettings settings, Scope objectResolver, ArenaMatchManager arenaMatchManager, ITemplate<ArenaCanvas> arenaCanvasReference,
    ArenaTimerManager arenaTimerManager, ArenaPenaltyController penaltyController, Broker<RageQuitHappens> rageQuitHappensPublisher)
    : IDisposable
{
    /// <summary>Game seconds the duel's canvas stays after the duel, under the closing curtain.</summary>
    private const float CanvasLinger = 1.5f;

    private bool _isStopped;

    /// <summary>The duel's own canvas, which the search screen, the curtain and the HUD hang under.</summary>
    public ArenaCanvas? ArenaCanvas { get; set; }

    public ArenaScreen? ArenaScreen { get; set; }
    public BotBehaviour? BotBehaviour { get; set; }

    /// <summary>The opponent: a bot of the player's weekly league.</summary>
    public ArenaBotData? ArenaBotData { get; set; }

    public CapData[] BotCaps { get; set; } = [];
    public CapData[] UserCaps { get; set; } = [];

    public ArenaSettings Settings => settings;
    public ArenaTurnManager TurnManager => turnManager;
    public ArenaPenaltyController PenaltyController => penaltyController;
    public ArenaUIManager ArenaUIManager => arenaUIManager;
    public Node? ActiveTransform => arenaUIManager.ActiveTransform;
    public Camera? ActiveCamera => splitScreenFocus.FocusedCamera ?? arenaCameraSpawner.RightCamera;
    public PogsSmasherService? PogsSmasherService => arenaEnvironmentManager.PogsSmasherService;
    public PogsContainer? PogsContainer => arenaEnvironmentManager.PogsContainer;

    /// <summary>The bot's strategy and deck, for the level the strategy gives it.</summary>
    public void InitBot(BotDifficulty difficulty)
    {
        BotBehaviour = objectResolver.Resolve<BotBehaviour>();
        BotBehaviour.Init(difficulty);
        BotCaps = [.. BotUtility.FormPogsPool(BotBehaviour.GetBotStrategy, BotCityLevel).Take(PogsReward.StackSize)];
    }

    public async Task InitiateAsync()
    {
        arenaMatchManager.InitializeAsync().Forget();
        await arenaCameraSpawner.DublicateCamera();
        splitScreenFocus.Initialize();
        arenaEffectsController.SpawnVolumes();
        await arenaEnvironmentManager.SpawnEnv(await ArenaEnvironmentManager.ChooseEnvironmentAsync(BotCityLevel));
        arenaUIManager.Initialize();
        arenaTimerManager.Initialize();
    }

    public void StartListenPlayerMoves() => turnManager.Initialize();

    public void CreateCanvas() => ArenaCanvas = arenaCanvasReference.Instantiate(ServiceLocator.GetService<ScreensService>().Node);

    public void EnableCameras() => arenaCameraSpawner.EnableCameras();

    public void QuitArenaByUser()
    {
        rageQuitHappensPublisher.Publish(new RageQuitHappens(ArenaTurnOwner.User));
        arenaMatchManager.QuitArenaByUser();
    }

    /// <summary>The duel is decided: no more turns, clocks or bot moves.</summary>
    public void StopActivity()
    {
        _isStopped = true;
        arenaTimerManager.Dispose();
        turnManager.Dispose();
        BotBehaviour?.Dispose();
    }

    public void Dispose()
    {
        DestroyCanvasAsync(ArenaCanvas).Forget();
        arenaCameraSpawner.DeleteAll();
        arenaEffectsController.DeleteAll();
        turnManager.Dispose();
        if (!_isStopped)
            arenaTimerManager.Dispose();
        arenaEnvironmentManager.DeleteAll();
        BotBehaviour?.Dispose();
        arenaUIManager.Dispose();
        arenaMatchManager.Dispose();
    }

    private int BotCityLevel => Math.Max(PlayerService.CityLevel + (BotBehaviour?.GetBotStrategy.CityLevelAdvantage ?? 0), 1);

    private static async Task DestroyCanvasAsync(ArenaCanvas? canvas)
    {
        await Wait.Seconds(CanvasLinger);
        if (canvas is { IsDestroyed: false })
            canvas.Node.Destroy();
    }
}
