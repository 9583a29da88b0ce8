using Newtonsoft.Json;

namespace Vorn.Shop;

/// <summary>The offers service's codes for the game's goods, in inventory, balances and the products of its offers.</summary>
public enum ElevatixCurrencyType
{
    Coins = 75,
    Energy = 76,
    CommonPack = 77,
    UniquePack = 78,
    EpicPack = 79,
    GlitterPack = 104,
    DozerToken = 128,
    Skipit = 129,
}

/// <summary>The remote document "elevatix": the lowest city level for offers, and how long the start may wait.</summary>
public sealed class ElevatixRemoteConfigModel
{
    public int MinOfferLevel { get; init; }
    public int MaxElevatixInitDuration { get; init; }
    public int MaxResourceLoadDuration { get; init; }
    public int MaxGetResourceDuration { get; init; }

    public bool IsValid() => MinOfferLevel >= 1 && MaxElevatixInitDuration >= 1 && MaxResourceLoadDuration >= 1 && MaxGetResourceDuration > 0;
}

/// <summary>Takes one kind of offer: it keeps the last one and tells whoever listens.</summary>
public abstract class KeptOfferHandler<TOffer> : OfferHandler<TOffer> where TOffer : Offer
{
    public TOffer? CurrentOffer { get; private set; }

    public event Action<TOffer>? OfferAdded;

    public override Task HandleOfferAsync(TOffer offer)
    {
        Log.Info(Arrival(offer));
        CurrentOffer = offer;
        OfferAdded?.Invoke(offer);
        return Task.CompletedTask;
    }

    /// <summary>The log's line for an offer that has come.</summary>
    protected abstract string Arrival(TOffer offer);
}

public sealed class SingleOfferHandler : KeptOfferHandler<SingleOffer>
{
    protected override string Arrival(SingleOffer offer) =>
        $"[SingleOfferHandler] Single offer is available\n Offer.Id: {offer.Id} Offer.Product.Id {offer.Pack.Id}";
}

public sealed class MultiOfferHandler : KeptOfferHandler<MultiOffer>
{
    protected override string Arrival(MultiOffer offer) =>
        "[MultiOfferHandler] Multi offer is available \n" + string.Concat(offer.Packs.Select(pack => $"Offer.Id: {offer.Id} Offer.Product.Id {pack.Id} \n "));
}

public sealed class StoreOfferHandler : KeptOfferHandler<StoreOffer>
{
    protected override string Arrival(StoreOffer offer) => $"[StoreOfferHandler] Store offer is available\n Store Offer.Id: {offer.Id} ";
}

/// <summary>
/// The game's one way to the offers service: it starts it in the background within bounds, tells it what the player
/// holds and gains, hands its offers to the scheduler and the shop, fetches their pictures ahead, and turns its product
/// codes into rewards.
/// </summary>
public sealed class ElevatixService : PocoService, IDisposable
{
    /// <summary>Milliseconds that the start waits for the install's media source.</summary>
    public const int MediaSourceTimeoutMilliseconds = 300;

    private static readonly (string Id, ElevatixCurrencyType Code)[] Tracked =
    [
        (CurrencyID.Energy, ElevatixCurrencyType.Energy),
        (CurrencyID.Coins, ElevatixCurrencyType.Coins),
        (CurrencyTypeToString.CoinDozerTokenId, ElevatixCurrencyType.DozerToken),
        (CurrencyTypeToString.SkipitsId, ElevatixCurrencyType.Skipit),
    ];

    private StoreOfferHandler? _storeOfferHandler;
    private SingleOfferHandler? _singleOfferHandler;
    private MultiOfferHandler? _multiOfferHandler;
    private ElevatixBalanceTracker? _elevatixBalanceTracker;
    private ElevatixRemoteConfigModel? _elevatixRemoteConfigModel;
    private OfferScheduler? _offerScheduler;

    /// <summary>Seconds allowed for the start, the pictures' download and the list of their addresses.</summary>
    private int _maxElevatixInitDuration = 7;
    private int _maxResourceLoadDuration = 5;
    private int _maxGetResourceDuration = 2;

    private bool _isInitialized;

    private static IOffersService Sdk => BackendSet.Current.Offers;

    /// <summary>Whether the offers service started in time.</summary>
    public bool IsInitialized => _isInitialized;

