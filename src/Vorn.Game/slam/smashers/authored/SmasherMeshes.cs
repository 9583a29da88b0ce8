/*
 * Models each smasher in code, as a mesh whose builder adds simple shapes. Most start from Puck, a
 * lathed disc with sunken faces, and lay Emblem cutouts and Studs on it; the doughnut, daisy and
 * hammer are built up on their own. Static fields are set in textual order, so the outlines must
 * stay above the meshes, or a builder that ran at once would find them null.
 */
using static Vorn.UI.Palette;

namespace Vorn.Pogs;

/// <summary>The smashers: heavy discs with an emblem on both faces, built about the Z axis on which they spin.</summary>
internal static class SmasherMeshes
{
    private const float Radius = 0.64f;
    /// <summary>
    /// Half the thickness: a disc reaches from -0.13 to 0.13 along Z.
    /// </summary>
    private const float Half = 0.13f;
    private const float Shine = 0.3f;

    /// <summary>
    /// The hand-drawn outlines run counter-clockwise with X to the right and Y up. The flat face
    /// beneath them ends at a radius of 0.49.
    /// </summary>
    private static readonly Vector2[] Lightning =
        [new(0.14f, 0.4f), new(-0.24f, -0.06f), new(-0.03f, -0.06f), new(-0.14f, -0.4f), new(0.24f, 0.08f), new(0.03f, 0.08f)];
    private static readonly Vector2[] Diamond =
        [new(-0.2f, 0.24f), new(-0.35f, 0.05f), new(0, -0.33f), new(0.35f, 0.05f), new(0.2f, 0.24f)];
    private static readonly Vector2[] Coronet = [new(-0.27f, -0.22f), new(0.27f, -0.22f), new(0.35f, 0.22f), new(0.15f, 0.03f),
        new(0, 0.31f), new(-0.15f, 0.03f), new(-0.35f, 0.22f)];

    /// <summary>
    /// The tip at 0.52 is drawn past the flat face, and the rounding pulls it in.
    /// </summary>
    private static readonly Vector2[] Flame = Outline.Rounded(
        [new(0, -0.36f), new(0.33f, -0.2f), new(0.25f, 0.22f), new(0.13f, 0.06f), new(-0.02f, 0.52f), new(-0.15f, 0.1f),
            new(-0.24f, 0.2f), new(-0.33f, -0.2f)], passes: 1);

    public static readonly Mesh Star = new(b =>
    {
        Puck(b, Gold, Red.Base);
        Emblem(b, Outline.Star(0.36f, 0.17f), Cream.Light);
    });

    public static readonly Mesh Bolt = new(b =>
    {
        Puck(b, Steel, Palette.Sky.Base);
        Emblem(b, Lightning, Gold.Light);
        Studs(b, 8, Palette.Sky.Dark);
    });

    public static readonly Mesh Cog = new(b =>
    {
        Puck(b, Green, Green.Dark);
        // Ten teeth, 36 degrees apart, reach from 0.48 to 0.68 and so stand 0.04 out of the rim.
        // They are 0.22 deep, thinner than the disc's 0.26.
        b.Box(0.24f, 0.2f, Half * 1.7f, Green.Base).At(0, Radius - 0.06f, 0).Around(10, Vector3.UnitZ).Glowing(Shine);
        Emblem(b, Outline.Ellipse(0.62f, 0.62f, 6), Steel.Light);
        // Raised higher than the hexagon below it, as equal heights would leave the two in one
        // plane.
        Emblem(b, Outline.Ellipse(0.26f, 0.26f, 12), Steel.Dark, raised: 0.08f);
    });

    public static readonly Mesh Jewel = new(b =>
    {
        Puck(b, Pink, Pink.Dark, sides: 8).Faceted();
        Emblem(b, Diamond, Palette.Sky.Light);
    });

    public static readonly Mesh Blaze = new(b =>
    {
        // The tips reach 0.84, but the notches at 0.58 lie inside the disc's radius of 0.64, so
        // only separate spikes show.
        b.Cutout(Outline.Star(Radius + 0.2f, Radius - 0.06f, 12), Half, Gold.Light, bevel: 0.03f).Glowing(0.5f);
        Puck(b, Red, Ink);
        Emblem(b, Flame, Gold.Base);
        Emblem(b, [.. Flame.Select(point => point * 0.5f - Vector2.UnitY * 0.1f)], Cream.Light, raised: 0.08f);
    });

    public static readonly Mesh Crown = new(b =>
    {
        Puck(b, Gold, Grape.Base);
        b.Sphere(0.11f, Gold.Light, 8).At(0, Radius + 0.04f, 0).Around(10, Vector3.UnitZ).Glowing(Shine);
        Emblem(b, Coronet, Gold.Light);
        Studs(b, 5, Red.Base);
    });

