namespace Vorn.Engine;

/// <summary>Ties its node to a source, after everything has moved and before cameras look. Disable it to let go.</summary>
public abstract class Constraint : Component
{
    public SceneObject? Source { get; set; }

    /// <summary>Takes effect now, without waiting for the late update.</summary>
    public void Apply()
    {
        if (Source.IsAlive())
            Follow(Source.Node);
    }

    protected abstract void Follow(Node source);

    protected override void OnLateUpdate() => Apply();
}

public sealed class PositionConstraint : Constraint
{
    public Vector3 Offset { get; set; }

    /// <summary>1 for each world axis that follows, 0 for each that stays free.</summary>
    public Vector3 Axes { get; init; } = Vector3.One;

    protected override void Follow(Node source) => Node.Position = Vector3.Lerp(Node.Position, source.Position + Offset, Axes);
}

public sealed class ScaleConstraint : Constraint
{
    public Vector3 Factor { get; set; } = Vector3.One;

    protected override void Follow(Node source) => Node.LossyScale = source.LossyScale * Factor;
}

public sealed class AimConstraint : Constraint
{
    /// <summary>From the source to the point that is looked at.</summary>
    public Vector3 Offset { get; set; }

    protected override void Follow(Node source) => Node.LookAt(source.Position + Offset);
}
