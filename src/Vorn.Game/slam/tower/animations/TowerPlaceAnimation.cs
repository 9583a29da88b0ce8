namespace Vorn.Pogs;

/// <summary>What the placements share: each cap's spot in a slightly untidy stack, and its turn to drop.</summary>
public abstract class TowerPlaceAnimation(PogTowerPlaceType type) : ITowerPlaceAnimation
{
    /// <summary>The Euler angles of a cap in the stack.</summary>
    public Vector3 PogIdleRotation { get; init; } = new(180, -90, 0);

    /// <summary>X and Z: how far a cap may lie off centre. Y: the height of the stack's base.</summary>
    public Vector3 SpawnOffset { get; init; }

    public float PogHeight { get; init; } = 0.05f;

    /// <summary>Seconds between two caps.</summary>
    public float PogDropDelay { get; init; } = 0.02f;

    protected Quaternion IdleRotation => Quaternion.Euler(PogIdleRotation);

    public PogTowerPlaceType GetPogTowerPlaceType() => type;

    public abstract Task AlignPogs(IReadOnlyList<Pog> instances, Node parent);

    /// <param name="force">Stands every cap on its spot at once.</param>
    public Task DropTower(IReadOnlyList<Pog> pogs, bool force, Node? parent)
    {
        if (!force)
            return Task.WhenAll([.. pogs.Select((pog, index) => Drop(pog.Node, PogDropDelay * index, Spot(index), parent))]);

        foreach (var (index, pog) in pogs.Index())
        {
            var cap = pog.Node;
            cap.SetParent(parent ?? cap.Parent);
            cap.Scaled(1).Node.Active = true;
            Land(cap, Spot(index));
        }
        return Task.CompletedTask;
    }

    protected abstract Task Drop(Node cap, float delay, Vector3 spot, Node? parent);

    protected void Land(Node cap, Vector3 spot) => (cap.Rotation, cap.LocalPosition) = (IdleRotation, spot);

    private Vector3 Spot(int index) => new(
        Rng.Range(-SpawnOffset.X, SpawnOffset.X),
        SpawnOffset.Y + PogHeight * (index + 1),
        Rng.Range(-SpawnOffset.Z, SpawnOffset.Z));
}
