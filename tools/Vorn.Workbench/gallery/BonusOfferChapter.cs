namespace Vorn.Workbench;

/// <summary>The bonus offer: its popup at a start, its badge, its block in the shop, and a purchase that earns it.</summary>
internal sealed class BonusOfferChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Options = game.Options with { WithOffers = true };
        game.Away();
        game.UntilLoaded();
        game.Until("BonusButton", 30);
        game.Wait(1);
        shot("bonus-offer-popup");
        game.Tap("BonusOfferPopup/Window/CloseButton");
        game.UntilGone(nameof(BonusOfferPopup));
        game.Wait(1);
        shot("bonus-offer-badge");
        game.Tap("CoinButton");
        game.Until("CoinsHolder");
        game.Wait(2);
        shot("bonus-offer-shop");

        game.Tap("CoinsHolder/ShopItem/Content/BuyButton");
        game.Until("StoreBuyButton");
        game.Tap("StoreBuyButton");
        game.Wait(1.2);
        shot("bonus-offer-earned-flights");
        game.Until("OpenPackButton", 30);
        shot("bonus-offer-pack");
    }
}
