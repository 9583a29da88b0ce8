/*
 * Checks the energy refill and the habit score that is built on it, across time away, pauses and
 * new cities. The constructor launches the services with a full tank, and a test then spends
 * energy to start the countdown. ComeBack relaunches after the given hours and starts everything
 * again, so the static properties afterwards give new instances.
 */
namespace Vorn.Game.Tests;

/// <summary>The first city's tank holds 50 and gains 10 an hour.</summary>
public sealed class EnergyTests : EconomyTest
{
    private Broker<CityStartEvent> _cityStarts = new();

    public EnergyTests() => Launch();

    private static EnergyService Refill => Service<EnergyService>();
    private static HabbitScoreService Habits => Service<HabbitScoreService>();

    /// <summary>
    /// Each case starts from 10 energy. After 2.25 hours two steps have paid 20, and the remaining
    /// quarter hour leaves 45 minutes to the next. A full tank has no countdown, and a clock set
    /// back pays nothing and starts a whole hour.
    /// </summary>
    [Theory]
    [InlineData(0.5, 10, 30)]
    [InlineData(2.25, 30, 45)]
    [InlineData(100, 50, 0)]
    [InlineData(-48, 10, 60)]
    public void Time_away_pays_whole_steps_and_the_rest_counts_towards_the_next(double hours, ulong energy, int minutesLeft)
    {
        Assert.True(Energy.TryRemoveCurrency(40));
        ComeBack(hours);
        Assert.Equal((energy, minutesLeft), (Energy.Value, (int)Math.Round(Refill.CurrentTimeSpan.TotalMinutes)));
    }

    [Fact]
    public void The_countdown_fills_the_tank_and_then_stops()
    {
        Energy.RemoveCurrency(1);
        // 0.998 hours leave about 7 seconds of the step, which the 12 seconds below cross. The
        // handlers are attached after this call because it replaces the service. The step restores
        // only the 1 that fits, not 10.
        ComeBack(0.998);
        List<string> heard = [];
        Refill.OnCurrencyRefilled += (restored, tank) => heard.Add($"{restored} of {tank}");
        Refill.RefillToMaxEnded += () => heard.Add("full");
        StepSeconds(12);
        Assert.Equal(["1 of 50", "full"], heard);
        Assert.Equal(TimeSpan.Zero, Refill.CurrentTimeSpan);
    }

    [Fact]
    public void A_reward_that_fills_the_tank_ends_the_countdown_and_a_new_city_enlarges_the_tank()
    {
        Energy.RemoveCurrency(1);
        Assert.NotEqual(TimeSpan.Zero, Refill.CurrentTimeSpan);
        Energy.AddCurrency(1);
        StepSeconds(2);
        Assert.Equal(TimeSpan.Zero, Refill.CurrentTimeSpan);

        // The level is set before the message goes out, so that the new capacity is already that
        // of city 3.
        Player.AgglomerationsData.SetLevelToItsActualLevel(3);
        _cityStarts.Publish(new CityStartEvent(3));
        Assert.Equal(53UL, Energy.MaxValue);
    }

    [Fact]
    public void Resuming_pays_for_the_pause()
    {
        Energy.RemoveCurrency(40);
        Runtime.IsPaused = true;
        // The clock moves while no frames run, so the refill has to work from the time that
        // passed: two steps paid, half an hour left.
        Clock.Advance(2.5 * 3600);
        Runtime.IsPaused = false;
        StepSeconds(2);
        Assert.Equal((30UL, 30), (Energy.Value, (int)Math.Round(Refill.CurrentTimeSpan.TotalMinutes)));
    }

    [Fact]
    public void Refilled_tanks_raise_the_habit_score_at_the_next_day_however_late_it_comes()
    {
        Assert.Equal(1, Habits.TargetsMultiplier);
        Energy.RemoveCurrency(50);
        // Three days away count as one day of the score, not three.
        ComeBack(72);
        Assert.Equal((1, 1.0, 0.75f), (Habits.Data.Days, Habits.Data.Score, Habits.TargetsMultiplier));
        ComeBack(24);
        Assert.Equal((2, 2f), (Habits.Data.Days, Habits.Data.CurrentParameters.RestoredEnergyTanks));
    }

    [Fact]
    public void The_habit_score_stays_finite_without_a_document_or_a_tank_price()
    {
        Service<IAPPurchaseService>().OnProductPurchased?.Invoke(new Product(
            new ProductDefinition("pack", new Dictionary<string, string>()), new ProductMetadata("$4.99", "Pack", 4.99m)));
        // Not ComeBack, because the document has to be replaced between the relaunch and the
        // launch that reads it.
        Relaunch(TimeSpan.FromDays(1));
        Documents["habbit_score"] = "{}";
        Launch();
        Assert.Equal((0.0, 1f, 1f), (Habits.Data.Score, Habits.TargetsMultiplier, Habits.RewardsMultiplier));
        Assert.Equal(0, Habits.Data.CurrentParameters.PurchasedEnergyAmount);
    }

    private void ComeBack(double hours)
    {
        Relaunch(TimeSpan.FromHours(hours));
        Launch();
    }

    private void Launch()
    {
        StartEconomy();
        // A catalogue that sells no energy, so that there is no tank price.
        var catalogue = StoreCatalogue.Create();
        catalogue.SkuIdToShopItemData = new();
        var converter = new SkuRewardConverter([]);
        Start(new IAPPurchaseService(catalogue, new TransactionRunner(converter), new TransactionBuilder(), converter,
            new PlayerSessionBehaviourTracker(Service<CurrencyService>())));
        var refill = new EnergyService();
        var habits = new HabbitScoreService(Service<RemoteConfigProvider>(), refill);
        // A new broker for each launch keeps services of an earlier launch from hearing the city
        // starts that a test publishes. It is handed over before the refill starts.
        refill.Construct(_cityStarts = new());
        Start(refill);
        Start(habits);
        Step(5);
    }
}