    public static readonly Mesh Doughnut = new(b =>
    {
        b.Torus(0.43f, 0.24f, Wood.Light).Turned(90, 0, 0).Glowing(Shine);
        // The icing reaches 0.28 along Z against the dough's 0.24, but only 0.62 outwards against
        // 0.67, which leaves a rim of dough.
        b.Torus(0.43f, 0.19f, Pink.Base).Turned(90, 0, 0).At(0, 0, 0.09f).MirroredZ().Glowing(Shine);
        foreach (var (index, color) in Fx.PartyColors.Index())
        {
            // Each colour sits 20 degrees after the last and is repeated every 120, so a seventh
            // would land on a copy of the first.
            b.Capsule(0.025f, 0.13f, color, 6).Turned(0, 0, index * 70)
                .At(new(Outline.Polar(0.38f + index % 2 * 0.1f, index * 20), 0.275f))
                .Around(3, Vector3.UnitZ).MirroredZ();
        }
    });

    public static readonly Mesh Moon = new(b =>
    {
        Puck(b, Grape, Ink);
        // The outer arc runs round the left side and the inner one, centred 0.19 to the right,
        // runs back, closing a crescent 0.24 thick at its middle.
        Emblem(b, [.. Outline.Arc(0.35f, 60, 300, 12), .. Outline.Arc(0.3f, 262, 98, 10, new(0.19f, 0))], Gold.Light);
        Emblem(b, [.. Outline.Star(0.13f, 0.05f, 4).Select(point => point + Vector2.UnitX * 0.2f)], Cream.Light);
    });

    public static readonly Mesh Daisy = new(b =>
    {
        // Nine petals, 40 degrees apart, start at about 0.21 from the centre, where the golden
        // heart of radius 0.36 covers their ends.
        b.Sphere(0.25f, Cream.Light, 10).Scaled(0.8f, 1.15f, 0.5f).At(0, 0.5f, 0).Around(9, Vector3.UnitZ).Glowing(Shine);
        b.Sphere(0.36f, Gold.Base).Scaled(1, 1, 0.6f).Glowing(Shine);
    });

    /// <summary>Its head leads, along +Z, and is broad along X.</summary>
    public static readonly Mesh Hammer = new(b =>
    {
        b.Box(1.15f, 0.64f, 0.64f, Gold.Base, bevel: 0.1f).At(0, -0.32f, 0).Glowing(Shine);
        b.Box(0.2f, 0.76f, 0.76f, Gold.Light, bevel: 0.07f).At(0.56f, -0.38f, 0).MirroredX().Glowing(Shine);
        // At 0.72 deep the bolt passes right through the head of 0.64 and stands out 0.04 on
        // either side.
        b.Extrude([.. Lightning.Select(point => point * 0.68f)], 0.72f, Palette.Sky.Light, bevel: 0.02f).At(0, -0.36f, 0)
            .Glowing();
        b.Beam(Vector3.Zero, new(0, 0, -1.25f), 0.11f, Grape.Base, 10);
        b.Torus(0.11f, 0.04f, Gold.Light, 10).Turned(90, 0, 0).At(0, 0, -0.6f).Repeated(3, 0, 0, -0.2f);
        b.Sphere(0.17f, Red.Base, 10).At(0, 0, -1.3f);
    });

    /// <summary>
    /// The profile lists radius, height and colour from the middle of one face round the rim to the
    /// other. Turning it by 90 degrees lays the lathe's axis along Z.
    /// </summary>
    private static Shape Puck(MeshBuilder b, Tone rim, Color face, int sides = 32) => b.Lathe(
    [
        (0, 0.04f - Half, face), (Radius - 0.15f, 0.04f - Half, rim.Dark), (Radius - 0.12f, -Half, rim.Light),
        (Radius - 0.04f, -Half, rim.Light),
        (Radius, 0.04f - Half, rim.Base), (Radius, Half - 0.04f, rim.Light), (Radius - 0.04f, Half, rim.Light),
        (Radius - 0.12f, Half, rim.Dark),
        (Radius - 0.15f, Half - 0.04f, face), (0, Half - 0.04f, face),
    ], sides).Turned(90, 0, 0).Glowing(Shine);

    /// <summary>
    /// One cutout goes through the whole disc and shows on both faces. By default it reaches 0.14,
    /// which is 0.05 above the sunken face and 0.01 above the rim.
    /// </summary>
    private static void Emblem(MeshBuilder b, Vector2[] outline, Color color, float raised = 0.05f) =>
        b.Cutout(outline, (Half - 0.04f + raised) * 2, color, bevel: 0.015f).Glowing(Shine);

    /// <summary>
    /// Centred on the rim's flat ridge, between 0.52 and 0.60, so half of each ball is sunk.
    /// </summary>
    private static void Studs(MeshBuilder b, int count, Color color) =>
        b.Sphere(0.045f, color, 8).At(0, Radius - 0.08f, Half).Around(count, Vector3.UnitZ).MirroredZ();
}
