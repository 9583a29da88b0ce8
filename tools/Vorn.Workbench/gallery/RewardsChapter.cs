/*
 * Shows the rewards popup with two currencies and collects them, then shows it again with the same
 * two and a pack of each kind in the distribution table. The first popup has to be gone before the
 * second is scheduled, and the second is left open at the end.
 */
namespace Vorn.Workbench;

internal sealed class RewardsChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var packs = HeadlessGame.Service<ShadowCollectionsServices>().PackRarityToDistributionConfig;
        var coins = new CurrencyInfo(CurrencyType.Coins, 250_000UL);
        var energy = new CurrencyInfo(CurrencyType.Energy, 25UL);
        var rewards = HeadlessGame.Service<RewardsService>();

        rewards.ShowRewardsPopupSchedule([new CurrencyReward(coins), new CurrencyReward(energy)], "Level 4", "Keep it up!", true);
        game.Wait(2);
        shot("rewards-two");
        game.Tap("CollectButton");
        game.Wait(0.9);
        shot("rewards-flying");
        game.UntilGone(nameof(UniversalRewardsPopup));

        // The number of rewards grows with the table, one shop pack for each of its entries.
        rewards.ShowRewardsPopupSchedule(
            [new CurrencyReward(coins), new CurrencyReward(energy), .. packs.Values.Select(kind => new ShopPackReward(kind, 1))],
            "Well played!", "", showBox: false);
        game.Wait(2.5);
        shot("rewards-many");
    }
}
