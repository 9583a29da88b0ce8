namespace Vorn.Initialization;

/// <summary>The features that are open on a fresh install. One added later opens for existing players too.</summary>
public sealed class FeatureBlockingServiceSettings
{
    public required IReadOnlyList<Type> DefaultOpenedFeatures { get; init; }
}

/// <summary>A feature has just been opened in play.</summary>
public readonly record struct FeatureUnlockedMessage(Type FeatureType);

/// <summary>Keeps the saved set of open features. A feature is named by the class that embodies it.</summary>
public sealed class FeatureBlockingService(
    PrefsService prefsService, FeatureBlockingServiceSettings settings, Broker<FeatureUnlockedMessage> featureUnlocked)
    : PocoService<FeatureBlockingServiceSettings>(settings)
{
    public const string FeatureKey = "UnlockedFeatures";

    private PrefsProperty<HashSet<Type>> Obtained { get => field ?? throw ServiceStart.NotStarted(this); set; }

    public bool IsFeatureUnlocked(Type feature) => Obtained.Value.Contains(feature);

    /// <summary>A cap may be used when its id, in any letter case, is the short name of an open feature.</summary>
    public bool IsCapUnlocked(CapData capData)
    {
        try
        {
            return Obtained.Value.Any(feature => feature.Name.Equals(capData.Id, StringComparison.OrdinalIgnoreCase));
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(IsCapUnlocked), exception);
            return false;
        }
    }

    public void UnlockFeature(Type feature)
    {
        if (!Obtained.Value.Add(feature))
        {
            Log.Warning($"Feature [{feature}] is already unlocked");
            return;
        }

        Obtained.SetDirty();
        featureUnlocked.Publish(new FeatureUnlockedMessage(feature));
    }

    public void TryLockFeature(Type feature)
    {
        if (Obtained.Value.Remove(feature))
            Obtained.SetDirty();
        else
            Log.Error($"Feature [{feature}] wasn't unlocked");
    }

    public void ReinitWithDefault() => Obtained.Value = [.. Settings.DefaultOpenedFeatures];

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        Obtained = new PrefsProperty<HashSet<Type>>(FeatureKey, [], prefsService);
        Obtained.Value.UnionWith(Settings.DefaultOpenedFeatures);
        Obtained.SetDirty();
    }
}
