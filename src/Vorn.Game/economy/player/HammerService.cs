namespace Vorn.Economy;

/// <summary>Remembers whether the player owns the maximal smasher, and can raise the bet to its top.</summary>
public sealed class HammerService : PocoService
{
    private const string MaxSmasherBoughtKey = "maxSmasherBought";

    /// <summary>Where the purchase was recorded by earlier saves.</summary>
    private const string StarterPackKey = "starter-pack-smasher-buy";

    private readonly PlayerPrefsProperty<bool> _maxSmasherBought = new();

    public bool IsMaxSmasherBought => _maxSmasherBought.Value;

    public void BuyMaxSmasher() => _maxSmasherBought.Value = true;

    public void LaunchBetMaximal()
    {
        var features = ServiceLocator.GetService<FeatureBlockingService>();
        if (!features.IsFeatureUnlocked(typeof(BetMultiplier)))
            features.UnlockFeature(typeof(BetMultiplier));
        ServiceLocator.GetService<TutorialService>().ActivateMultiplierButton();
        ServiceLocator.GetService<PogsSmasherService>().SetMaximalAvailableBet();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _maxSmasherBought.Initialize(MaxSmasherBoughtKey, "", new PrefsProperty<bool>(StarterPackKey, false).Value);
        return Task.CompletedTask;
    }
}
