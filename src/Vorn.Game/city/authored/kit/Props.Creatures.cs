/*
 * Builds the animals and figures as static meshes, each described by a callback that adds simple
 * shapes to a MeshBuilder. Animal gives the four-legged ones a shared body that looks along +X,
 * while the upright figures face -Z and mostly get their eyes from Eyes. Reindeer and Skaters
 * reuse finished meshes, so Horse and Penguin must stay declared above them.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

// Animals and figures.
internal static partial class Props
{
    public static readonly Mesh Sheep = Animal(White, Slate, neck: 0), Horse = Animal(Cocoa, Cocoa, neck: 0.3f);

    /// <summary>
    /// The hump is centred at 0.85, the top of the body that Animal makes (0.55 + 0.3), so half of
    /// it sinks into the back.
    /// </summary>
    public static readonly Mesh Camel = new(b =>
    {
        b.Add(Animal(Straw, Straw, neck: 0.45f));
        b.Puff(0.2f, Red).At(-0.05f, 0.85f, 0);
    });

    public static readonly Mesh Reindeer = new(b =>
    {
        b.Add(Horse);
        // Nose and antlers are placed by hand to fit Horse. Its neck of 0.3 puts the head between
        // 0.9 and 1.14 high with its front at x 0.75, so a new neck length means moving these too.
        b.Sphere(0.08f, Red.Base, 5).Glowing().At(0.78f, 1, 0);
        b.Tube([new(0.45f, 1.1f, 0.05f), new(0.35f, 1.35f, 0.25f), new(0.5f, 1.6f, 0.25f)], 0.04f, Cream.Base, sides: 4)
            .MirroredZ();
    });

    public static readonly Mesh Snowman = new(b =>
    {
        b.Sphere(0.42f, White.Light, 8).At(0, 0.35f, 0);
        b.Sphere(0.29f, White.Light, 8).At(0, 0.92f, 0);
        b.Cylinder(0.27f, 0.1f, Red.Base, 0, 8).At(0, 0.68f, 0);
        // The outline is pairs of radius and height, and ending at radius 0 closes the crown. The
        // brim sits at 1.14, a little below the head's top at 1.21, so no gap shows.
        b.Lathe([new(0.3f, 0), new(0.17f, 0.05f), new(0.19f, 0.32f), new(0, 0.32f)], Slate.Dark, 8).At(0, 1.14f, 0);
        // A cone points up until turned; -90 about X aims it along -Z, the way the figure faces.
        b.Cone(0.06f, 0.28f, Orange.Base, sides: 4).Turned(-90, 0, 0).At(0, 0.92f, -0.25f);
        Eyes(b, 0.1f, 1.02f, -0.24f);
    });

    public static readonly Mesh Penguin = new(b =>
    {
        b.Capsule(0.27f, 0.85f, Slate.Dark, 7);
        // Pushed forward by 0.1, the belly reaches z -0.32 against the body's -0.27, so it shows
        // only in front.
        b.Sphere(0.22f, White.Light, 6).Scaled(1, 1.4f, 1).At(0, 0.36f, -0.1f);
        b.Cone(0.08f, 0.2f, Orange.Base, sides: 4).Turned(-90, 0, 0).At(0, 0.64f, -0.22f);
    });

    /// <summary>
    /// The lean comes first, while the penguin still stands on the origin, so it tips about its
    /// feet; the shift then sets the ring's radius and Around spreads three copies.
    /// </summary>
    public static readonly Mesh Skaters = new(b => b.Add(Penguin).Turned(0, 0, 12).At(1.35f, 0, 0).Around(3));

    public static readonly Mesh Ghost = new(b =>
    {
        b.Lathe([new(0.42f, 0), new(0.32f, 0.3f), new(0.3f, 0.7f), new(0.18f, 0.92f), new(0, 0.98f)], White.Light, 8)
            .Glowing(0.8f);
        b.Sphere(0.12f, White.Light, 5).Glowing(0.8f).At(0.4f, 0.55f, 0).MirroredX();
        Eyes(b, 0.11f, 0.68f, -0.27f);
    });

    public static readonly Mesh Fish = new(b =>
    {
        b.Puff(0.36f, Orange, 10).Scaled(1.5f, 1, 0.6f).At(0, 0.45f, 0);
        b.Cutout([new(-0.4f, 0.45f), new(-0.85f, 0.8f), new(-0.85f, 0.1f)], 0.1f, Red.Base, 0);
        b.Cutout([new(-0.25f, 0.7f), new(-0.15f, 1), new(0.2f, 0.7f)], 0.08f, Red.Base, 0);
        // The fish swims towards +X with its tail at -X, so its eyes are mirrored across Z, one on
        // each flank, and Eyes does not fit.
        b.Sphere(0.06f, Ink, 5).At(0.3f, 0.55f, -0.16f).MirroredZ();
    });

    public static readonly Mesh Bird = new(b =>
    {
        b.Puff(0.26f, Red).Scaled(1, 1.4f, 1).At(0, 0.35f, 0);
        b.Puff(0.19f, Red).At(0, 0.8f, 0);
        b.Cone(0.09f, 0.26f, Gold.Base, sides: 4).Turned(-100, 0, 0).At(0, 0.78f, -0.14f);
        b.Cutout([new(0.15f, 0.25f), new(0.85f, 0.55f), new(0.95f, 0.9f), new(0.15f, 0.6f)], 0.08f, Blue.Base, 0).MirroredX();
        Eyes(b, 0.09f, 0.87f, -0.14f);
    });

    public static readonly Mesh Dragon = new(b =>
    {
        b.Puff(0.42f, Green).Scaled(1, 1.2f, 1.1f).At(0, 0.42f, 0);
        b.Sphere(0.3f, Gold.Light, 7).At(0, 0.42f, -0.22f);
        b.Puff(0.3f, Green).At(0, 1.15f, -0.15f);
        b.Box(0.34f, 0.22f, 0.4f, Green.Light, 0.08f).At(0, 0.96f, -0.45f);
        b.Cone(0.07f, 0.3f, Cream.Base, sides: 4).At(0.16f, 1.35f, -0.05f).MirroredX();
        b.Cutout([new(0.2f, 0.6f), new(0.7f, 0.7f), new(0.9f, 0.55f), new(1.3f, 0.85f), new(0.75f, 1.4f)], 0.06f, Red.Base, 0)
            .At(0, 0, 0.2f).MirroredX();
        b.Tube([new(0, 0.2f, 0.3f), new(0.6f, 0.1f, 0.3f), new(0.9f, 0.15f, -0.2f)], 0.18f, Green.Base, 0.03f, 5);
        Eyes(b, 0.14f, 1.27f, -0.38f);
    });

    public static readonly Mesh Statue = new(b =>
    {
        b.Box(0.6f, 0.3f, 0.6f, White.Base);
        b.Cone(0.26f, 0.75f, Gold.Base, 0.15f, 8).At(0, 0.3f, 0);
        // Centred at 1.2 with radius 0.18, the head dips just into the body, which ends at 1.05.
        b.Puff(0.18f, Gold).At(0, 1.2f, 0);
        b.Beam(new(0.1f, 0.9f, 0), new(0.45f, 1.3f, 0), 0.06f, Gold.Base, 5).MirroredX();
    });

    /// <summary>
    /// Mirrors across X, so it suits only figures that face -Z; x is half the gap between the eyes.
    /// </summary>
    private static void Eyes(MeshBuilder b, float x, float y, float z) => b.Sphere(0.055f, Ink, 4).At(x, y, z).MirroredX();

    /// <summary>It looks to the right.</summary>
    private static Mesh Animal(Tone coat, Tone head, float neck) => new(b =>
    {
        b.Sphere(0.3f, coat.Base, 8).Scaled(1.5f, 1, 1).At(0, 0.55f, 0);
        // One leg becomes four through the two mirrorings. It ends at 0.4, inside the body, whose
        // underside is at 0.25.
        b.Box(0.1f, 0.4f, 0.1f, head.Dark, 0).At(0.24f, 0, 0.13f).MirroredX().MirroredZ();
        // Neck lifts the beam's upper end and the head by the same amount, so they stay joined at
        // any length.
        b.Beam(new(0.3f, 0.6f, 0), new(0.48f, 0.7f + neck, 0), 0.11f, coat.Base, 5);
        b.Box(0.38f, 0.24f, 0.22f, head.Base, 0.07f).At(0.56f, 0.6f + neck, 0);
    });
}
