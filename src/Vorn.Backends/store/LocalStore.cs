using System.Globalization;

namespace Vorn.Backends;

/// <summary>
/// A store that takes no money. Each purchase asks the player through <see cref="Checkout"/>, and one that was paid for
/// stays in a ledger in the data folder until the game answers Complete, so that a purchase cut short by a kill or a
/// Pending answer is handed over again at the next start. A test scripts its failures here.
/// </summary>
public sealed class LocalStore(LocalNetwork network, IDisk disk, IReadOnlyDictionary<string, StorePrice>? prices = null) : IStore
{
    private readonly JsonFile<StoreLedger> _ledger = new(disk, "store-ledger.json");
    private readonly Queue<(PurchaseFailureReason Reason, string? Message)> _failures = new();
    private readonly IReadOnlyDictionary<string, StorePrice> _prices = prices ?? StorePrice.Shipped;
    private IStoreListener? _listener;
    private Controller? _controller;

    /// <summary>Shows the product to the player; true when they chose to buy. Without one every purchase is bought.</summary>
    public Func<Product, Task<bool>>? Checkout { get; set; }

    /// <summary>When set, starting the store fails for this reason.</summary>
    public InitializationFailureReason? InitializationFailure { get; set; }

    /// <summary>Paid purchases are held back until the next start, or until <see cref="DeliverHeld"/>.</summary>
    public bool HoldsDeliveries { get; set; }

    /// <summary>The next purchase that is handed over says that it was restored.</summary>
    public bool RestoresNext { get; set; }

    /// <summary>The next Complete answer is lost, as when the game stops before the store has closed the purchase.</summary>
    public bool LosesNextCompletion { get; set; }

    /// <summary>Purchases paid for and not yet closed by a Complete answer.</summary>
    public IReadOnlyList<StoreLedger.Entry> Unfinished => _ledger.Value.Open;

    /// <summary>The next purchase fails, before the player is asked, for this reason.</summary>
    public void FailNext(PurchaseFailureReason reason, string? message = null) => _failures.Enqueue((reason, message));

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        _listener = listener;
        StartAsync(products).Forget();
    }

    /// <summary>Hands over the purchases that were held back.</summary>
    public void DeliverHeld()
    {
        foreach (var entry in _ledger.Value.Open.ToList())
            Deliver(entry);
    }

    private async Task StartAsync(IReadOnlyList<ProductDefinition> definitions)
    {
        try
        {
            await network.RoundTrip<IStore>();
        }
        catch (BackendException exception)
        {
            _listener!.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, exception.Message);
            return;
        }

        if (InitializationFailure is { } reason)
        {
            _listener!.OnInitializeFailed(reason, "The local store was told to fail.");
            return;
        }

        var products = definitions.DistinctBy(definition => definition.Id)
            .Where(definition => _prices.ContainsKey(definition.Id))
            .Select(definition => new Product(definition, MetadataOf(definition.Id)))
            .ToList();
        if (products.Count == 0)
        {
            _listener!.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, null);
            return;
        }

        _controller = new Controller(this, products);
        _listener!.OnInitialized(_controller);
        await Wait.NextFrame();
        DeliverHeld();
    }

    private ProductMetadata MetadataOf(string id)
    {
        var price = _prices[id];
        return new ProductMetadata(price.Text, price.Title, price.Price);
    }

    private async Task PurchaseAsync(Product product)
    {
        try
        {
            await network.RoundTrip<IStore>();
        }
        catch (BackendException exception)
        {
            _listener!.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable, exception.Message);
            return;
        }

        if (_ledger.Value.Open.Any(entry => entry.ProductId == product.Definition.Id))
        {
            _listener!.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending, null);
            return;
        }

        if (_failures.TryDequeue(out var failure))
        {
            _listener!.OnPurchaseFailed(product, failure.Reason, failure.Message);
            return;
        }

        if (Checkout is { } checkout && !await checkout(product))
        {
            _listener!.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled, null);
            return;
        }

        var ledger = _ledger.Value;
        var entry = new StoreLedger.Entry(product.Definition.Id, $"local-{++ledger.LastTransaction:D6}", RestoresNext);
        RestoresNext = false;
        ledger.Open.Add(entry);
        _ledger.Save();

        await Wait.NextFrame();
        if (!HoldsDeliveries)
            Deliver(entry);
    }

    private void Deliver(StoreLedger.Entry entry)
    {
        if (_controller?.Products.FirstOrDefault(product => product.Definition.Id == entry.ProductId) is not { } product
            || !_ledger.Value.Open.Contains(entry))
            return;

        var paid = product with
        {
            TransactionId = entry.TransactionId,
            Restored = entry.Restored,
            Receipt = string.Create(CultureInfo.InvariantCulture,
                $$"""{"Store":"local","TransactionID":"{{entry.TransactionId}}","Payload":"{{entry.ProductId}}"}"""),
        };
        if (_listener!.ProcessPurchase(paid) != PurchaseProcessingResult.Complete)
            return;
        if (LosesNextCompletion)
        {
            LosesNextCompletion = false;
            return;
        }

        _ledger.Value.Open.Remove(entry);
        _ledger.Save();
    }

    private sealed class Controller(LocalStore store, IReadOnlyList<Product> products) : IStoreController
    {
        public IReadOnlyList<Product> Products => products;

        public void InitiatePurchase(string productId)
        {
            var product = products.FirstOrDefault(product => product.Definition.Id == productId)
                ?? new Product(new ProductDefinition(productId, new Dictionary<string, string>()), new ProductMetadata("", "", 0));
            if (products.Contains(product))
                store.PurchaseAsync(product).Forget();
            else
                FailLaterAsync(product).Forget();
        }

        private async Task FailLaterAsync(Product product)
        {
            await Wait.NextFrame();
            store._listener!.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable, "The local store does not sell it.");
        }
    }
}

/// <summary>The purchases that the local store has taken payment for and not yet closed.</summary>
public sealed class StoreLedger
{
    public List<Entry> Open { get; init; } = [];
    public int LastTransaction { get; set; }

    public sealed record Entry(string ProductId, string TransactionId, bool Restored);
}
