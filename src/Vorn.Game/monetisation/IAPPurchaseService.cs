namespace Vorn.Monetisation;

/// <summary>The store is not open yet: it sells nothing.</summary>
public sealed class IAPPurchaseService : PocoService
{
    public Action<StoreProduct>? OnProductPurchased { get; set; }

    public Task<IReadOnlyList<StoreItem>> RetrieveStoreItemsAsync() => Task.FromResult<IReadOnlyList<StoreItem>>([]);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