    public StoreOfferHandler StoreOfferHandler => _storeOfferHandler ?? throw new InvalidOperationException("The offers are not started.");
    public StoreOffer? CurrentStoreOffer => _storeOfferHandler?.CurrentOffer;
    public SingleOffer? CurrentSingleOffer => _singleOfferHandler?.CurrentOffer;
    public MultiOffer? CurrentMultiOffer => _multiOfferHandler?.CurrentOffer;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        DelayedInitialize().Forget();
        return Task.CompletedTask;
    }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        _offerScheduler = new OfferScheduler(_elevatixRemoteConfigModel);
        _elevatixBalanceTracker = new ElevatixBalanceTracker(Tracked);
        StartDispatcher();
    }

    /// <summary>The reward of an offer's product.</summary>
    /// <exception cref="ArgumentException">The code is not one of the game's goods.</exception>
    public static IReward CreateRewardFromElevatixCurrencyType(int code, int amount)
    {
        var packs = ServiceLocator.GetService<ShadowCollectionsServices>();
        return (ElevatixCurrencyType)code switch
        {
            ElevatixCurrencyType.Coins => new CoinInflationReward(amount),
            ElevatixCurrencyType.Energy => new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, (float)amount), isOverflow: true),
            ElevatixCurrencyType.CommonPack => new ShopPackReward(packs.CommonPackDistributionSettings, amount),
            ElevatixCurrencyType.UniquePack => new ShopPackReward(packs.UniquePackDistributionSettings, amount),
            ElevatixCurrencyType.EpicPack => new ShopPackReward(packs.RarePackDistributionSettings, amount),
            ElevatixCurrencyType.GlitterPack => new ShopPackReward(packs.GlitterPackDistributionSettings, amount),
            ElevatixCurrencyType.DozerToken => new CurrencyReward(new CurrencyInfo(CurrencyTypeToString.CoinDozerTokenId, (float)amount), isOverflow: true),
            ElevatixCurrencyType.Skipit => new CurrencyReward(new CurrencyInfo(CurrencyTypeToString.SkipitsId, (float)amount), isOverflow: true),
            _ => throw new ArgumentException($"Unknown CurrencyType: {code}"),
        };
    }

    /// <summary>A report of a shortage, or of any other moment that the offers service may answer with an offer.</summary>
    public void TrackCustomEvent(string name, int context) => Sdk.ReportCustomEvent(name, context);

    public void ReportStoreOpened() => Sdk.ReportStoreOpened();

    /// <summary>A purchase of a product that was not an offer, told as the goods it gave; one that gave none is not told.</summary>
    public void TrackStorePurchase(string transactionID, IReward[] rewards)
    {
        var items = OffersUtility.ConvertRewardsToOffersProducts(rewards);
        if (items.Count > 0)
            Sdk.ReportCustomPurchase(transactionID, [.. items.Select(item => new PurchasedGood(item.ProductCode, item.Amount))], null);
    }

    public void ReportOfferPurchase(long offerId, long packId) => Sdk.ReportOfferPurchase(offerId, packId, null);

    public void ReportOfferRejection(long offerId, long packId) => Sdk.ReportOfferRejection(offerId, packId);

    public void Dispose()
    {
        _isInitialized = false;
        if (_offerScheduler is { } scheduler)
        {
            _singleOfferHandler?.OfferAdded -= scheduler.OnOfferAdded;
            _multiOfferHandler?.OfferAdded -= scheduler.OnOfferAdded;
            scheduler.Dispose();
        }
    }

    private async Task DelayedInitialize()
    {
        try
        {
            await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
            _elevatixRemoteConfigModel = JsonConvert.DeserializeObject<ElevatixRemoteConfigModel>(
                BackendSet.Current.RemoteConfig.GetJson(RemoteConfigKeys.Elevatix, "{}")) ?? new();
            if (_elevatixRemoteConfigModel.IsValid())
            {
                _maxElevatixInitDuration = _elevatixRemoteConfigModel.MaxElevatixInitDuration;
                _maxResourceLoadDuration = _elevatixRemoteConfigModel.MaxResourceLoadDuration;
                _maxGetResourceDuration = _elevatixRemoteConfigModel.MaxGetResourceDuration;
            }

            _isInitialized = await InitializeElevatixWithTimeout();
            await SetInventoryItem();
            if (!_isInitialized)
                return;

            await TryLoadElevatixResource();
            ExperienceCurrencyWatcher.StartWatch().Forget();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("elevatix_init", exception);
        }
    }

    private async Task<bool> InitializeElevatixWithTimeout()
    {
        var start = Sdk.StartAsync(offersEnabled: true, mediaContext: null);
        if (await Race(start, _maxElevatixInitDuration))
            return true;

        AnalyticsUtility.SendErrorEvent("elevatix_init_timeout", "service_init_timeout");
        return false;
    }

    private static async Task SetInventoryItem()
    {
        await Wait.Until(ServiceLocator.IsServiceRegistered<CurrencyService>);
        await Wait.Until(ServiceLocator.IsServiceInitialized<CurrencyService>);
        var currencies = ServiceLocator.GetService<CurrencyService>();
        foreach (var (id, code) in Tracked)
        {
            if (currencies.TryGetCurrency(id, out var currency))
                Sdk.SetInventoryItem((long)code, (long)currency.Value);
        }
    }

    /// <summary>Fetches every offer picture into the device cache, so that a popup finds them there at once.</summary>
    private async Task TryLoadElevatixResource()
    {
        var addresses = Sdk.GetAssetUrlsAsync();
        if (!await Race(addresses, _maxGetResourceDuration))
        {
            AnalyticsUtility.SendErrorEvent("elevatix_init_timeout", "assets_url_load_timeout");
            return;
        }

        var loads = (await addresses).Select(LoadQuietly).ToList();
        if (!await Race(Task.WhenAll(loads), _maxResourceLoadDuration))
            AnalyticsUtility.SendErrorEvent("elevatix_init_timeout", "po_assets_downloading_timeout");
    }

    /// <summary>A picture that fails to load is left out, and the others still come.</summary>
    private static async Task LoadQuietly(string url)
    {
        try
        {
            await ImageDownloaderUtility.LoadImage(url, shouldCache: true);
        }
        catch (Exception exception)
        {
            Log.Warning($"[ElevatixService] The picture at {url} did not load: {exception.Message}");
        }
    }

    private static async Task<bool> Race(Task task, int seconds)
    {
        var giveUp = Time.Real + seconds;
        await Wait.Until(() => task.IsCompleted || Time.Real >= giveUp);
        return task.IsCompleted;
    }

    private void StartDispatcher()
    {
        _singleOfferHandler = new SingleOfferHandler();
        _multiOfferHandler = new MultiOfferHandler();
        _storeOfferHandler = new StoreOfferHandler();
        _singleOfferHandler.OfferAdded += _offerScheduler!.OnOfferAdded;
        _multiOfferHandler.OfferAdded += _offerScheduler.OnOfferAdded;
        Sdk.RegisterHandler(_singleOfferHandler).RegisterHandler(_multiOfferHandler).RegisterHandler(_storeOfferHandler).StartDispatcher();
    }
}

