namespace Vorn.Engine;

/// <summary>Looks along its node's Z. Of the enabled cameras, only the one with the greatest depth draws.</summary>
public sealed class Camera : Component
{
    private static readonly PerRun<List<Camera>> All = new(() => []);

    /// <summary>The camera that draws the world; the newest wins a tie.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in All.Value)
                main = main is null || camera.Depth >= main.Depth ? camera : main;
            return main;
        }
    }

    public int Depth { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;

    /// <summary>One bit for each layer that it sees.</summary>
    public int CullingMask { get; set; } = ~0;

    internal DrawView View
    {
        get
        {
            var range = FarClip - NearClip;
            var projection = new Matrix4x4(
                1 / Spread.X, 0, 0, 0,
                0, 1 / Spread.Y, 0, 0,
                0, 0, (FarClip + NearClip) / range, 1,
                0, 0, -2 * FarClip * NearClip / range, 0);
            var view = Matrix4x4.CreateTranslation(-Node.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
            return new DrawView(view * projection, Node.Position, Node.Rotation, IsScreen: false);
        }
    }

    /// <summary>Half the width and height of what is seen at a distance of 1.</summary>
    private Vector2 Spread => new Vector2(Display.Aspect, 1) * float.TanPi(FieldOfView / 360);

    /// <summary>X and Y in screen pixels; Z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Quaternion.Conjugate(Node.Rotation) * (world - Node.Position);
        var flat = local.Z == 0 ? Vector2.Zero : local.XY / (Spread * local.Z);
        return new Vector3((flat + Vector2.One) / 2 * Display.Size, local.Z);
    }

    /// <summary>The point at a screen pixel, <c>screen.Z</c> ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        Node.Position + Node.Rotation * new Vector3((screen.XY / Display.Size * 2 - Vector2.One) * Spread, 1) * screen.Z;

    public Ray ScreenPointToRay(Vector2 screen) =>
        new(Node.Position, (ScreenToWorldPoint(new Vector3(screen, 1)) - Node.Position).Normalized);

    protected override void OnEnabled() => All.Value.Add(this);

    protected override void OnDisabled() => All.Value.Remove(this);
}
