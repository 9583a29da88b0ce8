namespace Vorn.Game.Tests;

/// <summary>
/// A finished race's results claim the place's prize and then fly its energy and its tokens to the counters one after the
/// other: a game stopped at any moment of that must pay the place once, neither losing a part nor giving one twice.
/// </summary>
public sealed class RaceResultKillJourneys : RaceOnAKillableDisk
{
    /// <summary>Seconds from the results' opening until both flights have landed.</summary>
    private const double FlightsLanded = 15;

    private (ulong Energy, ulong Tokens) Balances =>
        (Game.Balance(CurrencyID.Energy), Game.Balance(CurrencyTypeToString.CoinDozerTokenId));

    /// <summary>Killed after each change from the results' opening to both of their prizes' landing.</summary>
    [Fact]
    public void A_kill_after_any_save_of_the_results_pays_the_place_once()
    {
        var late = 0;
        for (var changes = 0; ; changes++)
        {
            ToTheLastDay();
            var (energy, tokens) = Balances;
            Game.Away(24);
            OpenTheResults();
            if (!Race.Data.HasReward)
            {
                // Seen too late to stop the game before the claim: the same moment again, a week on.
                Assert.True(++late < 3, $"The results paid before they were seen, at {changes} changes");
                Claim();
                changes--;
                continue;
            }

            Disk.KillAfter(changes);
            var due = (energy + (ulong)Race.FinalReward, tokens + (ulong)Race.FinalTokenReward);
            Assert.True(Race.FinalTokenReward > 0, "The place pays no tokens");
            Game.Wait(FlightsLanded);
            var isKilled = Disk.IsKilled;
            RelaunchToTheRace();
            if (Race.State == GlitterRaceState.Finished)
                Claim();
            Assert.True(due == Balances, $"Killed after {changes} changes of the results: {Balances} where {due} was due.");
            if (!isKilled)
                break;
        }
    }

    /// <summary>Opens the results of a finished race, which pay what is still due, and closes them to start the next race.</summary>
    private void Claim()
    {
        OpenTheResults();
        Game.Wait(FlightsLanded);
        Game.Tap($"{nameof(GlitterRaceResultPopup)}/CloseButton");
        Game.UntilGone(nameof(GlitterRaceResultPopup));
        Assert.NotEqual(GlitterRaceState.Finished, Race.State);
    }
}
