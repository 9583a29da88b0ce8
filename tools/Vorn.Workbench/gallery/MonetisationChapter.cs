namespace Vorn.Workbench;

/// <summary>The local store's checkout and the local adverts' card, over the lobby and the coin dozer.</summary>
internal sealed class MonetisationChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        HeadlessGame.Service<IAPPurchaseService>().BuyProduct("coins_medium", OriginScreen.Pogs, [], null);
        game.Until("StoreBuyButton");
        game.Wait(0.6);
        shot("store-checkout");
        game.Tap("StoreCancelButton");
        game.Wait(1);

        game.Until(() => HeadlessGame.Service<AdService>().IsRVAvailable(), "an advert");
        HeadlessGame.Service<AdService>().ShowRvAsync(nameof(RVPlacement.Test)).Forget();
        game.Until("CloseAdvertButton");
        game.Wait(2.2);
        shot("advert-card");
        game.Wait(4);
    }
}
