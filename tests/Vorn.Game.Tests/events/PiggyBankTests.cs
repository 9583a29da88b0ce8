/*
 * Checks how a piggy bank fills, when its screen opens and how one session gives way to the next.
 * The sums and the weekly window are tested straight on static methods of PiggyBankService, the
 * rest by running the headless game. xUnit makes a new instance for each test case, so each one
 * loads its own game and disposes it afterwards. Open has to run before energy counts, because the
 * feature starts locked. Bank is looked up again at each use, so no reference is held across the
 * reload after Away.
 */
namespace Vorn.Game.Tests;

/// <summary>The piggy bank's sessions, intake and turbo windows, on the headless game.</summary>
public sealed class PiggyBankTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static PiggyBankService Bank => Service<PiggyBankService>();

    public void Dispose() => _game.Dispose();

    private void Open()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(PiggyBankService));
        _game.Finish(Bank.TryLoadSession(false));
    }

    /// <summary>
    /// The halves decide this: 5 × 0.5 = 2.5 goes down to 2, while 7 × 0.5 = 3.5 goes up to 4.
    /// Rounding halves up would give 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(1000, 1.25f, 1250)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(600, 1, 600)]
    public void A_pig_holds_its_threshold_times_inflation_rounded_half_to_even(int threshold, float inflation, int capacity) =>
        Assert.Equal(capacity, PiggyBankService.Capacity(threshold, inflation));

    /// <summary>
    /// 25 × 1.5 = 37.5 must give 37. Rounding half to even, as the capacity does, would give 38.
    /// </summary>
    [Theory]
    [InlineData(30UL, 1.5f, 45UL)]
    [InlineData(25UL, 1.5f, 37UL)]
    [InlineData(25UL, 1.25f, 31UL)]
    public void A_turbo_window_multiplies_the_intake_and_truncates(ulong energy, float multiplier, ulong added) =>
        Assert.Equal(added, PiggyBankService.Intake(energy, multiplier));

    [Fact]
    public void A_window_over_the_weekend_opened_last_friday_and_a_broken_one_gives_way_to_next_week()
    {
        // The end day comes before the start day in the week, so the window crosses Sunday: Friday
        // 18:00 to Monday 06:00.
        var weekend = new Turbo { StartDayOfWeek = 5, StartTimeHour = 18, EndDayOfWeek = 1, EndTimeHour = 6 };
        var saturday = new DateTime(2026, 12, 26, 10, 0, 0, DateTimeKind.Utc);
        var friday = new DateTime(2026, 12, 25, 18, 0, 0, DateTimeKind.Utc);
        var monday = new DateTime(2026, 12, 28, 6, 0, 0, DateTimeKind.Utc);
        Assert.Equal((friday, monday), PiggyBankService.TurboWindow(saturday, weekend, DateTime.MinValue));
        // The last argument is the start of the window already broken. When it equals the start of
        // the open window, both ends move on by seven days.
        Assert.Equal((friday.AddDays(7), monday.AddDays(7)), PiggyBankService.TurboWindow(saturday, weekend, friday));

        // The shipped window, Monday 01:00 to the next Monday 00:00, is open on a Wednesday.
        var shipped = new Turbo { StartDayOfWeek = 1, StartTimeHour = 1, EndDayOfWeek = 1, EndTimeHour = 0 };
        // Start and end share a day and the end hour is the earlier one, so the end belongs to the
        // following Monday.
        var (start, end) = PiggyBankService.TurboWindow(new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc), shipped, DateTime.MinValue);
        // DateTime equality compares ticks and ignores the kind, so the expected values need no
        // Utc mark.
        Assert.Equal((new DateTime(2026, 12, 28, 1, 0, 0), new DateTime(2027, 1, 4, 0, 0, 0)), (start, end));
    }

    [Fact]
    public void Energy_waits_for_the_unlock_and_a_full_pig_keeps_its_capacity_and_opens_its_screen_once()
    {
        _game.Finish(Bank.AddEnergyToStorage(30));
        Assert.Equal(0UL, Bank.StorageValue);

        Open();
        var added = new List<ulong>();
        Bank.PiggyBankEnergyAddedUpdate += added.Add;
        var capacity = (ulong)Bank.AmountThreshold;
        _game.Finish(Bank.AddEnergyToStorage(capacity - 10));
        // Only 10 of these 30 still fit. The storage stops at its capacity, but the event reports
        // the full 30.
        _game.Finish(Bank.AddEnergyToStorage(30));
        Assert.Equal(capacity, Bank.StorageValue);
        Assert.Equal([capacity - 10, 30UL], added);

        _game.Until(nameof(PiggyBankScreen), 20);
        _game.Wait(2.5);
        _game.Tap("CloseButton");
        _game.Until(nameof(PogsScreen), 20);
        // The pig is still full after its screen was closed, so this checks that more energy does
        // not bring the screen back.
        _game.Finish(Bank.AddEnergyToStorage(30));
        _game.Wait(3);
        Assert.Null(Sight.Find(nameof(PiggyBankScreen)));
    }

    [Fact]
    public void A_full_pig_waits_for_a_season_step_reward_to_be_granted()
    {
        Open();
        var season = typeof(SeasonService).GetProperty(nameof(SeasonService.RewardGetTask))!;
        // A completion that nobody finishes stands for a reward still being granted. It is set by
        // reflection, and the full pig must hold its screen back while it is there.
        season.SetValue(Service<SeasonService>(), new Completion());
        _game.Finish(Bank.AddEnergyToStorage((ulong)Bank.AmountThreshold));
        _game.Wait(3);
        Assert.Null(Sight.Find(nameof(PiggyBankScreen)));

        // Clearing the task is enough: the screen opens without any further energy.
        season.SetValue(Service<SeasonService>(), null);
        _game.Until(nameof(PiggyBankScreen), 20);
    }

    [Fact]
    public void A_regular_session_that_runs_out_unbroken_empties_the_pig_and_turns_to_turbo_for_good()
    {
        Open();
        _game.Finish(Bank.AddEnergyToStorage(100));
        Assert.False(Bank.Turbo);

        _game.Clock.UtcNow += TimeSpan.FromDays(4);
        _game.Wait(3);
        Assert.True(Bank.Turbo);
        Assert.Equal(0UL, Bank.StorageValue);
        var index = Bank.SessionIndex;
        Assert.True(index >= 3, $"index {index}");

        // The turbo state and the session index have to survive a reload, not just the running
        // game.
        _game.Away();
        _game.UntilLoaded();
        Assert.True(Bank.Turbo);
        Assert.Equal(index, Bank.SessionIndex);
    }

    [Fact]
    public void A_widget_in_the_lobby_follows_a_pig_that_runs_out_into_the_turbo_windows()
    {
        Open();
        _game.Finish(Bank.AddEnergyToStorage(100));
        _game.Until("PiggyBankButton", 20);
        _game.Wait(1);
        // The image is taken before the session runs out and read again at the end, so the same
        // widget must update itself. Single fails if there is more than one Fill.
        var fill = Sight.Get("PiggyBankButton").GetAllInChildren<Image>().Single(image => image.Node.Name == "Fill");
        Assert.True(fill.FillAmount > 0);
        Assert.Null(Sight.Find("PiggyBankButton/Face/Turbo"));

        _game.Clock.UtcNow += TimeSpan.FromDays(4);
        _game.Until(() => Bank.Turbo, "the turbo windows", 20);
        _game.Wait(1);
        Assert.Contains($"x{Bank.Multiplier}", Sight.TextsIn("PiggyBankButton/Face/Turbo"));
        Assert.Equal(0, fill.FillAmount);
    }

    [Fact]
    public void A_break_that_lands_after_the_session_rolled_over_leaves_the_new_pig_alone()
    {
        Open();
        // The mark ties a purchase to the session it was made in. Once the next session has
        // loaded, crushing with the old mark must change neither the index nor the 50 stored; a
        // fresh mark empties the pig and moves the index from 1 to 2.
        var bought = Bank.MarkSession();
        _game.Finish(Bank.TryLoadNextSession(false));
        _game.Finish(Bank.AddEnergyToStorage(50));
        _game.Finish(Bank.CrushStorage(bought));
        Assert.Equal((1, 50UL), (Bank.SessionIndex, Bank.StorageValue));

        _game.Finish(Bank.CrushStorage(Bank.MarkSession()));
        Assert.Equal((2, 0UL), (Bank.SessionIndex, Bank.StorageValue));
    }
}
