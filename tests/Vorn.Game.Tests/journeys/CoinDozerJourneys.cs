/*
 * Plays visits to the coin dozer in a headless game, from the lobby button through falling coins,
 * toys and bombs to the ways back out. xUnit builds a new instance for each test, so the
 * constructor gives every test its own loaded game standing at the dozer button, and Dispose ends
 * it. A test taps that button and waits for SpawnTokenButton before it reads Table, which throws
 * while the dozer has no game. Results are then read from the table's bank, its controllers and
 * the player's balances. Several tests skip the pusher and put an item straight below the front
 * edge, so that a known item falls at a known moment.
 */
using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests;

/// <summary>The coin dozer, reached from its lobby button once the prize road has opened it.</summary>
public sealed class CoinDozerJourneys : IDisposable
{
    /// <summary>
    /// The prefs keys of the saved coins and tokens, read directly by the restart test to learn
    /// what the save holds before the game is launched again.
    /// </summary>
    private const string CoinItemsKey = "CoinDozerCoinItems";
    private const string TokenItemsKey = "CoinDozerTokenItems";

    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public CoinDozerJourneys()
    {
        _game.AtTheDozerButton();
    }

    /// <summary>
    /// Looked up afresh at each use, since a restart or a city change puts another table in place
    /// of the one read before. It throws when there is no container or no game, so a test that
    /// looks too early fails with a plain message.
    /// </summary>
    private static CoinDozerGame Table =>
        Service<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var dozer) && dozer.GameInstance is { } table
            ? table
            : throw new PlayException("The coin dozer has no table.");

    private ulong Tokens => _game.Balance(CurrencyTypeToString.CoinDozerTokenId);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts coins as items, not what they pay. A type that has not fallen yet has no entry in the
    /// bank and reads as 0.
    /// </summary>
    private static ulong FallenCoins() => Table.CoinDozerBankData.BankTypesCurrencies.GetValueOrDefault(CoinDozerItemType.Coin);

    /// <summary>
    /// The full tank's popup that has come to stand over the city, as a tab pressed during a slam once brought it, still
    /// takes its PLAY to the dozer: the press turns both its buttons off, and going nowhere would leave nothing to press.
    /// </summary>
    [Fact]
    public void The_full_tanks_play_pressed_over_the_city_goes_to_the_dozer()
    {
        // The popup is scheduled by hand once the build screen is open, which puts it over the
        // city without having to time a tab press during a slam.
        _game.OpenBuild();
        Service<PopupsService>().ScheduleOpen<CoinDozerFullTankPopup>(new CoinDozerFullTankPopupModel());
        _game.Tap("CoinDozerFullTankPopup/LaunchDozerButton");
        _game.Until(nameof(CoinDozerScreen), 20);
        Assert.DoesNotContain(nameof(CoinDozerFullTankPopup), Sight.OpenPopups);
    }

    [Fact]
    public void Tokens_push_coins_into_the_tray_which_are_paid_at_once_and_the_table_is_there_again_after_a_restart()
    {
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        // Twenty tokens less twelve drops leaves the 8 checked below, so each tap has to be taken
        // and spend exactly one.
        _game.Give(CurrencyTypeToString.CoinDozerTokenId, 20);
        for (var drop = 0; drop < 12; drop++)
        {
            _game.Tap("SpawnTokenButton");
            _game.Wait(1.1);
        }
        _game.Until(() => _game.Balance(CurrencyID.Coins) > 0, "coins in the tray", 30);
        Assert.Equal(8UL, Tokens);

        _game.Tap("CloseButton");
        _game.Until("CollectButton", 20);
        Assert.Contains("YOU WIN", Sight.Texts);
        // Read while the panel is up and before COLLECT is pressed: the coins were paid as they
        // fell, so collecting may add to this balance but must not take from it.
        var won = _game.Balance(CurrencyID.Coins);
        _game.Tap("CollectButton");
        _game.Until("PogsScreen", 30);
        Assert.True(_game.Balance(CurrencyID.Coins) >= won, "what the panel showed stays paid");

        // A missing save counts as 0 items, so the check below fails with its message instead of
        // on a null.
        var saved = new PrefsProperty<CoinDozerItemsPref?>(CoinItemsKey, null).Value?.ItemPrefs.Count ?? 0;
        var tokensSaved = new PrefsProperty<CoinDozerItemsPref?>(TokenItemsKey, null).Value?.ItemPrefs.Count ?? 0;
        // The refill keeps the coins and tokens on the table from falling further than its threshold below the minimum.
        var refill = Assert.IsType<CoinDozerRespawnConfig>(CoinDozerUtility.GetCoinDozerConfig()?.CoinDozerRespawnConfig);
        Assert.True(saved + tokensSaved >= refill.MinItemsOnTableAmount - refill.MinItemsForRespawnAmount,
            $"{saved} coins and {tokensSaved} tokens were saved");
        _game.Away();
        _game.UntilLoaded();
        _game.Until("SpawnTokenButton", 60);
        _game.Wait(1);
        // Coins may drop into the tray in the second after loading, and these have moved from the
        // controller's count to the bank. Adding both makes up the save again: of 60 saved with 2
        // fallen, 58 must still stand. Tokens and toys are left out because they belong to other
        // controllers.
        var fallen = Table.CoinDozerBankData.BankTypesCurrencies
            .Where(count => count.Key is CoinDozerItemType.Coin or CoinDozerItemType.Ruby or CoinDozerItemType.Diamond)
            .Sum(count => (int)count.Value);
        Assert.Equal(saved, Table.CoinController.SpawnedCount + fallen);
    }

    [Fact]
    public void A_new_table_lies_still_and_pays_nothing_until_a_token_drops()
    {
        var coins = _game.Balance(CurrencyID.Coins);
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        // The toys are laid a moment after the coins.
        _game.Until(() => Items().Any(item => item.Node.Parent == Table.ExperienceController.Node), "the toys", 5);
        // Keyed by the item itself, so that each one is later compared with its own starting
        // place. A drift of up to 0.1 passes as settling.
        var laid = Items().ToDictionary(item => item, item => item.Node.Position);
        _game.Wait(15);

        Assert.Empty(Table.CoinDozerBankData.BankTypesCurrencies);
        Assert.Equal(coins, _game.Balance(CurrencyID.Coins));
        // Nothing was laid inside anything else, or where the pusher comes: all that happens is a settling onto the coins below.
        var moved = laid.Where(item => Vector3.Distance(item.Key.Node.Position, item.Value) > 0.1f)
            .Select(item => $"{item.Key.Node.Name} from {item.Value} to {item.Key.Node.Position}");
        Assert.Empty(moved);
    }

    /// <summary>
    /// The fewest waits pending at any frame of the next <paramref name="seconds"/>. The city's walkers and cars keep short
    /// waits coming and going by chance; a wait that nobody ends is among them at every frame.
    /// </summary>
    private int LeastPendingWaits(double seconds)
    {
        // Steps frame by frame and keeps the lowest count, so 7, 4 and 6 pending waits give 4. The
        // start at int.MaxValue lets the first frame set the value; a span of zero seconds would
        // return it unchanged.
        var (end, least) = (Time.Real + seconds, int.MaxValue);
        while (Time.Real < end)
        {
            _game.Step();
            least = Math.Min(least, Runtime.Current.PendingWaits);
        }
        return least;
    }

    /// <summary>
    /// The active coins and toys directly under their two controllers; tokens are not among them.
    /// OfType drops the nulls of nodes that carry no item.
    /// </summary>
    private static IEnumerable<CoinDozerItemBase> Items() =>
        new Component[] { Table.CoinController, Table.ExperienceController }
            .SelectMany(family => family.Node.Children)
            .Where(node => node.ActiveInHierarchy)
            .Select(node => node.Get<CoinDozerItemBase>()).OfType<CoinDozerItemBase>();

    [Fact]
    public void Visits_left_by_the_shops_way_back_end_there_bring_the_city_back_and_leave_each_coin_paid_once()
    {
        var waits = new List<int>();
        for (var visit = 0; visit < 3; visit++)
        {
            VisitAndLeaveByTheShopsWay();
            _game.Until(() => Service<AgglomerationService>().CurrentEnvironment!.Node.Active, "the city", 5);
            waits.Add(LeastPendingWaits(3));
        }
        // A visit that was left must not keep waiting for its close.
        Assert.True(waits[^1] <= waits[0], $"pending waits after each visit: {string.Join(", ", waits)}");

        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        _game.Wait(3);
        var (count, coins) = (FallenCoins(), _game.Balance(CurrencyID.Coins));
        var coin = Table.CoinController.SpawnItem(CoinDozerItemType.Coin)!;
        // Below the table and past its front edge, so the coin falls into the tray without a push.
        coin.Node.Position = new Vector3(DozerLayout.CentreX, -1.5f, DozerLayout.FrontZ - 2);
        _game.Wait(2);

        Assert.Equal(count + 1, FallenCoins());
        var paid = _game.Balance(CurrencyID.Coins) - coins;
        // The bank holds the takings of the visit, so it matches the rise in the balance only if
        // nothing was banked before this coin and the coin was paid once.
        Assert.Equal(Table.CoinDozerBankData.BankCurrencies.GetValueOrDefault(CurrencyID.Coins), paid);
        Assert.True(paid > 0, "the coin is paid");
    }

    [Fact]
    public void A_toy_in_the_tray_fills_the_level_and_a_finished_level_pays_its_prize()
    {
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        _game.Wait(3);
        var energy = _game.Balance(CurrencyID.Energy);

        for (var toy = 0; toy < 2; toy++)
        {
            var robot = Table.ExperienceController.SpawnItem(CoinDozerItemType.BigExpItem1)!;
            robot.Node.Position = new Vector3(DozerLayout.CentreX, -1.5f, DozerLayout.FrontZ - 2);
            _game.Wait(2);
        }

        // The two toys together bring 10 more than the first level needs. The surplus is carried
        // into level 2, where the bar shows it as 10/120, and the finished level pays 10 energy.
        Assert.Equal(2UL, Table.GetLevel());
        Assert.Equal(10UL, Table.GetCurrentExperience());
        Assert.Equal(energy + 10, _game.Balance(CurrencyID.Energy));
        _game.Until(() => Sight.Texts.Contains("002"), "the new level on the bar");
        Assert.Contains("10/120", Sight.Texts);
    }

    [Fact]
    public void A_level_that_pays_a_pack_opens_it_over_the_table()
    {
        // Set before the table opens, so that it starts from these values. From 495 the one small
        // toy has to fill the level exactly, since the checks below expect level 6 with 0
        // experience left over.
        new PrefsProperty<ulong>("COINDOZER_LVL_PREF", 0).Value = 4;
        Service<CurrencyService>()[CurrencyTypeToString.CoinDozerExperienceId].SetCurrency(495);
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        _game.Wait(3);

        var duck = Table.ExperienceController.SpawnItem(CoinDozerItemType.SmallExpItem1)!;
        duck.Node.Position = new Vector3(DozerLayout.CentreX, -1.5f, DozerLayout.FrontZ - 2);
        _game.Until(() => Sight.OpenPopups.Contains(nameof(PogPackPopup)), "the pack", 20);

        Assert.Equal(6UL, Table.GetLevel());
        Assert.Equal(0UL, Table.GetCurrentExperience());
    }

    [Fact]
    public void A_bomb_blows_up_where_it_lands_and_the_hammer_comes_down_on_the_table()
    {
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        _game.Wait(2);

        Table.SpawnBomb();
        _game.Wait(3);
        Table.HitTableWithHammer();
        _game.Wait(3);

        // The bomb is banked under its own type when it goes off. Exactly 1 also shows that the
        // hammer's blow afterwards adds no second one.
        Assert.Equal(1UL, Table.CoinDozerBankData.BankTypesCurrencies.GetValueOrDefault(CoinDozerItemType.Bomb));
    }

    [Fact]
    public void With_no_tokens_left_the_table_offers_more_for_an_advert_beside_collect_and_collecting_ends_the_visit()
    {
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        // A single token, so that one drop empties the purse and brings up the panel.
        _game.Give(CurrencyTypeToString.CoinDozerTokenId, 1);
        _game.Tap("SpawnTokenButton");
        _game.Until("CollectButton", 20);

        Assert.Contains("OUT OF TOKENS", Sight.Texts);
        // The panel's text can be seen before its buttons take a press, and the check that follows
        // looks only once.
        _game.Until(() => Sight.Tappable.Any(node => node.Name == "CollectButton"), "the panel");
        // The advert comes first; the bundle takes its place after some visits.
        Assert.Contains(Sight.Tappable, node => node.Path.EndsWith("OutOfTokensVideo/VideoButton", StringComparison.Ordinal));
        Assert.Contains("+10", Sight.Texts);
        _game.Tap("CollectButton");
        _game.Until("PogsScreen", 30);
        Assert.Equal(0UL, Tokens);
    }

    [Fact]
    public void Each_visit_leaves_the_lobby_one_dozer_button_whose_tooltip_goes_with_it()
    {
        for (var visit = 0; visit < 2; visit++)
        {
            _game.Tap("CoinDozerButton");
            _game.Until("SpawnTokenButton", 60);
            _game.Tap("CloseButton");
            // Closing may lead through the collect panel or straight to the lobby, depending on
            // whether the visit won anything, so whichever comes first is accepted.
            _game.Until(() => Sight.Find("CollectButton") is not null || Sight.Find("CoinDozerButton") is not null,
                "the way back to the lobby", 30);
            if (Sight.Find("CollectButton") is not null)
                _game.Tap("CollectButton");
            _game.Until("CoinDozerButton", 30);
        }

        var tooltips = Runtime.Current.Roots.SelectMany(root => root.Subtree())
            .Select(node => node.Get<CoinDozerTooltip>()).OfType<CoinDozerTooltip>().ToList();
        // The search covers every root, so a tooltip left behind by the first visit would turn up
        // as a second one and fail here.
        var tooltip = Assert.Single(tooltips);
        Assert.NotNull(tooltip.Node.GetInParent<CoinDozerWidget>(includeInactive: true));
    }

    [Fact]
    public void After_a_swap_of_the_table_the_refill_counts_what_stands_on_it()
    {
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        // Single also demands that exactly one such component exists in the whole scene.
        T Find<T>() where T : Component => Runtime.Current.Roots.SelectMany(root => root.Subtree())
            .Select(node => node.Get<T>()).OfType<T>().Single();

        _game.Finish(Find<CoinDozerTableSwap>().Swap(), 10);
        _game.Wait(3);
        // The refill watches coins and tokens together but not toys: 50 coins and 6 tokens must
        // count as 56 after the swap.
        Assert.Equal(Table.CoinController.SpawnedCount + Table.TokenController.SpawnedCount,
            Find<CoinDozerCoinsRespawnController>().CurrentElementsCount);
    }

    [Fact]
    public void A_table_that_a_city_change_swept_away_is_not_kept_until_the_next_visit()
    {
        VisitAndLeaveByTheShopsWay();

        var table = SweptAway();
        _game.Wait(1);
        // Collected twice, because an object with a finalizer outlives the first pass and is only
        // freed once the finalizer has run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(table.IsAlive, "the destroyed table is still held");

        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        Assert.True(Table.Node.Active);

        // Kept out of line so that its references to the table and the container die with its own
        // frame. Inlined, they could stay alive in the caller and hold the table through the
        // collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference SweptAway()
        {
            var swept = new WeakReference(Table);
            Assert.True(Service<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var dozer));
            dozer.UpdateGame();
            return swept;
        }
    }

    /// <summary>Into the dozer, and back to the table by the way the shop takes, until the table's state has settled.</summary>
    private void VisitAndLeaveByTheShopsWay()
    {
        _game.Tap("CoinDozerButton");
        _game.Until("SpawnTokenButton", 60);
        // Leaves without CLOSE or COLLECT, so the dozer is never told by its own buttons that the
        // visit is over.
        ScreenNavigationUtility.GoToPogs().Forget();
        _game.Until("PogsScreen", 30);
        // The screen can be open while the lobby is still changing state; a tap on the dozer
        // button before that ends could be lost.
        _game.Until(() => Service<AppStateService>().LobbyState is { CurrentSubState: PogsSubState, IsTransitioning: false },
            "the table's state", 30);
    }
}
