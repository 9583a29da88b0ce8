/*
 * Builds the table that ties product ids to rewards. Create fills two dictionaries through Entry,
 * one for the shop's own products and one for those sold when a currency runs short, then lists
 * the ids of the other products by feature. Those lists hold ids alone, so the amounts of such
 * products are not set here. The class keeps no table itself: each call to Create builds a new
 * one.
 */
namespace Vorn.Monetisation;

/// <summary>
/// What every product gives. Ids are lower case, and stay distinct with "_" and "." dropped, as the bought flags drop
/// them. The local store's titles and prices for the same ids are in content/store-products.json.
/// </summary>
public static class StoreCatalogue
{
    /// <summary>
    /// With "_" and "." dropped this becomes "skipitsoffer", so an id such as "skipits.offer" would
    /// share its bought flag.
    /// </summary>
    public const string SkipitsOffer = "skipits_offer";
    public const string SkipitsShop = "skipits_shop";

    /// <summary>
    /// Calls Sprite.Load for all twelve entries, so hold on to the result rather than calling again
    /// per lookup. A key written twice in one dictionary raises no error: the later row replaces
    /// the earlier.
    /// </summary>
    public static StoreItemToResource Create() => new()
    {
        SkuIdToShopItemData = new()
        {
            ["coins_small"] = Entry("Coins", 150, "shop.coins.small", "icons/coin", firstPurchase: 2, FirstPurchaseTitle),
            ["coins_medium"] = Entry("Coins", 400, "shop.coins.medium", "icons/coin", firstPurchase: 2, FirstPurchaseTitle),
            ["coins_large"] = Entry("Coins", 1200, "shop.coins.large", "icons/coin", firstPurchase: 2, FirstPurchaseTitle, bestValue: true),
            ["energy_small"] = Entry("Energy", 100, "shop.energy.small", "icons/energy"),
            ["energy_large"] = Entry("Energy", 350, "shop.energy.large", "icons/energy", bestValue: true),
            ["common_pack"] = Entry(PacksLibrary.CommonPackId, 1, "shop.pack.common", "packs/common"),
            ["unique_pack"] = Entry(PacksLibrary.UniquePackId, 1, "shop.pack.unique", "packs/unique"),
            ["epic_pack"] = Entry(PacksLibrary.EpicPackId, 1, "shop.pack.epic", "packs/epic"),
            ["glitter_pack"] = Entry(PacksLibrary.GlitterPackId, 1, "shop.pack.glitter", "packs/glitter"),
        },
        SkuIdToNotEnoughCurrencyData = new()
        {
            ["coins_shortage"] = Entry("Coins", 300, "shop.coins.shortage", "icons/coin", showAtShop: false),
            ["dozer_tokens_shortage"] = Entry("CoinDozerToken", 30, "shop.dozer.shortage", "icons/token", showAtShop: false),
            ["energy_shortage"] = Entry("Energy", 100, "shop.energy.shortage", "icons/energy", showAtShop: false),
        },
        ElevatixOfferProductIds = ["offer_builder_bundle", "offer_energy_rush", "offer_collector_chest", "offer_coin_rescue"],
        PiggyBankProductIds = ["piggy_bank"],
        ExpeditionProductIds = ["expedition_skip"],
        RouletteProductIds = ["wheel_spin"],
        SkipitsProductIds = [SkipitsOffer, SkipitsShop],
        CoinDozerProductIds = ["dozer_tokens_30", "dozer_bombs_tokens", "dozer_out_of_tokens"],
        StarterPackProductId = "starter_pack",
    };

    /// <summary>The first-purchase badge, with the bonus amount in its place.</summary>
    private const string FirstPurchaseTitle = "+{0} FREE";

    /// <summary>
    /// Reorders the arguments for ShopItemData and loads the picture. The defaults make a plain
    /// row: "energy_small" gets 0 and an empty title for the first purchase, no best-value mark,
    /// and a place in the shop.
    /// </summary>
    private static ShopItemData Entry(
        string rewardId, ulong amount, string description, string picture, float firstPurchase = 0, string firstTitle = "",
        bool bestValue = false, bool showAtShop = true) =>
        new(firstPurchase, firstTitle, rewardId, amount, description, Sprite.Load(picture), bestValue, showAtShop);
}
