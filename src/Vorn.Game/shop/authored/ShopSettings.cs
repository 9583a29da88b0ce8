namespace Vorn.Shop;

public static class ShopSettings
{
    /// <summary>The shortages that the offers service hears of first, and how long its offer is waited for.</summary>
    public static NotEnoughCurrencySettings Shortages() => new()
    {
        NotEnoughCurrencyType = [new(CurrencyType.Coins, "not_enough_coins", OfferDelay: 2)],
    };
}
