namespace Vorn.MiniGames;

/// <summary>Safe cracking is not open yet: the class only names where a reward came from.</summary>
public abstract class StealScreen : Screen;
