namespace Vorn.MiniGames;

/// <summary>What each type of item pays in one visit, with the dozer's levels and toys.</summary>
public sealed class CoinDozerItemsRewardsData(CoinDozerReward reward)
{
    private readonly List<CoinDozerItemRewardData> _coinDozerItemRewardDatas =
    [
        new(CoinDozerItemType.Token, reward.RewardPerCoin),
        new(CoinDozerItemType.Coin, reward.RewardPerCoin),
        new(CoinDozerItemType.Ruby, reward.RewardPerRuby),
        new(CoinDozerItemType.Diamond, reward.RewardPerDiamond),
    ];

    public DozerLevel[] DozerLevels => reward.DozerLevels;
    public DozerItem[] DozerItems => reward.DozerItems;

    public IReward? GetReward(CoinDozerItemType type) =>
        _coinDozerItemRewardDatas.FirstOrDefault(entry => entry.CoinDozerItemType == type)?.Reward;
}

public sealed record CoinDozerItemRewardData(CoinDozerItemType CoinDozerItemType, IReward Reward);

/// <summary>An item type with the reward it pays.</summary>
public sealed class CoinDozerRewardByType
{
    public CoinDozerItemType CoinDozerItemType;
    public IReward? Reward;
}
