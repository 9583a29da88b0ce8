/*
 * Plays the vault from the winning slam to the collected prize. The constructor sets a bet of
 * three and rigs the slam to win the safe cap; EnterVault then slams and waits for the safes,
 * WholeKind picks a kind that has three of them, and OpenSafe taps them in the world. Each further
 * visit needs the table idle and the deck rigged again before EnterVault is called. The safes are
 * read afresh from the container on each use, so a list that must outlive a visit is copied first.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

/// <summary>The safe cap leads into the vault, whose first whole kind pays the prize, and the slam goes on.</summary>
public sealed class StealJourneys : TableTest
{
    public StealJourneys()
    {
        // The journeys multiply the expected coins by this bet of three, so the feature is
        // unlocked before the multiplier is set.
        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        Bet.TrySetMultiplier(3);
        Game.Give(CurrencyID.Energy, 500);
        Rig(() => new StackedDeck(3, ClassificationIds.Steal).GetReward(Table));
    }

    private static StealContainer Vault =>
        Service<AgglomerationService>().TryGetContainer<StealContainer>(out var vault)
            ? vault
            : throw new PlayException("No vault.");

    /// <summary>
    /// Empty until the vault has its game instance, which lets EnterVault poll the count without
    /// failing.
    /// </summary>
    private static IReadOnlyList<StealSafe> Safes => Vault.GameInstance?.Safes ?? [];

    [Fact]
    public void A_won_safe_cap_opens_the_vault_and_its_first_whole_kind_pays_the_prize_times_the_bet()
    {
        EnterVault();
        var data = Vault.GameInstance!.StealDataGroup!;
        Assert.InRange(data.CountSafesToView, 7, 9);
        Assert.Equal(data.CountSafesToView, Safes.Count);
        // With at most three safes of a kind, seven to nine safes hold at least three kinds, so
        // there is a loser to open beside the winning kind.
        Assert.All(Safes.CountBy(safe => safe.RewardType), kind => Assert.InRange(kind.Value, 1, 3));
        Assert.Equal([nameof(StealScreen)], Sight.OpenScreens);

        var (kind, winners) = WholeKind();
        var combination = VaultScene.Combinations.StealCombinations.Single(entry => entry.RewardType == kind);
        // The fraction is dropped before the bet is applied, and the order matters: 1.5 times 101
        // gives 151, which the bet makes 453, while multiplying by the bet first would give 454.
        var raw = (ulong)(combination.CombinationRewardMultiplier * (float)data.CurrencyInfo.Amount);
        Assert.Contains(raw.FormatPrice(), Sight.TextsIn($"Row-{kind}"));
        var loser = Safes.First(safe => safe.RewardType != kind);
        OpenSafe(loser);
        // The second tap on an open safe must not count again, which is why one icon is expected
        // for its kind below.
        OpenSafe(loser);
        OpenSafe(winners[0]);
        OpenSafe(winners[1]);
        Game.Wait(1);
        Assert.Equal(1, LitIcons(loser.RewardType));
        Assert.Equal(2, LitIcons(kind));

        var coins = Game.Balance(CurrencyID.Coins);
        OpenSafe(winners[2]);
        // The third winner ends the round, so taps on the safes still shut must open none of them.
        var others = Safes.Where(safe => safe.RewardType != kind && safe != loser).ToList();
        foreach (var safe in others)
            OpenSafe(safe);
        Game.Until("CollectButton", seconds: 15);
        Assert.All(others, safe => Assert.False(safe.IsOpened));

        // The amount on the panel counts up, so the journey waits for the final figure before
        // collecting.
        Game.Until(() => Sight.TextsIn("RewardPanel").Contains((raw * 3).FormatPrice()), "the take counted up by the bet");
        Game.Tap("CollectButton");
        Game.Until(nameof(PogsScreen), seconds: 20);

        Assert.Equal(coins + raw * 3, Game.Balance(CurrencyID.Coins));
        Assert.Single(BackendSet.Current.Journal.Recent,
            entry => entry is { Outlet: LocalAnalytics.Outlet, Name: "enter_minigame" });
        UntilIdle();
        // A plain slam afterwards shows that the table is playable again and that no vault screen
        // is left open over it.
        Rig(() => Flipping(3));
        Slam();
        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);
    }

    [Fact]
    public void A_second_visit_keeps_the_vault_and_lays_out_new_safes()
    {
        EnterVault();
        var game = Vault.GameInstance;
        // Copied, because Safes will give the second visit's safes later, and the old ones are
        // needed for comparison.
        var first = Safes.ToList();
        CrackAndCollect();
        Game.Until(nameof(PogsScreen), seconds: 20);
        // The old safes are destroyed some time after the table's screen is back, so this is
        // waited for separately.
        Game.Until(() => first.All(safe => safe.IsDestroyed), "the vault to be cleared", seconds: 10);

        UntilIdle();
        Rig(() => new StackedDeck(3, ClassificationIds.Steal).GetReward(Table));
        EnterVault();
        // The game instance is reused between visits while its safes are all new and shut.
        Assert.Same(game, Vault.GameInstance);
        Assert.DoesNotContain(Safes, first.Contains);
        Assert.All(Safes, safe => Assert.False(safe.IsOpened));
        CrackAndCollect();
        Game.Until(nameof(PogsScreen), seconds: 20);
    }

    [Fact]
    public void Every_visit_fills_the_whole_grid_with_safes_that_each_take_a_tap()
    {
        // The grid's size is the sum of the safes each combination needs, so three combinations of
        // three would make nine.
        var layout = VaultScene.Combinations.StealCombinations.Sum(combination => combination.CombinationTargetCount);
        for (var visit = 0; visit < 4; visit++)
        {
            EnterVault();
            Assert.Equal(layout, Safes.Count);
            // As many distinct positions as safes means that no two lie on the same spot.
            Assert.Equal(layout, Safes.Select(safe => safe.Node.LocalPosition).Distinct().Count());
            Assert.All(Safes, safe => Assert.True(TakesTap(safe), $"a safe at {safe.Node.LocalPosition} takes no tap"));
            CrackAndCollect();
            Game.Until(nameof(PogsScreen), seconds: 20);
            UntilIdle();
            Rig(() => new StackedDeck(3, ClassificationIds.Steal).GetReward(Table));
        }
    }

    [Fact]
    public void A_vault_won_while_the_player_heads_for_the_coin_dozer_takes_the_player_there_and_keeps_the_city()
    {
        // The dozer's button is pressed while the slam that wins the safe cap is still playing.
        Press();
        Game.Wait(0.5);
        new StartCoinDozerCommand().ExecuteAsync().Forget();
        Game.Until(nameof(StealScreen), seconds: 30);
        Game.Until(() => Safes.Count > 0 && !Sight.OpenScreens.Contains(nameof(TransitionScreen)), "the safes", seconds: 10);
        Game.Wait(1);
        CrackAndCollect();
        Game.Until(nameof(PogsScreen), seconds: 20);
        UntilIdle();

        Assert.True(Service<AgglomerationService>().CurrentEnvironment!.Node.ActiveInHierarchy, "the city is in sight");
        Assert.True(Service<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var dozer));
        // A dozer without a game instance passes too, since it has no table to show.
        Assert.False(dozer.GameInstance?.Node.Active ?? false, "the dozer's table was never set up");
    }

    /// <summary>An advert doubles the take; one closed early leaves the button to try again and the plain collect.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_take_is_doubled_for_an_advert_and_an_advert_closed_early_leaves_the_plain_take(bool closeEarly)
    {
        EnterVault();
        var (kind, winners) = WholeKind();
        var data = Vault.GameInstance!.StealDataGroup!;
        var combination = VaultScene.Combinations.StealCombinations.Single(entry => entry.RewardType == kind);
        // The bet is applied after the fraction is dropped, as in the payout itself, so the
        // doubling below starts from a whole number.
        var take = (ulong)(combination.CombinationRewardMultiplier * (float)data.CurrencyInfo.Amount) * 3;
        foreach (var safe in winners)
            OpenSafe(safe);
        // The button can be found before it can be pressed, so both are waited for.
        Game.Until(() => Sight.Find("DoubleButton") is { } button && Sight.PressPoint(button) is not null, "the doubling", 20);
        var coins = Game.Balance(CurrencyID.Coins);
        Game.Tap("DoubleButton");
        Game.Until("CloseAdvertButton");
        // Left alone, the advert runs to its end and the game returns to the table without a tap
        // on collect, within the longer wait below.
        if (closeEarly)
        {
            Game.Tap("CloseAdvertButton");
            Game.Until(() => Sight.PressPoint(Sight.Get("DoubleButton")) is not null, "the doubling again", 10);
            Game.Until("CollectButton", seconds: 10);
            Game.Tap("CollectButton");
        }

        Game.Until(nameof(PogsScreen), seconds: 30);
        Game.Wait(2);
        Assert.Equal(coins + (closeEarly ? take : take * 2), Game.Balance(CurrencyID.Coins));
    }

    private void EnterVault()
    {
        Game.Hold("SlamButton", 0.5);
        Game.Until(nameof(StealScreen), seconds: 30);
        // The screen opens before the vault is ready: the safes must exist and the transition must
        // be gone, or the first taps would miss.
        Game.Until(() => Safes.Count > 0 && !Sight.OpenScreens.Contains(nameof(TransitionScreen)), "the safes", seconds: 10);
        Game.Wait(1);
    }

    private void CrackAndCollect()
    {
        foreach (var safe in WholeKind().Safes)
            OpenSafe(safe);
        Game.Until("CollectButton", seconds: 15);
        Game.Tap("CollectButton");
    }

    /// <summary>
    /// Takes the first kind with exactly three safes and throws if there is none. Call it once the
    /// safes are laid out.
    /// </summary>
    private static (StealRewardType Kind, List<StealSafe> Safes) WholeKind()
    {
        var whole = Safes.GroupBy(safe => safe.RewardType).First(kind => kind.Count() == 3);
        return (whole.Key, whole.ToList());
    }

    /// <summary>
    /// The short wait gives the game time to handle one tap before the next.
    /// </summary>
    private void OpenSafe(StealSafe safe)
    {
        Game.TapWorld(safe.Node.Position);
        Game.Wait(0.2);
    }

    /// <summary>A press on the middle of the safe reaches its lock: it is in sight, and nothing of the interface covers it.</summary>
    private static bool TakesTap(StealSafe safe)
    {
        // The world point is projected to the screen, then tested twice: no interface node may lie
        // there, and the ray through it must first meet a collider belonging to this safe. A ray
        // that meets nothing gives null, which counts as no tap.
        var camera = Camera.Main!;
        var point = camera.WorldToScreenPoint(safe.Node.Position);
        var press = new Vector2(point.X, point.Y);
        var inSight = press.X > 0 && press.X < Display.Size.X && press.Y > 0 && press.Y < Display.Size.Y;
        return inSight && HitTest.NodeAt(press) is null
            && Physics.Raycast(camera.ScreenPointToRay(press))?.Collider.Node.IsWithin(safe.Node) == true;
    }

    /// <summary>
    /// Counts the shown items in the row of that kind, that is, how many of its safes the screen
    /// has marked as found.
    /// </summary>
    private static int LitIcons(StealRewardType kind) =>
        Sight.Get($"Row-{kind}").GetAllInChildren<StealScreenCombinationItem>().Count(item => item.IsShown);
}
