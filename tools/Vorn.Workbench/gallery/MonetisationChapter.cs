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
    }
}
