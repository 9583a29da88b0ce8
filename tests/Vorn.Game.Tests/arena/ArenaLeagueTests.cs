/*
 * Runs the weekly league inside a complete headless game that is loaded anew for each test and
 * disposed after it. Most tests call Unlock first, since there is no current league before the
 * arena opens. They then bring the board up to date and read its bots, or end the week through
 * FinishLeagueAsync or by a week away. What the player would see is checked through Sight, and
 * money through the game's balances.
 */
namespace Vorn.Game.Tests;

/// <summary>The weekly league in the running game: its board, the week's end and the next week's start.</summary>
public sealed class ArenaLeagueTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static ArenaLeagueService League => Service<ArenaLeagueService>();
    private static ArenaLeagueSettings Settings => League.ArenaLeagueSettings;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The product is cut and not rounded: 7 * 0.5 * 1 = 3.5 gives 3. The other case is 100 * 1.5 *
    /// 2 = 300.
    /// </summary>
    [Theory]
    [InlineData(7UL, CurrencyType.Energy, 0.5f, 1f, 3UL)]
    [InlineData(100UL, CurrencyType.Energy, 1.5f, 2f, 300UL)]
    public void A_reward_amount_is_priced_by_both_multipliers_and_truncated(
        ulong before, CurrencyType type, float rewards, float inflation, ulong expected) =>
        Assert.Equal(expected, League.GetReward(before, type, rewards, inflation, 1));

    /// <summary>The strongest bot plays two cities above the player, which may lie past the cities on the device.</summary>
    [Fact]
    public void A_bot_of_any_city_level_near_the_player_holds_a_full_deck()
    {
        // The levels reach below the first city and two past the last one on the device. In each
        // case the pool must still hold enough for a full stack.
        var batch = Service<ContentLoaderService>().GetCurrentBatchCities();
        Assert.All((int[])[-3, 1, 2, batch.Max, batch.Max + 2], level =>
            Assert.True(BotUtility.FormPogsPool(new FtueBotStrategy(), level).Length >= PogsReward.StackSize, $"city level {level}"));
    }

    [Fact]
    public void The_player_ranks_below_bots_of_equal_coins_and_a_won_bank_adds_to_the_week()
    {
        Unlock();
        var board = League.GetUpdatedLeaderboard();
        Assert.Equal(Settings.GetFirstTier()!.ParticipantsCount + 1, board.Length);
        // The player has no coins yet and must stand below the bots that have none either.
        Assert.True(board[^1].IsUser || board.Last(row => row.Coins == 0).IsUser);

        var target = board.First(row => !row.IsUser);
        // The two calls add up, so the second does not replace the first. The second amount is a
        // difference because halving drops a remainder: 101 is paid as 50 + 51.
        League.SetUserBalance(target.Coins / 2);
        League.SetUserBalance(target.Coins - target.Coins / 2);
        var ranked = League.GetUpdatedLeaderboard();
        Assert.Equal(target.Coins, League.UserBalance.Value);
        // On equal coins the bot stays ahead, so the player comes directly after it.
        Assert.Equal(Array.FindIndex(ranked, row => row.Name == target.Name) + 1, Array.FindIndex(ranked, row => row.IsUser));

        var names = ranked.Where(row => !row.IsUser).Select(row => row.Name).ToArray();
        // A forced update in the middle of the week must not draw new bots or change their order.
        League.UpdateLeaderboard(forced: true, isEnd: false);
        Assert.Equal(names, League.GetUpdatedLeaderboard().Where(row => !row.IsUser).Select(row => row.Name));
    }

    /// <summary>The board draws its names with replacement, and the duel meets one of its bots.</summary>
    [Fact]
    public void A_name_that_the_board_holds_twice_wears_one_face()
    {
        Unlock();
        // The result is dropped. The call is there to bring the board up to date before its bots
        // are read.
        League.GetUpdatedLeaderboard();
        var names = League.GetSimulations().Select(bot => bot.BotUser!).GroupBy(bot => bot.Nickname).ToArray();
        // Without a repeated name the check below would pass without proving anything.
        Assert.Contains(names, name => name.Count() > 1);
        Assert.All(names, name => Assert.Single(name.Select(bot => bot.PortraitIdentifier).Distinct()));
    }

    [Fact]
    public void A_duel_meets_a_league_bot_of_the_level_asked_or_else_one_of_the_nearest_level()
    {
        Unlock();
        League.GetUpdatedLeaderboard();
        // Whole division, so all experience within one level counts as the same level.
        static ulong LevelOf(ArenaBotData bot) => bot.TotalExperience / ArenaBotData.ExperiencePerLevel;
        var levels = League.GetSimulations().Select(LevelOf).ToArray();

        // A level present on the board must be met exactly. A level far above or below the board's
        // range falls back to its highest or lowest bot.
        Assert.All(levels, level => Assert.Equal(level, LevelOf(ArenaSubState.PickOpponent(League, level))));
        Assert.Equal(levels.Max(), LevelOf(ArenaSubState.PickOpponent(League, levels.Max() + 40)));
        Assert.Equal(levels.Min(), LevelOf(ArenaSubState.PickOpponent(League, 0)));
    }

    /// <summary>A league document that names no bots leaves a duel nobody to meet.</summary>
    [Fact]
    public void A_duel_that_cannot_begin_puts_back_what_it_changed_and_returns_to_the_hub()
    {
        Unlock();
        var arena = Service<ArenaService>();
        var league = League.GetCurrentLeague()!;
        var participants = league.ParticipantsCount;
        // With no participants the forced update leaves the board without bots, which makes the
        // entry fail. The old count is kept to be put back afterwards.
        league.ParticipantsCount = 0;
        League.UpdateLeaderboard(forced: true, isEnd: false);
        // The expected message has to be announced before the entry that causes it.
        _game.Tolerate("The league has no bots to meet.");
        var entering = Service<AppStateService>().ToArenaSubState();
        // Waits for the entry to end in whatever way, because this one is meant to fail.
        _game.Until(() => entering.IsCompleted, "the failed entry");
        league.ParticipantsCount = participants;

        // These three are what a started entry would have left behind: the active flag, the passed
        // introduction and the registered arena coin.
        Assert.False(arena.IsArenaActive);
        Assert.False(arena.ArenaModel.ArenaFtuePassed.Value);
        Assert.False(Service<CurrencyService>().TryGetCurrency(ArenaConfig.ArenaCoinId, out _));
        _game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub");
    }

    [Fact]
    public void The_top_places_go_up_a_tier_once_and_unclaimed_rewards_of_an_earlier_week_stay()
    {
        Unlock();
        var first = Settings.GetFirstTier()!;
        var max = first.PromotionPlaceRange.Max;
        // One place below the promotion range misses the next tier but still earns rewards. The
        // call below ends on the last place that counts.
        _game.Finish(League.FinishLeagueAsync(first.Id, max + 1));
        Assert.False(League.PromotionAvailable.Value);
        var earlier = League.UnAcquiredRewards.Value.Length;
        Assert.True(earlier > 0);

        _game.Finish(League.FinishLeagueAsync(first.Id, max));
        Assert.True(League.PromotionAvailable.Value);
        Assert.True(League.UnAcquiredRewards.Value.Length > earlier);
        Assert.Equal((max, first.Id), (League.UserPrevLeagueRating.Value, League.UserPrevLeagueId.Value));

        var top = Settings.GetLeague(Settings.TierIdsOrder[^1])!;
        // Clears the flag left by the promotion above, so that a false afterwards really comes
        // from the top tier, where even first place leads nowhere.
        League.PromotionAvailable.Value = false;
        _game.Finish(League.FinishLeagueAsync(top.Id, 1));
        Assert.False(League.PromotionAvailable.Value);
    }

    [Fact]
    public void After_a_week_away_the_finished_place_is_paid_and_a_promotion_lifts_the_next_week_one_tier()
    {
        Unlock();
        _game.Tap("ArenaButton");
        _game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the first league's popup");
        _game.Tap("OkButton");
        League.SetUserBalance(10_000_000);
        // The place is worked out here from the new balance, before it is read below. The balance
        // is large enough to pass all the bots.
        League.UpdateUserPosition();
        Assert.Equal(1, League.GetUserPlace());

        // Exactly one week passes, so the league in which the player came first has ended on
        // return. The promotion is then already used up, and the new week starts from zero coins.
        _game.Away(hours: 24 * 7);
        _game.Until(() => Sight.Texts.Contains("Finished at 1 position"), "the finished week's rewards", 60);
        Assert.Contains(nameof(UniversalRewardsPopup), Sight.OpenPopups);
        Assert.Equal(Settings.TierIdsOrder[1], League.CurrentLeagueId.Value.Id);
        Assert.False(League.PromotionAvailable.Value);
        Assert.Equal(0UL, League.UserBalance.Value);
    }

    /// <summary>
    /// Three of the six entries survive, in their old order. Gems and Mystery Pack are left out,
    /// and so is the dozer token, even though its name can be parsed.
    /// </summary>
    [Fact]
    public async Task Week_rewards_are_converted_one_by_one_and_a_bad_entry_is_left_out()
    {
        LeagueReward[] table =
        [
            new() { Name = "Coins", Amount = 10 },
            new() { Name = "Gems", Amount = 3 },
            new() { Name = "Coin Dozer Token", Amount = 1 },
            new() { Name = "Epic Pack", Amount = 2 },
            new() { Name = "Mystery Pack", Amount = 1 },
            new() { Name = "Energy", Amount = 4 },
        ];
        var converting = LeagueRewardConverter.ConvertRewardsWithInflationAsync(table, 1, 1, 1);
        // Steps the game until the conversion is done, so the await below merely takes the result
        // or throws its error.
        _game.Finish(converting);
        var rewards = await converting;
        Assert.Equal(3, rewards.Length);
        Assert.Equal(CurrencyID.Coins, Assert.IsType<CurrencyReward>(rewards[0]).CurrencyInfo.Id);
        Assert.Equal(2, Assert.IsType<ShopPackReward>(rewards[1]).Amount);
        Assert.Equal(CurrencyID.Energy, Assert.IsType<CurrencyReward>(rewards[2]).CurrencyInfo.Id);
    }

    [Fact]
    public async Task The_league_reward_popup_grants_nothing_when_closed_and_everything_when_claimed()
    {
        var packing = LeagueRewardConverter.CreatePackRewardAsync(PacksLibrary.EpicPackId);
        _game.Finish(packing);
        IReward[] rewards =
        [
            new CurrencyReward(new CurrencyInfo(CurrencyID.Coins, 500)), new CurrencyReward(new CurrencyInfo(CurrencyID.Coins, 700)),
            new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, 5), isOverflow: true), await packing,
        ];
        var (coins, energy) = (_game.Balance(CurrencyID.Coins), _game.Balance(CurrencyID.Energy));
        void Open()
        {
            Service<PopupsService>().ScheduleOpen<ArenaLeagueRewardPopup>(new ArenaLeagueRewardPopupModel(rewards));
            _game.Until(() => Sight.Texts.Contains("500"), "the reward tiles");
        }

        Open();
        Assert.Contains("700", Sight.Texts);
        Assert.Contains(Sight.Texts, text => text.EndsWith(" PACK", StringComparison.Ordinal));
        _game.Tap("CloseButton");
        // The balances are compared after the popup has gone, so a grant made while closing would
        // show.
        _game.UntilGone(nameof(ArenaLeagueRewardPopup));
        Assert.Equal((coins, energy), (_game.Balance(CurrencyID.Coins), _game.Balance(CurrencyID.Energy)));

        // The same rewards are offered again after the first popup granted nothing.
        Open();
        _game.Tap("ClaimButton");
        _game.Until(() => Sight.OpenPopups.Contains(nameof(PogPackPopup)), "the pack's opening");
        Assert.Equal((coins + 1200, energy + 5), (_game.Balance(CurrencyID.Coins), _game.Balance(CurrencyID.Energy)));
    }

    /// <summary>
    /// Gives the reputation that opens the arena, then waits for both a current league and an
    /// active event before stepping a few more frames. Tests that use GetCurrentLeague as not null
    /// depend on this.
    /// </summary>
    private void Unlock()
    {
        _game.Give(CurrencyID.Reputation, 40);
        _game.Until(() => League.GetCurrentLeague() is not null && Service<ArenaService>().EventActivity.IsEventActive, "the arena's week");
        _game.Step(5);
    }
}
