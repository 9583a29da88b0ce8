namespace Vorn.Pogs;

/// <summary>A step of the bet, and the energy from which it is offered.</summary>
public sealed record PogsMultiplierModel(int EnergyTriggerAmount, int Multiplier);

/// <summary>A smasher's icon in menus.</summary>
public sealed record PogsSmasherUIData(Sprite Sprite);

/// <summary>A smasher, and the bet multiplier that it stands for.</summary>
public sealed record PogsSmasherModel(
    int ID, int Multiplier, PogsSmasherSkin Skin, PogsSmasherUIData UIData, ITemplate<PogSmasherTrail>? Trail = null);

/// <summary>The smashers and the bet steps. Every step needs a default smasher.</summary>
public sealed class PogsSmasherLibrary
{
    /// <summary>The smashers that can be won.</summary>
    public required IReadOnlyList<PogsSmasherModel> PogsSmasherModels { get; init; }

    /// <summary>The smashers that every player owns.</summary>
    public required IReadOnlyList<PogsSmasherModel> DefaultPogsSmasherModels { get; init; }

    public required IReadOnlyList<PogsMultiplierModel> PogsMultiplierModels { get; init; }
    public required IReadOnlyList<PogsMultiplierModel> PogsArenaMultiplierModels { get; init; }

    /// <summary>For a skin that has no mesh of its own.</summary>
    public required Mesh DefaultBetMesh { get; init; }
}
