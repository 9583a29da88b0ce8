namespace Vorn.Workbench;

internal sealed class RewardsChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var packs = HeadlessGame.Service<ShadowCollectionsServices>();
        var popups = HeadlessGame.Service<PopupsService>();
        popups.ScheduleOpen<UniversalRewardsPopup>(new UniversalRewardsPopupModel(
            [
                new CurrencyReward(new CurrencyInfo(CurrencyType.Coins, 250_000UL)),
                new CurrencyReward(new CurrencyInfo(CurrencyType.Energy, 25UL)),
                .. packs.PackRarityToDistributionConfig.Values.Select(rarity => new ShopPackReward(rarity, 1)),
            ],
            "Well played!", "", showBox: false));
        game.Wait(2.5);
        shot("rewards");
        game.Tap("CollectButton");
        game.Wait(0.9);
        shot("rewards-flying");

        foreach (var rarity in packs.PackRarityToDistributionConfig.Values)
        {
            string pack = "pack-" + rarity.PackRarity.Split(' ')[0].ToLowerInvariant();
            game.Until("OpenPackButton");
            game.Wait(2);
            shot(pack);
            game.Tap("OpenPackButton");
            int caps = rarity.DistributionConfig.CapsCount;
            (string Name, double After)[] moments =
                [("burst", 0.9), ("caps", 1.6 + 0.6 * caps), ("reputation", 1.3), ("album", 1.8 + 0.2 * caps)];
            foreach (var (name, after) in moments)
            {
                game.Wait(after);
                shot($"{pack}-{name}");
            }

            // An album that filled up would put its celebration between the packs.
            var albums = HeadlessGame.Service<PlayerService>().Albums;
            albums.GetActiveAlbumIds().ForEach(albums.ResetAlbum);
            game.Wait(3);
        }
    }
}
