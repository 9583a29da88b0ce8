namespace Vorn.Monetisation;

// A purchase from start to grant, and the store's answers on the way.
public sealed partial class IAPPurchaseService
{
    private static ApplicationProcessingService? Processing =>
        ServiceLocator.IsServiceRegistered<ApplicationProcessingService>() ? ServiceLocator.GetService<ApplicationProcessingService>() : null;

    /// <summary>
    /// Starts a purchase and returns at once; await <see cref="TransactionRunner.PurchaseCompletionSource"/> for its end.
    /// Rewards that cannot describe themselves are left out of the saved transaction.
    /// </summary>
    public void BuyProduct(string productId, OriginScreen originScreen, IReward[]? rewards, RectTransform? targetButtonTransform)
    {
        productId = productId.ToLowerInvariant();
        Processing?.ShowProcessing(true);
        AnalyticsUtility.TrySendEvent("purchase_started", new() { ["package_id"] = productId });
        var transaction = transactionBuilder.CreateTransaction(productId, [.. (rewards ?? []).OfType<ISkuReward>()], "");
        transaction.InShop = ServiceLocator.IsServiceRegistered<ScreensService>()
            && ServiceLocator.GetService<ScreensService>().TryGetOpened<ShopScreen>(out _);
        transactionRunner.SetCurrentTransaction(transaction, targetButtonTransform);
        _currentOriginScreen = originScreen;
        if (_controller is null)
        {
            Processing?.ShowProcessing(false);
            transactionRunner.CancelTransaction(transaction, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }

        _controller.InitiatePurchase(productId);
    }

    public void OnInitialized(IStoreController controller)
    {
        _controller = controller;
        _initializationTcs.TrySetResult();
        Log.Info("IAPPurchaseService OnInitialized called.");
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        var text = $"IAPPurchaseService.OnInitializeFailed: {reason}";
        AnalyticsUtility.SendErrorEvent(message is null ? text : $"{text}, reason: {message}");
        _initializationTcs.TrySetResult();
    }

    /// <summary>
    /// The store's id goes into the saved transaction before the answer Complete, so that goods whose grant is cut short
    /// are granted at the next start; the entry is removed with the last of its goods.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        try
        {
            var id = product.Definition.Id;
            Log.Info($"Bought product with id {id} and specificId: {product.Definition.StoreSpecificId}");
            var pending = transactionRunner.PendingTransactions;
            var isTaken = transactionRunner.IsTaken(product.TransactionId);
            var transaction = isTaken ? null : transactionRunner.FindUnpaid(id);
            AnalyticsUtility.TrySendEvent("purchase_process", new()
            {
                ["localTransactionId"] = transaction?.PackageId,
                ["restored"] = product.Restored,
                ["package_id"] = id,
                ["pendingTransactionsCount"] = pending.Count,
                ["store_transaction_id"] = product.TransactionId,
            });
            // A payment handed over again after the store missed the Complete answer is closed: the entry that took it
            // grants it, or has, and an unpaid entry of the same product is left for its own payment.
            if (isTaken)
                return PurchaseProcessingResult.Complete;

            if (transaction is null)
            {
                AnalyticsUtility.TrySendEvent("purchase_transaction_not_found", new()
                {
                    ["package_id"] = id,
                    ["restored"] = product.Restored,
                    ["receipt"] = product.Receipt,
                    ["store_transaction_id"] = product.TransactionId,
                });
                throw new InvalidOperationException("Unable to find transaction for completion");
            }

            transactionRunner.MarkPaid(transaction, product.TransactionId);
            GrantAsync(transaction, product).Forget();
            OnProductPurchased?.Invoke(product);
            TrackSessionPurchaseSafe();
            return PurchaseProcessingResult.Complete;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(ProcessPurchase), exception);
            return PurchaseProcessingResult.Pending;
        }
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason, string? message)
    {
        var id = product.Definition.Id;
        var text = message is null
            ? $"purchase failed for product {id} reason{reason}"
            : $"purchase failed for product {id} description {message} reason{reason}";

        // A player who declines has made a choice, not met a fault.
        if (reason == PurchaseFailureReason.UserCancelled)
            Log.Warning(text);
        else
            Log.Error(text);
        var parameters = new Dictionary<string, object?>
        {
            ["package_id"] = id,
            ["package_cost"] = product.Metadata.LocalizedPriceString,
            ["reason"] = $"{reason}",
        };
        if (message is not null)
            parameters["error_message"] = message;
        AnalyticsUtility.TrySendEvent("purchase_failed", parameters);

        // Only the buyer of this product hears of its failure.
        var transaction = transactionRunner.PendingTransactions
            .LastOrDefault(transaction => transaction.PackageId == id && transaction.TransactionId.Length == 0);
        if (transaction is null)
            return;

        Processing?.ShowProcessing(false);
        transactionRunner.CancelTransaction(transaction, reason);
    }

    /// <summary>Entries that the store was told are safe, but whose grant did not end before the game stopped.</summary>
    private async Task GrantPaidTransactionsAsync()
    {
        await Wait.Until(() => AppInitializer.Initialized);
        foreach (var transaction in transactionRunner.PendingTransactions.Where(paid => paid.TransactionId.Length > 0).ToList())
        {
            var product = GetItemBySkuID(transaction.PackageId) ?? new Product(
                new ProductDefinition(transaction.PackageId, new Dictionary<string, string>()), new ProductMetadata("", "", 0));
            await GrantAsync(transaction, product with { TransactionId = transaction.TransactionId });
        }
    }

    private async Task GrantAsync(Transaction transaction, Product product)
    {
        await Wait.Until(() => AppInitializer.Initialized);
        if (!transactionRunner.PendingTransactions.Contains(transaction) || !_granting.Add(transaction))
            return;

        // Goods that are given at once reach the disk together with their marks as given, the bought flags and the bonus
        // offer that a purchase in the shop earns; each pack reaches it later with its own mark, and the entry goes with
        // the last good, however the grant is cut short.
        Task granting;
        using (BackendSet.Current.Disk.Together())
        {
            granting = transactionRunner.GivePurchaseAsync(transaction);
            if (transaction.InShop && ServiceLocator.IsServiceRegistered<BonusOfferService>())
                ServiceLocator.GetService<BonusOfferService>().SetRewarded();
            var rewards = transaction.Rewards.Select(skuRewardConverter.Parse).OfType<IReward>().ToArray();
            if (rewards.Length > 0 && transactionRunner.CurrentButton is { } button)
                OnItemVisualPurchased?.Invoke(rewards, button);
            Processing?.ShowProcessing(false);
            transactionRunner.CompleteTransaction(transaction);
            OnPackagePurchased(product.Definition.Id);
            SendCompleted(transaction, product);
            TrackOfferlessPurchase(product.Definition.Id, rewards);
        }

        try
        {
            await granting;
        }
        finally
        {
            _granting.Remove(transaction);
            ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
        }
    }

    private void OnPackagePurchased(string id)
    {
        _purchasedProducts?.SaveItem(purchasedSaveKey + id, true);
        _isSpender?.Value = true;
        OnItemPurchased?.Invoke(id);
    }

    private void SendCompleted(Transaction transaction, Product product)
    {
        try
        {
            AnalyticsUtility.TrySendEvent("purchase_completed", new()
            {
                ["package_id"] = product.Definition.Id,
                ["package_cost"] = product.Metadata.LocalizedPriceString,
                ["is_success"] = "True",
                ["restored"] = product.Restored,
                ["receipt"] = product.Receipt,
                ["store_transaction_id"] = product.TransactionId,
            });
        }
        catch (Exception exception)
        {
            Log.Error($"[{nameof(IAPPurchaseService)}]: Error sending event: {exception}");
        }
    }

    /// <summary>The offers service hears of its own offers' purchases from the offer; of every other, from here.</summary>
    private void TrackOfferlessPurchase(string productId, IReward[] rewards)
    {
        if (!Settings.ElevatixOfferProductIds.Contains(productId) && ServiceLocator.IsServiceRegistered<ElevatixService>())
            ServiceLocator.GetService<ElevatixService>().TrackStorePurchase(productId, rewards);
    }

    private void TrackSessionPurchaseSafe()
    {
        try
        {
            playerSessionBehaviourTracker.IncrementPurchaseCount();
        }
        catch (Exception exception)
        {
            Log.Error($"[{nameof(IAPPurchaseService)}] TrackSessionPurchaseSafe: {exception}");
            BackendSet.Current.Crashes.LogException(exception);
        }
    }
}
