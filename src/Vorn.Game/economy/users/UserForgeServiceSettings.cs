namespace Vorn.Economy;

/// <summary>The names of bots, how near to the player they come, and the look of table rows.</summary>
public sealed class UserForgeServiceSettings
{
    public string PrefsKeyPrefix { get; init; } = "user-forge";
    public required IReadOnlyList<string> Nicknames { get; init; }

    /// <summary>The lowest (X) and highest (Y) factor on the player's own progress.</summary>
    public Vector2 NearBotProgressDeviation { get; init; } = new(0.8f, 1.25f);

    public string ReputationKey { get; init; } = CurrencyID.Reputation;
    public string ExperienceKey { get; init; } = CurrencyID.Experience;
    public string LevelKey { get; init; } = CurrencyID.Level;

    public required Sprite CommonTableBackground { get; init; }
    public required Sprite FocusTableBackground { get; init; }
    public Color CommonFrameColor { get; init; }
    public Color FocusFrameColor { get; init; }
}
