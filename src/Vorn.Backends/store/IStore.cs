namespace Vorn.Backends;

/// <summary>Why a purchase did not go through. The names are written into reports.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>What the game tells the store about a purchase that it was handed.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>The goods are safe: the store may close the purchase.</summary>
    Complete = 0,

    /// <summary>The store keeps the purchase open and hands it over again at the next start.</summary>
    Pending = 1,
}

/// <param name="StoreSpecificIds">The id under which each store sells the product, by store name.</param>
public sealed record ProductDefinition(string Id, IReadOnlyDictionary<string, string> StoreSpecificIds)
{
    public string StoreSpecificId => StoreSpecificIds.Values.FirstOrDefault() ?? Id;
}

public sealed record ProductMetadata(string LocalizedPriceString, string LocalizedTitle, decimal LocalizedPrice);

/// <summary>A product as the store sells it, and, once paid for, the purchase's receipt.</summary>
public sealed record Product(ProductDefinition Definition, ProductMetadata Metadata)
{
    public string Receipt { get; init; } = "";
    public string TransactionId { get; init; } = "";

    /// <summary>The purchase was made on another install and given back.</summary>
    public bool Restored { get; init; }
}

/// <summary>The game's side of the store: every answer arrives here, on the main thread and on a later frame.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    /// <summary>A purchase was paid for, now or before a restart.</summary>
    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason, string? message);
}

/// <summary>The store once it has started: its products, and the way to buy one.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    /// <summary>Begins a purchase and returns at once; the listener hears how it ends.</summary>
    void InitiatePurchase(string productId);
}

/// <summary>Where the game sells its products.</summary>
public interface IStore
{
    /// <summary>Registers the products and starts the store; the listener hears when it is ready.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}
