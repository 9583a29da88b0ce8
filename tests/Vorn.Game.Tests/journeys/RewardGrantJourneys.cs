/*
 * Checks that rewards handed to the rewards service or to a reward screen are paid exactly once,
 * whether the player collects, skips or is interrupted. Each test starts its own game, notes a
 * balance, shows rewards, and compares the balance after the popup or screen has run its course.
 * Amounts are compared with the noted balance, so a lost grant and a doubled one both fail. The
 * last test only checks how a reward's class leads to its view template.
 */
namespace Vorn.Game.Tests;

public sealed class RewardGrantJourneys
{
    private static RewardsService Rewards => Service<RewardsService>();
    private static ScreensService Screens => Service<ScreensService>();
    private static int PacksOpened => Service<PlayerStatsService>().Stats.PlayerPacksOpenCount;

    [Fact]
    public void Collecting_pays_the_sums_and_then_opens_each_pack_in_turn()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var coins = game.Balance(CurrencyID.Coins);
        Rewards.ShowRewardsPopupSchedule([Packs(2), Coins(700), Coins(50)], "Well played!", "", showBox: false);
        game.Wait(2);
        // The two coin rewards merge into 700 + 50 = 750, while the pack reward keeps its own
        // entry with its amount. The unchanged balance below shows that nothing is paid before the
        // collect.
        Assert.Equal(["750", "x2"], Sight.TextsIn("Grid2"));
        Assert.Equal(coins, game.Balance(CurrencyID.Coins));

        game.Tap("CollectButton");
        // The popup's own counter must reach the new total before the packs take over; the null
        // check lets the wait go on while the counters are not there.
        game.Until(() => Sight.Find("UniversalRewardsPopup/Counters") is not null
            && Sight.TextsIn("UniversalRewardsPopup/Counters").Contains((coins + 750).FormatPrice()), "the count");
        game.Tap("OpenPackButton");
        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup));
        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the table");
        // Two packs can be expected as a plain count because a new game has opened none.
        Assert.Equal((coins + 750, 2), (game.Balance(CurrencyID.Coins), PacksOpened));
        Assert.Contains((coins + 750).FormatPrice(), Sight.Texts);
    }

    [Theory]
    [InlineData(0.1, true)]
    [InlineData(2, true)]
    [InlineData(0.1, false)]
    [InlineData(2, false)]
    public void An_interruption_neither_loses_nor_doubles_open_and_waiting_rewards(double after, bool isScreenChange)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var coins = game.Balance(CurrencyID.Coins);
        // Two schedules make two popups: the first is open or opening when the interruption comes,
        // and the second waits its turn.
        Rewards.ShowRewardsPopupSchedule([Coins(100)], "", "", showBox: false);
        Rewards.ShowRewardsPopupSchedule([Coins(20)], "", "", showBox: false);
        game.Wait(after);
        if (isScreenChange)
        {
            Screens.Open<EmptyScreen, EmptyScreenModel>(new());
        }
        else
        {
            Service<PopupsService>().ForceOpen<ErrorPopup>(new ErrorPopupModel("Oops", "", "OK", true, true));
            game.Tap("ErrorPopup/OkButton");
        }

        game.Wait(4);
        // The interruption itself pays the open reward, with no tap on collect. A balance up by 0
        // would mean it was lost, by 200 that it was doubled, and by 120 that the waiting reward
        // was paid before its own collect.
        Assert.Equal(coins + 100, game.Balance(CurrencyID.Coins));
        game.Tap("CollectButton");
        game.Finish(Rewards.AwaitPopup());
        Assert.Equal(coins + 120, game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void Packs_that_find_no_screen_to_open_over_are_granted_unseen()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var reputation = game.Balance(CurrencyID.Reputation);
        Rewards.ShowRewardsPopupSchedule([Packs(1)], "", "", showBox: false);
        game.Wait(1);
        // Changing the screen cuts off the popup before any collect, and no pack popup follows
        // over the empty screen. The rise in reputation is the sign that the pack's caps were
        // granted all the same.
        Screens.Open<EmptyScreen, EmptyScreenModel>(new());
        game.Wait(4);
        Assert.Empty(Sight.OpenPopups);
        Assert.True(game.Balance(CurrencyID.Reputation) > reputation);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.8)]
    public void A_skip_grants_once(double after)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var coins = game.Balance(CurrencyID.Coins);
        game.Finish(Screens.OpenAsync<RewardScreen, RewardScreenModel>(new(Coins(300), isSkippable: true, typeof(StealScreen))));
        Assert.True(Screens.TryGetOpened<RewardScreen>(out var screen));
        var ends = 0;
        // Subscribed before the sequence starts, so that no end goes uncounted. The sequence is
        // not awaited, since the taps have to land while it runs.
        screen.SequenceEnded += () => ends++;
        screen.DisplayAcquireAsync(default).Forget();
        game.Wait(after);
        // The second tap tries to skip what the first has already skipped: it must neither add
        // another 300 nor raise the end a second time.
        game.Tap(Display.Size / 2);
        game.Tap(Display.Size / 2);
        game.Wait(5);
        Assert.Equal((coins + 300, 1), (game.Balance(CurrencyID.Coins), ends));
    }

    [Fact]
    public void Templates_are_found_by_the_exact_class()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var service = Service<RewardViewService>();
        // This class has a preview template but no view template, so the second lookup must throw
        // and name the method, not fall back on another class's view.
        var season = new SeasonCurrencyReward(new CurrencyInfo(CurrencyType.Season, 5UL), isOverflow: false);
        Assert.Equal(typeof(SeasonCurrencyRewardPreview), service.GetRewardPreview(season).Kind);
        Assert.Contains("(GetRewardView)", Assert.Throws<ArgumentException>(() => service.GetRewardView(season)).Message);
    }

    private static CurrencyReward Coins(ulong amount) => new(new CurrencyInfo(CurrencyType.Coins, amount));

    /// <summary>
    /// One reward stands for all the packs of its amount, and each still has to be tapped open. The
    /// settings come from a service, so a game must be running first.
    /// </summary>
    private static ShopPackReward Packs(int amount) =>
        new(Service<ShadowCollectionsServices>().CommonPackDistributionSettings, amount);
}
