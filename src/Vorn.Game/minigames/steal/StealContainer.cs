namespace Vorn.MiniGames;

/// <summary>Safe cracking is not open yet, and no city has its location.</summary>
public sealed class StealContainer : SideGameContainer;
