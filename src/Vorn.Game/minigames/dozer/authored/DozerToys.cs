/*
 * Models the toys as static meshes, each put together from coloured primitives by a callback that
 * receives a mesh builder. Parts are placed in the toy's own space: it stands at about y 0, and
 * those with a face look towards negative Z. Left and right pairs are written once at positive X
 * and mirrored. The animals share one helper for their eyes, so a change there alters each of
 * them.
 */
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The toys that wait on the table for a push, each a figure of its own: small, medium and big.</summary>
internal static class DozerToys
{
    /// <summary>
    /// Stands above the meshes because static fields are set in written order, and the builders
    /// reach this colour through Eyes.
    /// </summary>
    private static readonly Color Eye = Color.White;

    public static readonly Mesh Duck = new(b =>
    {
        // Flattened to 0.8, the radius of 0.42 becomes about 0.34, which is also the height of the
        // centre, so the belly just meets the ground.
        b.Sphere(0.42f, Gold.Light, 14).Scaled(1, 0.8f, 1.15f).At(0, 0.34f, 0);
        b.Sphere(0.26f, Gold.Light, 12).At(0, 0.8f, -0.22f);
        b.Cone(0.12f, 0.24f, Red.Light, sides: 8).Turned(-90, 0, 0).At(0, 0.78f, -0.5f);
        Eyes(b, 0.1f, 0.86f, -0.42f, 0.05f);
    });

    /// <summary>
    /// The 0.3 thickness is turned to run along Z, and the shift of 0.15 centres it on the origin.
    /// </summary>
    public static readonly Mesh Star = new(b =>
        b.Extrude(Outline.Star(0.5f, 0.24f), 0.3f, Pink.Base, bevel: 0.08f).Turned(-90, 0, 0).At(0, 0.5f, 0.15f).Gradient(Pink.Dark, Pink.Light));

    public static readonly Mesh Ball = new(b =>
    {
        // Colours go by position after placing: within 0.12 of the middle height is the cream
        // band, so y 0.5 is cream, while y 0.6 is blue at positive X and red otherwise.
        b.Sphere(0.42f, Palette.Sky.Base, 16).At(0, 0.42f, 0)
            .Painted(point => MathF.Abs(point.Y - 0.42f) < 0.12f ? Cream.Light : point.X > 0 ? Palette.Sky.Base : Red.Base);
    });

    public static readonly Mesh Dice = new(b =>
    {
        b.Box(0.7f, 0.7f, 0.7f, Cream.Light, bevel: 0.12f);
        b.Sphere(0.07f, Ink, 6).At(0, 0.72f, 0);
        // The second pip is one step right and down, at (0.17, 0.18), which puts the two on a
        // diagonal of the front face.
        b.Sphere(0.07f, Ink, 6).At(-0.17f, 0.52f, -0.36f).Repeated(2, 0.34f, -0.34f, 0);
    });

    public static readonly Mesh Rocket = new(b =>
    {
        b.Cylinder(0.34f, 0.9f, Cream.Light, bevel: 0.05f, sides: 14).At(0, 0.15f, 0);
        // The body starts at 0.15 and is 0.9 tall, so the nose sits at 1.05; change one and the
        // other must follow.
        b.Cone(0.34f, 0.45f, Red.Base, sides: 14).At(0, 1.05f, 0);
        b.Sphere(0.16f, Palette.Sky.Light, 10).At(0, 0.85f, -0.3f).Glowing(0.3f);
        b.Wedge(0.1f, 0.45f, 0.4f, Red.Base).At(0.36f, 0, 0).Around(3);
    });

    public static readonly Mesh Crab = new(b =>
    {
        b.Dome(0.6f, Red.Base, 16).Scaled(1, 0.6f, 0.8f).At(0, 0.12f, 0);
        b.Sphere(0.22f, Red.Light, 10).At(0.72f, 0.3f, -0.35f).MirroredX();
        b.Box(0.08f, 0.2f, 0.3f, Red.Dark).At(0.45f, -0.02f, 0.2f).MirroredX();
        // The stalks end at 0.75 and share their 0.16 offset with the eyes, which rest on top at
        // 0.78.
        b.Cylinder(0.04f, 0.3f, Red.Dark, sides: 6).At(0.16f, 0.45f, -0.28f).MirroredX();
        Eyes(b, 0.16f, 0.78f, -0.28f, 0.09f);
    });

