namespace Vorn;

/// <summary>
/// A feature's service that a scope builds. It loads in the second start phase, and only then counts as started.
/// </summary>
public abstract class ScopedFeatureService : IInitializable, IDisposable, IService
{
    public bool Initialized { get; private set; }

    public virtual void Initialize() { }

    public virtual Task InitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public virtual Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        Initialized = true;
        return Task.CompletedTask;
    }

    public virtual void Dispose() { }
}

/// <summary>A scope-built service with a saved record.</summary>
public abstract class GenericDIDataService<TData> : ScopedFeatureService where TData : new()
{
    private readonly ServiceContainer<FeatureBlockingService> _features = new();

    public TData Data => Record.Value;

    protected abstract string PrefsKey { get; }

    /// <summary>Saves whenever it is assigned or marked dirty. A record that stays on the device overrides it.</summary>
    protected virtual PlayerPrefsProperty<TData> Record { get; } = new();

    /// <summary>The feature is named by the service's own class.</summary>
    public virtual bool IsFeatureUnlocked() => _features.Service.IsFeatureUnlocked(GetType());

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        InitializeData();

        // After a soft reboot the record is blank again, and needs what a first launch gives it.
        ServiceLocator.GetService<PrefsService>().HeldValuesReset += InitializeData;
        return base.PostInitializeAsync(cancellationToken);
    }

    protected virtual void InitializeData() => Record.Initialize("", PrefsKey, new TData());
}

/// <summary>A scope-built service with a remote document and a saved record.</summary>
public abstract class GenericDIService<TConfiguration, TData>(RemoteConfigProvider remoteConfigProvider)
    : GenericDIDataService<TData>
    where TConfiguration : class where TData : new()
{
    public TConfiguration Configuration { get => field ?? throw ServiceStart.NotStarted(this); private set; }

    protected abstract string ConfigKey { get; }

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        Configuration = remoteConfigProvider.GetRemoteConfig<TConfiguration>(ConfigKey);
        return base.PostInitializeAsync(cancellationToken);
    }
}

/// <summary>A scope-built service with a remote document.</summary>
public abstract class GenericDIRemoteConfigService<TConfiguration>(RemoteConfigProvider remoteConfigProvider)
    : ScopedFeatureService
    where TConfiguration : class
{
    public TConfiguration Configuration { get => field ?? throw ServiceStart.NotStarted(this); private set; }

    protected abstract string ConfigKey { get; }

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        Configuration = remoteConfigProvider.GetRemoteConfig<TConfiguration>(ConfigKey);
        return base.PostInitializeAsync(cancellationToken);
    }
}
