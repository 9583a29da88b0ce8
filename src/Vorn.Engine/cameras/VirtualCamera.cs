namespace Vorn.Engine;

/// <summary>Where a camera stands and how wide it sees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraState Lerp(CameraState from, CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}

/// <summary>
/// A point of view on offer. The <see cref="CameraBrain"/> takes the enabled one of highest priority; the newest wins a tie.
/// </summary>
public sealed class VirtualCamera : Component
{
    private const float AuthoredAspect = 9f / 16;

    private static readonly PerRun<List<VirtualCamera>> OldestFirst = new(() => []);

    public int Priority
    {
        get;
        set
        {
            if (field != value && IsActiveAndEnabled)
            {
                OldestFirst.Value.Remove(this);
                OldestFirst.Value.Add(this);
            }
            field = value;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>Seconds of the blend into this camera, in place of the brain's; 0 cuts.</summary>
    public float? BlendTime { get; set; }

    /// <summary>A node that it turns to.</summary>
    public Node? LookAt { get; set; }

    /// <summary>
    /// Its view, before noise and shakes. On a screen narrower than 9:16 it opens up, so that the sides of its picture are
    /// never cut off.
    /// </summary>
    public CameraState State
    {
        get
        {
            var rotation = LookAt.IsAlive() ? Quaternion.LookRotation(LookAt.Position - Node.Position) : Node.Rotation;
            var fieldOfView = Display.Aspect < AuthoredAspect
                ? float.AtanPi(float.TanPi(FieldOfView / 360) * AuthoredAspect / Display.Aspect) * 360
                : FieldOfView;
            return new CameraState(Node.Position, rotation, fieldOfView);
        }
    }

    internal static VirtualCamera? Foremost
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in OldestFirst.Value)
                best = best is null || camera.Priority >= best.Priority ? camera : best;
            return best;
        }
    }

    protected override void OnEnabled() => OldestFirst.Value.Add(this);

    protected override void OnDisabled() => OldestFirst.Value.Remove(this);
}