    public static readonly Mesh Frog = new(b =>
    {
        b.Sphere(0.55f, Green.Base, 16).Scaled(1, 0.7f, 1).At(0, 0.4f, 0).Gradient(Green.Dark, Green.Light);
        b.Sphere(0.2f, Green.Light, 10).At(0.24f, 0.82f, -0.22f).MirroredX();
        Eyes(b, 0.24f, 0.86f, -0.36f, 0.09f);
        b.Torus(0.22f, 0.04f, Red.Dark, degrees: 180).Turned(90, 0, 180).At(0, 0.45f, -0.5f);
    });

    public static readonly Mesh Robot = new(b =>
    {
        b.Box(1, 0.9f, 0.7f, Steel.Base, bevel: 0.1f).At(0, 0.1f, 0).Gradient(Steel.Dark, Steel.Light);
        b.Box(0.8f, 0.6f, 0.6f, Steel.Light, bevel: 0.1f).At(0, 1.05f, 0);
        b.Sphere(0.12f, Palette.Sky.Light, 8).At(0.2f, 1.4f, -0.3f).MirroredX().Glowing();
        // Stacked on the head, which ends at 1.65; the antenna ends at 2, where the lamp is
        // centred.
        b.Cylinder(0.04f, 0.35f, Steel.Dark, sides: 6).At(0, 1.65f, 0);
        b.Sphere(0.1f, Red.Light, 8).At(0, 2, 0).Glowing();
        b.Box(0.5f, 0.3f, 0.04f, Gold.Base, bevel: 0.02f).At(0, 0.45f, -0.36f).Glowing(0.3f);
    });

    public static readonly Mesh Parrot = new(b =>
    {
        b.Sphere(0.5f, Green.Base, 14).Scaled(0.9f, 1.2f, 0.9f).At(0, 0.65f, 0);
        b.Sphere(0.36f, Red.Base, 12).At(0, 1.35f, -0.1f);
        b.Cone(0.14f, 0.3f, Gold.Base, sides: 8).Turned(-120, 0, 0).At(0, 1.3f, -0.45f);
        b.Wedge(0.18f, 0.7f, 0.6f, Palette.Sky.Base).At(0.48f, 0.35f, 0.05f).MirroredX();
        b.Wedge(0.4f, 0.12f, 0.7f, Palette.Sky.Dark).At(0, 0.1f, 0.5f);
        Eyes(b, 0.16f, 1.45f, -0.3f, 0.08f);
    });

    public static readonly Mesh Bear = new(b =>
    {
        b.Sphere(0.55f, Wood.Base, 14).At(0, 0.55f, 0);
        b.Sphere(0.42f, Wood.Base, 14).At(0, 1.3f, 0);
        b.Sphere(0.16f, Wood.Dark, 10).At(0.32f, 1.65f, 0).MirroredX();
        b.Sphere(0.18f, Cream.Base, 10).At(0, 1.22f, -0.36f);
        b.Sphere(0.06f, Ink, 6).At(0, 1.28f, -0.52f);
        Eyes(b, 0.15f, 1.42f, -0.36f, 0.07f);
        // Squashed to a depth of 0.12, the patch shows only about 0.02 in front of the body.
        b.Sphere(0.3f, Cream.Base, 10).Scaled(1, 1, 0.4f).At(0, 0.5f, -0.45f);
    });

    private static void Eyes(MeshBuilder b, float apart, float y, float z, float size)
    {
        b.Sphere(size, Eye, 8).At(apart, y, z).MirroredX();
        // The pupil reaches 1.2 sizes forward (0.7 offset plus 0.5 radius), so it shows through
        // the front of the white at whatever size is passed.
        b.Sphere(size * 0.5f, Ink, 6).At(apart, y, z - size * 0.7f).MirroredX();
    }
}
