namespace Vorn.AnimationSystem;

/// <summary>What a building is made of, and the effect that goes with it.</summary>
public abstract class BuildingMaterial
{
    public required Identifier Identifier { private get; init; }
    public required ITemplate<ParticleSystem> ParticleSystem { get; init; }

    public string Id => Identifier.Id;
    public string? Name => Identifier.Name;
}

/// <summary>Its effect hangs over a destroyed building.</summary>
public sealed class DestroyedMaterial : BuildingMaterial;

/// <summary>Its effect plays when a robber's hammer lands.</summary>
public sealed class RobberyMaterial : BuildingMaterial;
