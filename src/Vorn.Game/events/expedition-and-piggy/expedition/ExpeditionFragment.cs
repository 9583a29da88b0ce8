namespace Vorn.LiveEvents;

/// <summary>
/// The expeditions' lobby widget: locked, no expedition (GO, or what they wait for while none can be sent), one on its way
/// with its bar and time left, or one back.
/// </summary>
public sealed class ExpeditionFragment : FeatureStateFragment
{
    public const string HolderId = "Expedition";

    public required Image ProgressFill { private get; init; }
    public required Node CompleteState { private get; init; }
    public required Node ProgressState { private get; init; }
    public required Node NoExpeditionState { private get; init; }

    /// <summary>The no-expedition look while one can be sent.</summary>
    public required Node GoLook { private get; init; }

    /// <summary>The no-expedition look while none can be sent yet, with what they wait for.</summary>
    public required Node HoldLook { private get; init; }

    public required Label HoldLabel { private get; init; }
    public required Node LockedState { private get; init; }
    public required Label TimerLabel { private get; init; }
    public required ClipPlayer Animation { private get; init; }

    private bool _bound;

    public event Action? ButtonClicked;
    public event Action? WidgetDestroyed;

    /// <summary>An unlocked feature shows in colour even before the road's preview level, as when a tester unlocks it.</summary>
    public override bool IsFeaturePreviewAvailable() => base.IsFeaturePreviewAvailable() || IsFeatureUnlocked();

    public override void CheckState()
    {
        base.CheckState();
        LockedState.Active = !ShowUnlockedState;
        if (ShowUnlockedState)
            return;
        Animation.Enabled = false;
        ShowOnly(null);
    }

    /// <summary>A widget made before the expeditions' scope, as on the run that opens them, is taken up when it is linked.</summary>
    public override Task OnLink()
    {
        if (!_bound)
            ExpeditionContext.FragmentController?.Adopt(this);
        return base.OnLink();
    }

    public void Initialize(float progress)
    {
        if (!ShowUnlockedState)
            return;
        _bound = true;
        MainButton.Clicked -= OnClicked;
        MainButton.Clicked += OnClicked;
        ProgressFill.FillAmount = progress;
    }

    public void UpdateTimer(TimeSpan timeLeft, float progress)
    {
        TimerLabel.Text = TimeFormatter.Format(timeLeft);
        ProgressFill.FillAmount = progress;
    }

    public void SetProgressState(TimeSpan timeLeft, float progress)
    {
        UpdateTimer(timeLeft, progress);
        ShowOnly(ProgressState);
    }

    public void SetCompleteState() => ShowOnly(CompleteState);

    /// <param name="hold">What the expeditions wait for while none can be sent; null when one can.</param>
    public void SetNoExpeditionState(string? hold = null)
    {
        GoLook.Active = hold is null;
        HoldLook.Active = hold is not null;
        HoldLabel.Text = hold ?? "";
        ShowOnly(NoExpeditionState);
    }

    protected override void OnDestroyed()
    {
        MainButton.Clicked -= OnClicked;
        WidgetDestroyed?.Invoke();
    }

    private void OnClicked() => ButtonClicked?.Invoke();

    private void ShowOnly(Node? state)
    {
        if (!ShowUnlockedState && state is not null)
            return;
        foreach (var look in (Node[])[CompleteState, ProgressState, NoExpeditionState])
            look.Active = look == state;
    }
}

/// <summary>
/// Keeps the lobby's expedition widget in step with the expedition, and answers its taps. With none on its way it offers
/// them only while one of them can be sent, as their panels do, and looks again when the archive changes.
/// </summary>
public sealed class ExpeditionFragmentController : IInitializable, IDisposable
{
    private readonly ExpeditionsModel _model;
    private readonly ExpeditionController _controller;
    private readonly PlayerAlbumsData _albums;
    private readonly BufferedBroker<ExpeditionTimerMessage> _timer;
    private readonly Broker<ExpeditionFinishedMessage> _finished;
    private readonly IDisposable _spawned, _collected, _started;
    private IDisposable? _ticks;
    private ExpeditionFragment? _widget;
    private PopupsService? _popups;

