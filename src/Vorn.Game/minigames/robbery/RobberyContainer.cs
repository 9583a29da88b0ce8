namespace Vorn.MiniGames;

/// <summary>The robbery is not open yet, and no city has its location.</summary>
public sealed class RobberyContainer : SideGameContainer;
