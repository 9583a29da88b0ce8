/*
 * Sells token bundles through the store and reports each outcome to analytics. Each public buy
 * method turns its own section of the tuning into a Purchase and passes it to BuyAsync, which
 * starts the transaction, waits for it to end, completes BuyTaskCompletionSource and updates the
 * screen. The caller gets true for a completed purchase and false for one that was cancelled or
 * failed while it was awaited.
 */
namespace Vorn.MiniGames;

// The three token bundles that the coin dozer sells.
public sealed partial class CoinDozerContainer
{
    /// <summary>
    /// A null Bombs leaves the bomb reward out of the bundle and the bomb count out of the
    /// analytics event.
    /// </summary>
    private sealed record Purchase(
        string Name, string ProductId, int Tokens, int? Bombs, string SuccessEvent, string CancelError, string FailureError);

    public Task<bool> BuyMainIAPAsync()
    {
        // The tuning must be loaded by now: a missing document or section throws straight to the
        // caller, before the store is asked and outside the handling that turns failures into
        // false.
        var section = Section(CoinDozerConfig?.CoinDozerIAPConfig);
        return BuyAsync(new Purchase("Main", section.IAPTokensBundle, section.IAPTokenRewardAmount, null, "dozer_main_purchased",
            "dozer_purchase_cancelled", "dozer_purchase_failed_with_exception"));
    }

    public Task<bool> BuyBombTokenIAPAsync()
    {
        var section = Section(CoinDozerConfig?.CoinDozerBombTokenIAPConfig);
        return BuyAsync(new Purchase("Bomb Token", section.IAPTokensBundle, section.IAPTokenRewardAmount, section.IAPBombRewardAmount,
            "dozer_bomb_token_purchased", "dozer_purchase_cancelled", "dozer_purchase_failed_with_exception"));
    }

    public Task<bool> BuyOutOfTokensIAPAsync()
    {
        var section = Section(CoinDozerConfig?.CoinDozerOutOfTokensConfig);
        return BuyAsync(new Purchase("Out Of Tokens", section.IAPBundleId, section.IAPRewardAmount, null,
            "dozer_out_of_tokens_purchased", "dozer_out_of_tokens_purchase_cancelled",
            "dozer_out_of_tokens_purchase_failed_with_exception"));
    }

    /// <summary>After a purchase the panel closes as prolonged, and the display takes presses again unless a panel shows.</summary>
    public void CloseRewardPanelWithInteractable(bool isBought)
    {
        if (!ServiceLocator.GetService<ScreensService>().TryGetOpened<CoinDozerScreen>(out var screen))
            return;

        if (isBought)
            screen.CloseRewardPanel(true);
        // The flag is read after the close above. Without a purchase the panel is not closed here,
        // and while it shows the display stays locked; with no table the display takes presses.
        screen.SetMainCanvasInteractable(GameInstance?.RewardPanelShowed != true);
    }

    private static T Section<T>(T? section) where T : class =>
        section ?? throw new InvalidOperationException($"The coin dozer's document has no {typeof(T).Name}.");

    private async Task<bool> BuyAsync(Purchase purchase)
    {
        IReward[] rewards = purchase.Bombs is { } bombs
            ? [Tokens(purchase.Tokens), new CoinDozerBombReward(bombs)]
            : [Tokens(purchase.Tokens)];
        var store = ServiceLocator.GetService<IAPPurchaseService>();
        store.BuyProduct(purchase.ProductId, OriginScreen.Pogs, rewards, null);
        // Each purchase replaces the property, so the local keeps this one's own completion for
        // the finally block.
        var bought = BuyTaskCompletionSource = new Completion();
        var result = false;
        try
        {
            await store.TransactionRunner.PurchaseCompletionSource.Task;
            AnalyticsUtility.TrySendEvent(purchase.SuccessEvent, new() { ["productId"] = purchase.ProductId });
            // Without the token currency there is no balance to report, and only the success event
            // is sent.
            if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(TokenCurrencyName, out var tokens))
            {
                var added = new Dictionary<string, object?> { ["tokensAdded"] = purchase.Tokens };
                if (purchase.Bombs is { } count)
                    added["bombsAdded"] = count;
                added["tokensBalance"] = tokens.Value;
                AnalyticsUtility.TrySendEvent("dozer_add_tokens", added);
            }
            result = true;
        }
        catch (OperationCanceledException exception)
        {
            AnalyticsUtility.SendErrorEvent(purchase.CancelError, exception);
            Log.Warning($"Coin Dozer {purchase.Name} Purchase: The player rejected Coin Dozer buy!");
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(purchase.FailureError);
            Log.Warning($"Coin Dozer {purchase.Name} Purchase: Coin Dozer purchase failed with exception: {exception.Message}");
        }
        finally
        {
            // Completed on success, cancellation and failure alike, so that a waiter is not left
            // hanging. It carries no result: the outcome goes to the panel and the caller as a
            // bool.
            bought.TrySetResult();
            CloseRewardPanelWithInteractable(result);
        }
        return result;
    }

    private CurrencyReward Tokens(int amount) => new(new CurrencyInfo(TokenCurrencyName, (ulong)amount), isOverflow: true);
}
