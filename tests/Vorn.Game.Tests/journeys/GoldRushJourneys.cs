namespace Vorn.Game.Tests;

public sealed class GoldRushJourneys : TableTest
{
    private static GoldRushContainer Mine =>
        Service<AgglomerationService>().TryGetContainer<GoldRushContainer>(out var mine) ? mine : throw new PlayException("No mine.");

    private static CapData MineCart => Service<CapsConfigurationService>().GetCommonCaps().Single(cap => cap.Id == ClassificationIds.GoldRush);

    [Fact]
    public void A_won_mine_cart_rides_for_gold_and_brings_the_player_back_to_the_table_with_the_coins()
    {
        // The cart joins the table at a milestone of the track, which this upgrade reaches.
        Service<CurrencyService>()[CurrencyID.Experience].SetCurrency(37);
        Assert.DoesNotContain(MineCart, CapsLibraryUtility.GetCommonCaps());
        Game.MakeRich();
        Game.OpenBuild();
        Game.Upgrade(0);
        Game.Until(nameof(LevelUpScreen));
        Game.Until(() => Sight.Texts.Contains("Gold Rush"), "the new feature", seconds: 5);
        Game.LeaveBuild();
        Game.Until("SlamButton");
        Assert.Contains(MineCart, CapsLibraryUtility.GetCommonCaps());

        // A deck that flips the cart alone is set up by one slam, and wins it in every slam after.
        PogRewardProvider.OverrideStrategy(new StackedDeck(1, ClassificationIds.GoldRush));
        Game.Tap("SlamButton");
        UntilIdle();
        for (var visit = 0; visit < 2; visit++)
        {
            Game.Tap("SlamButton");
            Game.Until(() => Sight.Texts.Contains("Arr! There be gold down that track!"), "the pirate", seconds: 10);
            Game.Until("StopButton", seconds: 15);
            Assert.False(Service<AgglomerationService>().CurrentEnvironment!.Node.Active);
            var (coins, slams) = (Game.Balance(CurrencyID.Coins), Reports.Count);
            Game.Wait(6);
            Game.Tap("StopButton");
            Game.Until("CollectButton", seconds: 8);
            var ride = Mine.Node.GetInChildren<GoldRushGame>()!;
            var paid = Game.Balance(CurrencyID.Coins) - coins;
            Assert.Equal(GoldRushGame.Credited(ride.FinishRewardAmount,
                Service<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel), 1), paid);
            Assert.Contains(ride.FinishRewardAmount.FormatPrice(), Sight.TextsIn("ScoreCard"));

            Game.Tap("CollectButton");
            Game.Until("FinishButton");
            Game.Tap("FinishButton");
            Game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]) && !IsScreenLocked, "the table", seconds: 15);
            Assert.True(Service<AgglomerationService>().CurrentEnvironment!.Node.Active);
            Assert.Contains(Game.Balance(CurrencyID.Coins).FormatPrice(), Sight.Texts);
            Assert.Equal(slams, Reports.Count);
        }

        PogRewardProvider.OverrideStrategy(new DefaultPogRewardProvidingStrategy());
        var before = Reports.Count;
        Game.Tap("SlamButton");
        Game.Until(() => Reports.Count == before + 1, "a slam after the mine");
    }
}
