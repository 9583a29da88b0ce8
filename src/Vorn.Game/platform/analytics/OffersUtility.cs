/*
 * Translates game rewards into the numeric codes of the offers service. ToItem maps one reward,
 * giving null where no code fits, and ConvertRewardsToOffersProducts drops the nulls and collects
 * the rest in order.
 */
namespace Vorn.Platform;

/// <summary>Something the player received, in the offers service's own codes.</summary>
public sealed record PurchasedItem(long ProductCode, double Amount, string? CustomProperty = null);

/// <summary>Describes the rewards of a purchase to the offers service.</summary>
public static class OffersUtility
{
    private const long CoinsCode = 75;

    private static readonly Dictionary<string, long> CurrencyCodes = new()
    {
        [CurrencyType.Energy.ToId()] = 76,
        [CurrencyType.Coins.ToId()] = CoinsCode,
        [CurrencyType.CoinDozerToken.ToId()] = 128,
        [CurrencyType.Skipits.ToId()] = 129,
    };

    /// <summary>
    /// Keyed by the exact PackRarity text, case included; a rarity that is not listed here yields
    /// no item.
    /// </summary>
    private static readonly Dictionary<string, long> PackCodes = new()
    {
        ["Common Pack"] = 77,
        ["Unique Pack"] = 78,
        ["Epic Pack"] = 79,
        ["Glitter Pack"] = 104,
    };

    /// <summary>Rewards that have no code are left out.</summary>
    public static List<PurchasedItem> ConvertRewardsToOffersProducts(IEnumerable<IReward?> rewards)
    {
        // The list is built whole inside the try, so one reward that throws empties the entire
        // result and does not leave a partial list.
        try
        {
            return [.. rewards.Select(ToItem).OfType<PurchasedItem>()];
        }
        catch (Exception exception)
        {
            AnalyticsUtility.TrySendEvent("offers", new() { ["error_message"] = exception });
            return [];
        }
    }

    /// <summary>
    /// Arms are tried from the top. A pack of rarity "Epic Pack" and amount 2 becomes code 79 with
    /// amount 2, while inflated coins go out under code 75 with their energy equivalent as the
    /// amount.
    /// </summary>
    private static PurchasedItem? ToItem(IReward? reward) => reward switch
    {
        ShopPackReward pack when PackCodes.TryGetValue(pack.DistributionConfigContainer.PackRarity, out var code) =>
            new(code, pack.Amount),
        CoinInflationReward coins => new(CoinsCode, coins.EnergyEquivalent),
        CurrencyReward { CurrencyInfo: var currency } when CurrencyCodes.TryGetValue(currency.Id, out var code) =>
            new(code, currency.Amount),
        _ => null,
    };
}
