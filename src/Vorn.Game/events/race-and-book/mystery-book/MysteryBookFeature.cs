using System.Runtime.CompilerServices;

namespace Vorn.LiveEvents;

/// <summary>
/// Names the mystery book for the track's unlock, and holds the event's two switches: whether it runs, and whether a book
/// can be collected now, which puts the axe cap among the slam's caps.
/// </summary>
public sealed class MysteryBookFeature
{
    private static readonly PerRun<StrongBox<(bool Enabled, bool Available)>> Flags = new(() => new());

    public static bool IsEnabled
    {
        get => Flags.Value.Value.Enabled;
        set => Flags.Value.Value.Enabled = value;
    }

    public static bool IsBookAvailableToAccess
    {
        get => Flags.Value.Value.Available;
        set => Flags.Value.Value.Available = value;
    }
}

/// <summary>
/// Builds the event's scope, once, when the document switches the event on and the track has unlocked it: at the start,
/// or on the unlock.
/// </summary>
public sealed class MysteryBookFeatureInitializer(MysteryBookScope eventScope, Scope parent, Broker<FeatureUnlockedMessage> unlocked)
    : IInitializable, IDisposable
{
    private IDisposable? _unlock;
    private bool _isEnabledByDocument;
    private bool _built;

    public void Initialize()
    {
        _unlock = unlocked.Subscribe(OnFeatureUnlocked);
        CheckFeatureAsync().Forget();
    }

    public void OnFeatureUnlocked(FeatureUnlockedMessage message)
    {
        if (!_isEnabledByDocument || message.FeatureType != typeof(MysteryBookFeature))
            return;
        MysteryBookFeature.IsEnabled = true;
        Build();
    }

    public void Dispose() => _unlock?.Dispose();

    private async Task CheckFeatureAsync()
    {
        var config = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        var features = await ServiceLocator.GetOrWaitInitializedAsync<FeatureBlockingService>();
        var document = config.TryGetRemoteConfig<MysteryBookConfig>(RemoteConfigKeys.MysteryBook);
        MysteryBookFeature.IsEnabled = false;
        if (document is not { IsEnabled: true })
            return;
        _isEnabledByDocument = true;
        if (!features.IsFeatureUnlocked(typeof(MysteryBookFeature)))
            return;
        MysteryBookFeature.IsEnabled = true;
        Build();
    }

    private void Build()
    {
        if (_built)
            return;
        _built = true;
        eventScope.Build(parent);
    }
}

/// <summary>The event's own scope: the book's model, controller, timer, widget binding and popup injection.</summary>
public sealed class MysteryBookScope : ScopeComponent
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Singleton<MysteryBookModel>();
        builder.Singleton<MysteryBookProvider>();

        // The timer starts first, so that it hears the controller's word that it has loaded, however soon that comes.
        builder.Singleton<MysteryBookTimer>().AsInterfaces();
        builder.Singleton<MysteryBookController>().AsInterfaces();
        builder.Singleton<MysteryBookControllerBridge>().AsInterfaces();
        builder.Singleton<MysteryBookFragmentController>().AsInterfaces();
        builder.Singleton<MysteryBookPopupOpenWatcher>().AsInterfaces();
        builder.OnBuilt(MysteryBookContext.Initialize);
    }
}

/// <summary>The scope's model and controller, for code outside it; empty while the event has no scope.</summary>
public static class MysteryBookContext
{
    private static readonly PerRun<StrongBox<(MysteryBookModel? Model, MysteryBookController? Controller)>> Current = new(() => new());

    public static MysteryBookModel? MysteryBookModel => Current.Value.Value.Model;
    public static MysteryBookController? MysteryBookController => Current.Value.Value.Controller;

    public static void Initialize(Scope container) =>
        Current.Value.Value = (container.Resolve<MysteryBookModel>(), container.Resolve<MysteryBookController>());
}

public sealed class MysteryBookControllerBridge(MysteryBookController service) : ServiceBridge<MysteryBookController>(service);

/// <summary>Lets the core scope's caps service reach the albums' loader through the locator.</summary>
public sealed class MysteryBookAssetsLoaderBridge(MysteryBookAssetsLoader service) : ServiceBridge<MysteryBookAssetsLoader>(service);

/// <summary>Hands the book's popup the scope's model and controller once it is the opened popup, before it is set up to show.</summary>
public sealed class MysteryBookPopupOpenWatcher(Scope resolver) : IInitializable, IDisposable
{
    private readonly CancellationTokenSource _lifetime = new();

    public void Initialize() => FollowAsync().Forget();

    public void Dispose() => _lifetime.Cancel();

    private async Task FollowAsync()
    {
        var popups = await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();
        popups.PopupOpened += OnPopupOpened;
        _lifetime.Token.Register(() => popups.PopupOpened -= OnPopupOpened);
    }

    private void OnPopupOpened(IPopup popup)
    {
        if (popup is MysteryBookPopup book)
            resolver.Inject(book);
    }
}
