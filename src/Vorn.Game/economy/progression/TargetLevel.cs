namespace Vorn.Economy;

/// <summary>One step of the season track: the amount to reach and what it pays.</summary>
public sealed class TargetLevel(ulong target, IReward reward, float rewardMultiplier)
{
    public ulong Target => target;

    /// <summary>The reward as of now: season coins grow with the player's city.</summary>
    public IReward GetReward()
    {
        if (reward is not SeasonCurrencyReward { CurrencyInfo: { Id: CurrencyID.Coins } coins })
            return reward;

        var city = ServiceLocator.GetService<EconomicsService>().GetSeasonCoinMultiplierForLevel(PlayerService.CityLevel);
        var amount = (ulong)(city * (rewardMultiplier * coins.Amount));
        return new SeasonCurrencyReward(coins.WithAmount(amount.RoundUpToTen()), isOverflow: false);
    }
}
