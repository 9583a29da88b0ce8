using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

/// <summary>Turns a store's reward id, which is a currency kind's name or a pack's rarity, into a reward.</summary>
public static class StoreUtility
{
    public static bool IsOverflowByType(CurrencyType type) => type is CurrencyType.Energy or CurrencyType.CoinDozerToken;

    /// <summary>An amount of coins is read as energy; a pack id gives one pack, whatever the amount.</summary>
    public static bool TryConvertToAcquirableReward(string rewardID, ulong baseAmount, [NotNullWhen(true)] out IReward? reward)
    {
        if (!Enum.GetNames<CurrencyType>().Contains(rewardID))
            reward = RewardUtility.TryCreatePackagesReward(rewardID, out var pack) ? pack : null;
        else if (Enum.Parse<CurrencyType>(rewardID) is var type and not CurrencyType.Coins)
            reward = new CurrencyReward(new CurrencyInfo(type, baseAmount), IsOverflowByType(type));
        else
            reward = new CoinInflationReward(baseAmount);
        return reward is not null;
    }

    public static bool TryConvertToAcquirableRewardWithInflation(
        string rewardID, ulong baseAmount, [NotNullWhen(true)] out IReward? reward)
    {
        if (!TryConvertToAcquirableReward(rewardID, baseAmount, out reward))
            return false;

        var inflation = ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel);
        reward = reward switch
        {
            CoinInflationReward coins => coins.Multiply(inflation),
            CurrencyReward currency when currency.CurrencyInfo.DoesInflateWithProgression() => currency.Multiply(inflation),
            _ => reward,
        };
        return true;
    }
}
