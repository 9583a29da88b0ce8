/*
 * Plays at least five hundred slams by hand and by auto-play, and compares the balances at the end
 * with what was decided for each slam. Note listens to the location and, as a smash state is set
 * up, works out what the tower owes and appends it to _owed; a second listener collects the coin
 * payments. The two lists must stay in step, since they are compared pair by pair.
 */
namespace Vorn.Game.Tests;

public sealed class SlamJourney : TableTest
{
    private const int Slams = 500;

    private readonly List<Owed> _owed = [];

    [Fact]
    public void Five_hundred_slams_cost_and_pay_exactly_what_was_decided()
    {
        Game.Give(CurrencyID.Energy, 100_000);
        var (energy, shields) = (Energy, Game.Balance(CurrencyID.Shields));
        var payments = new List<ulong>();
        var coins = Game.Balance(CurrencyID.Coins);
        // Exchange stores the new balance and returns the old one, so a change from 100 to 130 is
        // noted as a payment of 30.
        Service<CurrencyService>()[CurrencyID.Coins].ValueChangedEvent +=
            balance => payments.Add(balance - Interlocked.Exchange(ref coins, balance));
        Location.OnPogsContainerSetupNextState += Note;

        while (_owed.Count < Slams)
        {
            Bet.TryIncreaseStep();
            Slam(power: _owed.Count % 11 / 10f);
            Bet.TryIncreaseStep();
            // The remainder varies the length of auto-play: with 15 slams noted the target is 15 +
            // 1 + 2 = 18. The count can overshoot the target, so the checks use _owed.Count and
            // not Slams.
            var target = _owed.Count + 1 + _owed.Count % 13;
            Press(autoPlay: true);
            Game.Until(() => _owed.Count >= target, "auto-play", seconds: 200);
            Press();
            UntilIdle();
        }
        AssertFreshTower();

        Assert.Equal(energy - Total(owed => owed.Bet) + Total(owed => owed.Of(CurrencyID.Energy)), Energy);
        var shieldRoom = Service<CurrencyService>()[CurrencyID.Shields].MaxValue;
        // Shields stop at their maximum, so whatever was won beyond it is not expected in the
        // balance.
        Assert.Equal(Math.Min(shields + Total(owed => owed.Of(CurrencyID.Shields)), shieldRoom),
            Game.Balance(CurrencyID.Shields));
        // Zip stops at the end of the shorter list, so the counts have to be compared first or a
        // missing payment would go unseen.
        Assert.Equal(_owed.Count, payments.Count);
        Assert.All(_owed.Zip(payments), slam => Assert.Contains(slam.Second, slam.First.PossibleCoins));
        Assert.Equal(Bet.MultiplierModels.Count, _owed.DistinctBy(owed => owed.Bet).Count());
    }

    private ulong Total(Func<Owed, ulong> amount) => _owed.Aggregate(0UL, (sum, owed) => sum + amount(owed));

    private void Note(PogState state)
    {
        if (state is not PogSmashState)
            return;

        // The reward is read here because the tower is replaced after the hit, and Filled would
        // then describe the next slam.
        var (result, _) = Service<CapsConfigurationService>().CombinationLibrary.TryVerify(Table.Reward.Filled);
        var owed = new Owed((ulong)Bet.Multiplier, [.. result.CombinationCurrencies ?? [], .. result.NonCombinationCurrencies]);

        // Each cap from outside the albums adds the coins of one album cap, drawn only as the slam is played.
        var draws = AlbumCaps.Select(cap => cap.GetSmashCurrency().Multiply(result.Multiplier).Amount * owed.Bet).ToHashSet();
        owed.PossibleCoins = [owed.Of(CurrencyID.Coins)];
        // Each such cap adds every possible draw to every sum so far: from 100 with draws of 10
        // and 20, two caps give 110 and 120, then 120, 130 and 140.
        foreach (var _ in Table.Reward.Filled.Where(CapsLibraryUtility.GetCommonCaps().Contains))
            owed.PossibleCoins = [.. from sum in owed.PossibleCoins from draw in draws select sum + draw];
        _owed.Add(owed);
    }

    private sealed record Owed(ulong Bet, CurrencyInfo[] Currencies)
    {
        public HashSet<ulong> PossibleCoins { get; set; } = [];

        /// <summary>
        /// Adds up the entries of one currency, 0 if there are none, and multiplies by the bet only
        /// where the bet applies to that currency.
        /// </summary>
        public ulong Of(string id) =>
            Currencies.Where(info => info.Id == id).Aggregate(0UL, (sum, info) => sum + info.Amount)
            * (Service<PlayerService>().BetCurrencyId.Contains(id) ? Bet : 1);
    }
}
