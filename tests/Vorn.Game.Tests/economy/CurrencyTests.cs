/*
 * Checks how a currency balance rounds, caps, converts, persists and drives levels and shield
 * room. xUnit builds a new instance for each test case, so the constructor starts the economy
 * before each one. Tests of a restart call Relaunch and then start the services again, so that
 * they read what was saved.
 */
namespace Vorn.Game.Tests;

public sealed class CurrencyTests : EconomyTest
{
    public CurrencyTests() => StartEconomy();

    /// <summary>
    /// A half goes to the even neighbour: 5 × 1.5 = 7.5 becomes 8, but 5 × 0.5 = 2.5 becomes 2. The
    /// result stops at int.MaxValue, although amounts are ulong.
    /// </summary>
    [Theory]
    [InlineData(5, 1.5f, 8)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(3_000_000_000, 1, int.MaxValue)]
    public void A_product_rounds_halves_to_even_and_saturates(ulong amount, float factor, ulong expected) =>
        Assert.Equal(expected, new CurrencyInfo(CurrencyType.Coins, amount).Multiply(factor).Amount);

    [Fact]
    public void The_maximum_stops_growth_but_never_lowers_a_balance_which_survives_a_restart()
    {
        Energy.AddCurrency(70);
        Assert.Equal(50UL, Energy.Value);
        Assert.EndsWith("currency_id: energy, amount: 70, total: 50", Events("add_currency")[0].ToString());

        // Overflow lifts 50 to 70. The plain add then finds the balance above the maximum and
        // leaves it there.
        Energy.AddCurrency(20, overflow: true);
        Energy.AddCurrency(5);
        Relaunch();
        StartEconomy();
        Assert.Equal(70UL, Energy.Value);
    }

    [Fact]
    public void Spending_never_goes_below_the_minimum_and_experience_cannot_be_spent()
    {
        Coins.AddCurrency(9);
        Assert.False(Coins.TryRemoveCurrency(10));
        Coins.RemoveCurrency(10);
        Assert.Equal(0UL, Coins.Value);

        var experience = Currencies[CurrencyID.Experience];
        experience.AddCurrency(3);
        // A true result does not prove that the balance fell: experience keeps its 3.
        Assert.True(experience.TryRemoveCurrency(3));
        Assert.Equal(3UL, experience.Value);
    }

    [Fact]
    public void Only_a_currency_that_is_already_full_converts()
    {
        var reward = new CurrencyInfo(CurrencyType.Energy, 5UL);
        // From 49 only 1 of the 5 energy fits, and the other 4 are lost without becoming coins.
        // Once the tank is full, the same reward pays 5 × 500 = 2500 coins.
        Energy.SetCurrency(49);
        CurrencyUtility.TryAddCurrency(reward);
        Assert.Equal((50UL, 0UL), (Energy.Value, Coins.Value));

        CurrencyUtility.TryAddCurrency(reward);
        CurrencyUtility.TryConvertInfo(reward, out var shown);
        Assert.Equal((50UL, 2500UL, "coins 5"), (Energy.Value, Coins.Value, shown.ToString()));
        Assert.False(CurrencyUtility.TryAddCurrency(new CurrencyInfo("gems", 1UL)));
    }

    [Fact]
    public void A_copy_keeps_its_changes_apart_from_its_source()
    {
        var copy = Energy.Copy(useMaxValue: true, 10, "bot_arena_energy", 4);
        copy.AddCurrency(100);
        Assert.Equal((10UL, 0UL), (Prefs.Load("pref-currencybot_arena_energy", 0UL), Energy.Value));
    }

    [Fact]
    public void A_restart_exactly_at_the_top_of_a_level_does_not_grant_that_level_again()
    {
        Start(new ProgressionService(AuthoredPlayer.Levels()));
        Currencies[CurrencyID.Experience].AddCurrency(10);
        Assert.Equal(2UL, Currencies[CurrencyID.Level].Value);

        Relaunch();
        StartEconomy();
        Start(new ProgressionService(AuthoredPlayer.Levels()));
        // Level 2 took 10 points before the restart. One more point must not grant another level,
        // and the next 9 make up the 10 that level 3 takes.
        Currencies[CurrencyID.Experience].AddCurrency(1);
        Assert.Equal(2UL, Currencies[CurrencyID.Level].Value);
        Currencies[CurrencyID.Experience].AddCurrency(9);
        Assert.Equal(3UL, Currencies[CurrencyID.Level].Value);
    }

    [Fact]
    public void Experience_makes_room_for_more_shields()
    {
        Start(new PlayerProgressionCurrencyModifierService(new() { ExpToShieldsSettings = [(0, 3), (500, 4), (2000, 5)] }));
        // The running totals are 499, 500 and 2000, so a threshold counts as soon as it is
        // reached. ToList applies the gains once, in order.
        Assert.Equal([3, 4, 5], new ulong[] { 499, 1, 1500 }.Select(gain =>
        {
            Currencies[CurrencyID.Experience].AddCurrency(gain);
            return (int)Currencies[CurrencyID.Shields].MaxValue;
        }).ToList());
    }
}
