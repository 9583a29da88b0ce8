namespace Vorn.Game.Tests;

/// <summary>A player whose season is open and running, at the slam table with energy to spare.</summary>
public abstract class SeasonTest : TableTest
{
    protected SeasonTest()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(SeasonService));
        Game.Away();
        Game.UntilLoaded();
        Game.Until(nameof(SeasonPopup));
        Game.Tap("OkButton");
        Game.UntilGone(nameof(SeasonPopup));
        Game.Give(CurrencyID.Energy, 2000);
    }

    protected static SeasonService Season => Service<SeasonService>();
    protected static UlongModifiableCurrency Points => (UlongModifiableCurrency)Service<CurrencyService>()[CurrencyID.Seasons];
    protected static PlayerSeasonsData Saved => Service<PlayerService>().SeasonsData;
    protected static IReadOnlyList<SeasonStep> Track => Season.LevelMap;

    /// <summary>Every slam from now on flips three caps, one of them the running season's.</summary>
    protected void RigSeasonCaps() => Rig(() =>
    {
        var season = Service<CapsConfigurationService>().GetCurrentSeasonCap();
        var caps = Flipping(3);
        return new PogsReward([season, .. caps.Filled[1..]], caps.Empty);
    });

    /// <summary>Slams once, and collects whatever the season pays for it.</summary>
    protected void SlamAndCollect()
    {
        Press();
        Game.Step(3);
        Game.Until(() => Location.Loop.BaseLoop is null && !IsScreenLocked || Sight.Find("CollectButton") is not null, "the slam");
        if (Sight.Find("CollectButton") is null)
            return;

        Game.Tap("CollectButton");
        Game.UntilGone(nameof(UniversalRewardsPopup));
        // Each pack opens in turn, and one may complete an album, whose prize may ask for an advert.
        Game.Wait(1);
        for (var waited = 0.0; Sight.OpenPopups.Any(popup => popup is nameof(PogPackPopup) or nameof(CollectionCompletePopup)); waited += 0.5)
        {
            if (waited > 60)
                throw new PlayException($"The packs never closed.\n{Sight.Describe()}");
            foreach (var button in new[] { "OpenPackButton", "ClaimButton", "SkipitsButton" }.Where(name => Sight.Tappable.Any(node => node.Name == name)))
                Game.Tap(button);
            Game.Wait(0.5);
        }
        UntilIdle();
    }
}
