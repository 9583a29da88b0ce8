namespace Vorn.Shop;

/// <summary>A section of the shop: a reward that it accepts puts its tile into the section's container.</summary>
public interface IItemsParentHolder
{
    bool CheckId(IReward? reward);
}

public abstract class ItemsParentHolder : IItemsParentHolder
{
    private readonly List<ShopItemView> _shopItemViews = [];

    /// <summary>The container that the section's tiles go into; its parent is the whole section, hidden when it is empty.</summary>
    public required RectTransform Holder { get; init; }

    public IReadOnlyList<ShopItemView> Items => _shopItemViews;

    public void AddItem(ShopItemView item) => _shopItemViews.Add(item);

    public abstract bool CheckId(IReward? reward);
}

/// <summary>Coins (bought as their worth in energy), energy or another currency.</summary>
public sealed class CoinsEnegyParentHolder : ItemsParentHolder
{
    public required string CurrencyId { get; init; }

    public override bool CheckId(IReward? reward) => reward switch
    {
        CoinInflationReward => CurrencyId == CurrencyID.Coins,
        CurrencyReward currency => currency.CurrencyInfo.Id == CurrencyId,
        _ => false,
    };
}

/// <summary>Packs of one rarity.</summary>
public sealed class PacksParentHolder : ItemsParentHolder
{
    public required string PackId { get; init; }

    public override bool CheckId(IReward? reward) => reward is ShopPackReward pack && pack.DistributionConfigContainer.PackRarity == PackId;
}
