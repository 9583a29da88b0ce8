/*
 * Decides whether the expeditions run and keeps the running one moving. The initializer waits for
 * the remote document and the unlock state, then builds one child scope, either straight away or
 * when the unlock message comes. The scope registers the controller, model, handlers and timer,
 * and hands itself to a static context through which outside code resolves them. Inside the scope,
 * the timer listens for the started and finished messages and turns each tick into a progress
 * message.
 */
using System.Runtime.CompilerServices;

namespace Vorn.LiveEvents;

/// <summary>The expeditions' key among the features that unlock; on only while their document says so.</summary>
public static class ExpeditionFeature
{
    /// <summary>
    /// The box starts as false, so the feature reads as off until CheckAsync has seen the document.
    /// </summary>
    private static readonly PerRun<StrongBox<bool>> Enabled = new(() => new StrongBox<bool>());

    public static bool IsEnabled
    {
        get => Enabled.Value.Value;
        set => Enabled.Value.Value = value;
    }
}

/// <summary>
/// Switches the expeditions on from their document and builds their scope once they are unlocked, at start or when the
/// prize road opens them.
/// </summary>
public sealed class ExpeditionFeatureInitializer : IInitializable, IDisposable
{
    private readonly Scope _parent;
    private readonly IDisposable _unlocked;
    /// <summary>
    /// Set only once the document has switched the feature on. It gates the unlock handler, which
    /// may be called before the document has arrived.
    /// </summary>
    private bool _isEnabled;
    private ExpeditionScope? _scope;

    public ExpeditionFeatureInitializer(Scope parent, Broker<FeatureUnlockedMessage> unlocked)
    {
        // Both statics outlive this object, so they are reset before the handler below or
        // CheckAsync can build a new scope.
        ExpeditionFeature.IsEnabled = false;
        ExpeditionContext.Clear();
        _parent = parent;
        _unlocked = unlocked.Subscribe(message =>
        {
            // An unlock that comes before the document is ignored here, because CheckAsync asks
            // for the unlock state itself afterwards.
            if (_isEnabled && message.FeatureType == typeof(ExpeditionFeature))
                BuildScope();
        });
    }

    public void Initialize() => CheckAsync().Forget();

    public void Dispose()
    {
        _unlocked.Dispose();
        _scope?.Dispose();
    }

    private async Task CheckAsync()
    {
        var config = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        var features = await ServiceLocator.GetOrWaitInitializedAsync<FeatureBlockingService>();
        // A missing document counts as off.
        ExpeditionFeature.IsEnabled = config.TryGetRemoteConfig<ExpeditionConfig>(RemoteConfigKeys.Expedition)?.IsEnabled ?? false;
        if (!ExpeditionFeature.IsEnabled)
            return;
        // Set before the unlock check with no await in between, so an unlock is picked up either
        // by that check or by the handler.
        _isEnabled = true;
        if (features.IsFeatureUnlocked(typeof(ExpeditionFeature)))
            BuildScope();
    }

    /// <summary>
    /// Both the check at start and the unlock message can lead here; only the first call builds,
    /// and later ones keep the existing scope.
    /// </summary>
    private void BuildScope() => _scope ??= new ExpeditionScope(_parent);
}

/// <summary>The expeditions' child scope of the core one. Its entries start in this order, the migration first.</summary>
public sealed class ExpeditionScope : IDisposable
{
    private readonly Scope _scope;

    public ExpeditionScope(Scope parent) => _scope = Scope.Build(Configure, parent);

    public void Dispose()
    {
        // Cleared before the scope is disposed, so outside code gets null instead of resolving
        // from a disposed scope.
        ExpeditionContext.Clear();
        _scope.Dispose();
    }

    private static void Configure(ScopeBuilder builder)
    {
        // Copies old device values into the saves, which the controller later reads to restore an
        // expedition.
        builder.Singleton<ExpeditionMigration>().AsInterfaces();
        builder.Singleton<ExpeditionController>().AsInterfaces();
        builder.Singleton<ExpeditionsModel>();
        builder.Singleton<AvailableExpeditionProvider>().AsInterfaces();
        builder.Singleton<ExpeditionFragmentController>().AsInterfaces();
        builder.Singleton<ExpeditionStorePurchaseHandler>().AsInterfaces();
        builder.Singleton<StoreProductProvider>();
        builder.Singleton<ExpeditionFinishedHandler>().AsInterfaces();
        builder.Singleton<ExpeditionPopupInjector>().AsInterfaces();
        builder.Singleton<ExpeditionTimer>().AsInterfaces();
        builder.OnBuilt(ExpeditionContext.Initialize);
    }
}

