/*
 * Builds the top-up window with three offers, for coins, dozer tokens and energy, stacked in one
 * frame. Offer makes the common layout and starts it hidden; the view's Draw later shows the one
 * whose currency matches the model. EnergyOffer takes that layout and adds a timer caption with
 * the component that drives it.
 */
namespace Vorn.Shop;

/// <summary>The top-up: a window with an offer for each currency that runs short, of which one shows.</summary>
public static class ReplenishingLayouts
{
    public static readonly Template<ReplenishingCurrencyPopup> Popup = new(node =>
    {
        var window = new Window(node, "TOP-UP", 900, 1000);
        // Each offer brings its own close button, which the view ties to the decline, so the
        // window's button is hidden.
        window.CloseButton.Node.Active = false;
        return new()
        {
            View = node.Add(new ReplenishingCurrencyView
            {
                AnimationShowHide = window.Animation,
                ReplenishingOffers =
                [
                    Offer(window, CurrencyType.Coins, "coin", "Out of coins? Top up and keep building!"),
                    Offer(window, CurrencyType.CoinDozerToken, "token", "Out of tokens? Top up and keep pushing!"),
                    EnergyOffer(window),
                ],
            }),
        };
    });

    /// <summary>The energy top-up also tells how soon the tank gives the next unit by itself.</summary>
    private static ReplenishingOffer EnergyOffer(Window window)
    {
        var offer = Offer(window, CurrencyType.Energy, "energy", "Out of energy? Top up and keep slamming!");
        // Relies on Offer naming its inner node "Paper"; with another name there, Find would have
        // nothing to return and building the popup would fail.
        var timer = offer.Node.Find("Paper")!.Caption("", TextStyles.PaperSmall, 600).Named("EnergyTimer").At(Edge.Top, 0, -50);
        offer.Node.Add(new EnergyReplenishingOfferTimer { TimerLocalizationKey = "shop.energy.timer", ReplenishmentTimer = timer });
        return offer;
    }

    private static ReplenishingOffer Offer(Window window, CurrencyType currency, string icon, string words)
    {
        // The currency goes into the name, as in "CoinsOffer".
        var offer = window.Frame.Child($"{currency}Offer").Stretch().Hidden();
        var close = offer.CloseButton().At(Edge.TopRight, -28, -16);
        var paper = offer.Child("Paper").Stretch(32, 88, 32, 62);
        paper.Rays(Palette.Gold.Light.WithAlpha(0.7f), 560).At(Edge.Top, 0, -260);
        paper.Icon(icon, 260).At(Edge.Top, 0, -260).With(new ClipPlayer(Motion.Bob()));
        // Amount and price are left empty for ReplenishingOffer.Initialize to fill.
        var amount = paper.Caption("", TextStyles.Prize, 600).At(0, -40);
        paper.Paragraph(words, TextStyles.Paper, 720, 130).At(0, -160);
        var buy = paper.Button("BuyButton", Palette.Green, "", 440, 150).At(Edge.Bottom, 0, 112).Breathing();
        return offer.Add(new ReplenishingOffer
        {
            CurrencyType = currency,
            TitleAmount = amount,
            OfferPriceTitile = buy.Label,
            CloseButton = close,
            PurchaseButton = buy,
        });
    }
}
