namespace Vorn.Game.Tests;

/// <summary>
/// The rewards of a finished arena week are the player's until all of them are given: whenever the game stops while they
/// are handed out, killed or closed, the coins and the packs' caps arrive exactly once, the rest at the next visit.
/// </summary>
public sealed class ArenaPrizeKillJourneys
{
    private static ArenaLeagueService League => Service<ArenaLeagueService>();

    private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

    private static int PackCaps =>
        Service<ShadowCollectionsServices>().GetPackDistributionFromId("Common Pack")!.DistributionConfig.CapsCount;

    /// <summary>Killed after each change from the week's rewards shown to the last cap of their pack.</summary>
    [Fact]
    public void A_kill_after_any_save_of_the_weeks_rewards_gives_the_coins_and_the_pack_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 60; changes++)
        {
            var disk = new FillableDisk();
            using var game = AWeekFinished(disk, out var coins, out var prize, out var caps);
            var stage = game.WatchTheKillFromTheFrameBefore(disk, changes, () =>
                Caps > caps ? "packed"
                : game.Balance(CurrencyID.Coins) > coins ? "coined" : "shown", "never");
            Collect(game);
            stages.Add(stage());

            game.Relaunch();
            Collect(game);
            var (givenCoins, givenCaps) = (game.Balance(CurrencyID.Coins) - coins, Caps - caps);
            Assert.True(givenCoins == prize && givenCaps == PackCaps,
                $"Killed after {changes} changes of the week's rewards, {stages[^1]}: {givenCoins} coins of {prize} and {givenCaps} caps of {PackCaps} given.");
            Assert.Empty(League.UnAcquiredRewards.Value);
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] == "never")
                break;
        }
        Assert.Equal("never", stages[^1]);
    }

    /// <summary>Closed in good order while the rewards wait for COLLECT, or while the pack waits for its tap.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_weeks_rewards_gives_them_at_the_next_visit_once(bool collected)
    {
        var disk = new FillableDisk();
        using var game = AWeekFinished(disk, out var coins, out var prize, out var caps);
        if (collected)
        {
            game.Tap("CollectButton");
            game.Until(() => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), "the week's pack", 30);
        }

        game.Relaunch();
        Collect(game);
        Assert.Equal(prize, game.Balance(CurrencyID.Coins) - coins);
        Assert.Equal(PackCaps, Caps - caps);
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>In the arena's hub, with a week's coins and pack waiting, shown as a new visit shows them.</summary>
    private static HeadlessGame AWeekFinished(FillableDisk disk, out ulong coins, out ulong prize, out int caps)
    {
        var game = new HeadlessGame(Features.SavingTo(disk)).UntilLoaded();
        game.PastTheArenasFirstLeague();
        game.Wait(2);
        League.UnAcquiredRewards.Value = [new LeagueReward { Name = "Coins", Amount = 40 }, new LeagueReward { Name = "Common Pack", Amount = 1 }];
        prize = LeagueRewardConverter.ConvertRewards(League.UnAcquiredRewards.Value, League.PrevRewardMultiplier,
            League.PrevInflationMultiplier, League.PrevLevelOnIterationStart).Single(reward => reward.Kind == Rewards.Coin).Amount;
        (coins, caps) = (game.Balance(CurrencyID.Coins), Caps);
        new ShowArenaRewardProcessor().ShowRewardsAsync().Forget();
        game.Until("CollectButton", 30);
        game.Wait(1);
        return game;
    }

    /// <summary>Shows what the hub has to show, then collects it and opens its packs.</summary>
    private static void Collect(HeadlessGame game)
    {
        if (Sight.Find("CollectButton") is null)
            new ShowArenaRewardProcessor().ShowRewardsAsync().Forget();
        game.Wait(2);
        for (var limit = game.Clock.Seconds + 40; Sight.OpenPopups.Any() || game.Clock.Seconds < limit - 36; game.Step())
        {
            if (game.Clock.Seconds > limit)
                throw new PlayException($"The week's rewards did not come to an end.\n{Sight.Describe()}");
            if (Sight.Tappable.FirstOrDefault(node => node.Name is "CollectButton" or "OpenPackButton") is { } button)
                game.Tap(button.Name);
        }
        game.Wait(2);
    }
}
