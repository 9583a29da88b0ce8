/*
 * Keeps a tally per side, from bet amount to the number of times it was made, and works out the
 * averages from it on each read; Reset empties both tallies.
 */
namespace Vorn.Arena;

/// <summary>Counts the bets both sides make in a duel, in energy, for the duel's report.</summary>
public sealed class ArenaBetTracker
{
    public Dictionary<int, int> UserBets { get; } = [];
    public Dictionary<int, int> BotBets { get; } = [];

    public float UserAverageBet => Average(UserBets);
    public float BotAverageBet => Average(BotBets);

    public void TrackUserBet(int betAmount) => Track(UserBets, betAmount);

    public void TrackBotBet(int betAmount) => Track(BotBets, betAmount);

    public void TrackUserBet(ulong betAmount) => TrackUserBet((int)betAmount);

    public void TrackBotBet(ulong betAmount) => TrackBotBet((int)betAmount);

    public void Reset()
    {
        BotBets.Clear();
        UserBets.Clear();
    }

    /// <summary>
    /// An amount not seen before reads as 0, so a first bet of 5 stores 1 and a second stores 2.
    /// </summary>
    private static void Track(Dictionary<int, int> bets, int amount) => bets[amount] = bets.GetValueOrDefault(amount) + 1;

    private static float Average(Dictionary<int, int> bets)
    {
        // Without this, 0 / 0 in floating point would give NaN.
        if (bets.Count == 0)
            return 0;

        // Bets of 5, 5 and 10 give sum 20 and count 3, so the average is 6.67.
        int sum = 0, count = 0;
        foreach (var (amount, times) in bets)
            (sum, count) = (sum + amount * times, count + times);
        return (float)Math.Round((double)((float)sum / count), 2, MidpointRounding.ToEven);
    }
}
