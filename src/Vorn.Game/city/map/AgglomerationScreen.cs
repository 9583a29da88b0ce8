namespace Vorn.Cities;

/// <summary>The city that the map marks as current, and whether it shows the journey there or lets the player scroll.</summary>
public sealed class AgglomerationScreenModel(ushort index, bool animated) : ScreenModel
{
    public ushort Index => index;
    public bool Animated => animated;
}

/// <summary>The map of cities. When it is animated, its opening ends only once the new city has been reached.</summary>
public sealed class AgglomerationScreen : FragmentsScreen<AgglomerationScreenModel, AgglomerationScreenView>
{
    private readonly CancellationTokenSource _closing = new();
    private readonly CancellationTokenSource _hiding = new();
    private Task _setupOnShow = Task.CompletedTask;
    private float? _previousShadowDistance;

    /// <summary>Looks away from the finished city while it is taken down.</summary>
    public required ITemplate<VirtualCamera> AgglomerationCamera { private get; init; }

    public float DestroyCameraDelay { private get; init; } = 5;
    public float TargetShadowDistance { private get; init; } = 5;
    public float DelayBeforeShadowChange { private get; init; } = 0.5f;
    public float ShadowDistanceChangeTime { private get; init; } = 0.5f;
    public float MapAnimatedFOV { private get; init; } = 70;
    public float MapStaticFOV { private get; init; } = 60;

    private static CameraService Cameras => ServiceLocator.GetService<CameraService>();
    private static QualityService Quality => ServiceLocator.GetService<QualityService>();

    public void Close()
    {
        _closing.Cancel();
        if (Model.Animated)
            return;

        // The map opens from the city too, through the menu: the table comes back through the lobby's states then, or the
        // lobby would go on thinking itself in the city and the way back there would wait for ever.
        // A table already on its way, as after a screen that the map was queued behind, is the way back.
        var states = ServiceLocator.GetService<AppStateService>();
        var screens = ServiceLocator.GetService<ScreensService>();
        if (states.LobbyState?.CurrentSubState is PogsSubState or null)
        {
            if (!screens.IsScheduled<PogsScreen>())
                screens.OpenAsync<PogsScreen, PogsScreenModel>(new PogsScreenModel(), ScreenSequenceType.SkipFragments).Forget();
        }
        else
            states.ToPogsSubState().Forget();
    }

    protected override async Task OnPrepareShowAsync()
    {
        View.CloseEvent += Close;
        await View.InitializeAsync(Model, interactable: !Model.Animated, _closing.Token);
        Cameras.GetMapCamera().FieldOfView = Model.Animated ? MapAnimatedFOV : MapStaticFOV;
        await base.OnPrepareShowAsync();
    }

    protected override async Task OnShowAsync()
    {
        await base.OnShowAsync();
        _setupOnShow = SetupOnShow(_hiding.Token);
        await View.ShowHolderAnimation();
        if (!Model.Animated)
            return;

        AgglomerationCamera.Instantiate().Node.Destroy(DestroyCameraDelay);
        await View.Animate();
    }

    protected override async Task OnPrepareHideAsync()
    {
        await (Model.Animated ? View.HideObjects() : View.HideHolderAnimation());
        await base.OnPrepareHideAsync();
    }

    protected override Task OnHideAsync()
    {
        SetupOnClose().Forget();
        return base.OnHideAsync();
    }

    private async Task SetupOnShow(CancellationToken token)
    {
        await Wait.Seconds(DelayBeforeShadowChange, token);
        _previousShadowDistance = Quality.GetCurrentDistance();
        await Quality.ChangeShadowDistanceAsync(TargetShadowDistance, ShadowDistanceChangeTime, token);
        if (!token.IsCancellationRequested)
            Cameras.SetCameraNoiseEnable(false);
    }

    private async Task SetupOnClose()
    {
        _hiding.Cancel();
        Cameras.SetCameraNoiseEnable(true);

        // A change that is still under way must end first, or it would have the last word.
        await _setupOnShow.SuppressCancellation();
        if (_previousShadowDistance is { } distance)
            await Quality.ChangeShadowDistanceAsync(distance, ShadowDistanceChangeTime);
    }
}
