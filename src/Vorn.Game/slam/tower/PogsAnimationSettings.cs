namespace Vorn.Pogs;

public enum PogTowerPlaceType
{
    None,
    WithHand,
    WithoutHand,
}

/// <summary>Brings a tower onto the table. The first cap of a list is the lowest.</summary>
public interface ITowerPlaceAnimation
{
    PogTowerPlaceType GetPogTowerPlaceType();

    Task AlignPogs(IReadOnlyList<Pog> instances, Node parent);

    Task DropTower(IReadOnlyList<Pog> pogs, bool force, Node? parent);
}

/// <summary>Scatters a tower so that exactly its won caps land face up.</summary>
public interface IPogsAnimation
{
    Task SmashPogs(IReadOnlyList<Pog> pogs, Vector3 smashingPosition, float power);
}

/// <summary>The ways in which a tower can be placed and scattered.</summary>
public sealed class PogsAnimationSettings
{
    /// <summary>One is drawn for each slam.</summary>
    public required IReadOnlyList<IPogsAnimation> PogsAnimations { get; init; }

    public required IReadOnlyList<ITowerPlaceAnimation> TowerPlaceAnimations { get; init; }
    public bool UseTestAnimations { get; init; }
    public IReadOnlyList<IPogsAnimation>? PogsTestAnimations { get; init; }
}
