namespace Vorn.Economy;

public enum CapTypeRollResult
{
    Common,
    Rare,
    Glitter,
}

/// <summary>The chance of each rarity for one cap of a pack.</summary>
public readonly record struct CapTypeChances(float CommonRollChance, float RareRollChance, float GlitterRollChance);
