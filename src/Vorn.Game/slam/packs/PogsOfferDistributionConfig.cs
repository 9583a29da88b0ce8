namespace Vorn.Pogs;

/// <summary>What a pack of caps is made of.</summary>
public sealed class PogsOfferDistributionConfig
{
    public int CapsCount { get; init; }

    /// <summary>The chance, from 0 to 1, that the pack also reaches into the next city's album.</summary>
    public float NextAlbumChance { get; init; }

    public CapTypeChances CapTypeChances { get; init; } = new(0.5f, 0.2f, 0.3f);

    public bool IsEmpty() => CapsCount < 1;

    /// <summary>A copy that never reaches into the next album.</summary>
    public PogsOfferDistributionConfig Clone() => new() { CapsCount = CapsCount, CapTypeChances = CapTypeChances };
}
