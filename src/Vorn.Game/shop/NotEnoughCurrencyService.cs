namespace Vorn.Shop;

/// <summary>Topping up a short currency is not open yet: nothing is ever offered.</summary>
public sealed class NotEnoughCurrencyService : PocoService
{
    /// <summary>True when the player has bought some.</summary>
    public Task<bool> TryPurchaseInsufficientCurrency(CurrencyType currency) => Task.FromResult(false);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
