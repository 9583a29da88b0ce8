namespace Vorn.LiveEvents;

/// <summary>
/// The pigs and their scales, in canvas units about the pig's feet. Each look of the pig is fuller than the last: a bare
/// pig, one with coins showing at the slot, and a full one with a heap of energy on its back and a golden band.
/// </summary>
public static class PiggyModels
{
    public const int Looks = 3;

    /// <summary>How far the scale must be lifted for its plate to meet the pig's feet.</summary>
    public const float PlateTop = 25;

    private static readonly Color Snout = Palette.Pink.Light;

    /// <summary>A chunky lightning bolt, the game's energy.</summary>
    public static readonly Mesh EnergyBolt = new(b => b
        .Cutout(Outline.Rounded([new(8, 60), new(-26, 2), new(-2, 2), new(-10, -60), new(26, 4), new(2, 4)], 1), 18, Palette.Sky.Light, bevel: 5)
        .Gradient(Palette.Sky.Base, Palette.Sky.Light).Glowing(0.35f));

    public static readonly Mesh[] Pigs = [new(b => Pig(b, 0)), new(b => Pig(b, 1)), new(b => Pig(b, 2))];

    public static readonly Mesh[] Stands = [new(b => Stand(b, Palette.Sky)), new(b => Stand(b, Palette.Grape)), new(b => Stand(b, Palette.Gold))];

    /// <summary>
    /// The dial's pointer, which rides its rim about the dial's middle, so that the number in the middle stays clear
    /// whichever way it points.
    /// </summary>
    public static readonly Mesh Needle = new(b =>
    {
        b.Cutout(Outline.Rounded([new(-15, 64), new(15, 64), new(0, 40)], 2), 10, Palette.Red.Base, bevel: 3);
    });

    /// <summary>The pieces a pig breaks into: curved chips of its hide, and bits of energy from inside.</summary>
    public static readonly Mesh[] Shards =
    [
        new(b => b.Cutout(Outline.Rounded([new(0, 0), new(46, 8), new(30, 44)], 1), 14, Palette.Pink.Base, bevel: 4)),
        new(b => b.Cutout(Outline.Rounded([new(0, 0), new(38, -6), new(44, 30), new(8, 36)], 1), 14, Palette.Pink.Light, bevel: 4)),
        new(b => b.Cutout(Outline.Rounded([new(0, 0), new(26, 0), new(13, 40)], 1), 12, Palette.Pink.Dark, bevel: 3)),
        new(b => b.Add(EnergyBolt).Scaled(0.7f)),
    ];

    private static void Pig(MeshBuilder b, int look)
    {
        var hide = look == 2 ? Palette.Pink.Light : Palette.Pink.Base;
        var swell = 1 + look * 0.06f;

        // Legs first, so that the body sits on them.
        foreach (var (x, z) in new[] { (-62f, -44f), (62f, -44f), (-62f, 44f), (62f, 44f) })
        {
            b.Cylinder(24, 56, Palette.Pink.Dark, bevel: 6).At(x * swell, 0, z);
            b.Cylinder(26, 14, Palette.Ink).At(x * swell, 0, z);
        }

        b.Sphere(120, hide, sides: 28).Scaled(1.22f * swell, 0.92f * swell, 0.9f).At(0, 150, 0).Gradient(Palette.Pink.Dark, hide);

        // The snout faces the camera, which looks along +z.
        b.Cylinder(44, 34, Snout, bevel: 10).Turned(-90, 0, 0).At(0, 160, -100 * swell);
        b.Sphere(9, Palette.Pink.Dark).At(-15, 162, -136 * swell);
        b.Sphere(9, Palette.Pink.Dark).At(15, 162, -136 * swell);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Sphere(17, Palette.Cream.Light).At(side * 46, 212, -88 * swell);
            b.Sphere(10, Palette.Ink).At(side * 47, 214, -102 * swell);
            b.Sphere(4, Color.White).At(side * 43, 220, -110 * swell).Glowing(0.8f);
            b.Cone(30, 50, hide).Turned(-20, 0, side * -28).At(side * 62, 246 * swell, -20);
            b.Sphere(14, Palette.Red.Light).Scaled(1.3f, 0.8f, 0.5f).At(side * 72, 172, -84 * swell).Matte();
        }

        b.Torus(16, 6, Palette.Pink.Dark, sides: 12, degrees: 300).Turned(0, 90, 0).At(0, 160, 110 * swell);

        // The coin slot on the back, and what shows through it.
        b.Box(84, 12, 20, Palette.Ink, bevel: 4).At(0, 232 * swell, 10);
        if (look >= 1)
            b.Cylinder(30, 8, Palette.Gold.Base, bevel: 3).Turned(0, 0, 90).At(0, 246 * swell, 10).Glowing(0.3f);
        if (look == 2)
        {
            b.Torus(112, 10, Palette.Gold.Base, sides: 40).Scaled(1.22f * swell, 1, 0.9f).At(0, 150, 0).Glowing(0.25f);
            b.Add(EnergyBolt).Turned(0, 0, -18).At(-40, 290, 20);
            b.Add(EnergyBolt).Scaled(0.8f).Turned(0, 0, 22).At(44, 284, 10);
            b.Add(EnergyBolt).Scaled(0.6f).At(0, 316, 34);
        }
    }

    /// <summary>A platform scale: a base, a post, the plate the pig stands on, and a round dial in front.</summary>
    private static void Stand(MeshBuilder b, Tone tone)
    {
        b.Box(420, 60, 260, tone.Base, bevel: 18).At(0, -100, 0).Gradient(tone.Dark, tone.Base);
        b.Box(360, 18, 220, tone.Light, bevel: 8).At(0, -62, 0);
        b.Cylinder(180, 22, Palette.Steel.Light, bevel: 8).At(0, -36, 0);
        b.Box(160, 40, 30, tone.Dark, bevel: 10).At(0, -110, -140);
        b.Cylinder(78, 26, tone.Base, bevel: 8).Turned(-90, 0, 0).At(0, -110, -150);
        b.Cylinder(66, 8, Palette.Cream.Light).Turned(-90, 0, 0).At(0, -110, -176);
    }
}
