namespace Vorn.Economy;

/// <summary>A bought reward as it is saved with a pending purchase: its kind and the body that its parser reads.</summary>
[Serializable]
public sealed record SkuRewardModel(SkuIdType SkuId, string JsonSkuData)
{
    public override string ToString() => $"SkuId: {SkuId}, JsonSkuData: {JsonSkuData}";
}

public sealed record CoinInflationSkuModel(float EnergyEquivalent);

public sealed record CurrencyRewardSkuDataModel(string CurrencyId, ulong Amount);

public sealed record PackSkuRewardModel(string RarityType, int Amount);

public sealed record AmountSkuData(int Amount);
