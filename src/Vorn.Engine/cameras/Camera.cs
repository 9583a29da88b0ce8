namespace Vorn.Engine;

/// <summary>
/// Looks along its node's Z. Of the enabled cameras, only the one with the greatest depth draws, over the whole screen;
/// cameras given a <see cref="Viewport"/> draw instead, each in its own part of the screen, when any is enabled.
/// </summary>
public sealed class Camera : Component
{
    private static readonly PerRun<List<Camera>> All = new(() => []);
    private static readonly Rect WholeScreen = new(0, 0, 1, 1);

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

    /// <summary>
    /// The part of the screen it draws in, in fractions of the screen from the bottom left. Null draws over the whole
    /// screen, and only as <see cref="Main"/>.
    /// </summary>
    public Rect? Viewport { get; set; }

    /// <summary>From 0, in colour, to 1: how grey all that it shows is drawn.</summary>
    public float Greyscale { get; set; }

    /// <summary>
    /// Fills a list with the enabled cameras that have a viewport, in the order they draw: lower depths first, then the older.
    /// </summary>
    public static void CollectViewports(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in All.Value)
        {
            if (camera.Viewport is null)
                continue;
            var at = into.Count;
            while (at > 0 && into[at - 1].Depth > camera.Depth)
                at--;
            into.Insert(at, camera);
        }
    }

    /// <summary>Where it draws, in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var share = Viewport ?? WholeScreen;
            return new Rect(share.Min * Display.Size, share.Size * Display.Size);
        }
    }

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
            return new DrawView(view * projection, Node.Position, Node.Rotation, IsScreen: false)
            {
                Viewport = Viewport is null ? null : PixelRect,
                Greyscale = Math.Clamp(Greyscale, 0, 1),
            };
        }
    }

    /// <summary>Half the width and height of what is seen at a distance of 1.</summary>
    private Vector2 Spread
    {
        get
        {
            var pixels = PixelRect.Size;
            var aspect = pixels.Y > 0 ? pixels.X / pixels.Y : Display.Aspect;
            return new Vector2(aspect, 1) * float.TanPi(FieldOfView / 360);
        }
    }

    /// <summary>X and Y in screen pixels; Z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Quaternion.Conjugate(Node.Rotation) * (world - Node.Position);
        var flat = local.Z == 0 ? Vector2.Zero : local.XY / (Spread * local.Z);
        var area = PixelRect;
        return new Vector3(area.Min + (flat + Vector2.One) / 2 * area.Size, local.Z);
    }

    /// <summary>The point at a screen pixel, <c>screen.Z</c> ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var area = PixelRect;
        var flat = (screen.XY - area.Min) / Vector2.Max(area.Size, Vector2.One) * 2 - Vector2.One;
        return Node.Position + Node.Rotation * new Vector3(flat * Spread, 1) * screen.Z;
    }

    public Ray ScreenPointToRay(Vector2 screen) =>
        new(Node.Position, (ScreenToWorldPoint(new Vector3(screen, 1)) - Node.Position).Normalized);

    /// <summary>Whether a screen point lies in the part of the screen that it draws in.</summary>
    public bool Sees(Vector2 screen) => Viewport is null || PixelRect.Contains(screen);

    protected override void OnEnabled() => All.Value.Add(this);

    protected override void OnDisabled() => All.Value.Remove(this);
}
