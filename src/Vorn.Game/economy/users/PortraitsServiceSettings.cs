namespace Vorn.Economy;

/// <summary>A picture and the identifier under which bots remember it.</summary>
public sealed record PortraitData(Identifier Identifier, Sprite Sprite)
{
    public PortraitData(Sprite sprite) : this(new Identifier(sprite.Name), sprite)
    {
    }
}

/// <summary>The catalogue of portraits.</summary>
public sealed class PortraitsServiceSettings
{
    public required PortraitData DefaultPlayerPortraitData { get; init; }
    public required PortraitData DefaultPortraitData { get; init; }
    public required IReadOnlyList<PortraitData> Portraits { get; init; }

    /// <summary>The portraits that generated bots wear.</summary>
    public required IReadOnlyList<PortraitData> DefaultPlayerPresetPortraitData { get; init; }
}

/// <summary>The remote document "portraits".</summary>
/// <param name="PercentOfAvatarsFromPresets">The chance, from 0 to 1, that a random bot goes by a guest name.</param>
public sealed record PortraitsConfig(float PercentOfAvatarsFromPresets);
