namespace Vorn.Economy;

/// <summary>The kinds of reward that can be bought. The numbers are saved with pending purchases.</summary>
public enum SkuIdType
{
    Unknown = -1,
    CoinInflation = 1,
    Currency = 2,
    Pack = 3,
    CoinDozerBomb = 4,
    ExpeditionSkip = 5,
    HammerSmasher = 6,
}

/// <summary>A reward that can describe itself, so that a purchase survives a restart.</summary>
public interface ISkuReward : IReward
{
    SkuIdType SkuId { get; }

    string ToJson();
}