/// <summary>The expeditions' model and controller, for code outside their scope; none until it is built.</summary>
public static class ExpeditionContext
{
    private static readonly PerRun<StrongBox<Scope?>> Built = new(() => new StrongBox<Scope?>());

    public static ExpeditionsModel? ExpeditionsModel => Built.Value.Value?.Resolve<ExpeditionsModel>();
    public static ExpeditionController? ExpeditionController => Built.Value.Value?.Resolve<ExpeditionController>();
    public static ExpeditionFragmentController? FragmentController => Built.Value.Value?.Resolve<ExpeditionFragmentController>();

    public static void Initialize(Scope scope) => Built.Value.Value = scope;

    /// <summary>A soft reboot starts without them.</summary>
    public static void Clear() => Built.Value.Value = null;
}

/// <summary>Moves the running expedition on once a second, and at once after a cut or a skip, and tells who follows it.</summary>
public sealed class ExpeditionTimer : IInitializable, IDisposable
{
    private readonly ExpeditionsModel _model;
    private readonly TimeTicker _ticker;
    private readonly BufferedBroker<ExpeditionTimerMessage> _publisher;
    private readonly IDisposable _started, _finished;
    /// <summary>
    /// One instance is reused for each publish, so a subscriber that keeps it will see its values
    /// change on the next update.
    /// </summary>
    private readonly ExpeditionTimerMessage _message = new();
    private TimeService? _time;
    private Expedition? _followed;

    public ExpeditionTimer(ExpeditionsModel model, TimeTicker ticker, BufferedBroker<ExpeditionTimerMessage> publisher,
        Broker<ExpeditionStartedMessage> started, Broker<ExpeditionFinishedMessage> finished)
    {
        (_model, _ticker, _publisher) = (model, ticker, publisher);
        _started = started.Subscribe(_ => Follow());
        _finished = finished.Subscribe(_ => Unfollow());
    }

    public void Initialize() => KeepTimeAsync().Forget();

    public void Dispose()
    {
        Unfollow();
        _started.Dispose();
        _finished.Dispose();
    }

    private async Task KeepTimeAsync() => _time = await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();

    private void Follow()
    {
        // Drops the earlier subscriptions first; otherwise a second start would run Update twice
        // per tick.
        Unfollow();
        _ticker.TimeChanged += Update;
        // The controller sets the active expedition before it publishes the started message, so
        // the model already holds the new one here.
        if ((_followed = _model.ActiveExpedition) is { } expedition)
            expedition.ExpeditionModified += Update;
    }

    private void Unfollow()
    {
        _ticker.TimeChanged -= Update;
        // Uses the remembered expedition, not the model's, which may have been replaced or cleared
        // since Follow.
        _followed?.ExpeditionModified -= Update;
        _followed = null;
    }

    private void Update()
    {
        // Ticks can come before the time service is ready or after the reward has cleared the
        // expedition; both are skipped.
        if (_time is null || _model.ActiveExpedition is not { } expedition)
            return;
        expedition.TrackProgress(_time.GetCurrentTimeUtc());
        _message.SetProgress(expedition.Progress, expedition.TimeLeft, expedition.RVReloadTimeLeft);
        _publisher.Publish(_message);
        // Repeated on each update, so an environment that replaces the current one gets the look
        // too. ExpeditionFinishedHandler sets the league look once the cap is taken.
        ExpeditionPedestrians.Dress(MascotAnimationVisualType.Detective).Forget();
    }
}

/// <summary>Gives each expedition popup the scope's parts, and reports that it opened.</summary>
public sealed class ExpeditionPopupInjector(Scope scope) : PopupInjector<ExpeditionPopup>(scope)
{
    protected override void OnPopupOpened(IPopup popup)
    {
        if (popup is ExpeditionPopup)
            AnalyticsUtility.TrySendEvent("expedition_popup_opened");
    }
}
