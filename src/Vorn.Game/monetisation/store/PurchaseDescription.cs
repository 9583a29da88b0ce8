namespace Vorn.Monetisation;

/// <summary>Where the catalogue comes from. Only a sheet replaces the shipped one.</summary>
public enum PurchaseDescriptionType
{
    Local = 0,
    GoogleSheets = 1,
    Elevatix = 2,
}

/// <summary>Which list a server entry joins; a place that does not parse is left out.</summary>
public enum PurchasePlaceType
{
    NECPopup = 0,
    Store = 1,
    Unsorted = 2,
}

/// <summary>The server's catalogue, under the remote document "store".</summary>
public sealed class PurchaseDescription
{
    public string? PurchaseDescriptionType { get; set; }
    public StoreConfig[]? StoreConfigs { get; set; }
}

public sealed class StoreConfig
{
    public string ProductId { get; set; } = "";
    public string? RewardId { get; set; }
    public ulong RewardAmount { get; set; }
    public string? LocalizationKey { get; set; }
    public bool BestValue { get; set; }
    public bool ShowAtShop { get; set; }
    public float FirstPurchaseMultiplicationFactor { get; set; }
    public string? FirstPurchaseTitile { get; set; }
    public string? ProductSpriteId { get; set; }
    public string? PurchasePlace { get; set; }
}

public static class StoreIAPConfigLoader
{
    /// <summary>An empty description when the document is missing.</summary>
    public static PurchaseDescription TryGetServerStore() =>
        ServiceLocator.GetService<RemoteConfigProvider>().GetRemoteConfig<PurchaseDescription>(RemoteConfigKeys.Store);
}
