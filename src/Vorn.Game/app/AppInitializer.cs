namespace Vorn.Initialization;

/// <summary>Runs the start-up, stage by stage, from the first scope to the lobby, and then removes itself.</summary>
public sealed class AppInitializer : Component
{
    /// <summary>The share of the loading bar that belongs to the services that start before sign-in.</summary>
    private const float EarlyProgress = 0.2f;

    private static readonly PerRun<Signals> Shared = new(() => new Signals());

    public static event Action<float> OnProgressUpdate
    {
        add => Shared.Value.ProgressUpdate += value;
        remove => Shared.Value.ProgressUpdate -= value;
    }

    public static event Action OnInitializationComplete
    {
        add => Shared.Value.InitializationComplete += value;
        remove => Shared.Value.InitializationComplete -= value;
    }

    /// <summary>Every service runs and the first-run defaults are in place; the lobby is entered next.</summary>
    public static bool Ready => Shared.Value.Ready;

    /// <summary>The lobby has been entered.</summary>
    public static bool Initialized => Shared.Value.Initialized;

    public required LaunchOptions Options { private get; init; }
    public required IReadOnlyList<Installer> EarlyServicesInstallers { private get; init; }
    public required IReadOnlyList<Installer> Installers { private get; init; }
    public required InitScope InitScope { private get; init; }
    public required CoreSceneScope CoreSceneScope { private get; init; }
    public required DamagedSaveWatch DamagedSaves { private get; init; }

    /// <summary>Reports progress after each installer: the start value after the first, and never the end value.</summary>
    public static async Task InstallBindingsAsync(
        IReadOnlyList<Installer> installers, float startPbValue, float endPbValue, CancellationToken cancellationToken = default)
    {
        for (var i = 0; i < installers.Count; i++)
        {
            await installers[i].InstallBindingsAsync(cancellationToken);
            Shared.Value.ProgressUpdate?.Invoke(startPbValue + (endPbValue - startPbValue) * ((float)i / installers.Count));
        }
    }

    // Not at creation: the rest of the scene, the preloader above all, must be awake first.
    protected override void OnStart() => InitializeAsync().Forget();

    protected override void OnPause(bool paused)
    {
        if (!paused)
            FacebookInitStep.ActivateAppAsync().Forget(this);
    }

    private static void SendLoadingCompleteEvent(float loadingSec) =>
        AnalyticsUtility.TrySendEvent("loading_completed", new() { ["loading_time"] = $"{loadingSec:#.##}" });

    /// <summary>Other services may fail, but a game without the player's records or balances could only damage more.</summary>
    private static void RequirePlayerSaves()
    {
        var areLoaded = ServiceLocator.IsServiceInitialized<PlayerService>() && ServiceLocator.IsServiceInitialized<CurrencyService>();
        if (!areLoaded && DamagedSaveException.Files is [var file, ..])
            throw new InvalidDataException($"The game cannot start without {file}.");
    }

    private static StopwatchHelper Stage(string name) => StopwatchHelper.IgnoreFastExecution(name);

    private async Task InitializeAsync()
    {
        try
        {
            using (StopwatchHelper.IgnoreFastExecution("Total Loading time", callback: SendLoadingCompleteEvent))
                await RunStagesAsync();
        }
        catch (Exception failure)
        {
            DamagedSaves.Tell();
            // Without a folder for its saves there is nothing to go on with, and nothing to show but the splash.
            if (failure is SaveFolderException)
            {
                Runtime.Current.CannotGoOn(failure.Message);
                Runtime.Current.Quit();
            }
            throw;
        }

        // Whatever failed to load has not stopped the game, which goes on from defaults: those must be saved again.
        DamagedSaveException.SetAsideFromNowOn(BackendSet.Current.Disk);
        Shared.Value.InitializationComplete?.Invoke();
        Shared.Value.Initialized = true;
        Node.Destroy();
    }

    private async Task RunStagesAsync()
    {
        Log.Info("[AppInitializer] InitializeAsync");
        using (Stage("InitScope.Build"))
            InitScope.BuildExternally(Options.ServerAvailable, Options.FullRollout, Options.SocialLoginAvailable);

        // The early services read their saves as they start, so a hosted save has to be fetched first.
        if (Options.ServerAvailable)
            await SignInAsync();
        using (Stage("Early services installer"))
            await InstallBindingsAsync(EarlyServicesInstallers, 0, EarlyProgress);
        RequirePlayerSaves();
        if (!Options.ServerAvailable)
            await SignInAsync();

        using (Stage("CoreSceneScope.Build"))
            CoreSceneScope.Build(InitScope.Container);
        using (Stage("InstallBindingsAsync"))
            await InstallBindingsAsync(Installers, EarlyProgress, 1);

        var sessions = ServiceLocator.GetService<PlayerService>().SessionCount;
        sessions.Value++;
        sessions.SetDirty();
        await ServiceLocator.GetService<AppResolverService>().ResolveAsync();

        Shared.Value.Ready = true;
        using (Stage("ToLobbyAsync"))
            await ServiceLocator.GetService<AppStateService>().ToLobbyAsync();
    }

    private async Task SignInAsync()
    {
        using var stage = Stage("SignIn stage");
        var signIn = InitScope.Container.Resolve<SingInInitializer>();
        await signIn.InitializeAsync();
        if (Options is { ServerAvailable: true, FullRollout: true })
            await signIn.RetryUntilConnectedAsync();
    }

    private sealed class Signals
    {
        public Action<float>? ProgressUpdate { get; set; }
        public Action? InitializationComplete { get; set; }
        public bool Ready { get; set; }
        public bool Initialized { get; set; }
    }
}
