using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Vorn.Shop;

/// <summary>The remote document "starter_pack": a one-time bundle and when it may open by itself.</summary>
public sealed class StarterPackConfig
{
    public bool IsEnable { get; init; }
    public bool IsSmasherAvailable { get; init; }

    /// <summary>The discount as a fraction: 0.5 is half price. Outside [0, 1) it is shown as no sale at all.</summary>
    public float PriceSale { get; init; }

    public string ProductId { get; init; } = "";

    /// <summary>A pack's id, or a currency kind's name such as "Coins".</summary>
    public string[] RewardsIds { get; init; } = [];

    /// <summary>Index by index with the ids; a pack gives one whatever its amount.</summary>
    public ulong[] RewardsAmount { get; init; } = [];

    public bool IsOpenOnLogin { get; init; }
    public bool UseAutoTriggerIfOpenBefore { get; init; }

    /// <summary>The logins from which the bundle opens by itself.</summary>
    public int LoginCount { get; init; }
}

public sealed class StarterPackSettings
{
    public string StarterPackOpenedKey { get; init; } = "starter-pack-offer-opened";
    public string StarterPackOpenedWithCustomKey { get; init; } = "starter-pack-offer-opened-custom";
    public string StarterPackOfferSaveKey { get; init; } = "starter-pack-offer-buy";

    /// <summary>Used when the remote document is missing or too short to hold one.</summary>
    public required StarterPackConfig StarterPackDefaultConfig { get; init; }
}

/// <summary>
/// The starter pack: a one-time discounted bundle of currencies, packs and the maximal smasher. It decides when the offer
/// may show, opens its popup, by the widget's tap or by itself once after enough logins (at a change of the lobby, which
/// the offers' scheduler watches), and runs the purchase.
/// </summary>
public sealed class StarterPackService(StarterPackSettings settings) : PocoService<StarterPackSettings>(settings)
{
    /// <summary>A document this short cannot hold a bundle, and is not read.</summary>
    private const int ShortestDocument = 10;

    private StarterPackConfig? _starterPackConfig;
    private PrefsProperty<bool>? _starterPackOfferOpenedPrefsProperty;
    private PrefsProperty<bool>? _starterPackOfferOpenedWithCustomPrefsProperty;
    private PrefsProperty<bool>? _starterPackOfferBoughtPrefsProperty;
    private readonly List<IReward> _starterPackRewards = [];
    private bool _isFragmentShown;

    public IReadOnlyList<IReward> StarterPackRewards => _starterPackRewards;

    public StarterPackConfig Config => _starterPackConfig ?? throw new InvalidOperationException("The starter pack has no configuration.");

    public bool IsStarterPackOfferOpened() => _starterPackOfferOpenedPrefsProperty?.Value == true;

    public void SaveStarterPackOfferOpen() => _starterPackOfferOpenedPrefsProperty!.Value = true;

    public void SaveOpenWithCustomAnimation() => _starterPackOfferOpenedWithCustomPrefsProperty!.Value = true;

