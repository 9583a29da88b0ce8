namespace Vorn.MiniGames;

public enum MiniGameType
{
    Attack,
    Steal,
    GoldRush,
}

/// <summary>Rewarded videos are not open yet: no mini-game's prize can be doubled.</summary>
public static class MiniGameRvHelper
{
    public static bool IsX2Available(MiniGameType type) => false;
}
