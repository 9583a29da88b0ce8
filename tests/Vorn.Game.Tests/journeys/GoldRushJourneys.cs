/*
 * Plays the mine cart feature from the table and back: a stacked deck wins the cart, the ride is
 * stopped for gold, and the player collects, then finishes or watches an advert for another ride.
 * OpenTheMine must run first, since it unlocks the cart and primes the deck so that the next slam
 * wins. The tests compare coins and slam reports from before and after the ride, and end by
 * putting the default reward strategy back.
 */
namespace Vorn.Game.Tests;

public sealed class GoldRushJourneys : TableTest
{
    /// <summary>
    /// Looked up on each use and throws if the container isn't there, so it serves only once the
    /// mine has been opened.
    /// </summary>
    private static GoldRushContainer Mine =>
        Service<AgglomerationService>().TryGetContainer<GoldRushContainer>(out var mine) ? mine : throw new PlayException("No mine.");

    /// <summary>
    /// Taken from the configuration and not from the player's caps, so it can be found before the
    /// cart is unlocked.
    /// </summary>
    private static CapData MineCart => Service<CapsConfigurationService>().GetCommonCaps().Single(cap => cap.Id == ClassificationIds.GoldRush);

    [Fact]
    public void A_won_mine_cart_rides_for_gold_and_brings_the_player_back_to_the_table_with_the_coins()
    {
        OpenTheMine();
        // The second visit shows that coming back leaves the table able to win the cart again.
        for (var visit = 0; visit < 2; visit++)
        {
            Game.Tap("SlamButton");
            Game.Until(() => Sight.Texts.Contains("Arr! There be gold down that track!"), "the pirate", seconds: 10);
            Game.Until("StopButton", seconds: 15);
            Assert.False(Service<AgglomerationService>().CurrentEnvironment!.Node.Active);
            // Taken before the cart is stopped, so the difference in coins is this ride's pay
            // alone.
            var (coins, slams) = (Game.Balance(CurrencyID.Coins), Reports.Count);
            Game.Wait(6);
            Game.Tap("StopButton");
            Game.Until("CollectButton", seconds: 8);
            var ride = Mine.Node.GetInChildren<GoldRushGame>()!;
            var paid = Game.Balance(CurrencyID.Coins) - coins;
            // The balance grows by the credited amount, worked out with the city's multiplier,
            // while the score card shows the ride's own amount.
            Assert.Equal(GoldRushGame.Credited(ride.FinishRewardAmount,
                Service<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel), 1), paid);
            Assert.Contains(ride.FinishRewardAmount.FormatPrice(), Sight.TextsIn("ScoreCard"));

            Game.Tap("CollectButton");
            Game.Until("FinishButton");
            Game.Tap("FinishButton");
            // The table counts as back only when its screen is the sole one open and the lock is
            // off; a tap before that could be lost.
            Game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]) && !IsScreenLocked, "the table", seconds: 15);
            Assert.True(Service<AgglomerationService>().CurrentEnvironment!.Node.Active);
            Assert.Contains(Game.Balance(CurrencyID.Coins).FormatPrice(), Sight.Texts);
            // The trip to the mine must not be reported as a slam.
            Assert.Equal(slams, Reports.Count);
        }

        PogRewardProvider.OverrideStrategy(new DefaultPogRewardProvidingStrategy());
        var before = Reports.Count;
        Game.Tap("SlamButton");
        Game.Until(() => Reports.Count == before + 1, "a slam after the mine");
    }

    [Fact]
    public void An_advert_gives_the_cart_another_ride_and_each_ride_pays_its_gold()
    {
        OpenTheMine();
        Game.Tap("SlamButton");
        Game.Until("StopButton", seconds: 25);
        var coins = Game.Balance(CurrencyID.Coins);
        var attempts = Service<RewardVideoService>().RVRemoteConfig!.MinigamesRvConfig!.GoldRushRvAttempts;
        // The first ride needs no advert, so 2 attempts make three rides, numbered 0 to 2, with
        // two adverts between them.
        for (var ride = 0; ride <= attempts; ride++)
        {
            Game.Wait(4);
            Game.Tap("StopButton");
            Game.Until("CollectButton", seconds: 8);
            Game.Tap("CollectButton");
            Game.Until("FinishButton");
            Game.Wait(1);
            Assert.True(Game.Balance(CurrencyID.Coins) > coins, $"ride {ride} paid nothing");
            // Moves the baseline on, so that each ride must pay something and can't pass on an
            // earlier one's gold.
            coins = Game.Balance(CurrencyID.Coins);
            // Leaves before the advert is tapped, because after the last ride its button is gone.
            if (ride == attempts)
                break;

            Game.Tap($"{nameof(GoldRushScreen)}/SkipitsButton");
            Game.Until("CloseAdvertButton");
            Game.UntilGone("CloseAdvertButton", 10);
            Game.Until("StopButton", seconds: 20);
        }

        // The visit's rides are used up: the finish stands alone.
        Assert.Null(Sight.Find($"{nameof(GoldRushScreen)}/SkipitsButton"));
        Game.Tap("FinishButton");
        Game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]) && !IsScreenLocked, "the table", seconds: 15);
        PogRewardProvider.OverrideStrategy(new DefaultPogRewardProvidingStrategy());
    }

    /// <summary>Opens the mine cart by an upgrade, and stacks the deck so that every slam after the next wins it.</summary>
    private void OpenTheMine()
    {
        // The cart joins the table at a milestone of the track, which this upgrade reaches.
        Service<CurrencyService>()[CurrencyID.Experience].SetCurrency(37);
        // Together with the opposite check after the upgrade, this proves that the upgrade is what
        // adds the cart.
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
        // The priming slam must be over before a test slams, or the test's own slam would not be
        // the one that wins.
        UntilIdle();
    }
}
