namespace Vorn.Pogs;

/// <summary>The remote document "combination_pool".</summary>
public sealed class CombinationPoolConfiguration
{
    /// <summary>The number of slams that one filling of the bag is made for.</summary>
    public int PoolLength { get; init; }
}

/// <summary>The saved bag of slam outcomes that have not been drawn yet.</summary>
[Serializable]
public sealed class CombinationPoolData
{
    /// <summary>The table of special caps that the bag was last built or adjusted for.</summary>
    public List<SubRewardCap> SubRewardCaps { get; set; } = [];

    public List<Combination> Combinations { get; set; } = [];

    /// <summary>One slam: how many caps flip, and which special cap, if any, is among them.</summary>
    [Serializable]
    public sealed class Combination
    {
        public int CapsCount { get; set; }
        public string? CommonCap { get; set; }
    }
}
