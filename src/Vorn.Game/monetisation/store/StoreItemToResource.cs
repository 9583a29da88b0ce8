namespace Vorn.Monetisation;

/// <summary>
/// The store catalogue: what each product gives, and the products that each seller uses. A server description may
/// replace the two entry lists when the game starts.
/// </summary>
public sealed class StoreItemToResource
{
    public required OrderedDictionary<string, ShopItemData> SkuIdToShopItemData { get; set; }

    /// <summary>The entries offered when the player is short of a currency.</summary>
    public required OrderedDictionary<string, ShopItemData> SkuIdToNotEnoughCurrencyData { get; set; }

    /// <summary>Pictures for server entries, by id.</summary>
    public IReadOnlyDictionary<string, Sprite> ProductSpriteMap { get; init; } = new Dictionary<string, Sprite>();

    /// <summary>Sold through the offers service, which hears of their purchases already.</summary>
    public IReadOnlyList<string> ElevatixOfferProductIds { get; init; } = [];

    public IReadOnlyList<string> PiggyBankProductIds { get; init; } = [];
    public IReadOnlyList<string> ExpeditionProductIds { get; init; } = [];
    public IReadOnlyList<string> RouletteProductIds { get; init; } = [];
    public IReadOnlyList<string> SkipitsProductIds { get; init; } = [];
    public IReadOnlyList<string> CoinDozerProductIds { get; init; } = [];
    public string StarterPackProductId { get; init; } = "";

    /// <summary>Every product id that anything sells, in the order in which the store is told of them. Ids may repeat.</summary>
    public IEnumerable<string> AllProductIds() =>
    [
        .. SkuIdToShopItemData.Keys, .. SkuIdToNotEnoughCurrencyData.Keys, .. ElevatixOfferProductIds, .. PiggyBankProductIds,
        .. ExpeditionProductIds, .. RouletteProductIds, .. SkipitsProductIds, .. CoinDozerProductIds, StarterPackProductId,
    ];

    /// <summary>Takes the server's entries when it has shop entries; a repeated id throws before anything is replaced.</summary>
    public void LoadServerJSONStore(PurchaseDescription serverPurchaseDescription)
    {
        if (serverPurchaseDescription.StoreConfigs is not { Length: > 0 } configs)
            return;

        var byPlace = configs.GroupBy(config => Enum.GetNames<PurchasePlaceType>().Contains(config.PurchasePlace)
                ? Enum.Parse<PurchasePlaceType>(config.PurchasePlace!)
                : PurchasePlaceType.Unsorted)
            .ToDictionary(group => group.Key, group => group.ToList());
        var shop = GetData(GetConfigs(PurchasePlaceType.Store, byPlace));
        var shortage = GetData(GetConfigs(PurchasePlaceType.NECPopup, byPlace));
        if (shop.Count == 0)
            return;

        SkuIdToShopItemData = shop;
        SkuIdToNotEnoughCurrencyData = shortage;
    }

    public static List<StoreConfig> GetConfigs(PurchasePlaceType purchasePlaceType, Dictionary<PurchasePlaceType, List<StoreConfig>> byPlace)
    {
        if (byPlace.TryGetValue(purchasePlaceType, out var configs))
            return configs;

        Log.Error("[EconomicsService]: There are no values \u200B\u200Bin the PurchaseDescription list for the PurchasePlaceType.Store key. \n"
            + " The shopping list will be empty, check the Google Sheets settings, or select loading local data.");
        return [];
    }

    public OrderedDictionary<string, ShopItemData> GetData(List<StoreConfig> configs)
    {
        var data = new OrderedDictionary<string, ShopItemData>();
        foreach (var config in configs)
        {
            var sprite = ProductSpriteMap.GetValueOrDefault(config.ProductSpriteId ?? "");
            data.Add(config.ProductId, new ShopItemData(config.FirstPurchaseMultiplicationFactor, config.FirstPurchaseTitile ?? "",
                config.RewardId ?? "", config.RewardAmount, new LocalizationKey(config.LocalizationKey ?? ""), sprite, config.BestValue,
                config.ShowAtShop));
        }
        return data;
    }
}
