namespace Vorn.Workbench;

/// <summary>
/// The shop: opened from the coin button, with its sections sliding in, its packs, a pack's chances and a purchase; and the
/// top-ups that a shortage of coins, tokens or energy opens.
/// </summary>
internal sealed class ShopChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Tap("CoinButton");
        game.Wait(0.45);
        shot("shop-sliding-in");
        game.Wait(1.5);
        shot("shop-first-city");
        game.Tap("ShopScreen/BackButton");
        game.Until(nameof(PogsScreen));

        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.MoveTo(4);
        game.Tap("CityUnlockedPopup/ClaimButton");
        game.UntilGone(nameof(CityUnlockedPopup));
        game.Until("CoinButton");
        game.Tap("CoinButton");
        game.Until("CoinsHolder");
        game.Wait(2);
        shot("shop");
        game.Tap("UniquePackHolder/ShopItem/Content/InfoButton");
        game.Until(nameof(ShopPackInfoPopup));
        game.Wait(1);
        shot("shop-pack-info-unique");
        game.Tap(new Vector2(Display.Size.X / 2, 20));
        game.UntilGone(nameof(ShopPackInfoPopup));
        game.Tap("EpicPackHolder/ShopItem/Content/InfoButton");
        game.Until(nameof(ShopPackInfoPopup));
        game.Wait(1);
        shot("shop-pack-info-epic");
        game.Tap("CloseButton");
        game.UntilGone(nameof(ShopPackInfoPopup));

        game.Tap("CoinsHolder/ShopItem/Content/BuyButton");
        game.Until("StoreBuyButton");
        game.Wait(0.6);
        shot("shop-checkout");
        game.Tap("StoreBuyButton");
        game.Wait(0.5);
        shot("shop-coins-fly");
        game.Wait(2);
        shot("shop-after-first-purchase");

        game.Tap("ShopScreen/BackButton");
        game.Until(nameof(PogsScreen));

        // Below a full tank, so that the energy top-up counts down to the next unit.
        var energy = HeadlessGame.Service<CurrencyService>()[CurrencyID.Energy];
        energy.SetCurrency(energy.MaxValue - 5);
        game.Wait(2);
        foreach (var (currency, offer) in new[]
        {
            (CurrencyType.Coins, "CoinsOffer"), (CurrencyType.CoinDozerToken, "CoinDozerTokenOffer"), (CurrencyType.Energy, "EnergyOffer"),
        })
        {
            HeadlessGame.Service<NotEnoughCurrencyService>().TryPurchaseInsufficientCurrency(currency).Forget();
            game.Until($"{offer}/BuyButton");
            game.Wait(1);
            shot($"top-up-{offer}");
            game.Tap($"{offer}/CloseButton");
            game.UntilGone(nameof(ReplenishingCurrencyPopup));
        }
    }
}
