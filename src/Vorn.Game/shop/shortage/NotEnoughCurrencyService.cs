namespace Vorn.Shop;

/// <summary>One currency for which the offers service is given a chance to answer a shortage first.</summary>
/// <param name="ElevatixTrackName">The event that tells the offers service of the shortage.</param>
/// <param name="OfferDelay">Seconds of game time to wait for its offer to open.</param>
public sealed record NotEnoughCurrencyType(CurrencyType CurrencyType, string ElevatixTrackName, float OfferDelay);

public sealed class NotEnoughCurrencySettings
{
    public IReadOnlyList<NotEnoughCurrencyType> NotEnoughCurrencyType { get; init; } = [];
}

/// <summary>
/// Answers a shortage of a currency with an offer to buy some: the offers service's, when one opens in time, or else the
/// game's own top-up. It tells the caller whether the player bought.
/// </summary>
public sealed class NotEnoughCurrencyService(NotEnoughCurrencySettings settings) : PocoService<NotEnoughCurrencySettings>(settings)
{
    private const string Name = nameof(NotEnoughCurrencyService);

    private bool _inProgress;

    /// <summary>True when the player bought; false when they declined, when nothing could be offered, or while another request runs.</summary>
    public async Task<bool> TryPurchaseInsufficientCurrency(CurrencyType insufficientCurrencyType)
    {
        if (_inProgress)
            return false;

        _inProgress = true;
        try
        {
            if (await TryPurchaseThroughElevatixAsync(insufficientCurrencyType) is { } offer)
            {
                Log.Info($"[{Name}]: Offer to replenish currency through the elevatix offer");
                return await WaitingForPurchaseAsync(insufficientCurrencyType, offer.PurchaseCompletionSource, offer.ClosedTask);
            }

            if (!TryPurchaseThroughLocalShop(insufficientCurrencyType, out var source, out var closed))
                return false;

            Log.Info($"[{Name}]: Offer to replenish currency through the local store");
            return await WaitingForPurchaseAsync(insufficientCurrencyType, source, closed);
        }
        finally
        {
            _inProgress = false;
        }
    }


    private async Task<OfferPopup?> TryPurchaseThroughElevatixAsync(CurrencyType type)
    {
        try
        {
            var offers = ServiceLocator.GetService<ElevatixService>();
            if (!offers.IsInitialized || Settings.NotEnoughCurrencyType.FirstOrDefault(entry => entry.CurrencyType == type) is not { } entry)
                return null;

            offers.TrackCustomEvent(entry.ElevatixTrackName, 0);
            var popups = ServiceLocator.GetService<PopupsService>();
            var giveUp = Time.Game + entry.OfferDelay;
            await Wait.Until(() => popups.IsOpened<OfferPopup>() || Time.Game >= giveUp);
            return popups.TryGetOpenedPopup<OfferPopup>(out var popup) ? popup : null;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent($"[{Name}]: TryPurchaseThroughElevatixAsync error: {exception}");
            return null;
        }
    }

    /// <summary>Schedules the game's own top-up; false when there is nothing to sell, so that no empty popup opens.</summary>
    private static bool TryPurchaseThroughLocalShop(CurrencyType type, out Completion source, out Task closed)
    {
        source = new Completion();
        var model = new ReplenishingCurrencyModel(type, source);
        closed = model.AwaitClose();
        if (source.IsCompleted || model.iAPProduct is null)
        {
            source.TrySetException(new InvalidOperationException($"[{Name}]: The store has no product to replenish {type}."));
            return false;
        }

        ServiceLocator.GetService<PopupsService>().ScheduleOpen<ReplenishingCurrencyPopup>(model, 0);
        return true;
    }

    /// <summary>A popup that goes without an answer, as when it is dropped or closed some other way, counts as declined.</summary>
    private static async Task<bool> WaitingForPurchaseAsync(CurrencyType type, Completion source, Task closed)
    {
        await Task.WhenAny(source.Task, closed);
        source.TrySetCanceled();
        try
        {
            await source.Task;
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            counters.InvokeUpdateVisualValues();
            counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyTypeToString.TypeToId(type));
            Log.Info($"[{Name}]: The player accepted the purchase offer!");
            return true;
        }
        catch (OperationCanceledException)
        {
            Log.Info($"[{Name}]: The player rejected the purchase offer!");
            return false;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent($"[{Name}]: Purchase offer failed with exception: {exception}");
            return false;
        }
    }
}
