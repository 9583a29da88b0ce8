/*
 * Carries a skip from the popup's request to the end of the running expedition. The purchase
 * handler answers the request: it looks up the product, hides the popup's buttons, starts the
 * purchase with a skip reward attached, and replies with the outcome. Ending the expedition is the
 * reward's work, done in Acquire and not in the handler, so the reply only tells the popup whether
 * to show its buttons again.
 */
namespace Vorn.LiveEvents;

/// <summary>
/// What a bought skip gives: the running expedition ends at once. A skip paid for before the game stopped waits for the
/// expeditions' scope and its restored expedition, and its purchase stays saved as ungranted meanwhile.
/// </summary>
public sealed class ExpeditionSkipReward(ExpeditionController? controller) : ISkuReward
{
    public SkuIdType SkuId => SkuIdType.ExpeditionSkip;

    public string ToJson() => "";

    public async Task Acquire()
    {
        // Passes at once when the handler supplied its controller; a reward made without one waits
        // here until the context has it.
        await Wait.Until(() => (controller ?? ExpeditionContext.ExpeditionController) is not null);
        var skipper = controller ?? ExpeditionContext.ExpeditionController!;
        // The saved expedition is back only after this, so skipping earlier could find none to
        // finish.
        await skipper.Restored;
        await skipper.SkipToFinishAsync();
    }
}

/// <summary>Buys the skip product of the running expedition, and answers whether the purchase went through.</summary>
public sealed class ExpeditionStorePurchaseHandler(ExpeditionsModel model, ExpeditionController controller, RequestBroker<ExpeditionSkipRequest, ExpeditionSkipResponse> requests)
    : IInitializable, IDisposable
{
    private IDisposable? _handler;
    private IAPPurchaseService? _purchases;
    private PopupsService? _popups;

    public void Initialize()
    {
        _handler = requests.Answer(InvokeAsync);
        // Runs on in the background; until it has filled the fields, InvokeAsync asks the locator
        // directly.
        KeepServicesAsync().Forget();
    }

    public void Dispose() => _handler?.Dispose();

    public async Task<ExpeditionSkipResponse> InvokeAsync(ExpeditionSkipRequest request, CancellationToken token)
    {
        // An unknown ID ends here, before the buttons are hidden or anything is bought.
        if (model.ExpeditionConfig.GetSkipEntry(request.ExpeditionId) is not { } entry)
        {
            AnalyticsUtility.SendErrorEvent($"Try to purchase expedition skip for non valid expedition ID: [{request.ExpeditionId}]");
            return new(false);
        }

        var reward = new ExpeditionSkipReward(controller);
        var popups = _popups ?? ServiceLocator.GetService<PopupsService>();
        if (popups.TryGetOpenedPopup<ExpeditionPopup>(out var popup))
            popup.HideInteractiveElements();
        var purchases = _purchases ?? ServiceLocator.GetService<IAPPurchaseService>();
        // The call's own result is not used: the outcome is read from the service's transaction
        // runner, and so only afterwards.
        purchases.BuyProduct(entry.ProductId, OriginScreen.Pogs, [reward], null);
        return new(await OutcomeAsync(purchases, entry.ProductId));
    }

    /// <summary>
    /// Turns each ending of the awaited purchase into a plain answer: completion gives true, while
    /// a missing runner, a cancellation or another exception gives false, so the popup gets a reply
    /// and not a throw.
    /// </summary>
    private static async Task<bool> OutcomeAsync(IAPPurchaseService purchases, string productId)
    {
        if (purchases.TransactionRunner is not { } runner)
            return false;
        try
        {
            await runner.PurchaseCompletionSource.Task;
            AnalyticsUtility.TrySendEvent("expedition_skip", new() { ["productId"] = productId });
            return true;
        }
        catch (OperationCanceledException)
        {
            AnalyticsUtility.TrySendEvent("expedition_skip_cancelled");
            Log.Info("[ExpeditionPopup]: The player rejected expedition skip!");
            return false;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.TrySendEvent("expedition_skip_failed_with_exception");
            AnalyticsUtility.SendErrorEvent($"[ExpeditionPopup]: Expedition skip failed with exception: {exception.Message}");
            return false;
        }
    }

    private async Task KeepServicesAsync()
    {
        _purchases = await ServiceLocator.GetOrWaitInitializedAsync<IAPPurchaseService>();
        _popups = await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();
    }
}

/// <summary>The store's product behind a skip, as the popup shows its price.</summary>
public sealed class StoreProductProvider
{
    /// <summary>
    /// A null product leaves the popup without a price, and its finish button hidden.
    /// </summary>
    public IIAPProduct? GetIIAPProduct(string productId) => IAPPurchaseService.GetIAPProduct(productId);
}
