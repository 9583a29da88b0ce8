namespace Vorn.MiniGames;

/// <summary>The coin dozer is not open yet, and no city has its location.</summary>
public sealed class CoinDozerContainer : SideGameContainer
{
    /// <summary>Has the table rebuilt at its next opening.</summary>
    public void UpdateGame() { }
}
