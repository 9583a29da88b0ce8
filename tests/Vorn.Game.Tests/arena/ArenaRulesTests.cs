/*
 * Feeds small inputs to the rule classes of a duel and compares the results with numbers worked
 * out by hand. Most tests build their objects directly, and the base class supplies the services
 * behind them. Randomness is fixed by a seed, by a draw passed in or by a probability of 1, except
 * for the lessons bot, whose waits are checked over many samples. ArenaBlocker keeps static state,
 * so its test has to leave the gate open.
 */
using BetMultiplier = Vorn.Arena.BetMultiplierRange.BetMultiplier;

namespace Vorn.Game.Tests;

/// <summary>The duel's rules that stand apart from any scene: bets, buckets, strengths, the gate and the weekly window.</summary>
public sealed class ArenaRulesTests : ServiceTest
{
    /// <summary>
    /// 60 / 3 = 20, and 5 / 3 = 1.666 becomes 1.67. A side without bets averages 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 40 }, 20f)]
    [InlineData(new[] { 1, 2, 2 }, 1.67f)]
    [InlineData(new int[0], 0f)]
    public void A_sides_average_bet_is_rounded_to_hundredths(int[] bets, float average)
    {
        var tracker = new ArenaBetTracker();
        foreach (var bet in bets)
            tracker.TrackBotBet(bet);
        Assert.Equal(average, tracker.BotAverageBet);
        // Bot bets must not leak into the player's average.
        Assert.Equal(0, tracker.UserAverageBet);

        tracker.Reset();
        Assert.Empty(tracker.BotBets);
    }

