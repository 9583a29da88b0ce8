/*
 * Plays the table with the bet multiplier unlocked and checks how the bet and auto play follow the
 * player's energy. The constructor unlocks the feature, restarts the game and only then rigs the
 * table, so every test begins with the bet already open.
 */
namespace Vorn.Game.Tests;

public sealed class BetJourneys : TableTest
{
    public BetJourneys()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        Game.Away();
        Game.UntilLoaded();
        Rig(() => Flipping(3));
    }

    private static string[] BetTexts => [.. Sight.TextsIn("BetButton")];

    [Fact]
    public void The_bet_steps_as_far_as_the_energy_reaches_wears_its_badge_there_and_starts_over()
    {
        string[][] looks = [["x2"], ["x3"], ["x5", "MAX", "X5"], ["x1"]];

        foreach (var look in looks)
        {
            Game.Tap("BetButton");
            Game.Wait(0.5);
            Assert.Equal(look, BetTexts);
        }
    }

    [Theory]
    [InlineData("SlamButton")]
    [InlineData("AutoButton")]
    public void A_bet_that_outruns_the_energy_leads_to_the_shop_and_comes_back_lower_and_playable(string starter)
    {
        // Two taps bring the bet to x3, one more than the 2 energy set below, so the starter
        // cannot pay for it.
        Game.Tap("BetButton");
        Game.Tap("BetButton");
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(2);

        Game.Tap(starter);
        Game.Tap("ShopScreen/BackButton");
        Game.Until("PogsScreen");
        Game.Wait(3);
        Assert.Equal(["x1"], BetTexts);
        Assert.Equal(2UL, Energy);

        Game.Tap("SlamButton");
        UntilIdle();
        Assert.Equal(1UL, Energy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Auto_play_that_runs_dry_ends_in_the_shop_and_one_tap_starts_it_again(double secondsInShop)
    {
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(2);

        Game.Tap("AutoButton");
        Game.Until("ShopScreen", 60);
        Game.Wait(secondsInShop);
        Game.Tap("ShopScreen/BackButton");
        Game.Until("PogsScreen");
        Game.Give(CurrencyID.Energy, 10);
        Game.Wait(10);
        // Auto play ended with the shop: all 10 energy given afterwards is still there ten seconds
        // later, until the button is tapped again.
        Assert.Equal(10UL, Energy);

        Game.Tap("AutoButton");
        Game.Until(() => Energy <= 8, "two more slams");
    }
}
