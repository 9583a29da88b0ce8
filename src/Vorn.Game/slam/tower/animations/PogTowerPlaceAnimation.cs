namespace Vorn.Pogs;

/// <summary>Lines the caps up in the hand, then lets them go one by one.</summary>
public sealed class PogTowerPlaceAnimation() : TowerPlaceAnimation(PogTowerPlaceType.WithHand)
{
    /// <summary>The gaps between the caps in the hand are a tenth to a fifth of this.</summary>
    public float PogSize { get; init; } = 0.3f;

    /// <summary>A drop's progress per second, by its progress. It must stay above 0, also at 0.</summary>
    public required Curve SpeedCure { get; init; }

    public override async Task AlignPogs(IReadOnlyList<Pog> instances, Node parent)
    {
        foreach (var pog in instances)
        {
            pog.Node.SetParent(parent);
            pog.At(Vector3.Zero);
        }
        await Wait.NextFrame();

        var height = 0f;
        foreach (var cap in instances.Select(pog => pog.Node))
        {
            height += Rng.Range(0.1f, 0.2f) * PogSize;
            Land(cap, cap.LocalPosition with { Y = height });
            cap.Active = true;
        }
    }

    protected override async Task Drop(Node cap, float delay, Vector3 spot, Node? parent)
    {
        cap.SetParent(parent ?? cap.Parent);
        await Wait.Seconds(delay);
        var (position, rotation, scale) = (cap.LocalPosition, cap.Rotation, cap.LocalScale);
        for (var t = 0f; t < 1;)
        {
            t = Math.Min(t + Time.Delta * SpeedCure.Evaluate(t), 1);
            cap.LocalPosition = Vector3.Lerp(position, spot, t);
            cap.Rotation = Quaternion.Lerp(rotation, IdleRotation, t);
            cap.LocalScale = Vector3.Lerp(scale, Vector3.One, t);
            await Wait.NextFrame();
        }
        Land(cap, spot);
    }
}
