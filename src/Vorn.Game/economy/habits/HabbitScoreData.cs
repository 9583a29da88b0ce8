namespace Vorn.Economy;

/// <summary>The remote document "habbit_score": the weight of each habit and the bounds of the multipliers.</summary>
public sealed class HabbitScoreConfiguration
{
    public float RestoredTanksCoef { get; init; }
    public float WatchedRvAmountCoef { get; init; }
    public float PurchasedEnergyCoef { get; init; }
    public float AvgHabbitScore { get; init; }
    public float MinMultiplier { get; init; }
    public float MaxMultiplier { get; init; }
    public float RewardsMultiplierCoef { get; init; }

    /// <summary>Whether events apply the rewards multiplier at all.</summary>
    public bool UseRewardsMultiplication { get; init; }
}

/// <summary>The three counted habits. Purchases count in energy tanks.</summary>
[Serializable]
public struct HabbitScoreParameters
{
    public float RestoredEnergyTanks;
    public float WatchedRvAmount;
    public float PurchasedEnergyAmount;

    public static HabbitScoreParameters operator +(HabbitScoreParameters a, HabbitScoreParameters b) => new()
    {
        RestoredEnergyTanks = a.RestoredEnergyTanks + b.RestoredEnergyTanks,
        WatchedRvAmount = a.WatchedRvAmount + b.WatchedRvAmount,
        PurchasedEnergyAmount = a.PurchasedEnergyAmount + b.PurchasedEnergyAmount,
    };
}

/// <summary>The saved habit record.</summary>
[Serializable]
public sealed class HabbitScoreData
{
    public DateTime LastDate;
    public int Days;
    public double Score;
    public float TargetsMultiplier;
    public float RewardsMultiplier;

    /// <summary>The totals of all completed days.</summary>
    public HabbitScoreParameters CurrentParameters;

    /// <summary>What has been counted since the last daily roll.</summary>
    public HabbitScoreParameters LastDayParameters;
}
