/*
 * Models two gloves from primitives and animates them with keyed clips. The static meshes are
 * shared by the hands that the templates instantiate, while each clip method returns a new
 * animation. Clips find child nodes by name, so renaming Fingers means changing Bring and Withdraw
 * too. Withdraw starts from the pose in which Bring ends, so the two must change together.
 */
using static Vorn.UI.Palette;

namespace Vorn.Pogs;

/// <summary>The two gloved hands and their moves.</summary>
public static class Hands
{
    /// <summary>
    /// Scales the key times of Sweep: at 0.6 the hand reaches x = 2 after 0.18 s, the centre after
    /// 0.3 s and -5.6 at the end.
    /// </summary>
    public const float SweepSeconds = 0.6f;

    private const float FingerRadius = 0.17f;
    /// <summary>
    /// Radius of a finger's centre line, which leaves a gap of 0.02 between glove and cap.
    /// </summary>
    private const float GripRadius = TableLayout.CapRadius + FingerRadius + 0.02f;

    private static readonly Color Glove = Cream.Light;
    /// <summary>
    /// Pivot of the fingers. LeftFingers draws its arcs around +GripRadius, so the two offsets
    /// cancel and the curl is centred on the stack.
    /// </summary>
    private static readonly Vector3 Knuckles = new(-GripRadius, 0, 0);
    private static readonly Vector3 OffStage = new(-5.2f, 2.3f, -0.6f);
    private static readonly Vector3 OverTable = new(0, 0.75f, 0);

    // The left hand holds the stack like a glass, with the stack's foot at its origin.
    private static readonly Mesh LeftPalm = new(b =>
    {
        b.Sphere(0.62f, Glove).Scaled(0.85f, 1, 0.8f).At(-1.05f, 0.58f, -0.05f).Glowing(0.25f);
        Finger(b, Outline.Arc(GripRadius, 185, 105, 5).Level(1.02f), FingerRadius * 1.15f);
        b.Group(Cuff).Turned(0, 0, 78).At(-1.3f, 0.62f, -0.05f);
    });

    private static readonly Mesh LeftFingers = new(b =>
    {
        for (var i = 0; i < 3; i++)
        {
            // The middle finger curls 12 degrees further, to 274 instead of 262. The three heights
            // are 0.24, 0.563 and 0.886.
            var curl = Outline.Arc(GripRadius, 195, 262 + i % 2 * 12, 5, new(GripRadius, 0));
            Finger(b, curl.Level(0.24f + i * FingerRadius * 1.9f), FingerRadius);
        }
    });

    // The right hand lies flat with its fingers towards the far side.
    private static readonly Mesh RightHand = new(b =>
    {
        b.Sphere(0.78f, Glove).Scaled(1, 0.5f, 1.1f).Glowing(0.25f);
        foreach (var (x, length) in (ReadOnlySpan<(float, float)>)[(-0.5f, 1.65f), (-0.15f, 1.85f), (0.2f, 1.75f), (0.52f, 1.4f)])
            Finger(b, [new(x * 0.9f, 0, 0.3f), new(x, 0.06f, length * 0.65f), new(x * 1.1f - 0.2f, -0.05f, length)], 0.2f);
        Finger(b, [new(-0.45f, 0, -0.25f), new(-0.95f, 0, 0.05f), new(-1.2f, -0.02f, 0.55f)], 0.23f);
        b.Beam(new(-0.25f, 0.36f, -0.2f), new(-0.28f, 0.33f, 0.35f), 0.025f, Steel.Base).Repeated(3, 0.26f, 0, 0);
        b.Group(Cuff).Scaled(0.72f).Turned(-84, -30, 0).At(0.12f, 0, -0.62f);
    });

    public static readonly Template<Hand> Left = new("LeftHand", node =>
    {
        node.At(OffStage).With(new ClipPlayer());
        node.Child("Palm", new MeshRenderer(LeftPalm));
        node.Child("Fingers", new MeshRenderer(LeftFingers)).At(Knuckles);
        return new() { TowerContainer = node.Child("Stack") };
    });

    public static readonly Template<Hand> Right = new("RightHand", node =>
    {
        node.With(new ClipPlayer());
        node.Child("Glove", new MeshRenderer(RightHand)).At(0.1f, 0.7f, -0.3f).Turned(0, -6, -28).Scaled(1.3f);
        var reach = new Vector3(0.8f, 1.2f, TableLayout.RimRadius * 2);
        // PogsSwiper requires a collider on its own node, so both sit here. Swept caps become
        // children of this node and travel with the hand.
        node.Child("Swiper", new BoxCollider { IsTrigger = true, Size = reach, Center = new(-0.35f, 0, 0) })
            .With(new PogsSwiper());
        return new() { TowerContainer = node };
    });

    /// <summary>
    /// The fingers stay closed until 0.24 s, then open by 30 degrees as the hand arrives. HidesHand
    /// stays false, so the hand remains visible.
    /// </summary>
    public static HandAnimation Bring() => new()
    {
        ForwardClip = new Clip("Bring")
            .Move("", (0, OffStage), (0.3f, OverTable, Ease.OutCubic))
            .Rotate("Fingers", (0, 0, 0, 0), (0.24f, 0, 0, 0), (0.3f, 0, 30, 0)),
    };

    /// <summary>
    /// The fingers reach 55 degrees after 0.1 s, when InCubic has covered only about 5% of the way,
    /// so they open before the hand really leaves.
    /// </summary>
    public static HandAnimation Withdraw() => new()
    {
        HidesHand = true,
        ForwardClip = new Clip("Withdraw")
            .Move("", (0, OverTable), (0.28f, OffStage, Ease.InCubic))
            .Rotate("Fingers", (0, 0, 30, 0), (0.1f, 0, 55, 0)),
    };

    /// <summary>From the right edge of the picture to the left, rising a little to carry the caps over the rim.</summary>
    public static HandAnimation Sweep() => new()
    {
        ForwardClip = new Clip("Sweep").Move("",
            (0, 4.8f, 0, 0), (SweepSeconds * 0.3f, 2, 0, 0, Ease.Linear), (SweepSeconds * 0.5f, 0, 0.2f, 0, Ease.Linear),
            (SweepSeconds, -5.6f, 0.3f, 0, Ease.Linear)),
    };

    private static void Finger(MeshBuilder b, Vector3[] path, float radius)
    {
        b.Tube(path, radius, Glove, sides: 10).Glowing(0.25f);
        // Rounds off the fingertip at the last point, so the path must not be empty.
        b.Sphere(radius, Glove, 10).At(path[^1]).Glowing(0.25f);
    }

    /// <summary>Goes up from the wrist. The gloves float, since an arm would hide the table.</summary>
    private static void Cuff(MeshBuilder b)
    {
        b.Cylinder(0.4f, 0.5f, Glove);
        b.Torus(0.44f, 0.16f, Glove, 16).At(0, 0.4f, 0).Glowing(0.25f);
        b.Cone(0.46f, 0.5f, Grape.Base, topRadius: 0.62f).Gradient(Grape.Base, Grape.Light).At(0, 0.5f, 0).Glowing(0.25f);
        b.Torus(0.6f, 0.08f, Gold.Base, 16).At(0, 1, 0).Glowing(0.25f);
    }
}
