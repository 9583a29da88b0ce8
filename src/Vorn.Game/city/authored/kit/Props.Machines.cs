/*
 * Builds the rides, vehicles and machine parts as static meshes, each from a callback that adds
 * shapes to a MeshBuilder. Wheels lie in the XY plane and repeat their spokes about Z, so they can
 * be spun about their own origin. Hoop supplies the rings, both as paths for tubes and as places
 * to hang things. BigWheel and WheelCabins are separate meshes that fit together only while both
 * use the radius 2.1.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

// Rides, rigging and machinery. Whatever turns as a wheel is centred on its origin.
internal static partial class Props
{
    public static readonly Mesh Sails = new(b =>
    {
        b.Box(0.1f, 1.9f, 0.1f, Wood.Dark, 0).Around(4, Vector3.UnitZ);
        // Spans x 0.04 to 0.56, so its inner edge just overlaps the arm, which ends at 0.05.
        b.Box(0.52f, 1.35f, 0.05f, White.Base, 0).At(0.3f, 0.5f, 0).Around(4, Vector3.UnitZ);
        // Slightly wider and thicker than the cloth, so the stripe's faces stand clear of it
        // instead of lying in the same plane.
        b.Box(0.54f, 0.22f, 0.07f, Red.Base, 0).At(0.3f, 1.5f, 0).Around(4, Vector3.UnitZ);
        b.Sphere(0.2f, Gold.Base, 8);
    });

    public static readonly Mesh Pinwheel = new(b =>
    {
        foreach (var (i, tone) in Party.Index())
            b.Cutout([default, new(0.45f, 0.7f), new(0, 1.1f)], 0.06f, tone.Base, 0).Turned(0, 0, i * 60);
        b.Sphere(0.15f, White.Base, 6);
    });

    public static readonly Mesh MillWheel = new(b =>
    {
        b.Tube(Hoop(0.85f, 12), 0.08f, Wood.Dark, sides: 4, closed: true).At(0, 0, 0.18f).MirroredZ();
        b.Box(0.08f, 0.9f, 0.1f, Wood.Base, 0).Around(6, Vector3.UnitZ);
        // The paddles run from 0.7 to 1.05, past the rim at 0.85, and are deep enough to bridge
        // the two hoops at z 0.18 and -0.18.
        b.Box(0.08f, 0.35f, 0.45f, Wood.Light, 0).At(0, 0.7f, 0).Around(12, Vector3.UnitZ);
        b.Plate(0.18f, 0.5f, Slate.Base, 8);
    });

    public static readonly Mesh BigWheel = new(b =>
    {
        b.Tube(Hoop(2.1f, 20), 0.08f, White.Base, sides: 5, closed: true);
        b.Tube(Hoop(1.2f, 16), 0.06f, Pink.Base, sides: 4, closed: true);
        b.Box(0.07f, 2.1f, 0.07f, White.Base, 0).Around(12, Vector3.UnitZ);
        b.Plate(0.35f, 0.4f, Gold.Base);
    });

    /// <summary>Round, so that they look upright however the wheel stands.</summary>
    public static readonly Mesh WheelCabins = new(b =>
    {
        foreach (var (i, spot) in Hoop(2.1f, 12).Index())
        {
            // Twelve cabins share six colours: index 6 wraps back to the first.
            b.Sphere(0.36f, Party[i % Party.Length].Base, 8).At(spot);
            // As deep as the sphere is wide, so the lit disc stands out of the curved surface at
            // both front and back.
            b.Plate(0.2f, 0.72f, Lamplight, 8).Glowing().At(spot);
        }
    });

    /// <summary>
    /// Animal looks along +X and is moved out along Z, so each pony faces along the ring and not
    /// towards its centre. The group keeps pony and pole together while they are copied.
    /// </summary>
    public static readonly Mesh Ponies = new(b => b.Group(g =>
    {
        g.Add(Animal(White, Pink, neck: 0.3f)).Scaled(0.8f).At(0, 0.15f, 0);
        g.Cylinder(0.04f, 1.8f, Gold.Base, 0, 5);
    }).At(0, 0, 1.35f).Around(6));

    public static readonly Mesh Dish = new(b =>
    {
        b.Cone(0.3f, 0.7f, Steel.Dark, 0.14f, 8);
        b.Group(g =>
        {
            // The outline goes out along the underside to the rim at radius 1, then returns along
            // the inside to the centre, 0.1 higher, which gives the bowl its thickness.
            g.Lathe([(0, 0, Steel.Base), (0.55f, 0.1f, Steel.Base), (1, 0.42f, White.Base), (0.9f, 0.42f, Ice.Base),
                (0.5f, 0.18f, Ice.Dark), (0, 0.1f, Ink)]);
            // The four struts meet at height 0.95, where the red ball sits. All of it is tilted as
            // one group about the bowl's foot, then lifted to the top of the 0.7 stand.
            g.Beam(new(0.7f, 0.3f, 0), new(0, 0.95f, 0), 0.03f, White.Base, 4).Around(4);
            g.Sphere(0.12f, Red.Base, 6).Glowing().At(0, 0.95f, 0);
        }).Turned(-30, 0, 25).At(0, 0.7f, 0);
    });

    public static readonly Mesh Mast = new(b =>
    {
        b.Cone(0.09f, 2.7f, Wood.Dark, 0.05f, 6);
        foreach (var (width, y) in new[] { (1.5f, 0.65f), (1.1f, 1.75f) })
        {
            // One arc runs up and a second runs back down, shifted by 0.05, so together they
            // enclose a thin curved strip; its depth is the sail's width. Size and offsets scale
            // with width, so both sails keep the same shape.
            b.Cutout([.. Outline.Arc(width * 0.55f, -38, 38, 4), .. Outline.Arc(width * 0.55f, 38, -38, 4, new(-0.05f, 0))],
                width, Red.Base, 0, Cream.Light)
                .Turned(0, 65, 0).At(-0.18f * width, y + width * 0.3f, 0.3f * width);
        }
    });

    public static readonly Mesh AirBalloon = new(b =>
    {
        b.Cone(0.24f, 0.32f, Wood.Base, 0.3f, 8);
        b.Beam(new(0.24f, 0.3f, 0), new(0.32f, 0.8f, 0), 0.02f, Wood.Dark, 3).Around(4);
        b.Segments([new(0.3f, 0.75f), .. Outline.Arc(0.95f, -35, 90, 6, new(0, 1.85f))], Red, Gold, 6);
    });

    /// <summary>
    /// Hangs below its origin: the arm's top is at y 0 and the cabin's floor at -1.05.
    /// </summary>
    public static readonly Mesh CableCar = new(b =>
    {
        b.Box(0.7f, 0.7f, 0.6f, Red.Base, 0.12f).At(0, -1.05f, 0);
        // A shade larger than the cabin, so the window band shows on all four sides.
        b.Box(0.72f, 0.24f, 0.62f, Pane, 0).At(0, -0.74f, 0);
        b.Box(0.06f, 0.4f, 0.06f, Slate.Base, 0).At(0, -0.4f, 0);
    });

    /// <summary>It heads to the right.</summary>
    public static readonly Mesh Locomotive = new(b =>
    {
        b.Plate(0.3f, 1.1f, Forest.Base).Turned(0, 90, 0).At(0.3f, 0.6f, 0);
        b.Box(0.65f, 0.9f, 0.7f, Red.Base).At(-0.5f, 0.25f, 0);
        b.Box(0.35f, 0.3f, 0.72f, Lamplight, 0).At(-0.5f, 0.72f, 0);
        b.Box(0.85f, 0.1f, 0.85f, Slate.Dark).At(-0.5f, 1.15f, 0);
        b.Cone(0.1f, 0.5f, Gold.Base, 0.22f, 8).At(0.6f, 0.85f, 0);
        // Each plate is wider than the engine, so one disc shows as a wheel on both sides. The
        // centres are at x -0.5, 0.05 and 0.6, and height equals radius, so they rest on the
        // ground.
        b.Plate(0.22f, 0.78f, Slate.Dark, 8).At(-0.5f, 0.22f, 0).Repeated(3, 0.55f, 0, 0);
    });

    public static readonly Mesh Track = new(b =>
    {
        // Ten sleepers run from -1.8 to 1.8, half a gap short of the rail ends at 2, so lengths
        // laid end to end keep the 0.4 spacing.
        b.Box(0.16f, 0.06f, 0.9f, Wood.Dark, 0).At(-1.8f, 0, 0).Repeated(10, 0.4f, 0, 0);
        b.Box(4, 0.07f, 0.07f, Steel.Base, 0).At(0, 0.06f, 0.3f).MirroredZ();
    });

    public static readonly Mesh Fins = new(b =>
        b.Cutout([new(0.6f, 0.3f), new(1.35f, -0.2f), new(1.3f, 0.7f), new(0.6f, 1.5f)], 0.16f, Red.Base, 0.03f).Around(4));

    public static readonly Mesh Shuttle = new(b =>
    {
        // Laid along Z from 0.9 to -0.9, nose towards -Z like the point of the wing.
        b.Capsule(0.28f, 1.8f, White.Base, 8).Turned(-90, 0, 0).At(0, 0.45f, 0.9f);
        b.Extrude([new(-1, 0.7f), new(1, 0.7f), new(0, -0.5f)], 0.1f, Red.Base, 0).At(0, 0.35f, 0);
        b.Sphere(0.2f, Blue.Base, 6).At(0, 0.65f, -0.4f);
    });

    public static readonly Mesh Sun = new(b =>
    {
        b.Cutout(Outline.Star(1, 0.68f, 10), 0.16f, Orange.Base, 0).Glowing(0.4f);
        b.Plate(0.55f, 0.3f, Gold.Light).Glowing(0.6f);
    });

    /// <summary>The ribs of a glass ball, with snow afloat inside it.</summary>
    public static readonly Mesh Globe = new(b =>
    {
        b.Tube(Hoop(1, 16), 0.03f, Blue.Light, sides: 4, closed: true).Glowing().Around(3, step: 60);
        // Three flakes climb inside the unit ball, and five turns of them make fifteen. The
        // farthest is about 0.88 from the centre, so all stay within the ribs.
        b.Sphere(0.05f, White.Light, 4).Glowing().At(0.8f, -0.1f, 0).Repeated(3, -0.15f, 0.35f, 0.2f).Around(5);
    });

    /// <summary>
    /// Ellipse takes full widths, hence the doubled radius. The points lie in the XY plane at z 0,
    /// and callers that draw a ring pass closed to join the ends.
    /// </summary>
    private static Vector3[] Hoop(float radius, int sides) =>
        [.. Outline.Ellipse(radius * 2, radius * 2, sides).Select(point => new Vector3(point, 0))];
}
