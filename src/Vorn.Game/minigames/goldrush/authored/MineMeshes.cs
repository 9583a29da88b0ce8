using static Vorn.Cities.Paints;

namespace Vorn.MiniGames;

/// <summary>
/// The models of the mine. The cart heads along +X and stands on its origin; track pieces hang from the rail's line;
/// the far wall faces the camera, which looks along +Z.
/// </summary>
internal static class MineMeshes
{
    /// <summary>Half the track's gauge: the rails and the wheels stand this far either side of the line.</summary>
    public const float Gauge = 0.32f;

    /// <summary>How far below the rail the trestle's legs reach, into the dark.</summary>
    public const float TrestleDepth = 9;

    public static readonly Tone Rock = new(0xC98A6B, 0x8F5A4A, 0x5A3548);
    public static readonly Tone DeepRock = new(0x8A5A70, 0x5B3A5E, 0x35234A);

    public static readonly Mesh Cart = new(b =>
    {
        Vector2[] bucket = [new(-0.5f, 0.22f), new(0.5f, 0.22f), new(0.66f, 0.86f), new(-0.66f, 0.86f)];
        b.Cutout(bucket, 0.86f, Red.Base, 0.06f, Red.Dark);
        b.Box(1.42f, 0.1f, 0.96f, Steel.Light, 0.04f).At(0, 0.8f, 0);
        b.Box(0.08f, 0.6f, 0.9f, Steel.Dark, 0.02f).At(0.3f, 0.24f, 0).MirroredX();
        b.Sphere(0.05f, Gold.Light, 6).At(0.3f, 0.7f, -0.46f).Repeated(2, 0, -0.22f, 0).MirroredX();
        b.Box(1.05f, 0.08f, 0.7f, Slate.Dark, 0).At(0, 0.18f, 0);
        b.Plate(0.17f, 0.1f, Slate.Dark, 10).At(0.36f, 0.17f, Gauge).MirroredX().MirroredZ();
        b.Plate(0.07f, 0.13f, Gold.Base, 6).At(0.36f, 0.17f, Gauge).MirroredX().MirroredZ();
        b.Add(Props.Nuggets).Scaled(0.7f, 0.55f, 0.8f).At(-0.22f, 0.72f, 0.05f);
        b.Sphere(0.16f, Gold.Light, 6).Rough(0.04f).Glowing(0.35f).At(-0.42f, 0.92f, -0.2f);
        b.Sphere(0.12f, Gold.Base, 5).Rough(0.03f).Glowing(0.3f).At(-0.05f, 0.9f, -0.3f);
    });

    /// <summary>A sleeper, turned so that its local Y runs along the rail and its +X points down.</summary>
    public static readonly Mesh Plank = new(b =>
    {
        b.Box(0.09f, 0.2f, 1.02f, Wood.Base, 0.02f).At(0.07f, 0, 0);
        b.Box(0.03f, 0.05f, 0.05f, Slate.Dark, 0).At(0.02f, 0, Gauge).MirroredZ();
    });

    /// <summary>A pair of legs of the trestle, braced, from the rail down into the chasm.</summary>
    public static readonly Mesh Beam = new(b =>
    {
        b.Box(0.16f, TrestleDepth, 0.16f, Wood.Dark, 0.03f).At(0, -TrestleDepth - 0.14f, 0.52f).MirroredZ();
        b.Box(0.12f, 0.12f, 1.2f, Wood.Base, 0.02f).At(0, -0.3f, 0);
        for (var y = -1.4f; y > -TrestleDepth; y -= 2.4f)
        {
            b.Beam(new(0, y, -0.52f), new(0, y - 2.1f, 0.52f), 0.05f, Wood.Base, 4);
            b.Beam(new(0, y, 0.52f), new(0, y - 2.1f, -0.52f), 0.05f, Wood.Base, 4);
            b.Box(0.1f, 0.1f, 1.14f, Wood.Light, 0.02f).At(0, y, 0);
        }
    });

    /// <summary>The post and the board of a rider's flag; the portrait goes on its own plate.</summary>
    public static readonly Mesh MarkerPost = new(b =>
    {
        b.Cylinder(0.05f, 1.7f, Wood.Dark, 0.02f, 6);
        b.Box(0.78f, 1, 0.08f, Cream.Light, 0.05f).At(0, 0.95f, 0);
        b.Box(0.84f, 0.08f, 0.1f, Gold.Base, 0.03f).At(0, 0.9f, 0);
        b.Cone(0.08f, 0.14f, Gold.Light, 0, 6).At(0, 1.95f, 0);
    });

    public static readonly Mesh PortraitPlate = new(b => b.Panel(0.56f, 0.56f, Color.White));

