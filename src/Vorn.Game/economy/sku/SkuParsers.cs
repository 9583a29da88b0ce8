using Newtonsoft.Json;

namespace Vorn.Economy;

/// <summary>A parser of a kind whose body is a JSON object.</summary>
public abstract class JsonSkuParser<TBody>(SkuIdType skuId, Func<TBody, IReward> build) : ISkuRewardParser
{
    public SkuIdType SupportedSkuId => skuId;

    public IReward Parse(string jsonSkuData) =>
        build(JsonConvert.DeserializeObject<TBody>(jsonSkuData) ?? throw new JsonException("The reward's body is empty."));
}

/// <summary>A bought currency may always overflow.</summary>
public sealed class CurrencyRewardSkuParser() : JsonSkuParser<CurrencyRewardSkuDataModel>(
    SkuIdType.Currency, body => new CurrencyReward(new CurrencyInfo(body.CurrencyId, body.Amount), isOverflow: true));

public sealed class CoinInflationSkuParser() : JsonSkuParser<CoinInflationSkuModel>(
    SkuIdType.CoinInflation, body => new CoinInflationReward(body.EnergyEquivalent));

public sealed class PackSkuParser(ShadowCollectionsServices packs) : JsonSkuParser<PackSkuRewardModel>(
    SkuIdType.Pack, body => new ShopPackReward(packs.PackRarityToDistributionConfig[body.RarityType], body.Amount));

public sealed class CoinDozerBombSkuParser() : JsonSkuParser<AmountSkuData>(
    SkuIdType.CoinDozerBomb, body => new CoinDozerBombReward(body.Amount));

/// <summary>A skip bought and not yet granted ends the expedition that the expeditions' scope restores, once it has.</summary>
public sealed class ExpeditionSkipSkuParser : ISkuRewardParser
{
    public SkuIdType SupportedSkuId => SkuIdType.ExpeditionSkip;

    public IReward Parse(string jsonSkuData) => new ExpeditionSkipReward(ExpeditionContext.ExpeditionController);
}

public sealed class HammerSmasherSkuParser(HammerService hammerService) : ISkuRewardParser
{
    public SkuIdType SupportedSkuId => SkuIdType.HammerSmasher;

    public IReward Parse(string jsonSkuData) => new HammerSmasherReward(hammerService);
}
