/*
 * Registers what the launch needs before a player is signed in: preferences, remote config,
 * storage, sign-in steps, player and currency services, and the preloader. BuildExternally is the
 * way in: it stores three flags and then builds, and Configure reads them to choose between local
 * and server storage.
 */
namespace Vorn.Initialization;

/// <summary>The root scope: what must run before sign-in. Its early services start in the order in which they stand here.</summary>
public sealed class InitScope : ScopeComponent
{
    private bool _serverAvailable;
    private bool _fullRollout;
    private bool _fbAvailable;

    public required MainCanvas MainCanvas { private get; init; }
    public required Preloader Preloader { private get; init; }
    public required EarlyServicesAccessor EarlyServices { private get; init; }

    /// <summary>The flags choose the storage and the sign-in steps.</summary>
    public void BuildExternally(bool serverAvailable, bool fullRollout, bool fbAvailable)
    {
        (_serverAvailable, _fullRollout, _fbAvailable) = (serverAvailable, fullRollout, fbAvailable);
        // Must follow the assignment, since Configure reads the fields. Built without it, the
        // flags would all be false and the scope would get local storage.
        Build();
    }

    protected override void Configure(ScopeBuilder builder)
    {
        builder.Instance(new PrefsConfig());
        builder.Singleton<PrefsService>().As<IInitializable>().As<IInitScopeService>();
        builder.Singleton<PrefsServiceBridge>().AsInterfaces();
        builder.Singleton<RemoteConfigProvider>().As<IInitializable>();
        builder.Singleton<RemoteConfigBridge>().AsInterfaces();
        // Full rollout and social login affect the registrations only in the server branch;
        // without the server they are merely logged.
        if (_serverAvailable)
            builder.AddServerStorage(_fullRollout, _fbAvailable);
        else
            builder.AddLocalStorage();
        // Both modes get the sign-in steps. They stand after the storage group, so the steps of
        // that group start first.
        builder.AddSignIn();
        builder.Singleton<PersistantPrefsService>();
        builder.Singleton<PersistantPrefsServiceBridge>().AsInterfaces();
        builder.Instance(AuthoredPlayer.Settings());
        builder.Singleton<PlayerService>().As<IInitScopeService>();
        builder.Instance(AuthoredCurrencies.Library());
        builder.Singleton<CurrencyService>().As<IInitScopeService>();
        builder.Singleton<PlayerSessionBehaviourTracker>().As<IInitScopeService>();
        builder.Instance(MainCanvas);
        builder.Instance(Preloader);
        // The template goes in as a parameter, for ShowPreloaderAsync to instantiate when the
        // first preloader is gone.
        builder.Singleton<PreloaderController>().AsInterfaces().WithParameter(LoadingLayouts.Preloader);
        builder.Instance(EarlyServices);
        Log.Info($"[InitScope] Configure: server {_serverAvailable}, full rollout {_fullRollout}, social login {_fbAvailable}");
    }
}