    public ExpeditionFragmentController(ExpeditionsModel model, ExpeditionController controller, BufferedBroker<ExpeditionTimerMessage> timer,
        Broker<ExpeditionFinishedMessage> finished, Broker<string, Fragment> fragments, Broker<string, Expedition> collected,
        Broker<ExpeditionStartedMessage> started)
    {
        (_model, _controller, _timer, _finished) = (model, controller, timer, finished);
        _albums = ServiceLocator.GetService<PlayerService>().Albums;
        _albums.ArchiveChanged += ShowIdle;
        _spawned = fragments.Subscribe(FragmentService.FragmentSpawned, OnSpawned);
        _collected = collected.Subscribe(ExpeditionMessageKeys.ExpeditionRewardCollected, _ => ShowIdle());
        _started = started.Subscribe(_ => OnStarted());
    }

    public void Initialize()
    {
        KeepPopupsAsync().Forget();
        ShowIdleOnceRestoredAsync().Forget();
    }

    public void Dispose()
    {
        _albums.ArchiveChanged -= ShowIdle;
        _spawned.Dispose();
        _collected.Dispose();
        _started.Dispose();
        _ticks?.Dispose();
    }

    public void Adopt(ExpeditionFragment widget) => OnSpawned(widget);

    private async Task KeepPopupsAsync() => _popups = await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();

    /// <summary>The offer is known, and the saved expedition back, only once the controller has restored.</summary>
    private async Task ShowIdleOnceRestoredAsync()
    {
        await _controller.Restored;
        ShowIdle();
    }

    /// <summary>With no expedition on its way: GO while one of those on offer can be sent, else what they wait for.</summary>
    private void ShowIdle()
    {
        if (_widget is not { } widget || _model.ActiveExpedition is not null)
            return;
        widget.SetNoExpeditionState(
            _model.AvailableExpeditions.Any(ExpeditionController.CanBringCap) ? null : ExpeditionController.WidgetHold());
    }

    private void OnSpawned(Fragment fragment)
    {
        if (fragment is not ExpeditionFragment widget || widget == _widget)
            return;
        Release();
        _widget = widget;
        _ticks = _timer.Subscribe(message => _widget?.UpdateTimer(message.TimeLeft, message.Progress));
        widget.ButtonClicked += OnClicked;
        widget.WidgetDestroyed += Release;
        widget.Initialize(0);
        switch (_model.ActiveExpedition)
        {
            case null:
                ShowIdle();
                break;
            case { IsFinished: true }:
                widget.SetCompleteState();
                break;
            case var expedition:
                var duration = expedition.DurationData.Duration.ToTimeSpan().TotalSeconds;
                widget.SetProgressState(expedition.TimeLeft, duration == 0 ? 1 : (float)(1 - expedition.TimeLeft.TotalSeconds / duration));
                expedition.Finished -= OnFinished;
                expedition.Finished += OnFinished;
                break;
        }
    }

    private void OnStarted()
    {
        if (_model.ActiveExpedition is not { } expedition)
            return;
        _widget?.SetProgressState(expedition.TimeLeft, 0);
        expedition.Finished -= OnFinished;
        expedition.Finished += OnFinished;
        if (expedition.IsFinished)
            _widget?.SetCompleteState();
    }

    private void OnFinished(Expedition expedition)
    {
        expedition.Finished -= OnFinished;
        _widget?.SetCompleteState();
    }

    private void OnClicked()
    {
        AnalyticsUtility.TrySendEvent("expedition_widget_clicked");
        if (_model.ActiveExpedition is { IsFinished: true })
            _finished.Publish(default);
        else
            (_popups ?? ServiceLocator.GetService<PopupsService>()).ScheduleOpen<ExpeditionPopup>(new ExpeditionPopupModel());
    }

    private void Release()
    {
        _ticks?.Dispose();
        _ticks = null;
        if (_widget is not { } widget)
            return;
        widget.ButtonClicked -= OnClicked;
        widget.WidgetDestroyed -= Release;
        _widget = null;
    }
}
