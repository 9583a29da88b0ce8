namespace Vorn.Game.Tests;

/// <summary>
/// The vault's take is the player's from the moment its first kind is whole: whenever the game stops after that, killed
/// or closed, before COLLECT or on the way to the counter, the coins arrive exactly once, at the latest at the next start.
/// A visit left before the vault is cracked has won nothing yet, and pays nothing.
/// </summary>
public sealed class VaultTakeKillJourneys
{
    private const int Bet = 3;

    private static StealContainer Vault =>
        Service<AgglomerationService>().TryGetContainer<StealContainer>(out var vault) ? vault : throw new PlayException("No vault.");

    private static IReadOnlyList<StealSafe> Safes => Vault.GameInstance?.Safes ?? [];

    private static bool PanelUp => Sight.Find("CollectButton") is { } collect && Sight.PressPoint(collect) is not null;

    /// <summary>
    /// Killed after each change from the tap that cracks the vault to the take's landing: the take is given once, unless
    /// the kill came before the crack's change, when the player has seen nothing of it.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_crack_to_the_takes_landing_gives_the_take_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 40; changes++)
        {
            var disk = new FillableDisk();
            using var game = AtTheVault(disk);
            var (coins, take, last) = AllButTheLastSafe(game);
            var stage = game.WatchTheKill(disk, changes,
                () => Sight.OpenScreens.Contains(nameof(StealScreen)) && Sight.Find("CollectButton") is null ? "cracking" : "shown");
            OpenSafe(game, last);
            game.Until(() => PanelUp, "the take", 20);
            game.Tap("CollectButton");
            game.Until(nameof(PogsScreen), seconds: 30);
            stages.Add(stage());

            game.Relaunch();
            var given = game.Balance(CurrencyID.Coins) - coins;
            // The crack's change is the first that the last safe's tap makes.
            Assert.True(given == take || (given == 0 && changes == 0 && stages[^1] == "cracking"),
                $"Killed after {changes} changes of the crack, {stages[^1]}: {given} coins given of {take}.");
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] == "never")
                break;
        }
        Assert.Contains("never", stages);
    }

    /// <summary>Stopped, killed or closed, while the won kind gathers on the screen, or while the panel waits for COLLECT.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_stop_after_the_crack_and_before_collect_gives_the_take_at_the_next_start_once(bool atThePanel, bool killed)
    {
        var disk = new FillableDisk();
        using var game = AtTheVault(disk);
        var (coins, take, last) = AllButTheLastSafe(game);
        OpenSafe(game, last);
        if (atThePanel)
            game.Until(() => PanelUp, "the take", 20);
        else
            game.Wait(1);
        if (killed)
        {
            disk.KillAfter(0);
            game.Step(5);
        }

        game.Relaunch();
        Assert.Equal(take, game.Balance(CurrencyID.Coins) - coins);
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// A take doubled with a skip-it and killed after each change from the tap: the skip-it is taken exactly when the
    /// doubled take is given, and the plain take is given in any case.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_of_a_take_doubled_with_a_skip_it_gives_the_double_exactly_when_the_skip_it_is_taken()
    {
        for (var changes = 0; changes < 40; changes++)
        {
            var disk = new FillableDisk();
            using var game = AtTheVault(disk, skipits: 1);
            var (coins, take, last) = AllButTheLastSafe(game);
            OpenSafe(game, last);
            game.Until(() => Sight.Find("DoubleButton") is { } button && Sight.PressPoint(button) is not null, "the doubling", 20);
            disk.KillAfter(changes);
            game.Tap("DoubleButton");
            game.Until(nameof(PogsScreen), seconds: 30);
            game.Wait(2);
            var isKilled = disk.IsKilled;

            game.Relaunch();
            var (given, skipits) = (game.Balance(CurrencyID.Coins) - coins, game.Balance(CurrencyTypeToString.SkipitsId));
            Assert.True(skipits == 0 ? given == take * 2 : skipits == 1 && given == take,
                $"Killed after {changes} changes of the doubling: {given} coins given of {take} plain, {skipits} skip-its left.");
            Assert.Empty(Service<OwedRewards>().Claims);
            if (!isKilled)
                break;
        }
    }

    /// <summary>A game saving to a disk that the journey can kill, in the vault that a won safe cap opened, at a bet of three.</summary>
    private static HeadlessGame AtTheVault(FillableDisk disk, ulong skipits = 0)
    {
        var game = new HeadlessGame(Features.SavingTo(disk)).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        Service<PogsSmasherService>().TrySetMultiplier(Bet);
        game.Give(CurrencyID.Energy, 500);
        game.Give(CurrencyTypeToString.SkipitsId, skipits);
        var table = Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var location) ? location : throw new PlayException("No table.");
        PogRewardProvider.OverrideStrategy(new StackedDeck(3, ClassificationIds.Steal));
        game.Finish(table.ToCleanState());
        table.ClearTower();
        game.Finish(table.ToPlaceState());

        game.Hold("SlamButton", 0.5);
        game.Until(nameof(StealScreen), seconds: 30);
        game.Until(() => Safes.Count > 0 && !Sight.OpenScreens.Contains(nameof(TransitionScreen)), "the safes", seconds: 10);
        game.Wait(1);
        return game;
    }

    /// <summary>Opens a whole kind's safes but the last; the coins owned, the take at the bet, and the safe that cracks it.</summary>
    private static (ulong Coins, ulong Take, StealSafe Last) AllButTheLastSafe(HeadlessGame game)
    {
        var kind = Safes.GroupBy(safe => safe.RewardType).First(kind => kind.Count() == 3).ToList();
        var data = Vault.GameInstance!.StealDataGroup!;
        var combination = VaultScene.Combinations.StealCombinations.Single(entry => entry.RewardType == kind[0].RewardType);
        var take = (ulong)(combination.CombinationRewardMultiplier * (float)data.CurrencyInfo.Amount) * Bet;
        OpenSafe(game, kind[0]);
        OpenSafe(game, kind[1]);
        return (game.Balance(CurrencyID.Coins), take, kind[2]);
    }

    private static void OpenSafe(HeadlessGame game, StealSafe safe)
    {
        game.TapWorld(safe.Node.Position);
        game.Wait(0.2);
    }
}
