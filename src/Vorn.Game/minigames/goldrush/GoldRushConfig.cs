namespace Vorn.MiniGames;

/// <summary>The remote document of the gold rush.</summary>
public sealed class GoldRushConfig
{
    /// <summary>Seconds that a ride's countdown runs.</summary>
    public int PathTime { get; init; }
}
