namespace Vorn.Initialization;

/// <summary>How a launch differs from the shipped one, which has every flag off.</summary>
public sealed record LaunchOptions
{
    /// <summary>Saves go to the hosted database.</summary>
    public bool ServerAvailable { get; init; }

    /// <summary>The hosted database replaces the local files, instead of standing beside them.</summary>
    public bool FullRollout { get; init; }

    public bool SocialLoginAvailable { get; init; }

    /// <summary>Opens the developer panel and its console from the menu. Never in a player's game.</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>Stands in for the run's own outside services.</summary>
    public BackendSet? Backends { get; init; }

    /// <summary>The lessons to give; the game's own when absent.</summary>
    public TutorialSettings? Tutorials { get; init; }

    /// <summary>Shows the daily calendar by itself at start when a reward is due; the menu opens it either way.</summary>
    public bool DailyRewardsAtStart { get; init; } = true;
}

/// <summary>The way into the game, for every host.</summary>
public static class GameEntry
{
    /// <summary>Shows the entry scene on a fresh <see cref="Runtime"/>. Stepping that runtime does the rest.</summary>
    public static void Launch(LaunchOptions? options = null)
    {
        options ??= new LaunchOptions();
        if (options.Backends is { } backends)
            BackendSet.Current = backends;
        if (options.DeveloperTools)
            DeveloperTools.Open();
        Scenes.Start(GameScenes.Entry, GameScenes.Core(options), GameScenes.Lobby);
    }
}
