/*
 * Plays the race through GlitterRaceService, moving the game's clock and restarting the game to
 * reach the moments that matter. The feature starts locked, so a test calls Open before it scores;
 * calling Away first chooses the moment of the week at which the race is first seen. ScoreTo then
 * earns glitters, UpdateState brings the race in line with the time, and rewards arrive either
 * through the tasks after a hit or through the results popup. Race and Record are looked up at
 * each use, so they follow a restart.
 */
namespace Vorn.Game.Tests;

/// <summary>The weekly race in the whole game, on the shipped document. The game's clock starts on a Monday at noon.</summary>
public sealed class RaceTests : TableTest
{
    private static GlitterRaceService Race => Service<GlitterRaceService>();
    private static GlitterRaceData Record => Race.Data;

    private void Open()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(GlitterRaceService));
        Game.Until(() => Race.DataInitialized, "the race");
        Game.Step();
    }

    /// <summary>
    /// Restarts the game after the given hours. A locked race is not waited for, since a test may
    /// call this before Open and the data would then not be there to wait for.
    /// </summary>
    private void Away(double hours)
    {
        Game.Away(hours);
        Game.UntilLoaded();
        Game.Until(() => ServiceLocator.IsServiceInitialized<GlitterRaceService>()
            && (!Race.IsFeatureUnlocked() || Race.DataInitialized), "the race");
    }

    /// <summary>Adds race coins as a slam would, up to the scaled threshold of the step with that index.</summary>
    private static CurrencyReward? ScoreTo(int rank)
    {
        // The threshold of step index rank − 1 is the score at which that rank begins. The ceiling
        // makes sure that a fractional scaled threshold is reached, and the glitters already held
        // are taken off.
        var needed = (int)MathF.Ceiling(Record.SlamsMultiplier * Race.Race.Ranks[rank - 1].Threshold) - Record.CurrentPlayer!.Glitters;
        Race.StartTryAddRaceCoin();
        // A racer already past the threshold adds zero instead of a negative amount.
        Race.TryAddRaceCoin([Race.GlitterId], Math.Max(0, needed), force: false);
        return Race.FinishTryAddRaceCoin(force: false);
    }

    [Fact]
    public void The_shipped_races_keep_the_rules_that_the_race_relies_on()
    {
        var configuration = RemoteConfigProvider.ReadDocument<GlitterRaceConfiguration>("races")!;
        Assert.True(configuration.IsEnabled);
        Assert.NotEmpty(configuration.Races);
        // The first race sets the minimum, and every other race must have at least as many bots.
        var bots = configuration.Races[0].BotsSettings.Bots.Length;
        Assert.True(bots >= 6, "the result's scroll needs at least six racers");
        // The shares may leave a rest but must not give out more than 100 percent.
        Assert.InRange(configuration.PrizesDistribution.Sum(), 0, 100);
        Assert.InRange(configuration.DozerTokenPrizesDistribution.Sum(), 0, 100);
        Assert.Contains(configuration.IdPackReward, (string[])["Common Pack", "Unique Pack", "Rare Pack", "Glitter Pack"]);
        Assert.All(configuration.Races, race =>
        {
            Assert.Contains(race.Type, (string[])["Glitter", "Rare", "Ufo"]);
            Assert.Contains(race.Currency, (string[])["coins", "energy"]);
            Assert.Equal(40, race.Ranks.Length);
            Assert.Equal(race.Ranks.Select(rank => rank.Threshold).Order(), race.Ranks.Select(rank => rank.Threshold));
            // Sorted and distinct together mean strictly rising thresholds. Two equal ones would
            // leave a step of zero width.
            Assert.Equal(race.Ranks.Length, race.Ranks.DistinctBy(rank => rank.Threshold).Count());
            Assert.All(race.Milestones, prize => Assert.InRange(prize.Rank, 1, 40));
            Assert.Equal(race.Milestones.Length, race.Milestones.DistinctBy(prize => prize.Rank).Count());
            Assert.True(race.BotsSettings.Bots.Length >= bots);
            Assert.True(race.ContributionDivider > 0);
            // Even after the largest random cut, more than half an interval must remain. One
            // interval cut by 30 percent leaves 0.7 and passes; cut by 50 percent it leaves 0.5
            // and fails.
            Assert.All(race.BotsSettings.Bots, bot => Assert.True(bot.IntervalsCount * (100 - race.BotsSettings.IntervalsRandomPercent) / 100f > 0.5f));
        });
    }

    [Fact]
    public void A_race_opened_in_the_middle_of_a_session_runs_at_once_and_pays_its_milestones_after_the_slam()
    {
        Assert.False(Race.IsEventActive);
        Open();

        Assert.True(Race.IsEventActive);
        Assert.Equal((GlitterRaceState.Started, GlitterRaceState.Started), (Race.State, Record.State));
        // Monday noon is already inside the window, so the race has its regular start at 01:00,
        // not the moment of unlocking.
        Assert.Equal(new DateTime(2026, 1, 5, 1, 0, 0), Record.RaceStartTime);
        Assert.Equal(new DateTime(2026, 1, 12, 0, 0, 0), Record.RaceEndTime);
        Assert.Equal(39, Record.CurrentBots!.Count);
        Assert.True(Race.MinPrize > 0);
        Assert.Single(Events("gr_iteration_started"));

        Race.StartTryAddRaceCoin();
        // An unknown classification earns no glitters and no reward.
        Race.TryAddRaceCoin(["no-such-classification"], 3, force: false);
        Assert.Null(Race.FinishTryAddRaceCoin(force: false));
        Assert.Equal(0, Record.CurrentPlayer!.Glitters);

        var energy = Energy;
        var reward = ScoreTo(10);
        Assert.Equal(10, Record.CurrentPlayer!.Rank);
        var milestones = Race.Race.MilestoneRewards;
        // The jump to rank 10 crosses the milestones of ranks 5 and 10. They are added up and paid
        // as one reward through a single task.
        Assert.Equal(Race.GetReward((ulong)(milestones[5] + milestones[10]), divide: false), reward!.CurrencyInfo.Amount);
        Assert.Equal(1, AfterHit.Count);
        Assert.NotEmpty(Events("gr_rank_update"));

        // Climbing across a multiple of five ranks opens the track first; the prize waits behind it.
        var shown = AfterHit.WaitAll();
        Game.Until("GlitterRaceMainPopup/CloseButton");
        Game.Wait(2);
        Game.Tap("CloseButton");
        Game.Until("UniversalRewardsPopup/CollectButton");
        Assert.Contains("Level up!", Sight.TextsIn(nameof(UniversalRewardsPopup)));
        Assert.Contains("Glitter race", Sight.TextsIn(nameof(UniversalRewardsPopup)));
        // Nothing has been paid yet; the energy arrives only after the tap on the collect button.
        Assert.Equal(energy, Energy);
        Game.Tap("CollectButton");
        Game.Finish(shown);
        Assert.Equal(energy + reward.CurrencyInfo.Amount, Energy);
    }

    [Fact]
    public void A_milestone_reached_in_the_last_slam_is_paid_even_though_the_race_ends_before_its_popup()
    {
        Open();
        var reward = ScoreTo(5)!;
        // Read after scoring, so the check at the end sees just the milestone's payment.
        var energy = Energy;
        Game.Clock.UtcNow = Record.RaceEndTime.AddMinutes(1);
        // The race goes by the time service, so the test waits until that has passed the end as
        // well.
        Game.Until(() => TrustedNow > Record.RaceEndTime, "the trusted clock");
        Race.UpdateState(false);
        Assert.False(Race.IsEventActive);

        // The reward is paid with no tap on a collect button, although the race is no longer
        // active.
        Game.Finish(AfterHit.WaitAll());
        Assert.Equal(energy + reward.CurrencyInfo.Amount, Energy);
    }

    [Fact]
    public void A_whole_race_week_ends_finished_over_restarts_pays_its_place_once_and_starts_the_next_week_afresh()
    {
        Open();
        ScoreTo(3);
        Away(5 * 24);
        Assert.Equal(GlitterRaceState.Started, Race.State);

        // This reaches Monday noon, twelve hours past the end. The update time must stop at the
        // race's end, so that no racer moves beyond it.
        Away(2 * 24);
        Race.UpdateState(true);
        Assert.Equal((GlitterRaceState.Finished, Record.RaceEndTime), (Record.State, Record.UpdateDateTime));
        Assert.Single(Events("gr_iteration_completed"));

        // The next window is already open, but a finished race stays until its rewards are taken
        // and it is reset.
        Away(24);
        Race.UpdateState(true);
        Assert.Equal(GlitterRaceState.Finished, Race.State);

        var first = Race.GetRewards();
        Assert.Equal((ulong)Race.FinalReward, first[0].CurrencyInfo.Amount);
        // A second claim still returns one reward, but with an amount of zero.
        Assert.Equal(0ul, Assert.Single(Race.GetRewards()).CurrencyInfo.Amount);

        Race.Reset();
        Race.UpdateState(true);
        Assert.Equal(GlitterRaceState.Started, Race.State);
        // It is Tuesday by now, so the new race is the running week's, with its regular start on
        // Monday.
        Assert.Equal(new DateTime(2026, 1, 12, 1, 0, 0), Record.RaceStartTime);
        Assert.Equal((0, true), (Record.CurrentPlayer!.Glitters, Record.HasReward));
    }

    [Fact]
    public void Results_closed_while_their_rewards_fly_start_the_next_race_once()
    {
        Game.Give(CurrencyID.Experience, 14);
        Open();
        ScoreTo(3);
        Away(7 * 24);
        Game.Until(nameof(GlitterRaceResultPopup), 60);
        // The reward is marked as taken while its flight is still on screen, which is the moment
        // to close the popup.
        Game.Until(() => !Record.HasReward, "the rewards", 10);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceResultPopup));
        Assert.Equal(GlitterRaceState.Started, Race.State);

        // The next race has begun before the flights land: their end must not start it once more.
        ScoreTo(2);
        // A second start would set the glitters back to zero, so an unchanged positive score after
        // the wait shows there was only one.
        var glitters = Record.CurrentPlayer!.Glitters;
        Assert.True(glitters > 0);
        Game.Wait(5);
        Assert.Equal(glitters, Record.CurrentPlayer!.Glitters);
    }

    [Fact]
    public void A_race_that_ends_while_the_lobby_is_busy_offers_its_results_once_it_is_free_even_after_the_window_was_minimised()
    {
        Game.Give(CurrencyID.Experience, 14);
        Open();
        Away(0);
        Game.TapThrough(() => !Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "GlitterRaceButton"), "the table", 60);

        // The race ends under the menu; the widget waits for the lobby, and a minimised window cuts its wait short.
        Game.Tap("MenuButton");
        Game.Until(nameof(MenuPopup));
        Game.Clock.UtcNow = Record.RaceEndTime.AddMinutes(1);
        Game.Until(() => Race.State == GlitterRaceState.Finished, "the race's end", 30);
        Game.Wait(1);
        // One step in the paused state stands for the minimised window.
        Runtime.Current.IsPaused = true;
        Game.Step();
        Runtime.Current.IsPaused = false;
        Game.Wait(1);

        Game.Tap("MenuPopup/CloseButton");
        Game.Until(nameof(GlitterRaceResultPopup), 20);
    }

    [Fact]
    public void A_week_that_the_player_missed_is_skipped_and_its_bots_do_not_carry_their_whole_target_into_the_next()
    {
        // From Monday noon this leads to the next Monday at 00:30, between the end of one race at
        // 00:00 and the start of the next at 01:00.
        Away(6 * 24 + 12.5);
        Open();
        Assert.Equal((GlitterRaceState.NotStarted, new DateTime(2026, 1, 12, 1, 0, 0)), (Race.State, Record.RaceStartTime));
        Assert.True(Race.GetTimeSpanToStart() > TimeSpan.FromMinutes(29));

        // Two weeks and an hour later it is 01:30, half an hour into the race of 26 January.
        Away(14 * 24 + 1);
        Race.UpdateState(true);

        Assert.Equal((GlitterRaceState.Started, new DateTime(2026, 1, 26, 1, 0, 0)), (Race.State, Record.RaceStartTime));
        var bots = Record.CurrentBots!;
        // Half an hour of a week should bring the bots only a small part of their targets. Had the
        // skipped weeks counted, they would be at or near the whole.
        Assert.True(bots.Sum(bot => bot.Glitters) < bots.Sum(bot => bot.Target) / 10, "the bots ran the weeks that were skipped");
        Assert.Empty(Events("gr_iteration_completed"));
    }

    [Fact]
    public void A_window_from_friday_noon_to_monday_noon_wraps_the_week_and_runs_on_saturday()
    {
        // The text is captured once and replaced from that copy, so each launch starts from the
        // shipped document. The change takes effect at the restart that Away makes.
        var json = Documents["races"];
        Game.Options = Game.Options with
        {
            BeforeLaunch = () => Documents["races"] = json.Replace("\"startDayOfWeek\": 1", "\"startDayOfWeek\": 5")
                .Replace("\"startTimeHour\": 1", "\"startTimeHour\": 12")
                .Replace("\"endTimeHour\": 0", "\"endTimeHour\": 12"),
        };
        // Saturday noon, a day after the window opened.
        Away(5 * 24);
        Open();

        Assert.Equal(GlitterRaceState.Started, Race.State);
        Assert.Equal((new DateTime(2026, 1, 9, 12, 0, 0), new DateTime(2026, 1, 12, 12, 0, 0)), (Race.RaceStartTime, Race.RaceEndTime));
    }

    private static DateTime TrustedNow => Service<TimeService>().GetCurrentTimeUtc();

    /// <summary>
    /// Single fails unless exactly one core scene is loaded, so this works only while the table is
    /// open.
    /// </summary>
    private static AfterHitTasksController AfterHit =>
        Runtime.Current.Roots.Select(root => root.GetInChildren<CoreSceneScope>()).OfType<CoreSceneScope>().Single()
            .Container.Resolve<AfterHitTasksController>();

    private static Dictionary<string, string> Documents => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents;

    /// <summary>
    /// The journal also holds entries of other outlets, so both the outlet and the name are
    /// compared.
    /// </summary>
    private static List<JournalEntry> Events(string name) =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];
}
