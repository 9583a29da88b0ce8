namespace Vorn.MiniGames;

/// <summary>The gold rush is not open yet, and no city has its location.</summary>
public sealed class GoldRushContainer : SideGameContainer;