/// <summary>Tells the offers service of every change of the four currencies that it knows.</summary>
public sealed class ElevatixBalanceTracker
{
    private readonly Dictionary<ElevatixCurrencyType, ulong> _previous = [];

    public ElevatixBalanceTracker(IEnumerable<(string Id, ElevatixCurrencyType Code)> tracked)
    {
        var currencies = ServiceLocator.GetService<CurrencyService>();
        foreach (var (id, code) in tracked)
        {
            if (!currencies.TryGetCurrency(id, out var currency))
                continue;

            _previous[code] = currency.Value;
            currency.ValueChangedEvent += value => OnChanged(code, value);
        }
    }

    private void OnChanged(ElevatixCurrencyType code, ulong value)
    {
        var delta = unchecked((long)(value - _previous[code]));
        _previous[code] = value;
        BackendSet.Current.Offers.ReportBalanceUpdate((long)code, delta);
    }
}

/// <summary>Tells the offers service of the player's experience, as its level.</summary>
public static class ExperienceCurrencyWatcher
{
    public static async Task StartWatch()
    {
        var currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        if (!currencies.TryGetCurrency(CurrencyID.Experience, out var experience))
            return;

        BackendSet.Current.Offers.UpdateProgressLevel(unchecked((int)experience.Value));
        experience.ValueChangedEvent += OnExperienceCurrencyValueChanged;
    }

    private static void OnExperienceCurrencyValueChanged(ulong value)
    {
        var level = unchecked((int)value);
        BackendSet.Current.Offers.UpdateProgressLevel(level);
        BackendSet.Current.Offers.ReportLevelStart(level);
    }
}
