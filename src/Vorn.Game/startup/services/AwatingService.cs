namespace Vorn.Initialization;

/// <summary>Knows when the lobby is idle. Whatever wants to appear unasked awaits one of these waits first.</summary>
public sealed class AwatingService : PocoService
{
    private readonly ServiceContainer<PopupsService> _popups = new();
    private readonly ServiceContainer<TutorialService> _tutorial = new();
    private readonly ServiceContainer<ScreensService> _screens = new();
    private readonly ServiceContainer<ScreenInputLockerService> _locker = new();
    private readonly ServiceContainer<AgglomerationService> _cities = new();
    private readonly ServiceContainer<ApplicationProcessingService> _processing = new();
    private bool _hasPreloaderGone;

    public bool IsPogsScreenLocked => OpenedScreen is PogsScreen screen && _locker.Service.IsScreenLocked(screen);
    public bool ScreenNotOpened => SettledScreen is null;
    public bool PogsScreenNotOpened => SettledScreen is not PogsScreen;
    public bool PogsOrBuildScreenNotOpened => SettledScreen is not (PogsScreen or BuildScreen);
    public bool IsPopupsOpened => _popups.Service is { HasOpened: true } or { InTransition: true } or { HasAnyTransitions: true };
    public bool IsTutorialRunning => !_tutorial.Service.CompletelyInitialized || _tutorial.Service.IsTutorialRunning;
    public bool PogsContainerIsLooping => _cities.Service.TryGetContainer<PogsContainer>(out var table) && table.IsLooping();

    /// <summary>A lobby tab pressed while a slam played out is still waiting to take the player to its screen.</summary>
    public bool LobbyTabIsLeaving =>
        OpenedScreen is PogsScreen table && ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(table, out var menu)
        && menu.IsLeaving;

    public bool Blocked => IsPogsScreenLocked || IsPopupsOpened || IsTutorialRunning || PogsContainerIsLooping;

    /// <summary>Seconds of game time without a touch that tell that the player has left the screen alone.</summary>
    public const float HandsAtRestSeconds = 1.2f;

    /// <summary>
    /// The player touches the display, or the screen is changing, or a popup, a purchase or a slam is under way. A slam whose
    /// round is over and that only waits for the player to come back to the table, who is elsewhere, is not under way. A
    /// purchase is under way from its Buy to its grant, while the store's checkout waits for the player too: its goods are
    /// on their way, and a pack among them comes in a popup.
    /// </summary>
    public bool HandsBusy => Pointer.IsDown || Pointer.WentDown || SettledScreen is null || IsPopupsOpened || IsPurchaseUnderWay
        || IsSlamUnderWay;

    private bool IsPurchaseUnderWay => _processing.Service is { IsProcessing: true };

    private bool IsSlamUnderWay => _cities.Service.TryGetContainer<PogsContainer>(out var table)
        && table.Loop.BaseLoop is { IsInLoop: true, IsWaitingForReturn: false };

    private IScreen? OpenedScreen => _screens.Service.OpenedScreen;

    /// <summary>The opened screen, unless another is on its way.</summary>
    private IScreen? SettledScreen => _screens.Service.IsTransitionsQueueEmpty ? OpenedScreen : null;

    public Task WaitAll(CancellationToken token = default) =>
        LoggedAsync(nameof(WaitAll), () => IdleAsync(() => ScreenNotOpened, token));

    public Task WaitPogsScreen(CancellationToken token = default) =>
        LoggedAsync(nameof(WaitPogsScreen), () => IdleAsync(() => PogsScreenNotOpened, token));

    public Task WaitPogsOrBuildScreen(CancellationToken token = default) =>
        LoggedAsync(nameof(WaitPogsOrBuildScreen), () => IdleAsync(() => PogsOrBuildScreenNotOpened, token));

    /// <summary>Ends at once when either screen is open, whatever else is going on.</summary>
    public Task WaitPogsOrBuildScreenAsync(CancellationToken token = default) => LoggedAsync(
        nameof(WaitPogsOrBuildScreenAsync),
        () => OpenedScreen is PogsScreen or BuildScreen
            ? Task.CompletedTask
            : IdleAsync(() => PogsOrBuildScreenNotOpened, token));

    public Task WaitBlocked(CancellationToken token = default) => WhileAsync(() => Blocked, token);

    public Task WaitForPopups(CancellationToken token = default) => WhileAsync(() => IsPopupsOpened, token);

    /// <summary>
    /// Ends once the player has let the open screen be for <paramref name="seconds"/> of game time: whatever is to take them
    /// elsewhere waits for this, so that no tap meant for the screen lands on the next one.
    /// </summary>
    public async Task WaitHandsAtRest(float seconds, CancellationToken token = default)
    {
        for (var rested = 0f; rested < seconds; await Wait.NextFrame(token))
            rested = HandsBusy ? 0 : rested + Time.Delta;
    }

    /// <summary>Makes the waits hold until the next preloader has gone.</summary>
    public void ResetPreloadingState() => _hasPreloaderGone = false;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Preloader.OnPreloaderComplete += () => _hasPreloaderGone = true;
        return Task.CompletedTask;
    }

    private static Task WhileAsync(Func<bool> condition, CancellationToken token) =>
        condition() ? Wait.While(condition, token) : Task.CompletedTask;

    private static async Task LoggedAsync(string name, Func<Task> wait)
    {
        Log.Info($"AwatingService {name} started.");
        await wait();
        Log.Info($"AwatingService {name} completed.");
    }

    private Task IdleAsync(Func<bool> screenIsMissing, CancellationToken token) =>
        WhileAsync(() => !_hasPreloaderGone || Blocked || screenIsMissing(), token);
}
