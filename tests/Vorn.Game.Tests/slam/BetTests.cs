/*
 * Checks how the player's energy decides the bet, its multiplier and the smasher that goes with
 * it. Each test gets its own loaded headless game, as xUnit builds the class anew per test, and
 * disposes of it afterwards. Tests set the energy first, then move the bet, and read the result
 * from the service or its events. Bet and Steps look the service up on each use, so they also work
 * after the game has been reloaded.
 */
namespace Vorn.Game.Tests;

public sealed class BetTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static PogsSmasherService Bet => Service<PogsSmasherService>();
    private static IReadOnlyList<PogsMultiplierModel> Steps => Bet.MultiplierModels;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_step_has_a_smasher_that_all_players_own_and_energy_enough_for_a_slam()
    {
        foreach (var steps in new[] { Bet.Settings.PogsMultiplierModels, Bet.Settings.PogsArenaMultiplierModels })
        {
            Assert.Equal((0, 1), (steps[0].EnergyTriggerAmount, steps[0].Multiplier));
            Assert.All(steps, step =>
                Assert.Contains(Bet.Settings.DefaultPogsSmasherModels, smasher => smasher.Multiplier == step.Multiplier));
            // The first step is left out because it is open at zero energy while its multiplier is
            // 1.
            Assert.All(steps.Skip(1), step => Assert.True(step.EnergyTriggerAmount >= step.Multiplier));
        }
    }

    [Fact]
    public void The_button_climbs_the_steps_that_the_energy_has_reached_and_wraps()
    {
        // Exactly the third step's threshold, which already counts as reached. Three taps
        // therefore go to the second step, the third, and back to the first.
        SetEnergy(Steps[2].EnergyTriggerAmount);
        var shown = new List<int>();
        Bet.PogsSmasherChanged += smasher => shown.Add(smasher.Multiplier);

        for (var tap = 0; tap < 3; tap++)
            Bet.TryIncreaseStep();

        Assert.Equal([Steps[1].Multiplier, Steps[2].Multiplier, 1], shown);
        Assert.Equal(Steps[2].Multiplier, Bet.MaxAvailableMultiplier);
    }

    [Fact]
    public void The_bet_steps_down_only_when_it_is_no_longer_covered()
    {
        var decreases = 0;
        Bet.OnStepDecrease += () => decreases++;
        SetEnergy(Steps[^1].EnergyTriggerAmount);
        Bet.SetMaximalAvailableBet();

        // Energy equal to the bet's multiplier still covers it, so the first round changes
        // nothing. At 1 the bet falls to the lowest step, and at 0 it has nowhere lower to go, so
        // the event fires once in all.
        foreach (var (energy, expected) in new[] { (Steps[^1].Multiplier, Steps[^1].Multiplier), (1, 1), (0, 1) })
        {
            SetEnergy(energy);
            Bet.JustDecreaseStepAsync();
            Assert.Equal(expected, Bet.Multiplier);
        }
        Assert.Equal(1, decreases);
    }

    [Fact]
    public void A_won_smasher_is_kept_once_and_takes_the_place_of_the_default_one()
    {
        var prize = Bet.Settings.PogsSmasherModels[0];
        Bet.UnlockSmasher(prize.ID);
        // The repeated unlock must add nothing, even once the record has been saved and loaded
        // again.
        Bet.UnlockSmasher(prize.ID);
        _game.Away();
        _game.UntilLoaded();

        SetEnergy(Steps[^1].EnergyTriggerAmount + 1);
        Bet.TrySetMultiplier(prize.Multiplier);

        Assert.Single(Bet.PlayerSmashers, smasher => smasher.ID == prize.ID);
        Assert.Equal(prize.ID, Bet.CurrentSmasherModel.ID);
    }

    [Fact]
    public void A_copy_bets_on_its_own()
    {
        SetEnergy(Steps[1].EnergyTriggerAmount);
        // The copy must not share its listeners with the player's table, nor its step, which is
        // compared below.
        Bet.PogsSmasherChanged += _ => Assert.Fail("The player's table heard the copy.");
        Assert.True(Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var table));
        var copy = Bet.Copy(table, CurrencyID.Energy);

        copy.TryIncreaseStep();

        Assert.Equal((Steps[1].Multiplier, 1), (copy.Multiplier, Bet.Multiplier));
    }

    /// <summary>
    /// Replaces the balance. The amount must not be negative, as the cast would wrap it.
    /// </summary>
    private static void SetEnergy(int amount) =>
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency((ulong)amount, overflow: true);
}
