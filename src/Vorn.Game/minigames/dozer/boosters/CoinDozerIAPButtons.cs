/*
 * Carries a press on a shop bundle from the click to the refreshed balance. The base class locks
 * the screen's main canvas, hands the purchase to the table's container through the abstract Buy,
 * and on success shows the token currency at the button and redraws the value. The sealed buttons
 * choose which purchase the container makes and which labels hold the amounts. Initialize
 * subscribes the click, and RemoveListeners, which also runs on destruction, takes it off.
 */
namespace Vorn.MiniGames;

/// <summary>A bundle of the store at the coin dozer: its contents, its price, and a press that buys it.</summary>
public abstract class CoinDozerIAPButtonBase : UIComponent
{
    public required Label PriceText { private get; init; }
    public required ExtendedButton BuyButton { private get; init; }
    public string TokenCurrencyName { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;

    /// <summary>Whether the store has the product to sell; a button without one is never shown.</summary>
    public bool HasProduct { get; private set; }

    /// <summary>
    /// Call it once per RemoveListeners: a second call would subscribe BuyClick again, and one
    /// press would start two purchases.
    /// </summary>
    public void Initialize(bool isEnabled)
    {
        Node.Active = isEnabled;
        BuyButton.Clicked += BuyClick;
    }

    public void BuyClick() => BuyIAP().Forget(this);

    public async Task BuyIAP()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        if (screens.TryGetOpened<CoinDozerScreen>(out var screen))
            screen.SetMainCanvasInteractable(false);
        // With no container Buy is not called at all; a missing container or a false result ends
        // here, before anything is shown as gained.
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var location)
            || !await Buy(location))
            return;

        await ServiceLocator.GetService<CurrencyDisplayService>().ShowAtScreenPosition(TokenCurrencyName, BuyButton.RectTransform);
        // Looked up again because the screen may have closed during the purchase or the display.
        if (screens.TryGetOpened(out screen))
            screen.UpdateCurrencyValue();
    }

    public void RemoveListeners() => BuyButton.Clicked -= BuyClick;

    /// <summary>The store's price as it comes, or nothing while it has no such product.</summary>
    public static string PriceOf(IIAPProduct? product) => product?.Metadata.LocalizedPriceString ?? "";

    protected void SetPrice(string price)
    {
        PriceText.Text = price;
        // PriceOf gives an empty string for a missing product, so HasProduct turns false for it,
        // while a price such as "0.99" makes it true.
        HasProduct = price.Length > 0;
    }

    protected abstract Task<bool> Buy(CoinDozerContainer location);

    protected override void OnDestroyed() => RemoveListeners();
}

public sealed class CoinDozerIAPButton : CoinDozerIAPButtonBase
{
    public required Label AmountText { private get; init; }

    public void SetTextAmountPrice(int amount, string price)
    {
        AmountText.Text = $"{amount}";
        SetPrice(price);
    }

    protected override Task<bool> Buy(CoinDozerContainer location) => location.BuyMainIAPAsync();
}

public sealed class CoinDozerIAPBombTokenButton : CoinDozerIAPButtonBase
{
    public required Label AmountBombText { private get; init; }
    public required Label AmountTokenText { private get; init; }

    public void SetTextAmountPrice(int amountBomb, int amountToken, string price)
    {
        (AmountBombText.Text, AmountTokenText.Text) = ($"{amountBomb}", $"{amountToken}");
        SetPrice(price);
    }

    protected override Task<bool> Buy(CoinDozerContainer location) => location.BuyBombTokenIAPAsync();
}

public sealed class CoinDozerIAPOutOfTokensButton : CoinDozerIAPButtonBase
{
    public required Label AmountText { private get; init; }

    public void SetTextAmountPrice(int amount, string price)
    {
        // An amount of 20 reads +20.
        AmountText.Text = $"+{amount}";
        SetPrice(price);
    }

    protected override Task<bool> Buy(CoinDozerContainer location) => location.BuyOutOfTokensIAPAsync();
}
