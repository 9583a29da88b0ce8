namespace Vorn.Monetisation;

/// <summary>The store is not open yet: it sells nothing, and a purchase that is begun is turned down at once.</summary>
public sealed class IAPPurchaseService : PocoService
{
    public Action<StoreProduct>? OnProductPurchased { get; set; }

    public TransactionRunner TransactionRunner { get; } = new();

    public Task<IReadOnlyList<StoreItem>> RetrieveStoreItemsAsync() => Task.FromResult<IReadOnlyList<StoreItem>>([]);

    /// <summary>The product on sale under this id; none while the store is closed.</summary>
    public StoreProduct? GetIAPProduct(string productId) => null;

    public void BuyProduct(string productId, OriginScreen origin, IReward[] rewards, RectTransform? button)
    {
        TransactionRunner.PurchaseCompletionSource = new Completion();
        TransactionRunner.PurchaseCompletionSource.TrySetCanceled();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

/// <summary>The purchase in progress: completed once it is granted, cancelled when it fails or the player backs out.</summary>
public sealed class TransactionRunner
{
    public Completion PurchaseCompletionSource { get; set; } = new();
}
