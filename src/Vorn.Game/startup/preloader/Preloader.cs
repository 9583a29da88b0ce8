/*
 * Shows the progress of the start-up on a bar and announces the end of loading. While enabled it
 * listens to AppInitializer: progress moves the bar, and completion fills it and then calls Close,
 * which finishes LoadCompleteTask, runs the OnPreloaderComplete handlers, lets the splash go and
 * destroys the node. The completion and the handler list are static and shared by successive
 * preloaders, while _isClosing belongs to one instance.
 */
namespace Vorn.Initialization;

/// <summary>The loading screen of the start-up, and the one signal that loading is over.</summary>
public sealed class Preloader : Component
{
    private static readonly PerRun<Completion> LoadComplete = new(() => new Completion());
    private static readonly PerRun<Action?> Completed = new(() => null);

    private IDisposable? _loginStrategyChosenSubscription;
    private bool _isClosing;

    /// <summary>Raised as each preloader closes; a soft reboot shows another.</summary>
    public static event Action OnPreloaderComplete
    {
        add => Completed.Value += value;
        remove => Completed.Value -= value;
    }

    public static Completion LoadCompleteTask => LoadComplete.Value;
    public static bool IsLoading => !LoadCompleteTask.IsCompleted;

    public required SplashView Splash { private get; init; }
    public required Slider ProgressSlider { private get; init; }
    public required ExtendedButton SupportBtn { private get; init; }

    /// <summary>The seconds that each movement of the bar takes.</summary>
    public float FillDuration { private get; init; } = 0.4f;

    /// <summary>Until the player has chosen how to sign in, the choice stands where the bar will be.</summary>
    [Inject]
    public void Construct(Broker<LoginStrategyChosenMessage> loginChosen)
    {
        // With a stored choice the bar shows at once. Otherwise it waits for the message, which
        // PreloaderController publishes after the login panel has settled.
        if (AppLoginModel.IsChoiceMade)
            EnableProgressSlider();
        else
            _loginStrategyChosenSubscription = loginChosen.Subscribe(_ => EnableProgressSlider());
    }

    public void EnableProgressSlider() => ProgressSlider.Node.Active = true;

    public void UpdateProgress(float progress)
    {
        // Once closing has begun, a late update must not move the bar: MoveBar would kill the
        // tween whose end calls Close, and the preloader would stay up.
        if (!_isClosing)
            MoveBar(progress);
    }

    public void OnInitializationComplete()
    {
        if (_isClosing)
            return;

        _isClosing = true;
        MoveBar(1).OnComplete(Close);
    }

    public void ForceComplete() => OnInitializationComplete();

    public void OnSupportClick() => OpenSupportAsync().Forget(this);

    /// <summary>
    /// A new preloader replaces the finished completion, so IsLoading turns true again in a soft
    /// reboot. A task taken earlier still belongs to the previous load.
    /// </summary>
    protected override void OnCreated() => LoadComplete.Value = new Completion();

    protected override void OnEnabled()
    {
        AppInitializer.OnProgressUpdate += UpdateProgress;
        AppInitializer.OnInitializationComplete += OnInitializationComplete;
        SupportBtn.Clicked += OnSupportClick;
    }

    protected override void OnDisabled()
    {
        AppInitializer.OnProgressUpdate -= UpdateProgress;
        AppInitializer.OnInitializationComplete -= OnInitializationComplete;
        SupportBtn.Clicked -= OnSupportClick;
        _loginStrategyChosenSubscription?.Dispose();
    }

    private static async Task OpenSupportAsync()
    {
        var configs = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        var links = configs.TryGetRemoteConfigProjectLinksModer() ?? new ProjectLinksModel();
        BackendSet.Current.Browser.Open(links.SupportUrl);
        AnalyticsUtility.TrySendEvent("prealoader_support_btn_click");
    }

    private Tween MoveBar(float progress)
    {
        this.KillTweens();
        // Starts from the bar's present value and takes FillDuration whatever the distance: going
        // from 0.2 to 0.3 lasts as long as going from 0.2 to 1.
        return Tween.Value(ProgressSlider.Value, progress, FillDuration, value => ProgressSlider.Value = value).Eased(Ease.Linear).On(this);
    }

    private void Close()
    {
        // Done before the handlers run, so that they find IsLoading false.
        LoadCompleteTask.TrySetResult();
        foreach (var handler in Delegate.EnumerateInvocationList(Completed.Value))
            Guard.Run(handler, this);
        AnalyticsUtility.TrySendEvent("preloader_completed");
        // Must come before Destroy: the splash moves itself to a higher parent, and so outlives
        // this node while it fades.
        Splash.Dissolve();
        Node.Destroy();
    }
}
