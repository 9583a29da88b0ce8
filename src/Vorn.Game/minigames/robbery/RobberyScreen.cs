namespace Vorn.MiniGames;

/// <summary>The robbery is not open yet: the class only names where a reward came from.</summary>
public abstract class RobberyScreen : Screen;
