namespace Vorn.Shop;

/// <summary>
/// Topping up a short currency is not open yet: nothing is ever bought, and the shop says so until the player goes back.
/// </summary>
public sealed class NotEnoughCurrencyService : PocoService
{
    private bool _isAsking;

    /// <summary>True when the player has bought some.</summary>
    public async Task<bool> TryPurchaseInsufficientCurrency(CurrencyType currency)
    {
        // Tokens are offered by the coin dozer itself, whose shop would lead away from its table.
        var screens = ServiceLocator.GetService<ScreensService>();
        if (_isAsking || screens.IsOpened<ShopScreen>() || currency == CurrencyType.CoinDozerToken)
            return false;

        _isAsking = true;
        try
        {
            var origin = screens.OpenedScreen is BuildScreen ? OriginScreen.Build : OriginScreen.Pogs;
            await screens.OpenAsync<ShopScreen, ShopScreenModel>(new ShopScreenModel(origin), ScreenSequenceType.Simple);
            await Wait.While(screens.IsOpened<ShopScreen>);
            return false;
        }
        finally
        {
            _isAsking = false;
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
