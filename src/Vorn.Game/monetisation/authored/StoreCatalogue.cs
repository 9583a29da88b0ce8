namespace Vorn.Monetisation;

/// <summary>
/// What every product gives. Ids are lower case, and stay distinct with "_" and "." dropped, as the bought flags drop
/// them. The local store's titles and prices for the same ids are in content/store-products.json.
/// </summary>
public static class StoreCatalogue
{
    public const string SkipitsOffer = "skipits_offer";
    public const string SkipitsShop = "skipits_shop";

    public static StoreItemToResource Create() => new()
    {
        SkuIdToShopItemData = new()
        {
            ["coins_small"] = Entry("Coins", 150, "shop.coins.small", firstPurchase: 2, "First purchase: double coins!"),
            ["coins_medium"] = Entry("Coins", 400, "shop.coins.medium", firstPurchase: 2, "First purchase: double coins!"),
            ["coins_large"] = Entry("Coins", 1200, "shop.coins.large", firstPurchase: 2, "First purchase: double coins!", bestValue: true),
            ["energy_small"] = Entry("Energy", 100, "shop.energy.small"),
            ["energy_large"] = Entry("Energy", 350, "shop.energy.large", bestValue: true),
            ["common_pack"] = Entry(PacksLibrary.CommonPackId, 1, "shop.pack.common"),
            ["unique_pack"] = Entry(PacksLibrary.UniquePackId, 1, "shop.pack.unique"),
            ["epic_pack"] = Entry(PacksLibrary.EpicPackId, 1, "shop.pack.epic"),
            ["glitter_pack"] = Entry(PacksLibrary.GlitterPackId, 1, "shop.pack.glitter"),
            [SkipitsShop] = Entry("Skipits", 10, "shop.skipits"),
        },
        SkuIdToNotEnoughCurrencyData = new()
        {
            ["coins_shortage"] = Entry("Coins", 300, "shop.coins.shortage", showAtShop: false),
            ["dozer_tokens_shortage"] = Entry("CoinDozerToken", 30, "shop.dozer.shortage", showAtShop: false),
        },
        PiggyBankProductIds = ["piggy_bank"],
        ExpeditionProductIds = ["expedition_skip"],
        RouletteProductIds = ["wheel_spin"],
        SkipitsProductIds = [SkipitsOffer, SkipitsShop],
        CoinDozerProductIds = ["dozer_tokens_30", "dozer_bombs_tokens", "dozer_out_of_tokens"],
        StarterPackProductId = "starter_pack",
    };

    private static ShopItemData Entry(
        string rewardId, ulong amount, string description, float firstPurchase = 0, string firstTitle = "",
        bool bestValue = false, bool showAtShop = true) =>
        new(firstPurchase, firstTitle, rewardId, amount, description, RewardSprite: null, bestValue, showAtShop);
}
