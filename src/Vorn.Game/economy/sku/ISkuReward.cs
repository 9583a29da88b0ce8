namespace Vorn.Economy;

/// <summary>The kinds of reward that can be bought or owed. The numbers are saved with pending purchases and owed prizes.</summary>
public enum SkuIdType
{
    Unknown = -1,
    CoinInflation = 1,
    Currency = 2,
    Pack = 3,
    CoinDozerBomb = 4,
    ExpeditionSkip = 5,
    HammerSmasher = 6,

    /// <summary>A city milestone's wheel, owed until its free spin lands; never sold.</summary>
    MilestoneWheel = 7,
}

/// <summary>A reward that can describe itself, so that a purchase survives a restart.</summary>
public interface ISkuReward : IReward
{
    SkuIdType SkuId { get; }

    string ToJson();
}
