/*
 * Plays the daily calendar in a headless game and reads the outcome from the open popups, the
 * balances and the analytics entries in the backend's journal. Away ends one launch and starts the
 * next, so UntilLoaded follows it before anything is tapped or asked of a service. The calendar
 * opens by itself only after an absence of more than a day, which is why most tests load, go away
 * for 25 hours and load again. Events and Claimed turn the journal into the counts and numbers
 * that the tests compare.
 */
namespace Vorn.Game.Tests;

/// <summary>Ten days of the calendar, one launch a day, and the calendar that the menu shows and grants nothing from.</summary>
public sealed class DailyRewardsJourneys : IDisposable
{
    private readonly HeadlessGame _game = new(Features.WithoutArena with { WithDailyRewards = true });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The conversion runs as the result is enumerated, which AddRange does at once, while the
    /// launch's entries are still there.
    /// </summary>
    private static IEnumerable<int> Claimed(string name, string parameter) =>
        Events(name).Select(entry => Convert.ToInt32(entry[parameter], System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void Ten_days_of_launches_collect_the_week_round_and_its_present_and_a_launch_within_a_day_brings_nothing()
    {
        _game.UntilLoaded();
        _game.Wait(3);
        Assert.DoesNotContain(nameof(DailyRewardsPopup), Sight.OpenPopups);
        // The check has run and found nothing to show, so the missing popup is not merely a late
        // one.
        Assert.True(Service<DailyRewardsService>().DailyRewardChecked);

        Assert.True(Service<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate));
        List<int> days = [], presents = [];
        var resets = 0;
        for (var day = 1; day <= 10; day++)
        {
            // Read before the absence, so that the first claim is the whole difference: a rate of
            // 13 would give 13 * 5 = 65, rounded up to 70.
            var coins = _game.Balance(CurrencyID.Coins);
            _game.Away(25);
            _game.UntilLoaded();
            // The claim is journalled before the calendar has finished, so a second wait sees the
            // popups out before the next absence.
            _game.TapThrough(() => Events("daily_reward_claimed").Count == 1, $"the claim of day {day}");
            _game.TapThrough(() => Service<DailyRewardsService>().IsDailyRewardShowed && !Sight.OpenPopups.Any(), $"the end of day {day}");
            if (day == 1)
                Assert.Equal(coins + (rate.Amount * 5).RoundUpToTen(), _game.Balance(CurrencyID.Coins));

            // The journal keeps a launch's own entries.
            days.AddRange(Claimed("daily_reward_claimed", "day"));
            presents.AddRange(Claimed("daily_reward_milestone_claimed", "milestone"));
            resets += Events("daily_reward_event_reset").Count;
            Assert.Empty(Events("daily_reward_milestone_event_reset"));
        }

        // The seventh claim ends the round and the eighth starts again at day 1, which gives the
        // single reset; the present comes once, at milestone 7.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1, 2, 3], days);
        Assert.Equal([7], presents);
        Assert.Equal(1, resets);

        // 23 hours after the tenth claim is still within its day, so the calendar must stay
        // closed.
        _game.Away(23);
        _game.UntilLoaded();
        _game.Wait(4);
        Assert.DoesNotContain(nameof(DailyRewardsPopup), Sight.OpenPopups);
        Assert.Empty(Events("daily_reward_claimed"));
    }

    /// <summary>A day of two rewards gives each room enough for its amount, which is no smaller than the kit's small text.</summary>
    [Fact]
    public void The_calendars_amounts_and_its_presents_counts_are_as_large_as_the_kits_small_text()
    {
        _game.UntilLoaded();
        _game.Away(25);
        _game.UntilLoaded();
        _game.Until("DailyRewardsPopup/CollectButton");
        _game.Wait(2);

        var figures = Sight.Labels.Where(label => label.Node.GetInParent<RewardPreview>() is not null || label.Node.GetInParent<PresentRewardView>() is not null)
            .Where(label => label.Node.IsWithin(Sight.Get(nameof(DailyRewardsPopup))))
            .ToList();
        // Assert.All passes on an empty list, so this first proves that a day with two rewards,
        // the tightest case, is among the labels measured.
        Assert.Contains(figures, label => label.Node.GetInParent<DayRewardView>() is { } day && day.Node.GetAllInChildren<RewardPreview>().Count() == 2);
        Assert.All(figures, label => Assert.True(Sight.TextSizeOnCanvas(label) >= TextStyles.Small.Size - 0.5f,
            $"\"{label.PlainText}\" at {Sight.TextSizeOnCanvas(label):0.#}"));
        Assert.Empty(Sight.SmallLabels);
    }

    [Fact]
    public void The_menu_shows_the_calendar_with_OK_and_grants_nothing()
    {
        _game.UntilLoaded();
        _game.Away(25);
        _game.UntilLoaded();
        _game.TapThrough(() => Events("daily_reward_claimed").Count == 1, "the first claim");
        _game.TapThrough(() => Service<DailyRewardsService>().IsDailyRewardShowed && !Sight.OpenPopups.Any(), "the first claim's end");
        // ToList fixes the balances as they stand after the claim, to compare once the menu's
        // calendar has closed.
        var balances = Sight.Balances.ToList();

        _game.Tap("MenuButton");
        _game.Tap("DailyRewardsButton");
        _game.Until("DailyRewardsPopup/CollectButton");
        Assert.Contains(DailyRewardsPopupView.TextOK, Sight.TextsIn(nameof(DailyRewardsPopup)));
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "AnyButton");
        _game.Wait(3);
        // The button keeps its CollectButton name in the menu's calendar, though it reads OK and
        // only closes the popup.
        _game.Tap("DailyRewardsPopup/CollectButton");
        _game.UntilGone(nameof(DailyRewardsPopup));
        _game.Wait(2);

        Assert.Equal(balances, Sight.Balances);
        Assert.Single(Events("daily_reward_claimed"));
        // Both showings fall in one launch: the calendar that opened by itself and the one from
        // the menu.
        Assert.Equal(2, Events("daily_reward_popup_shown").Count);
    }

