namespace Vorn.MiniGames;

/// <summary>
/// Watches the dozer tokens from the lobby: once a start, a player who holds tokens is taken to the coin dozer, and on
/// returns to the lobby with a full tank the player is now and then invited there.
/// </summary>
public sealed class DozerTokenService : MonoService
{
    private readonly string _coinDozerTokenCurrencyId = CurrencyTypeToString.CoinDozerTokenId;
    private bool _isPopupSkippedLogin;
    private int _counterToShowFulTankPopup;
    private CoinDozerConfig? _coinDozerConfig;

    /// <summary>The classification that marks the coin dozer's cap, and names its start command.</summary>
    public required string MiniGameClassificationId { get; init; }

    private static AppStateService States => ServiceLocator.GetService<AppStateService>();

    private static PogsContainer? Slam =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var slam) ? slam : null;

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        WaitForPogsStateOrBuildStateOnNonZeroTokens().Forget(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The popup waits for the table: its PLAY launches the dozer only from there, and over another screen, such as the piggy
    /// bank's that opens as the lobby shows, it would leave the player with both its buttons spent and nothing to press.
    /// </summary>
    public void TryLaunchPopup()
    {
        if (IsFullTankPopupAvailableToShow())
        {
            ServiceLocator.GetService<PopupsService>().CreateScheduleTransition<CoinDozerFullTankPopup>(new CoinDozerFullTankPopupModel())
                ?.AddReadinessCondition(new AtTheTable()).Run();
        }
    }

    public bool IsFullTankPopupAvailableToShow()
    {
        _coinDozerConfig ??= ServiceLocator.GetService<RemoteConfigProvider>().GetRemoteConfig<CoinDozerConfig>(RemoteConfigKeys.CoinDozer);
        var between = _coinDozerConfig.CoinDozerDelayConfig?.BackToLobbyCountBetweenPopups ?? 0;
        if (!_isPopupSkippedLogin)
        {
            _isPopupSkippedLogin = true;
            _counterToShowFulTankPopup = between;
            return false;
        }

        if (States.LobbyState?.CurrentSubState is CoinDozerSubState)
            return false;

        if (!ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(CoinDozerFeature))
            || ServiceLocator.GetService<TutorialService>().IsTutorialRunning
            || !IsSlamIdle())
            return false;

        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(_coinDozerTokenCurrencyId, out var tokens)
            && tokens.Value >= tokens.MaxValue)
        {
            if (_counterToShowFulTankPopup < between)
            {
                _counterToShowFulTankPopup++;
                return false;
            }
            _counterToShowFulTankPopup = 0;
            return true;
        }

        _counterToShowFulTankPopup = between;
        return false;
    }

    public bool IsAvailableToLaunchMiniGameFromRefill() =>
        States.LobbyState?.CurrentSubState is PogsSubState
        && ServiceLocator.GetService<ScreensService>().IsOpened<PogsScreen>()
        && IsSlamIdle();

    private static bool IsSlamIdle() => Slam is not { } slam || !slam.GetIsAutoPlaying().Value && !slam.IsLooping();

    public async Task LaunchMiniGameWithDelayAsync()
    {
        var waits = ServiceLocator.GetService<AwatingService>();
        await waits.WaitForPopups(DestroyToken);
        await waits.WaitBlocked(DestroyToken);
        if (Slam is not { } slam)
            return;

        await Wait.While(() => slam.CurrentPogState is PogSmashState, DestroyToken);
        if (StartCommand() is { } command)
            await command.ExecuteAsync();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private IAsyncCommand? StartCommand() =>
        ServiceLocator.GetService<CapsConfigurationService>().CombinationLibrary.GetMinigameCommand(MiniGameClassificationId);

    private async Task WaitForPogsStateOrBuildStateOnNonZeroTokens()
    {
        var states = await ServiceLocator.GetOrWaitInitializedAsync<AppStateService>();
        var currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        await Wait.Until(() => states.LobbyState is not null, DestroyToken);
        await Wait.Until(() => states.LobbyState!.CurrentSubState is not null, DestroyToken);
        // A lesson that the launch gives at the table goes first: the dozer would take the control it points at away.
        var waits = await ServiceLocator.GetOrWaitInitializedAsync<AwatingService>();
        await Wait.Until(() => states.LobbyState!.CurrentSubState is PogsSubState or BuildSubState && !waits.IsTutorialRunning, DestroyToken);
        if (currencies.TryGetCurrency(_coinDozerTokenCurrencyId, out var tokens) && tokens.Value != 0 && StartCommand() is { } command)
            await command.ExecuteAsync();
    }

    /// <summary>The lobby's table is the open screen.</summary>
    private sealed class AtTheTable : Condition
    {
        /// <summary>The table is open, and no screen is on its way over it, as the pig's is in the frames before it shows.</summary>
        public override bool Verify() =>
            ServiceLocator.GetService<ScreensService>() is { IsTransitionsQueueEmpty: true } screens && screens.IsOpened<PogsScreen>();
    }
}