    public void SetSaveValue(bool value) => _starterPackOfferBoughtPrefsProperty!.Value = value;

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        LoadConfig();
        LoadSave();
        GenerateRewards();
        await base.OnInitializeAsync(cancellationToken);
    }

    public bool IsStarterPackAvailable()
    {
        var config = _starterPackConfig;
        try
        {
            if (config is null || IAPPurchaseService.GetIAPProduct(config.ProductId) is null)
                return false;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("starter_offer", $"GetIAPProduct {config?.ProductId}", exception);
            return false;
        }

        // A pack that the store delivered after a kill counts as bought, even if its flag was never set.
        var bought = _starterPackOfferBoughtPrefsProperty?.Value == true
            || ServiceLocator.GetService<IAPPurchaseService>().IsPackagePurchased(config.ProductId);
        if (!ServiceLocator.GetService<ScreensService>().IsOpened<PogsScreen>() || !config.IsEnable || bought)
            return false;

        if (_starterPackRewards.Count == 0)
        {
            AnalyticsUtility.SendErrorEvent("starter_pack_init_error", "Starter pack generated rewards count is zero");
            return false;
        }
        return true;
    }

    public bool CanOpenStarterPackForceWithCustomAnimation() =>
        IsStarterPackAvailable()
        && Config.IsOpenOnLogin
        && (Config.UseAutoTriggerIfOpenBefore || !IsStarterPackOfferOpened())
        && ServiceLocator.GetService<PlayerStatsService>().Stats.PlayerLoginsCount >= Config.LoginCount
        && _starterPackOfferOpenedWithCustomPrefsProperty?.Value != true;

    public void OpenStarterPackPopup(bool customAnimation)
    {
        GenerateRewards();
        if (!IsStarterPackAvailable())
            return;

        SaveStarterPackOfferOpen();
        if (customAnimation)
            SaveOpenWithCustomAnimation();
        try
        {
            var product = IAPPurchaseService.GetIAPProduct(Config.ProductId)
                ?? throw new InvalidOperationException($"The store has no product {Config.ProductId}.");
            var owned = ServiceLocator.GetService<HammerService>().IsMaxSmasherBought;
            ServiceLocator.GetService<PopupsService>().ScheduleOpen<StarterPackOfferPopup>(
                new StarterPackOfferModel(Config, [.. _starterPackRewards], product, owned, customAnimation), 0);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("starter_offer", "Starter pack service could not get iapp service product OpenStarterPackPopup", exception);
        }
    }

    public void SetFragmentInitializationEventAndShown()
    {
        if (_isFragmentShown)
            return;

        _isFragmentShown = true;
        AnalyticsUtility.TrySendEvent("starter_offer_widget_shown");
    }

    public void HideFragment()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        if (screens.TryGetOpened<PogsScreen>(out var lobby)
            && ServiceLocator.GetService<FragmentService>().TryGetFragment<StarterPackFragment>(lobby, out var widget))
            widget.HideFragment();
    }

    public void TryLaunchBetMaximal()
    {
        if (Config.IsSmasherAvailable)
            ServiceLocator.GetService<HammerService>().LaunchBetMaximal();
    }

    public async Task<bool> BuyStarterPack()
    {
        var productId = Config.ProductId;
        var purchases = ServiceLocator.GetService<IAPPurchaseService>();
        purchases.BuyProduct(productId, OriginScreen.Pogs, [.. _starterPackRewards], null);
        try
        {
            await purchases.TransactionRunner.PurchaseCompletionSource.Task;
            SetSaveValue(true);
            HideFragment();
            AnalyticsUtility.TrySendEvent("starter_offer_purchased", new() { ["productId"] = productId });
            return true;
        }
        catch (OperationCanceledException exception)
        {
            AnalyticsUtility.SendErrorEvent("starter_offer_purchase_cancelled", "", exception);
            Log.Warning("Starter Offer: The player rejected starter pack buy!");
            return false;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("starter_offer_purchase_failed_with_exception");
            Log.Warning($"Starter Offer: Starter offer purchase failed with exception: {exception}");
            return false;
        }
    }

    private void LoadConfig()
    {
        var text = BackendSet.Current.RemoteConfig.GetJson(RemoteConfigKeys.StarterPack, "{}");
        _starterPackConfig = text.Length > ShortestDocument && Read(text) is { } read ? read : Settings.StarterPackDefaultConfig;
    }

    /// <summary>A document that does not read, as one with an amount below 0 that would wrap around, is refused.</summary>
    private static StarterPackConfig? Read(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<StarterPackConfig>(text);
        }
        catch (JsonException exception)
        {
            AnalyticsUtility.SendErrorEvent("starter_pack", "The starter pack's document does not read", exception);
            return null;
        }
    }

    private void LoadSave()
    {
        _isFragmentShown = false;
        _starterPackOfferOpenedPrefsProperty = new PrefsProperty<bool>(Settings.StarterPackOpenedKey, false);
        _starterPackOfferBoughtPrefsProperty = new PrefsProperty<bool>(Settings.StarterPackOfferSaveKey, false);
        _starterPackOfferOpenedWithCustomPrefsProperty = new PrefsProperty<bool>(Settings.StarterPackOpenedWithCustomKey, false);
    }

    private void GenerateRewards()
    {
        _starterPackRewards.Clear();
        if (_starterPackConfig is not { } config)
            return;

        if (config.RewardsIds.Length != config.RewardsAmount.Length)
        {
            AnalyticsUtility.SendErrorEvent("starter_pack", "Starter pack config rewards amount and ids are not equal in count");
            return;
        }

        for (var index = 0; index < config.RewardsIds.Length; index++)
        {
            var id = config.RewardsIds[index];
            if (TryCreatePackagesReward(id, out var pack))
                _starterPackRewards.Add(pack);
            else if (TryCreateCurrencyReward(id, config.RewardsAmount[index], out var currency))
                _starterPackRewards.Add(currency);
        }

        if (config.IsSmasherAvailable)
            _starterPackRewards.Add(new HammerSmasherReward(ServiceLocator.GetService<HammerService>()));
    }

    private static bool TryCreatePackagesReward(string id, [NotNullWhen(true)] out ShopPackReward? reward)
    {
        reward = ServiceLocator.GetService<ShadowCollectionsServices>().GetPackDistributionFromId(id) is { } container
            ? new ShopPackReward(container, 1)
            : null;
        return reward is not null;
    }

    /// <summary>Coins are fixed at their worth at the player's city now, so the popup shows what the purchase gives.</summary>
    private static bool TryCreateCurrencyReward(string id, ulong amount, [NotNullWhen(true)] out CurrencyReward? reward)
    {
        StoreUtility.TryConvertToAcquirableRewardWithInflation(id, amount, out var converted);
        reward = converted switch
        {
            CoinInflationReward coins => new CurrencyReward(coins.CurrencyInfo),
            CurrencyReward currency => currency,
            _ => null,
        };
        return reward is not null;
    }
}
