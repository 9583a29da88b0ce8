namespace Vorn.Arena;

/// <summary>The arena's small saved state, under plain keys.</summary>
public sealed class ArenaModel : IInitializable, IDisposable
{
    public PlayerPrefsProperty<bool> ArenaUnlocked { get; } = new("", "ArenaUnlocked", false);

    /// <summary>The locked button may show its preview. Nothing clears it.</summary>
    public PlayerPrefsProperty<bool> ArenaPreviewUnlocked { get; } = new("", "ArenaPreviewUnlocked", true);

    /// <summary>The first duel has been left; until then the next duel is the lesson's.</summary>
    public PlayerPrefsProperty<bool> ArenaFtuePassed { get; } = new("", "ArenaFtuePassed", false);

    public PlayerPrefsProperty<DateTime> IterationStartTime { get; } = new("", "ArenaIterationStartTime", DateTime.MinValue);

    /// <summary>(duels played, duels won).</summary>
    public PrefsProperty<(int Played, int Won)> UserWinRate { get; } = new("ArenaWinRateKey", (0, 0));

    public void Initialize()
    {
    }

    public void Dispose()
    {
        ArenaUnlocked.Dispose();
        ArenaPreviewUnlocked.Dispose();
        ArenaFtuePassed.Dispose();
        IterationStartTime.Dispose();
    }
}