    /// <summary>The mouth of the mine: a timbered portal in a heap of rock.</summary>
    public static readonly Mesh Portal = new(b =>
    {
        b.Dome(2.6f, Rock.Base, 9).Rough(0.25f).Scaled(1.1f, 1, 0.7f).At(0, -0.4f, 0.9f);
        b.Sphere(0.9f, Rock.Light, 6).Rough(0.12f).At(-2.1f, -0.2f, -0.2f);
        b.Sphere(0.7f, DeepRock.Base, 6).Rough(0.1f).At(2.2f, -0.3f, -0.1f);
        b.Box(2.1f, 2.1f, 0.3f, Palette.Night, 0).At(0, -0.2f, 0.6f);
        b.Box(0.26f, 2.3f, 0.3f, Wood.Base, 0.05f).At(1.15f, -0.2f, -0.9f).MirroredX();
        b.Box(2.7f, 0.3f, 0.36f, Wood.Light, 0.05f).At(0, 2, -0.92f);
        b.Box(1.5f, 0.46f, 0.08f, Cocoa.Base, 0.04f).At(0, 2.33f, -1.02f);
        b.Sphere(0.09f, Gold.Light, 5).Glowing(0.6f).At(-0.55f, 2.55f, -1.08f).Repeated(5, 0.275f, 0, 0);
        b.Add(Props.Lantern).Scaled(0.55f).At(-1.6f, 2.3f, -0.95f);
    });

    /// <summary>One leaf of the portal's door, hinged at its origin, opening to the front.</summary>
    public static readonly Mesh Door = new(b =>
    {
        b.Box(0.96f, 1.9f, 0.08f, Wood.Base, 0.03f).At(0.48f, 0, 0);
        b.Box(0.9f, 0.14f, 0.1f, Wood.Dark, 0.02f).At(0.48f, 0.45f, -0.02f).Repeated(2, 0, 1, 0);
        b.Beam(new(0.06f, 0.5f, -0.05f), new(0.9f, 1.4f, -0.05f), 0.05f, Wood.Dark, 4);
    });

    /// <summary>One stretch of the far wall of the cavern, 32 units wide, its floor at 0.</summary>
    public static readonly Mesh FarWall = new(b =>
    {
        const float width = WallWidth;
        b.Box(width + 0.4f, 26, 1, DeepRock.Dark, 0).At(0, -12, 1.5f).Matte();
        for (var i = 0; i < 9; i++)
        {
            var x = -width / 2 + (i + 0.5f) * width / 9;
            var tone = i % 2 == 0 ? Rock : DeepRock;
            b.Sphere(2.6f + i % 3 * 0.6f, tone.Base, 7).Rough(0.3f, i).Scaled(1, 1.6f, 0.5f).At(x, -5 + i % 2 * 1.5f, 0.2f).Matte();
            b.Sphere(1.8f, tone.Light, 6).Rough(0.25f, i + 3).Scaled(1.2f, 1, 0.4f).At(x + 1.3f, 9 - i % 3 * 1.4f, 0.6f).Matte();
        }
        foreach (var (x, y, scale, tone) in new[] { (-13f, 3.2f, 1.6f, Lilac), (-5.5f, -1.5f, 1.2f, Ice), (2.5f, 4.6f, 1.4f, Lilac),
                     (9.5f, 0.6f, 1.7f, Ice), (14.5f, 6.2f, 1f, Lilac), (-9f, 7.4f, 1.1f, Ice) })
        {
            b.Add(tone == Ice ? Props.Crystal : Props.Amethyst).Scaled(scale).Turned(-12, 0, x > 0 ? 14 : -10).At(x, y, -0.2f);
        }
        foreach (var (x, y) in new[] { (-11f, -0.5f), (-2f, 2.4f), (6.5f, 6.8f), (12f, -2.6f), (-15f, 8.5f), (1f, -4.5f) })
        {
            b.Beam(new(x, y, -0.1f), new(x + 1.6f, y + 0.9f, -0.1f), 0.14f, Gold.Base, 5).Glowing(0.5f);
            b.Sphere(0.3f, Gold.Light, 6).Rough(0.05f).Glowing(0.7f).At(x + 1.7f, y + 0.95f, -0.15f);
        }
        foreach (var x in (float[])[-12.5f, -4f, 4.5f, 12.5f])
        {
            b.Box(0.3f, 5.5f, 0.3f, Wood.Dark, 0.05f).At(x - 1.6f, -4.9f, -0.4f).Repeated(2, 3.2f, 0, 0);
            b.Box(3.8f, 0.34f, 0.36f, Wood.Base, 0.05f).At(x, 0.6f, -0.45f);
            b.Add(Props.Lantern).Scaled(0.7f).At(x, 0.78f, -0.7f);
        }
    });

    public const float WallWidth = 32;
}
