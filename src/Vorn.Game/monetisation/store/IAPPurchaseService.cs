namespace Vorn.Monetisation;

/// <summary>
/// The game's only way to the store. It registers every product of the catalogue, starts purchases, hears every answer of
/// the store, and grants what was paid for from the purchase's saved transaction, also after a restart.
/// </summary>
public sealed partial class IAPPurchaseService(
    StoreItemToResource settings,
    TransactionRunner transactionRunner,
    TransactionBuilder transactionBuilder,
    SkuRewardConverter skuRewardConverter,
    PlayerSessionBehaviourTracker playerSessionBehaviourTracker) : PocoService<StoreItemToResource>(settings), IStoreListener
{
    private const string purchasedSaveKey = "isPurchased";
    private const string spenderSaveKey = "isSpender";
    private const string checkSpenderSaveKey = "checkSpender";

    /// <summary>How long the start waits for the store before it goes on without one, in seconds.</summary>
    private const double StoreStartSeconds = 5;

    private IStoreController? _controller;
    private Completion _initializationTcs = new();
    private PrefsMap<bool>? _purchasedProducts;
    private PlayerPrefsProperty<bool>? _isSpender;
    private OriginScreen _currentOriginScreen;

    /// <summary>Transactions whose grant runs now, which a second delivery must not start again.</summary>
    private readonly HashSet<Transaction> _granting = [];

    /// <summary>A product was bought, with its id; raised once the goods are granted.</summary>
    public Action<string>? OnItemPurchased;

    /// <summary>The goods of a purchase and the button it began from, for the shop's flights.</summary>
    public event Action<IReward[], RectTransform>? OnItemVisualPurchased;

    /// <summary>The store confirmed a purchase that a saved transaction waited for.</summary>
    public Action<Product>? OnProductPurchased { get; set; }

    public TransactionRunner TransactionRunner => transactionRunner;

    public bool IsSpender => _isSpender?.Value == true;

    public IReadOnlyList<Product> ShopItems => _controller?.Products ?? [];

    public OrderedDictionary<string, ShopItemData> SkuIdToNotEnoughCurrencyData => Settings.SkuIdToNotEnoughCurrencyData;

    public OriginScreen CurrentOriginScreen => _currentOriginScreen;

    /// <summary>The store's product of that id; none when the store has no such product or has not started.</summary>
    public static IIAPProduct? GetIAPProduct(string productId) =>
        ServiceLocator.GetService<IAPPurchaseService>().GetItemBySkuID(productId) is { } product ? new ProductionIAPProduct(product) : null;

    public Product? GetItemBySkuID(string skuID)
    {
        var id = skuID.ToLowerInvariant();
        return ShopItems.FirstOrDefault(product => product.Definition.Id == id);
    }

    public bool IsPackagePurchased(string packageId) =>
        _purchasedProducts is { } bought && bought.TryGetItem(purchasedSaveKey + packageId, out var isBought) && isBought;

    /// <summary>One item for each shop entry that the store sells.</summary>
    public Task<GameShopItemModel[]> RetrieveStoreItemsAsync() => Task.FromResult(
        Settings.SkuIdToShopItemData
            .Select(entry => GetItemBySkuID(entry.Key) is { } product
                ? new GameShopItemModel(new ProductionIAPProduct(product), entry.Value)
                : null)
            .OfType<GameShopItemModel>()
            .ToArray());

    /// <summary>Reads the bought flags from storage again.</summary>
    public void Reset() => _purchasedProducts = new PrefsMap<bool>(purchasedSaveKey);

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        _initializationTcs = new Completion();
        _purchasedProducts = new PrefsMap<bool>(purchasedSaveKey);
        SetCurrentPurchaseManagerAsync();

        var giveUp = Time.Real + StoreStartSeconds;
        await Wait.Until(() => _initializationTcs.IsCompleted || Time.Real >= giveUp, cancellationToken);
        if (!_initializationTcs.IsCompleted)
            Log.Warning("[IAPPurchaseService] OnInitializeAsync: the store has not answered; the game goes on without it.");
    }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);

        // Before the server's catalogue, whose fault ends this start: paid goods must come whatever it holds.
        GrantPaidTransactionsAsync().Forget();
        LoadServerBootSetup();
    }

    private void SetCurrentPurchaseManagerAsync()
    {
        try
        {
            var ids = Settings.AllProductIds().ToList();
            _isSpender = new PlayerPrefsProperty<bool>(spenderSaveKey, "", false);
            if (!_isSpender.Value)
                CheckSpenderOnce(ids);

            var definitions = ids.Select(id => id.ToLowerInvariant())
                .Select(id => new ProductDefinition(id, new Dictionary<string, string> { ["GooglePlay"] = id, ["MacAppStore"] = id }))
                .ToList();
            BackendSet.Current.Store.Initialize(definitions, this);
            transactionRunner.Init();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("iap_purchase_service", nameof(SetCurrentPurchaseManagerAsync), exception);
            _initializationTcs.TrySetResult();
        }
    }

    /// <summary>Saves from before the spender flag existed learn it from the bought flags, once.</summary>
    private void CheckSpenderOnce(List<string> ids)
    {
        using var checkedOnce = new PlayerPrefsProperty<bool>(checkSpenderSaveKey, "", false);
        if (checkedOnce.Value)
            return;

        checkedOnce.Value = true;
        if (ids.Exists(IsPackagePurchased))
            _isSpender!.Value = true;
    }

    private void LoadServerBootSetup()
    {
        var description = StoreIAPConfigLoader.TryGetServerStore();
        if (!Enum.GetNames<PurchaseDescriptionType>().Contains(description.PurchaseDescriptionType))
        {
            Log.Error("[PurchaseDescription]: Unable to get Purchase Description Type from server. It will switch to local mode.\n"
                + "To fix this, check the table configuration on the server.");
            return;
        }

        if (Enum.Parse<PurchaseDescriptionType>(description.PurchaseDescriptionType!) == PurchaseDescriptionType.GoogleSheets)
            Settings.LoadServerJSONStore(description);
    }
}
