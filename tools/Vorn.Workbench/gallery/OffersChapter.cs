/*
 * Buys one offer and declines another through the local offers service, with a picture at each
 * stage. The popup that follows the move to city 3 is claimed first, so that the lobby is free
 * when the service makes its own offer. That offer is bought and its pack opened before a shortage
 * of coins is raised, whose offer is closed unbought.
 */
namespace Vorn.Workbench;

/// <summary>The offers service's offers: a personalised one in the idle lobby, its purchase, and the answer to a shortage.</summary>
internal sealed class OffersChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.MoveTo(3);
        game.Tap("CityUnlockedPopup/ClaimButton");
        game.UntilGone(nameof(CityUnlockedPopup));
        game.Until("SlamButton");
        // The cast throws unless the current backend's offers come from the local service.
        var offers = (LocalOffersService)BackendSet.Current.Offers;
        offers.OffersByItself = true;

        // As the lobby reports a return to it.
        offers.ReportLogin();
        game.Until("DefaultOffer/Paper/BuyButton", 20);
        game.Wait(1);
        shot("offer-personal");
        game.Tap("DefaultOffer/Paper/BuyButton");
        game.Until("StoreBuyButton");
        game.Wait(0.6);
        shot("offer-personal-checkout");
        game.Tap("StoreBuyButton");
        game.Wait(0.6);
        shot("offer-personal-bought");
        game.UntilGone(nameof(OfferPopup), 20);
        game.Until("OpenPackButton", 20);
        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup), 30);

        // Left running, since the chapter itself has to answer the popup that this call opens.
        HeadlessGame.Service<NotEnoughCurrencyService>().TryPurchaseInsufficientCurrency(CurrencyType.Coins).Forget();
        game.Until("NotEnoughCoinsPopupOffer/Paper/BuyButton", 20);
        game.Wait(1);
        shot("offer-shortage");
        game.Tap("NotEnoughCoinsPopupOffer/CloseButton");
        game.UntilGone(nameof(OfferPopup));
    }
}
