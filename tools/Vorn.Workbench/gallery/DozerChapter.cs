/*
 * Shoots the coin dozer from its full-tank popup through play to the winnings, then a second visit
 * that runs out of tokens. The feature is unlocked and tokens are given first, and the popup's own
 * button launches the game. Taps drop the tokens, but the hammer and bomb are called on the
 * running game instance. The second visit starts from the lobby, so the first must be closed and
 * collected before it.
 */
namespace Vorn.Workbench;

internal sealed class DozerChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(CoinDozerFeature));
        // Far enough up the prize road for the button to show.
        game.Give(CurrencyID.Experience, 33);
        game.Give(CurrencyTypeToString.CoinDozerTokenId, 30);
        game.Wait(1);
        HeadlessGame.Service<PopupsService>().ScheduleOpen<CoinDozerFullTankPopup>(new CoinDozerFullTankPopupModel());
        game.Wait(1.5);
        shot("popup-dozer-full-tank");
        game.Tap("LaunchDozerButton");
        game.Until("SpawnTokenButton", 60);
        game.Wait(2.5);
        shot("screen-dozer");
        MonetisationChapter.ShootSkipitFace(game, shot, "screen-dozer-skipit");

        // Fourteen drops 1.3 seconds apart give about 18 seconds of play, so that coins have piled
        // up and moved by the next picture, well within the 30 tokens given.
        for (var drop = 0; drop < 14; drop++)
        {
            game.Tap("SpawnTokenButton");
            game.Wait(1.3);
        }
        game.Wait(0.6);
        shot("screen-dozer-play");
        HeadlessGame.Service<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var dozer);
        // The container and its game instance exist only while the dozer is open, and neither is
        // checked, so these calls must stay between the launch and the tap on CloseButton.
        dozer!.GameInstance!.HitTableWithHammer();
        game.Wait(0.45);
        shot("screen-dozer-hammer");
        dozer.GameInstance.SpawnBomb();
        game.Wait(1.2);
        shot("screen-dozer-bomb");
        game.Wait(3);
        game.Tap("CloseButton");
        game.Wait(4);
        shot("panel-dozer-you-win");
        game.Tap("CollectButton");
        game.Wait(0.9);
        shot("panel-dozer-collecting");
        game.Until("PogsScreen", 30);
        game.Wait(2);
        shot("screen-lobby-dozer-widget");

        // Set to exactly one, whatever the first visit left, so that a single drop uses up the
        // tokens. The 6 seconds after it give the panel time to come.
        HeadlessGame.Service<CurrencyService>()[CurrencyTypeToString.CoinDozerTokenId].SetCurrency(1);
        game.Tap("CoinDozerButton");
        game.Until("SpawnTokenButton", 60);
        game.Wait(2);
        game.Tap("SpawnTokenButton");
        game.Wait(6);
        shot("panel-dozer-out-of-tokens");
        MonetisationChapter.ShootSkipitFace(game, shot, "panel-dozer-out-of-tokens-skipit");
    }
}