    /// <summary>
    /// A calendar still waiting its turn when another screen comes up is dropped with the lobby's popups: it does not open
    /// over that screen, and the run that asked for it ends.
    /// </summary>
    [Fact]
    public void A_calendar_waiting_behind_a_popup_does_not_open_over_the_next_screen()
    {
        _game.UntilLoaded();
        _game.Wait(3);
        Service<NotEnoughCurrencyService>().TryPurchaseInsufficientCurrency(CurrencyType.Coins).Forget();
        _game.Until("CoinsOffer/BuyButton");
        // The run is kept and not awaited, because the test itself has to drive the frames in
        // which the calendar waits behind the offer.
        var run = Service<DailyRewardsService>().CheckFeatureAndShowScreenAsync(true);
        _game.Until(() => Service<PopupsService>().IsOnItsWay<DailyRewardsPopup>(), "the calendar waiting its turn", 10);

        _game.Give(CurrencyTypeToString.CoinDozerTokenId, 5);
        new StartCoinDozerCommand().ExecuteAsync().Forget();
        _game.Until(() => Sight.Find(nameof(CoinDozerScreen)) is not null && Sight.Find(nameof(TransitionScreen)) is null,
            "the dozer's screen", 30);
        // A dropped calendar must still complete its run; whoever awaits it would otherwise hang.
        _game.Finish(run);
        _game.Wait(3);

        Assert.DoesNotContain(nameof(DailyRewardsPopup), Sight.OpenPopups);
        // A popup can be queued without being open, so both states are ruled out.
        Assert.False(Service<PopupsService>().IsOnItsWay<DailyRewardsPopup>());
        Assert.Empty(Events("daily_reward_popup_shown"));
    }

    private static List<JournalEntry> Events(string name) =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];
}