    /// <summary>
    /// Eight values give two to each bucket. What does not divide evenly goes to the top, so five
    /// values leave 5 and 4 together in High. Short lists lose the low buckets first: three values
    /// have no Low, one value has just High, and an empty list gives no buckets.
    /// </summary>
    [Fact]
    public void Bet_multipliers_fall_into_quarters_by_position_each_bucket_highest_first()
    {
        var eight = MultiplierQuartileDistribution.DistributeToMultipliers([1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Equal([2, 1], eight[BetMultiplier.Low]);
        Assert.Equal([8, 7], eight[BetMultiplier.High]);

        var five = MultiplierQuartileDistribution.DistributeToMultipliers([1, 2, 3, 4, 5]);
        Assert.Equal([[1], [2], [3], [5, 4]], [five[BetMultiplier.Low], five[BetMultiplier.MediumLow], five[BetMultiplier.Medium], five[BetMultiplier.High]]);
        Assert.DoesNotContain(BetMultiplier.Low, MultiplierQuartileDistribution.DistributeToMultipliers([1, 2, 3]).Keys);
        Assert.Equal([BetMultiplier.High], MultiplierQuartileDistribution.DistributeToMultipliers([1]).Keys);
        Assert.Empty(MultiplierQuartileDistribution.DistributeToMultipliers([]));
    }

    /// <summary>
    /// The target is 0.5 with a step of 0.05. Rates of 0.48 and 0.53 lie within one step and stay
    /// Balanced. 0.57 is 0.07 above and gives Strong, 0.62 is 0.12 above and gives VeryStrong, and
    /// 0.7 gives Aggressive. Below the target the bots weaken in the same way.
    /// </summary>
    [Theory]
    [InlineData(0.38f, BotDifficulty.VeryWeak)]
    [InlineData(0.42f, BotDifficulty.Weak)]
    [InlineData(0.48f, BotDifficulty.Balanced)]
    [InlineData(0.53f, BotDifficulty.Balanced)]
    [InlineData(0.57f, BotDifficulty.Strong)]
    [InlineData(0.62f, BotDifficulty.VeryStrong)]
    [InlineData(0.7f, BotDifficulty.Aggressive)]
    public void A_player_who_wins_more_than_the_target_meets_a_stronger_bot(float winRate, BotDifficulty expected)
    {
        var selector = new BotStrategySelector(winRate, 0.5f, 0.05f, new BotStrategySettings(), ResultOverride.None);
        // None asks the selector to choose by win rate. It must hand out the instance it already
        // holds, not a new one.
        Assert.Same(selector.GetSpecificStrategy(expected), selector.SelectStrategy(BotDifficulty.None));

        // A forced loss brings the aggressive bot whatever the win rate, but a request for the
        // lessons bot still comes before it.
        var rigged = new BotStrategySelector(winRate, 0.5f, 0.05f, new BotStrategySettings(), ResultOverride.Lose);
        Assert.IsType<AggressiveBotStrategy>(rigged.SelectStrategy(BotDifficulty.None));
        Assert.IsType<FtueBotStrategy>(rigged.SelectStrategy(BotDifficulty.FTUE));
    }

    [Fact]
    public void The_shipped_strengths_stay_inside_a_move_and_the_lessons_bot_sometimes_dawdles_past_it()
    {
        var document = StrategyProvider.ReadDocument();
        var strengths = new[]
        {
            document.VeryWeakArenaBotStrategy, document.WeakArenaBotStrategy, document.BalancedArenaBotStrategy,
            document.StrongArenaBotStrategy, document.VeryStrongArenaBotStrategy, document.AggressiveArenaBotStrategy,
        };
        Assert.All(strengths, strength =>
        {
            Assert.NotNull(strength);
            // The longest delay must end at least half a second before the move does, and may not
            // be shorter than the shortest one.
            Assert.InRange(strength.DelayTo, strength.DelayFrom, ArenaTimerManager.ArenaMoveDurationSeconds - 0.5f);
            // The weights need not add up to 1, but if all were zero there would be nothing to
            // choose from.
            Assert.True(strength.LowProbability + strength.MediumLowProbability + strength.MediumProbability + strength.HighProbability > 0);
        });

        // A wait is either 8 seconds or between 0.8 and 1.2. The long one may come up 120 to 280
        // times in 2000, which is 6 to 14 percent. The range is wide because these draws have no
        // seed.
        var waits = Enumerable.Range(0, 2000).Select(_ => new FtueBotStrategy().GetWaitingTime()).ToArray();
        Assert.All(waits, wait => Assert.True(wait is 8 or (>= 0.8f and <= 1.2f)));
        Assert.InRange(waits.Count(wait => wait == 8), 120, 280);
    }

    /// <summary>
    /// Converts there and back, so a pair that is mapped in one direction alone comes out changed.
    /// </summary>
    [Theory]
    [InlineData(BotDifficulty.VeryWeak)]
    [InlineData(BotDifficulty.Balanced)]
    [InlineData(BotDifficulty.Aggressive)]
    public void Strengths_and_league_profiles_map_both_ways(BotDifficulty difficulty) =>
        Assert.Equal(difficulty, BotDifficultyConverter.AsDifficulty(BotDifficultyConverter.AsStrategy(difficulty)));

    [Fact]
    public void The_bots_gate_closes_once_and_opens_at_the_first_unblock()
    {
        // An open gate is a completed task, so a bot that awaits it goes straight on.
        Assert.True(ArenaBlocker.BlockTask.IsCompleted);
        ArenaBlocker.Block();
        var gate = ArenaBlocker.BlockCompletionSource;
        var waiting = ArenaBlocker.BlockTask;
        // A second Block must keep the first completion source. A new one would leave those who
        // already wait on the old task waiting for good. Blocks are not counted either, as the
        // single Unblock below opens the gate.
        ArenaBlocker.Block();
        Assert.Same(gate, ArenaBlocker.BlockCompletionSource);
        Assert.False(waiting.IsCompleted);

        ArenaBlocker.Unblock();
        Assert.True(waiting.IsCompleted);
        Assert.False(ArenaBlocker.IsBlocked);
    }

    /// <summary>
    /// The start hour is inside the window and the end hour outside it, so 20:59 is too late for an
    /// end at 20. An end before the start in the week wraps around, as from Friday to Monday, and
    /// hour 24 takes in the whole last day.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Wednesday, 18, DayOfWeek.Wednesday, 20, DayOfWeek.Wednesday, 19, true)]
    [InlineData(DayOfWeek.Wednesday, 18, DayOfWeek.Wednesday, 20, DayOfWeek.Wednesday, 20, false)]
    [InlineData(DayOfWeek.Friday, 20, DayOfWeek.Monday, 8, DayOfWeek.Sunday, 12, true)]
    [InlineData(DayOfWeek.Monday, 0, DayOfWeek.Sunday, 24, DayOfWeek.Sunday, 23, true)]
    [InlineData(DayOfWeek.Monday, 0, DayOfWeek.Sunday, 24, DayOfWeek.Monday, 0, true)]
    public void A_weekly_window_may_wrap_over_the_weekend(
        DayOfWeek startDay, int startHour, DayOfWeek endDay, int endHour, DayOfWeek day, int hour, bool within)
    {
        var monday = new DateTime(2026, 12, 28, 0, 59, 0, DateTimeKind.Utc);
        // DayOfWeek counts from Sunday as 0, while the base date is a Monday. The shift turns
        // Monday into 0, Wednesday into 2 and Sunday into 6 days. The base time of 0:59 probes the
        // last minute of each hour.
        var time = monday.AddDays(((int)day + 6) % 7).AddHours(hour);
        Assert.Equal(within, ArenaEventActivity.IsWithinEventPeriod(new WeeklyEventEntry(startDay, endDay, startHour, endHour), time));
    }

    /// <summary>
    /// The draw is passed in, so the seeded Random does not decide the result. Each value falls
    /// inside one profile's share, and the bounds lie somewhere between neighbouring values.
    /// </summary>
    [Theory]
    [InlineData(0.1f, BotStrategy.Challenger)]
    [InlineData(0.3f, BotStrategy.Performer)]
    [InlineData(0.5f, BotStrategy.Loser)]
    [InlineData(0.7f, BotStrategy.BelowAverage)]
    [InlineData(0.8f, BotStrategy.Average)]
    [InlineData(0.9f, BotStrategy.AboveAverage)]
    public void League_bots_take_their_profile_from_one_draw(float draw, BotStrategy expected)
    {
        var simulation = new BotSimulation(new BotSimulationConfig(), 500, new Random(1), BotStrategyCurves.Generated(7), new Dictionary<BotStrategy, int>());
        Assert.Equal(expected, simulation.StrategyOf(draw));
    }

    [Fact]
    public void A_league_bot_follows_from_its_seed_and_keeps_what_it_won_from_the_player()
    {
        var curves = BotStrategyCurves.Generated(7);
        // Each call makes its own Random from the same seed. With a shared one the second bot
        // would continue the sequence and come out different.
        ArenaBotData Make() => new BotSimulation(new BotSimulationConfig(), 500, new Random(500), curves, new Dictionary<BotStrategy, int>())
            .GenerateBot(3, 10_000, userCityLevel: 4);
        var (one, other) = (Make(), Make());

        Assert.Equal(3500, one.GetHashCode());
        Assert.Equal((one.Strategy, one.TotalExperience, one.GetCoinsAtTime(168, 80)), (other.Strategy, other.TotalExperience, other.GetCoinsAtTime(168, 80)));
        Assert.InRange(one.TotalExperience, 100UL, 124UL);
        // A bot starts the 168-hour week with nothing, and its coins stop growing when the week is
        // over, so hour 400 gives the same as hour 168.
        Assert.Equal(0UL, one.GetCoinsAtTime(168, 0));
        Assert.Equal(one.GetCoinsAtTime(168, 168), one.GetCoinsAtTime(168, 400));

        // Both amounts count, 50,000 + 30,000 = 80,000. An update at hour 10, when the bot's own
        // curve is far lower, must not take them away.
        one.SetCoinsFromMatch(new BotMatchProgress { CoinsFromProgress = 50_000, CoinsFromMatch = 30_000 });
        one.UpdateCoins(168, 10);
        Assert.Equal(80_000UL, one.Coins);

        // Late cities pay billions a week: a bot's coins must not wrap at the range of a 32-bit number.
        var rich = new BotSimulation(new BotSimulationConfig(), 500, new Random(500), curves, new Dictionary<BotStrategy, int>())
            .GenerateBot(3, 10_000_000_000, userCityLevel: 4);
        // The upper bound is 2 percent above the 10 billion passed in.
        Assert.InRange(rich.GetCoinsAtTime(168, 168), (ulong)int.MaxValue, 10_200_000_000UL);
    }

    /// <summary>
    /// Case and blanks do not matter. An unknown name returns false and sets the result to None, so
    /// both are checked.
    /// </summary>
    [Theory]
    [InlineData("Common Pack", Rewards.CommonPack)]
    [InlineData("coin dozer token", Rewards.DozerToken)]
    [InlineData("COINS", Rewards.Coin)]
    [InlineData("Gems", Rewards.None)]
    public void Reward_names_parse_without_blanks_or_case(string name, Rewards kind)
    {
        Assert.Equal(kind != Rewards.None, LeagueRewardConverter.TryParseRewardType(name, out var parsed));
        Assert.Equal(kind, parsed);
    }

    [Fact]
    public void A_duel_ends_when_a_side_runs_dry_behind_and_a_trailing_bot_quits_at_most_once()
    {
        var (user, bot) = (Energy(20), Energy(20));
        var bank = new ArenaBankModel { UserBalance = 300, OpponentBalance = 200 };
        Assert.Equal(500UL, bank.BankBalance);
        user.SetCurrency(0);
        // The player has no energy left but leads by 300 to 200, so the duel goes on. It also goes
        // on under the rule for both sides, because the bot still has 20.
        Assert.False(new UserOutOfEnergy(user, bank).ShouldFinishArena());
        Assert.False(new BothPlayerOutOfEnergy(bot, user).ShouldFinishArena());

        var quits = new List<RageQuitHappens>();
        var broker = new Broker<RageQuitHappens>();
        broker.Subscribe(quits.Add);
        var settings = ArenaContent.Settings();
        // A probability of 1 takes chance out of the test, so that just the bot's energy and its
        // deficit decide.
        settings.OverrideConfigFromRemote(new ArenaConfiguration { RageQuitProbability = 1 });
        var rage = new BotRageQuit(bank, ArenaFixture.Service(settings), bot, broker);
        // At 11 energy the trailing bot stays, and at 10 it quits. Asking again gives false, and a
        // single message has been sent.
        bot.SetCurrency(11);
        Assert.False(rage.ShouldFinishArena());
        bot.SetCurrency(10);
        Assert.True(rage.ShouldFinishArena());
        Assert.False(rage.ShouldFinishArena());
        Assert.Equal([ArenaTurnOwner.Bot], quits.Select(quit => quit.RageQuitOwner));

        bank.Dispose();
        Assert.Equal((0UL, 0UL), (bank.UserBalance, bank.OpponentBalance));
    }

    [Fact]
    public void A_schedule_reports_its_broken_and_overlapping_windows_and_too_many_of_them()
    {
        var schedule = new WeeklyEventConfig();
        Assert.True(schedule.AddEntry(new WeeklyEventEntry(DayOfWeek.Monday, DayOfWeek.Monday, 10, 12), validateAfterAdd: true).IsValid);
        // Adding without validation lets a broken entry into the schedule, so Validate has
        // something to report. Entry 1 starts at 11, before entry 0 ends at 12, and entry 2 ends
        // before it starts.
        schedule.AddEntry(new WeeklyEventEntry(DayOfWeek.Monday, DayOfWeek.Monday, 11, 13), validateAfterAdd: false);
        schedule.AddEntry(new WeeklyEventEntry(DayOfWeek.Friday, DayOfWeek.Friday, 9, 8), validateAfterAdd: false);
        Assert.Equal(
            ["Event entry 2 has invalid time configuration. End time must be after start time.", "Event entries 0 and 1 have overlapping schedules."],
            schedule.Validate().Errors);

        schedule.ClearEntries();
        // Seven entries take one day each. The eighth falls on the first day again but at hours 5
        // to 6, clear of 1 to 2, so the count is the sole error.
        for (var day = 0; day < 8; day++)
            schedule.AddEntry(new WeeklyEventEntry((DayOfWeek)(day % 7), (DayOfWeek)(day % 7), day < 7 ? 1 : 5, day < 7 ? 2 : 6), false);
        Assert.Equal(["Too many event entries. Maximum is 7 per week, but config has 8."], schedule.Validate().Errors);
    }

    /// <summary>
    /// Gives each side a currency object of its own, so that draining one does not touch the other.
    /// </summary>
    private static UlongCurrency Energy(ulong amount)
    {
        var energy = new UlongCurrency { Id = "test_energy", MaxValue = 100 };
        energy.SetCurrency(amount);
        return energy;
    }
}
