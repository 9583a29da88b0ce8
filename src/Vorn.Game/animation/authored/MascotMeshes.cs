/*
 * Builds the mascot's parts from simple solids, one shared static mesh for each part. Every mesh
 * is shaped around its own origin, the point about which a limb turns, so moving a part's geometry
 * also moves its joint. Sizes that must agree between solids come from shared constants or from
 * matching numbers, which have to change together.
 */
namespace Vorn.AnimationSystem;

/// <summary>The parts of the 3D mascot. Limbs hang from their origin, and the front is -Z.</summary>
internal static class MascotMeshes
{
    /// <summary>
    /// From the leg's origin down to the underside of the sole; the other heights in Leg are
    /// counted up from there.
    /// </summary>
    public const float LegLength = 1.9f;

    /// <summary>
    /// Must stay above Arm, whose builder reads it: static fields are initialised in text order, so
    /// a builder run at once would otherwise see zero.
    /// </summary>
    public static readonly Vector3 Hand = new(0.95f, -1.45f, -0.25f);

    private const int Crimps = 18;

    /// <summary>The widest on screen, in pixels, that the cap is drawn with its lighter rim.</summary>
    public const float DistantRimPixels = 48;

    /// <summary>White, for the league's material to colour.</summary>
    public static readonly Mesh Rim = CrimpedRim(crimpSides: 8, ringSides: 24);

    /// <summary>The rim seen from afar, with about half its triangles: its crimps and rings are too small for more.</summary>
    public static readonly Mesh DistantRim = CrimpedRim(crimpSides: 4, ringSides: 12);

    /// <summary>
    /// Both versions keep 18 crimps, one every 20 degrees, and the same radii, so the outline
    /// hardly changes when one replaces the other; only the roundness of crimps and rings differs.
    /// </summary>
    private static Mesh CrimpedRim(int crimpSides, int ringSides) => new(b =>
    {
        // Turned to lie along Z and moved back by half its depth of 0.8, so the disc is centred on
        // the origin.
        b.Cylinder(2, 0.8f, Color.White, sides: Crimps).Turned(90, 0, 0).At(0, 0, -0.4f);
        b.Sphere(0.42f, Color.White, crimpSides).At(0, 1.93f, 0).Around(Crimps, Vector3.UnitZ);
        b.Torus(1.82f, 0.12f, Color.White, ringSides).Turned(90, 0, 0).At(0, 0, -0.42f).MirroredZ();
        b.Cutout(Outline.Star(1.3f, 0.62f), 0.3f, Color.White).At(0, 0, 0.45f);
    });

    public static readonly Mesh Leg = new(b =>
    {
        // Ends at -1.4, inside the shoe, whose dome rises from -1.72 to about -1.14 and hides the
        // open end.
        b.Tube([Vector3.Zero, new(0, 0.5f - LegLength, 0)], 0.2f, Palette.Grape.Base);
        b.Cylinder(0.32f, 0.25f, Palette.Cream.Light, sides: 10).At(0, 0.62f - LegLength, 0);
        b.Dome(0.55f, Palette.Sky.Base, 12).Scaled(1, 1.05f, 1.55f).At(0, 0.18f - LegLength, -0.3f);
        b.Cylinder(0.6f, 0.2f, Palette.Cream.Light, sides: 12).Scaled(1, 1, 1.5f).At(0, -LegLength, -0.3f);
    });

    public static readonly Mesh Arm = new(b =>
    {
        b.Tube([Vector3.Zero, new(0.5f, -0.25f, 0), new(0.85f, -0.75f, -0.08f), Hand], 0.19f, Palette.Grape.Base);
        b.Sphere(0.5f, Palette.Cream.Light, 12).At(Hand);
        // Its centre is about 0.47 from the palm's, within the palm's radius of 0.5, so the thumb
        // joins without a gap.
        b.Sphere(0.22f, Palette.Cream.Light, 8).At(Hand + new Vector3(-0.36f, 0.1f, -0.28f));
    });

    public static readonly Mesh Cap = new(b =>
    {
        b.Dome(1.32f, Palette.Sky.Base).Scaled(1, 0.95f, 0.8f).Gradient(Palette.Sky.Base, Palette.Sky.Light);
        b.Cylinder(1.05f, 0.16f, Palette.Cream.Light).Scaled(1.05f, 1, 0.9f).Turned(24, 0, 0).At(-0.3f, 0.2f, -0.8f);
        b.Sphere(0.18f, Palette.Gold.Base, 8).At(0, 1.28f, 0);
    });

    public static readonly Mesh Crown = new(b =>
    {
        b.Cone(0.85f, 0.6f, Palette.Gold.Base, topRadius: 0.98f, sides: 12);
        b.Cone(0.36f, 0.8f, Palette.Gold.Base, sides: 6).At(0, 0.5f, -0.7f).Around(5);
        // The height of 1.3 is the spike's base at 0.5 plus its length of 0.8, which puts a gem on
        // each tip.
        b.Sphere(0.18f, Palette.Red.Base, 8).At(0, 1.3f, -0.7f).Around(5);
    });

    public static readonly Mesh Wing = new(b =>
    {
        // Each feather is shorter and turned further than the last: lengths 3.3, 2.85, 2.4 and
        // 1.95 at -42, -59, -76 and -93 degrees.
        for (var feather = 0; feather < 4; feather++)
            b.Capsule(0.42f, 3.3f - feather * 0.45f, Color.White, 8).Scaled(1, 1, 0.4f).Turned(0, 0, -42 - feather * 17);
    });

    public static readonly Mesh DetectiveHat = new(b =>
    {
        b.Cylinder(1.75f, 0.16f, Palette.Wood.Base).Scaled(1, 1, 0.72f).Turned(12, 0, 0);
        b.Cone(1.15f, 1.15f, Palette.Wood.Light, topRadius: 0.9f).Scaled(1, 1, 0.75f);
        // Slightly wider than the crown, 1.16 against 1.15, so the band lies outside it instead of
        // sinking in.
        b.Cylinder(1.16f, 0.36f, Palette.Grape.Dark).Scaled(1, 1, 0.76f).At(0, 0.12f, 0);
    });

    /// <summary>
    /// Modelled upright, with the ring's lower edge (1.8 - 0.72 = 1.08) meeting the top of the
    /// handle at 1.1, and then tilted as one group so that the pieces stay together.
    /// </summary>
    public static readonly Mesh Lens = new(b => b.Group(lens =>
    {
        lens.Cylinder(0.15f, 1.1f, Palette.Wood.Dark, sides: 8);
        lens.Torus(0.72f, 0.15f, Palette.Gold.Base, 16).Turned(0, 0, 90).At(0, 1.8f, 0);
        lens.Sphere(0.68f, Palette.Sky.Light, 12).Scaled(0.2f, 1, 1).At(0, 1.8f, 0).Glowing(0.6f);
    }).Turned(-120, 0, 0));

    public static readonly Mesh Coin = new(b =>
    {
        b.Cylinder(0.75f, 0.22f, Palette.Gold.Base).Turned(90, 0, 0).At(0, 0, -0.11f);
        // Thicker than the disc, 0.32 against 0.22, so that the star stands out from it.
        b.Cutout(Outline.Star(0.48f, 0.23f), 0.32f, Palette.Gold.Light);
    });
}
