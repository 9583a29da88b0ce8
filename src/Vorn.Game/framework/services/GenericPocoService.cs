namespace Vorn;

/// <summary>A feature's service with a remote document and a saved record, both loaded in the first start phase.</summary>
public abstract class GenericPocoService<TConfiguration, TData> : PocoService where TConfiguration : class
{
    public TConfiguration Configuration { get => field ?? throw ServiceStart.NotStarted(this); protected set; }
    public TData Data => Record.Value;
    public bool IsDataLoaded { get; private set; }

    protected abstract string ConfigKey { get; }
    protected abstract string PrefsKey { get; }

    /// <summary>Saves whenever it is assigned or marked dirty.</summary>
    protected PlayerPrefsProperty<TData> Record { get; } = new();

    /// <summary>The feature is named by the service's own class.</summary>
    public virtual bool IsFeatureUnlocked() => ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(GetType());

    protected virtual void InitializeData() => Record.Initialize("", PrefsKey, default!);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Configuration = ServiceLocator.GetService<RemoteConfigProvider>().GetRemoteConfig<TConfiguration>(ConfigKey);
        if (!cancellationToken.IsCancellationRequested)
        {
            InitializeData();
            IsDataLoaded = true;
        }
        return Task.CompletedTask;
    }
}
