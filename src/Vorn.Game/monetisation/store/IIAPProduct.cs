namespace Vorn.Monetisation;

/// <summary>A product of the store as a view shows it: what it is, and its price in the player's currency.</summary>
public interface IIAPProduct
{
    ProductDefinition Definition { get; }
    ProductMetadata Metadata { get; }
}

/// <summary>A store product, with its metadata as it was when this was made.</summary>
public sealed class ProductionIAPProduct(Product product) : IIAPProduct
{
    public ProductDefinition Definition { get; } = product.Definition;
    public ProductMetadata Metadata { get; } = product.Metadata with { };
}

/// <summary>One item of the shop: the store's product and the catalogue's entry for it.</summary>
public sealed record GameShopItemModel(IIAPProduct StoreShopItemData, ShopItemData ShopItemData);
