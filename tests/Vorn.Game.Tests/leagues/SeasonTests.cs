/*
 * Plays the running season on a headless game: points are set or given, a rigged slam makes the
 * season act on them, and then the step, balance, popup and saved state are read back. The base
 * constructor has opened the season and closed its first popup, so a test begins with the season
 * already running. Progress is kept in two places, the season's currency and a step index in the
 * preferences under the season's name. A restart makes the service take up a changed index, and
 * leaving for a number of hours lets the season run out.
 */
namespace Vorn.Game.Tests;

public sealed class SeasonTests : SeasonTest
{
    private static string StepKeyOf(string seasonName) => SeasonService.PrefsSeasonStepKey + seasonName;

    /// <summary>
    /// Stores the index under the running season's key before leaving, because the service picks
    /// its step up from there when the game loads again. The index is not checked, so a test may
    /// pass one beyond the track.
    /// </summary>
    private void Restart(int stepIndex)
    {
        Service<PrefsService>().Save(StepKeyOf(Season.CurrentSeasonSO!.SeasonFullName), stepIndex);
        Game.Away();
        Game.UntilLoaded();
        Game.Give(CurrencyID.Energy, 100);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_step_is_paid_after_the_slam_that_reaches_its_target_and_not_a_point_before(ulong extra, bool pays)
    {
        var energy = Energy;
        // One point short of the target: an extra of 0 leaves it short, and an extra of 1 lands
        // exactly on it.
        Points.SetCurrency(Track[0].TargetLevel.Target - 1);
        Game.Give(CurrencyID.Seasons, extra);

        Rig(() => Flipping(3));
        Press();
        Game.Step(3);
        // The "and" binds before the "or", so the collect button ends the wait even while the slam
        // loop still runs or the screen is locked.
        Game.Until(() => Location.Loop.BaseLoop is null && !IsScreenLocked || Sight.Find("CollectButton") is not null, "the slam");

        Assert.Equal(pays, Sight.OpenPopups.Contains(nameof(UniversalRewardsPopup)));
        Assert.Equal(pays ? Track[1] : Track[0], Season.CurrentSeasonStep);
        if (!pays)
            return;

        Assert.Contains("Milestone Reached", Sight.Texts);
        Game.Tap("CollectButton");
        UntilIdle();
        Assert.True(Energy >= energy + 5 - 1);
        // The target was met exactly, so nothing carries over, and the bar's maximum has moved on
        // to the second step's target.
        Assert.Equal(0UL, Points.Value);
        Assert.Equal(Track[1].TargetLevel.Target, Points.MaxValue);
    }

    [Fact]
    public void Points_over_two_targets_pay_both_steps_in_one_popup_and_keep_what_is_left()
    {
        var (first, second) = (Track[0].TargetLevel.Target, Track[1].TargetLevel.Target);
        var coins = Game.Balance(CurrencyID.Coins);
        Rig(() => Flipping(3));
        // Paying the first step leaves second + 1, which still covers the second step and leaves
        // the 1 point expected below.
        Game.Give(CurrencyID.Seasons, first + second + 1);

        Press();
        Game.Until("CollectButton", 60);
        Game.Wait(2);
        var reward = Assert.IsType<SeasonCurrencyReward>(Track[1].TargetLevel.GetReward()).CurrencyInfo.Amount;
        // Has to be read before the tap, which closes the popup that should list the second step's
        // coins.
        Assert.Contains(reward.FormatPrice(), Sight.TextsIn("UniversalRewardsPopup"));
        Game.Tap("CollectButton");
        UntilIdle();

        Assert.Equal((Track[2], 1UL), (Season.CurrentSeasonStep, Points.Value));
        // A lower bound, so coins that come from elsewhere during the slam do not fail the test.
        Assert.True(Game.Balance(CurrencyID.Coins) >= coins + reward);
        // The index counts from zero, so 2 is the third step; the default of -1 makes a missing
        // entry fail.
        Assert.Equal(2, Service<PrefsService>().Load(StepKeyOf(Season.CurrentSeasonSO!.SeasonFullName), -1));
    }

    [Fact]
    public void The_last_step_pays_once_fills_the_bar_and_finishes_the_season()
    {
        // From the step before the last, with more points than both ask: the rest is no further step, and the pass ends.
        var key = StepKeyOf(Season.CurrentSeasonSO!.SeasonFullName);
        // Count - 2 is the index of the step before the last, which leaves two steps to pay.
        Restart(stepIndex: Track.Count - 2);
        var (before, last) = (Track[^2], Track[^1]);
        Rig(() => Flipping(3));
        Game.Give(CurrencyID.Seasons, before.TargetLevel.Target + last.TargetLevel.Target + 5);
        SlamAndCollect();

        Assert.True(Season.AllRewardsAcquired);
        // The 5 surplus points are dropped and the balance rests on the last target, which keeps
        // the bar full.
        Assert.Equal((last, last.TargetLevel.Target), (Season.CurrentSeasonStep, Points.Value));
        Game.Until(nameof(SeasonPopup), 30);
        Game.Wait(1);
        Assert.Contains("END", Sight.TextsIn(nameof(SeasonPopup)));
        var rows = Sight.Get(nameof(SeasonPopup)).GetAllInChildren<SeasonRewardItem>().ToList();
        Assert.Equal(Track.Count, rows.Count);
        Assert.All(rows, row => Assert.Contains("Collected!", row.Node.GetAllInChildren<Label>().Select(label => label.Text)));
        // The key was built before the season ended, so this reads the finished season's own
        // entry. It must exist and be back at 0, since a missing one would give -1.
        Assert.Equal((SeasonState.Finished, 0), (Saved.CurrentSeasonStateModel.SeasonState, Service<PrefsService>().Load(key, -1)));

        // Closing the notice is what starts the next season; until then the state stays Finished.
        Game.Tap("CloseButton");
        Game.Until(() => Season.CurrentSeasonSO?.Id == Seasons.SunnySplash, "the next season");
        Assert.Equal((SeasonState.Started, 0UL, Track[0]), (Saved.CurrentSeasonStateModel.SeasonState, Points.Value, Season.CurrentSeasonStep));
        Assert.False(Season.AllRewardsAcquired);
    }

    [Fact]
    public void A_saved_step_past_the_end_of_a_shorter_track_stands_on_its_last_step()
    {
        // An index three past the count must be pulled back to the last step: a track of 10 given
        // 13 stands on index 9.
        Restart(stepIndex: Track.Count + 3);
        Assert.Equal(Track[^1], Season.CurrentSeasonStep);
        Assert.Equal(Track[^1].TargetLevel.Target, Points.MaxValue);
    }

    [Fact]
    public void A_season_that_ends_while_the_game_is_closed_finishes_at_the_next_start_until_its_notice_is_closed()
    {
        // The first round stays away for seven days, long enough to pass the end. The second
        // returns at once and must meet the same notice again, because nobody has closed it.
        for (var start = 0; start < 2; start++)
        {
            Game.Away(hours: start == 0 ? 7 * 24 : 0);
            Game.UntilLoaded();
            Game.Until(nameof(SeasonPopup), 90);
            Game.Wait(1);
            Assert.Contains("END", Sight.TextsIn(nameof(SeasonPopup)));
            Assert.Equal(SeasonState.Finished, Saved.CurrentSeasonStateModel.SeasonState);
        }

        Game.Tap("OkButton");
        Game.Until(() => Sight.Texts.Contains("Sunny Splash"), "the next season's popup");
        Assert.Equal(Seasons.SunnySplash, Saved.CurrentSeasonStateModel.SeasonId);
        // The new season gets a full seven days from now; the two minutes allow for the waits
        // above.
        Assert.InRange(Season.NowToEndTime, TimeSpan.FromDays(7) - TimeSpan.FromMinutes(2), TimeSpan.FromDays(7));
    }

    [Fact]
    public void The_time_left_counts_down_by_the_minute_and_shortening_moves_the_stored_end()
    {
        var clock = Service<TimeService>();
        var end = clock.LoadTime("season-end");
        var exact = end - clock.GetCurrentTimeUtc();
        // The season reports about a minute less than the exact difference, with a second of slack
        // either way.
        Assert.InRange(exact - Season.NowToEndTime, TimeSpan.FromSeconds(59), TimeSpan.FromSeconds(61));

        Game.Finish(Season.RemoveSeasonTimeDaysAsync(1));
        Assert.Equal(end - TimeSpan.FromDays(1), clock.LoadTime("season-end"));
        Assert.InRange(Season.NowToEndTime, TimeSpan.FromDays(6) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(6));
    }

    [Fact]
    public void Seasons_follow_each_other_in_library_order_and_the_first_follows_the_last()
    {
        (string Id, string? Next)[] cases =
        [
            (Seasons.StarParade, Seasons.SunnySplash), (Seasons.SunnySplash, Seasons.FrostyFair),
            (Seasons.FrostyFair, Seasons.StarParade), ("no-such-season", null),
        ];
        // The last season leads back to the first, but an unknown id yields null rather than
        // falling back to a season.
        Assert.All(cases, expected => Assert.Equal(expected.Next, Season.LoadNextSeasonById(expected.Id)?.Id));
        Assert.Equal(Track.Sum(step => (int)step.TargetLevel.Target), Season.GetSeasonTarget());
        // Guards the configuration: a season put in the library without a cap under its id fails
        // here.
        Assert.All(Seasons.Configuration().SeasonLibrary.Seasons,
            season => Assert.NotNull(Service<CapsConfigurationService>().Library.SeasonCaps.GetValueOrDefault(season.Id)));
    }
}
