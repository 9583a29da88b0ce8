namespace Vorn.Economy;

/// <summary>Whether a robbery gets past the victim's shield, and what it pays.</summary>
public sealed record RobberyReward(bool Successful, IReward Reward);

/// <summary>The safes and the prize of one safe-cracking game.</summary>
public sealed class StealReward(StealData stealDataGroup)
{
    public StealData GetDataGroup() => stealDataGroup;
}

/// <summary>What each pushed coin, ruby and diamond pays, with the dozer's items and levels.</summary>
public sealed record CoinDozerReward(IReward RewardPerCoin, IReward RewardPerRuby, IReward RewardPerDiamond)
{
    public DozerItem[] DozerItems { get; init; } = [];
    public DozerLevel[] DozerLevels { get; init; } = [];
}

/// <summary>The least and the most that a gold rush can pay.</summary>
public sealed record GoldRushReward(float MinAmount, float MaxAmount)
{
    /// <param name="lerpValue">How high the cart stopped, from 0 to 1.</param>
    public ulong CalculateFinalReward(float lerpValue) => (ulong)Maths.LerpClamped(MinAmount, MaxAmount, lerpValue);
}
