/*
 * Turns the economy table's row for a city into the prizes of one coin dozer game, and adds the
 * items and levels, which are the same for every city. A city without a row throws.
 */
namespace Vorn.Economy;

/// <summary>The coin dozer's prizes at a city level.</summary>
public sealed class EconomicsCoinDozerRewardStrategy(Economics economics) : ICoinDozerRewardStrategy
{
    public CoinDozerReward CalculateReward(int cityLevel)
    {
        var dozer = economics.DozerOutcomeDistribution;
        var row = dozer.GetCurrentDozerRewardDistribution(cityLevel) ??
            throw new InvalidOperationException($"The coin dozer has no rewards for city {cityLevel}.");
        return new CoinDozerReward(Coins(row.CoinValue), Coins(row.RubyValue), Coins(row.DiamondValue))
        {
            DozerItems = dozer.DozerDistribution.DozerItems,
            DozerLevels = dozer.DozerDistribution.DozerLevels,
        };
    }

    /// <summary>
    /// Coins, rubies and diamonds all pay in the coin currency and differ only in amount. The
    /// amount must not be negative, as the cast to ulong cannot represent it.
    /// </summary>
    private static CurrencyReward Coins(int amount) => new(new CurrencyInfo(CurrencyType.Coins, (ulong)amount));
}
