namespace Vorn.Economy;

/// <summary>The settings that hold for every player.</summary>
public sealed class PlayerServiceSettings
{
    /// <summary>How many albums feed the slam table at once.</summary>
    public int ActiveAlbumsCapacity { get; init; } = 1;

    public LocalizationLanguage Language { get; init; }

    /// <summary>The currencies whose slam rewards are multiplied by the bet.</summary>
    public IReadOnlyList<string> BetCurrencyId { get; init; } = [];

    public IReadOnlyDictionary<int, PogsSmasherSkin> PogsSmasherSkins { get; init; } = new Dictionary<int, PogsSmasherSkin>();
    public IReadOnlyDictionary<string, Sprite> DefaultPlayerAvatar { get; init; } = new Dictionary<string, Sprite>();
}
