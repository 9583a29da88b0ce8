namespace Vorn.Cities;

/// <summary>
/// The location where coins are spent on the city. This file has its life and the city's completion;
/// the payments and the level-ups are in the files beside it.
/// </summary>
public sealed partial class BuildContainer : MiniGameContainer, IEnvironmentCameraSetter
{
    /// <summary>Seconds in which the dust settles on the last building, before the city's pack covers it.</summary>
    private const float FinishedCityPause = 1.2f;

    private readonly BuildStartState _buildStartState = new();
    private readonly BuildEnvironmentTransitionState _environmentTransitionState = new();
    private int _constructions;
    private bool _isCompleting;

    /// <summary>The city was finished while the player was elsewhere, or the way to the next one failed.</summary>
    private bool _isCompletionDue;

    /// <summary>Nothing is left to upgrade or to repair.</summary>
    public event Action? CityBuilt;

    public required ITemplate<BuildGame> GameTemplate { private get; init; }
    public StateMachine<BuildState> StateMachine { get; } = new();
    public BuildGame GameInstance => field ??= CreateGame();

    /// <summary>False while a construction plays that may yet turn out to finish the city.</summary>
    public bool IsFree => _constructions == 0;

    /// <summary>From the construction that leaves nothing to build until the way to the next city is done.</summary>
    public bool IsEnding => _isCompleting || (!IsFree && !GameInstance.HasUpgrades);

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public override VirtualCameraContainer GetCameraContainer() => CameraContainer;

    public void SetEnvironmentCamera(VirtualCamera camera) => CameraContainer.SetVirtualCamera(camera);

    public Task PrepareGame() => GameInstance.Display(showCards: true);

    /// <summary>Gives a new city's camera the location's priority, and waits until the rig has arrived.</summary>
    public async Task PreserveCamera()
    {
        SetCameraActive(StateMachine.IsRunning);
        await CameraRigUtility.WaitForBlend();
        await Wait.NextFrame();
    }

    protected override Task OnSetActive(bool isActive)
    {
        if (isActive == StateMachine.IsRunning)
            return Task.CompletedTask;

        if (!isActive)
        {
            Track.MilestoneObtained -= OnMilestoneObtained;
            StateMachine.Stop();
            return Task.CompletedTask;
        }

        StateMachine.RunAsync().Forget(this);
        Track.MilestoneObtained += OnMilestoneObtained;
        if (_isCompleting)
            return Task.CompletedTask;
        return _isCompletionDue && !GameInstance.HasUpgrades ? CompleteCityAsync() : ToStartState();
    }

    private BuildGame CreateGame()
    {
        var game = GameTemplate.Instantiate(Node);
        _buildStartState.SetGame(game);
        _environmentTransitionState.SetGame(game);
        return game;
    }

    private async Task ToStartState()
    {
        if (!StateMachine.IsRunning || StateMachine.CurrentState == _buildStartState)
            return;

        await StateMachine.ChangeStateAsync(_buildStartState);
        if (!GameInstance.HasUpgrades)
            await CompleteCityAsync();
    }

    /// <summary>Plays a construction. Whichever of several ends last looks whether the city is finished.</summary>
    private async Task ToUpgradeState(BuildingInfo info)
    {
        var state = new BuildUpgradeState(info);
        state.SetGame(GameInstance);
        _constructions++;
        try
        {
            await GameInstance.GetUpgradeMachine(info).ChangeStateAsync(state);
            await Wait.NextFrame();
        }
        finally
        {
            _constructions--;
        }

        if (!IsFree || GameInstance.HasUpgrades)
            return;

        CityBuilt?.Invoke();
        await CompleteCityAsync();
    }

    private async Task CompleteCityAsync()
    {
        if (_isCompleting)
            return;

        _isCompleting = true;
        try
        {
            await SettleAsync();
            using var inputLock = Screens.TryGetOpened<BuildScreen>(out var screen) ? screen.LockInput() : null;
            if (screen is not null)
                await screen.ClaimReachedPacks();

            _isCompletionDue = !StateMachine.IsRunning;
            if (!_isCompletionDue)
                await ToEnvironmentState();
        }
        finally
        {
            _isCompleting = false;
        }
        await ToStartState();
    }

    /// <summary>Waits until a level-up has been confirmed, and until the player is back from the shop or the track.</summary>
    private async Task SettleAsync()
    {
        using var inputLock = Screens.TryGetOpened<BuildScreen>(out var screen) ? screen.LockInput() : null;
        await GameInstance.GetUpgradeTask();
        await Wait.Seconds(FinishedCityPause);
        await Wait.Until(() => !StateMachine.IsRunning
            || (!IsLevellingUp && Screens is { IsTransitionsQueueEmpty: true, OpenedScreen: BuildScreen or LevelUpScreen }));
    }

    private async Task ToEnvironmentState()
    {
        if (IsLastCity())
        {
            Log.Info("The last city is finished, and no other follows it.");
            await BackFromLevelUp();
            return;
        }

        try
        {
            await StateMachine.ChangeStateAsync(_environmentTransitionState);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            StateMachine.ResetTransitionForce(_buildStartState);
            _isCompletionDue = true;
            await BackFromLevelUp();
        }
    }

    private Task BackFromLevelUp() =>
        Screens.IsOpened<LevelUpScreen>() ? GameInstance.OpenCurrentBuildScreen() : Task.CompletedTask;

    /// <summary>The end of the chain: the player stays in the finished city and goes on slamming.</summary>
    internal static bool IsLastCity()
    {
        var cities = ServiceLocator.GetService<AgglomerationService>();
        return !cities.TryGetNextEnvironment(out _) && !cities.TryGetNextAgglomeration(out _);
    }
}
