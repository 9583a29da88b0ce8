/*
 * Defines the contracts through which EconomicsRewardService gets its results, one for slams and
 * one for each mini-game, so that priced, random and scripted versions can stand in for one
 * another.
 */
namespace Vorn.Economy;

/// <summary>Marks an exchangeable way to decide the result of a slam or a mini-game.</summary>
public interface IRewardCalculatorStrategy;

public interface IPogsRewardStrategy : IRewardCalculatorStrategy
{
    /// <summary>
    /// Call it once per slam: an implementation may keep state, as RiggedRewardStrategy moves to
    /// its next step on each call.
    /// </summary>
    PogsReward CalculateReward(CapData[] data, int cityLevel);
}

public interface IRobberyRewardStrategy : IRewardCalculatorStrategy
{
    RobberyReward CalculateReward(int cityLevel);
}

public interface IStealRewardStrategy : IRewardCalculatorStrategy
{
    StealReward CalculateReward(int cityLevel);
}

public interface ICoinDozerRewardStrategy : IRewardCalculatorStrategy
{
    CoinDozerReward CalculateReward(int cityLevel);
}

public interface IGoldRushRewardStrategy : IRewardCalculatorStrategy
{
    GoldRushReward CalculateReward(int cityLevel);
}
