namespace Vorn.Game.Tests;

/// <summary>
/// Journeys that start at the coin dozer's button, in a game whose saves go to a disk that a journey can kill, as the
/// window's do, through a queue with a journal for changes made together.
/// </summary>
public abstract class DozerOnAKillableDisk : IDisposable
{
    protected DozerOnAKillableDisk()
    {
        Game = Features.AtTheDozerButtonSavingTo(Disk);
    }

    protected FillableDisk Disk { get; } = new();

    protected HeadlessGame Game { get; }

    protected ulong Tokens => Game.Balance(CurrencyTypeToString.CoinDozerTokenId);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
