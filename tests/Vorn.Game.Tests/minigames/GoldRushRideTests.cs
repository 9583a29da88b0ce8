/*
 * Plays the gold rush ride through the running game and checks the countdown, the braking and the
 * payout. The ride tests go in through EnterMine, which returns once the stop button is up, then
 * step the game until a condition or a named button appears. Mine, Ride and Cart look the objects
 * up afresh at each read, Ride and Cart by way of Mine, so they work only while the mine is
 * loaded. The payout theory needs no mine, because it calls the static Credited directly.
 */
using System.Globalization;

namespace Vorn.Game.Tests;

public sealed class GoldRushRideTests : TableTest
{
    private static GoldRushContainer Mine =>
        Service<AgglomerationService>().TryGetContainer<GoldRushContainer>(out var mine) ? mine : throw new PlayException("No mine.");

    private static GoldRushGame Ride => Mine.Node.GetInChildren<GoldRushGame>() ?? throw new PlayException("No ride.");
    private static GoldRushTrolleyController Cart => Ride.Node.GetInChildren<GoldRushTrolleyController>()!;

    /// <summary>
    /// The rows show that rounding comes before the bet: 1001 × 1.5 = 1501.5 goes to the even 1502,
    /// and 1502 × 3 = 4506, while 1003 × 1.5 = 1504.5 goes down to the even 1504.
    /// </summary>
    [Theory]
    [InlineData(1001, 1.5f, 3, 4506)]
    [InlineData(1003, 1.5f, 1, 1504)]
    [InlineData(1200, 1, 5, 6000)]
    [InlineData(7, 1, 0, 0)]
    public void A_ride_pays_its_coins_grown_with_the_city_rounded_half_to_even_and_times_the_bet(
        ulong coins, float inflation, int bet, ulong credited) =>
        Assert.Equal(credited, GoldRushGame.Credited(coins, inflation, bet));

    [Fact]
    public void The_countdown_shows_each_second_and_stops_the_cart_when_it_runs_out()
    {
        // Read before the mine is entered, so that the difference at the end is the ride's payout.
        var coins = Game.Balance(CurrencyID.Coins);
        EnterMine();
        Game.Until(() => Sight.Texts.Contains("30s"), "the countdown");
        Game.Wait(1.05);
        Assert.Contains("29s", Sight.Texts);

        Game.Until(() => Cart.IsStopping, "the end of the countdown", seconds: 31);
        Assert.Contains("0s", Sight.Texts);
        Assert.False(Sight.Get("StopButton").Require<ExtendedButton>().Interactable);
        Game.Until("CollectButton", seconds: 6);

        var completed = Assert.Single(BackendSet.Current.Journal.Recent, entry => entry.Name == "goldrush_completed");
        var reward = Ride.GoldRushReward;
        var sent = completed.Parameters.Where(pair => pair.Key is "rewardCoins" or "rewardCoinsWithoutBet" or "stopHeight")
            .ToDictionary(pair => pair.Key, pair => Convert.ToDouble(pair.Value, CultureInfo.InvariantCulture));
        // The reward is recomputed from the stop height in the journal entry, which ties the
        // reported height to the amount that the ride really gave.
        Assert.Equal(reward.CalculateFinalReward((float)sent["stopHeight"]), Ride.FinishRewardAmount);
        Assert.InRange(Ride.FinishRewardAmount, (ulong)reward.MinAmount, (ulong)reward.MaxAmount);
        var inflation = Service<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel);
        var paid = GoldRushGame.Credited(Ride.FinishRewardAmount, inflation, 1);
        Assert.Equal(coins + paid, Game.Balance(CurrencyID.Coins));
        Assert.Equal(((double)paid, (double)Ride.FinishRewardAmount), (sent["rewardCoins"], sent["rewardCoinsWithoutBet"]));
    }

    [Fact]
    public void A_second_stop_changes_nothing_and_the_cart_brakes_evenly_to_rest()
    {
        EnterMine();
        Game.Until(() => Cart.IsMoving, "the push off", seconds: 15);
        Game.Wait(3);
        var speeds = new List<float>();
        Game.Stepped += _ => speeds.Add(Cart.CurrentSpeed);

        Game.Tap("StopButton");
        // The delay is read after the tap and compared again at the end, so a second stop that
        // chose a new delay or restarted the braking would show. StopTrolley is called directly,
        // which bypasses the button.
        var delay = Cart.StopDelay;
        Mine.StopTrolley();
        Game.Wait(delay / 2);
        // Even braking leaves half the speed at half the delay, so this range fits a cart that was
        // moving at 1.8 to 2.6.
        Assert.InRange(Cart.CurrentSpeed, 0.9f, 1.3f);
        Game.Wait(delay / 2 + 0.2);

        Assert.Equal(delay, Cart.StopDelay);
        Assert.Equal(0, Cart.CurrentSpeed);
        // Pairs each recorded speed with the next one, so 2, 1, 0 gives (2, 1) and (1, 0); a
        // single rise between two steps fails.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(pair => pair.Second <= pair.First));
        Assert.InRange(delay, 1.75f, 3.5f);
    }

    [Fact]
    public void The_gauge_marks_the_range_in_thousands_and_the_bet_grows_the_score_before_it_is_collected()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        Game.Give(CurrencyID.Energy, 100_000);
        Bet.SetMaximalAvailableBet();
        var bet = (ulong)Bet.Multiplier;
        Assert.True(bet >= 2);
        EnterMine();
        Game.Until("Gauge", seconds: 15);
        Assert.True(Service<ScreensService>().TryGetOpened<GoldRushScreen>(out var screen));

        // Sets a known range by hand, so that the labels don't depend on the reward of this ride.
        // They are read from the top down.
        screen.View.InitializeTargetPanel(1000, 4000);
        Assert.Equal(["4k", "3k", "2k", "1k"], Sight.TextsIn("Gauge"));

        Game.Until(() => Cart.IsMoving, "the push off", seconds: 10);
        Game.Tap("StopButton");
        Game.Until("CollectButton", seconds: 6);
        var score = Ride.FinishRewardAmount;
        Game.Wait(3.2);
        Assert.Contains($"x{bet}", Sight.TextsIn("ScoreCard"));
        // The filter drops the "x" label of the bet and texts without digits, which leaves the
        // score before and after the bet, in that order.
        Assert.Equal([score.FormatPrice(), (score * bet).FormatPrice()], Sight.TextsIn("ScoreCard").Where(text => text.Any(char.IsDigit) && !text.StartsWith('x')));

        Game.Tap("CollectButton");
        Game.Until("FinishButton");
        Assert.Contains((score * bet).FormatPrice(), Sight.TextsIn("Popup"));
        Game.Tap("FinishButton");
        Game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]), "the table", seconds: 10);
    }

    private void EnterMine()
    {
        // The transition isn't awaited here, since it needs the steps that Until takes to move on.
        Service<AppStateService>().ToGoldRushSubState().Forget();
        Game.Until("StopButton", seconds: 15);
    }
}
