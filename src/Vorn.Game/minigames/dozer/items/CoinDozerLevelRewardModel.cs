namespace Vorn.MiniGames;

/// <summary>Turns a dozer level's prize into a reward: a currency grown with the city, or a pack.</summary>
public sealed class CoinDozerLevelRewardModel
{
    public IReward? GetRewardFromLevel(DozerLevel level)
    {
        var currencies = ServiceLocator.GetService<CurrencyService>();
        if (Enum.TryParse<CurrencyType>(level.Currency, ignoreCase: false, out var type) && Enum.IsDefined(type)
            && currencies.TryGetCurrency(type, out _))
        {
            var inflation = ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel);
            return type == CurrencyType.Coins
                ? new CoinInflationReward(level.RewardAmount * inflation)
                : new CurrencyReward(new CurrencyInfo(type, (ulong)level.RewardAmount).Multiply(inflation),
                    isOverflow: type == CurrencyType.Energy);
        }

        var packs = ServiceLocator.GetService<ShadowCollectionsServices>();
        PogsOfferDistributionConfigContainer? pack = level.Currency switch
        {
            "Common Pack" => packs.CommonPackDistributionSettings,
            "Epic Pack" => packs.RarePackDistributionSettings,
            "Unique Pack" => packs.UniquePackDistributionSettings,
            "Glitter Pack" => packs.GlitterPackDistributionSettings,
            _ => null,
        };
        if (pack is not null)
            return new ShopPackReward(pack, 1);

        AnalyticsUtility.SendErrorEvent("CoinDozerRewardModel - Can't generate CoinDozerCurrencyReward and get CurrencyInfo");
        return null;
    }

    /// <summary>
    /// Grants a currency prize at once. A pack is handed back instead: it is owed, and opened where the level is shown.
    /// </summary>
    public ShopPackReward? ApplyReward(DozerLevel level)
    {
        var reward = GetRewardFromLevel(level);
        if (reward is not (null or ShopPackReward))
            reward.Acquire().Forget();
        return reward as ShopPackReward;
    }
}
