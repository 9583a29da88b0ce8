using Newtonsoft.Json;

namespace Vorn.Economy;

/// <summary>Coins measured in energy, so that they keep their worth from city to city.</summary>
public sealed class CoinInflationReward(float energyEquivalent) : ISkuReward
{
    public float EnergyEquivalent => energyEquivalent;
    public SkuIdType SkuId => SkuIdType.CoinInflation;

    /// <summary>The coins at the player's current city, rounded up to tens.</summary>
    public CurrencyInfo CurrencyInfo
    {
        get
        {
            ServiceLocator.GetService<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate);
            return rate.WithAmount(((ulong)MathF.Round(energyEquivalent * rate.Amount)).RoundUpToTen());
        }
    }

    public string ToJson() => JsonConvert.SerializeObject(new CoinInflationSkuModel(energyEquivalent));

    public Task Acquire() => new CurrencyReward(CurrencyInfo).Acquire();

    public CoinInflationReward Multiply(float multiplier) => new(energyEquivalent * multiplier);
}
