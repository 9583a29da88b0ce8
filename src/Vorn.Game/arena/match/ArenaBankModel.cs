namespace Vorn.Arena;

/// <summary>How much of the duel's bank each side has slammed in.</summary>
public sealed class ArenaBankModel : IInitializable, IDisposable
{
    public ulong UserBalance { get; set; }
    public ulong OpponentBalance { get; set; }
    public ulong BankBalance => UserBalance + OpponentBalance;

    /// <summary>What the bank gained from one value to the next: nothing when it fell.</summary>
    public static ulong Rise(ulong previous, ulong next) => next > previous ? next - previous : 0;

    public void AddUserBalance(ulong balance) => UserBalance += balance;

    public void AddOpponentBalance(ulong balance) => OpponentBalance += balance;

    public void Initialize()
    {
    }

    /// <summary>Empties both shares, between duels.</summary>
    public void Dispose() => (UserBalance, OpponentBalance) = (0, 0);
}
