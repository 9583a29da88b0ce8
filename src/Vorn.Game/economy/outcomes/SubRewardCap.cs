namespace Vorn.Economy;

/// <summary>The chance that a slam's won caps include a special cap, named by its id or its classification's.</summary>
[Serializable]
public sealed record SubRewardCap(string RewardId, float Probability)
{
    /// <summary>The id of the entry that stands for no special cap.</summary>
    public const string WithoutCommon = "RewardWithoutCommon";
}
