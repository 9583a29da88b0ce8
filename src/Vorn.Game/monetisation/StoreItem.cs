namespace Vorn.Monetisation;

/// <summary>A product of the store, and what the shop gives for it.</summary>
public sealed record StoreItem(StoreProduct Product, ShopData ShopData);

public sealed record StoreProduct(string Id, decimal LocalizedPrice);

public sealed record ShopData(string RewardID, ulong Amount);
