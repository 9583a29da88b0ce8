namespace Vorn.Shop;

/// <summary>
/// Answers a shortage of a currency with the game's own top-up, and tells the caller whether the player bought. The
/// personalised offers that would be given the first chance are not open yet.
/// </summary>
public sealed class NotEnoughCurrencyService : PocoService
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

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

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
