namespace Vorn.Economy;

/// <summary>A cosmetic item. Of those that the player owns, the one with the highest id is in use.</summary>
/// <param name="PrizeImage">Its picture as a reward.</param>
/// <param name="CapsImage">The face of the special cap that stands for it in the stack.</param>
/// <param name="PrizeObject">Its model as a reward.</param>
public abstract record SwappableItemModelBase(int ID, Sprite PrizeImage, Sprite CapsImage, ITemplate<Node> PrizeObject);

public sealed record SwappableShieldModel(
    int ID, Sprite PrizeImage, Sprite CapsImage, Sprite UIImage, ITemplate<Node> PrizeObject)
    : SwappableItemModelBase(ID, PrizeImage, CapsImage, PrizeObject)
{
    /// <summary>The shield as it stands in a robbery's way.</summary>
    public required ITemplate<ShieldManager> ShieldManager { get; init; }
}

public sealed record SwappableHammerModel(int ID, Sprite PrizeImage, Sprite CapsImage, ITemplate<Node> PrizeObject)
    : SwappableItemModelBase(ID, PrizeImage, CapsImage, PrizeObject)
{
    /// <summary>The hammer as it swings in a robbery.</summary>
    public required ITemplate<HammerManager> HammerManager { get; init; }
}

/// <summary>Every shield and hammer. Each list needs an item with id 1, which a new player owns.</summary>
public sealed class SwappableItemServiceSettings
{
    public required IReadOnlyList<SwappableShieldModel> SwappableShieldModels { get; init; }
    public required IReadOnlyList<SwappableHammerModel> SwappableHammerModels { get; init; }
}
