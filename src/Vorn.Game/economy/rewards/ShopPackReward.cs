using Newtonsoft.Json;

namespace Vorn.Economy;

/// <summary>Sealed packs of one rarity. Their caps are chosen as <see cref="PacksUtility"/> opens them.</summary>
public sealed class ShopPackReward(PogsOfferDistributionConfigContainer pogsOffer, int amount) : ISkuReward
{
    public PogsOfferDistributionConfigContainer DistributionConfigContainer => pogsOffer;
    public int Amount => amount;
    public SkuIdType SkuId => SkuIdType.Pack;

    public string ToJson() => JsonConvert.SerializeObject(new PackSkuRewardModel(pogsOffer.PackRarity, amount));

    public Task Acquire() => throw new NotImplementedException("Sealed packs are opened, not acquired.");
}
