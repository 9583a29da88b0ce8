/*
 * Builds the general town furniture as static meshes, from the sign on an empty plot to food and
 * toys. Each callback adds shapes to a MeshBuilder and chains changes that apply in the order
 * written: shape, turn, move, then copy or mirror. Lathe and Segments outlines are pairs of radius
 * and height, while Cutout outlines are upright shapes given a depth. Static fields are set in the
 * order written within a file, but C# fixes no order between the files of a partial class, so a
 * mesh that adds another, as Torch adds Flame, belongs below it in the same file.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

/// <summary>The small things that furnish towns. Each stands on its origin, faces -Z and is about a unit across.</summary>
internal static partial class Props
{
    public static readonly Mesh EmptyPlot = new(b =>
    {
        // The slab is 0.08 thick, which is why most of what lies on it is placed at y 0.08.
        b.Extrude(Outline.RoundedRect(3.3f, 3.3f, 0.5f, 3), 0.08f, Wood.Light, 0, Wood.Base).Matte();
        // Four dashes from x -0.9 to 0.9 make one side, and Around turns that side into a square
        // border.
        b.Box(0.4f, 0.02f, 0.12f, White.Light, 0).At(-0.9f, 0.08f, 1.25f).Repeated(4, 0.6f, 0, 0).Around(4);
        b.Group(g => g.Lathe(
            [(0.24f, 0, Orange.Base), (0.16f, 0.22f, White.Base), (0.11f, 0.38f, Orange.Base), (0.03f, 0.62f, Orange.Base)], 8))
            .At(1.5f, 0.08f, 1.5f).Around(4);
        // The second Repeated copies the result of the first, so two planks become four, the upper
        // pair slightly askew.
        b.Box(1.3f, 0.14f, 0.28f, Wood.Base, 0).At(-0.5f, 0.08f, -0.8f).Repeated(2, 0, 0, 0.32f).Repeated(2, 0.1f, 0.15f, 0.08f);
        b.Box(0.4f, 0.2f, 0.24f, Brick.Base, 0.03f).At(0.6f, 0.08f, -0.7f).Repeated(2, 0.1f, 0.21f, 0).Repeated(2, 0.1f, 0, 0.3f);
        b.Box(0.14f, 1, 0.14f, Wood.Dark, 0).At(0, 0, 0.6f);
        b.Group(sign =>
        {
            sign.Plate(0.68f, 0.14f, White.Base, 16);
            sign.Plate(0.58f, 0.2f, Green.Base, 16);
            // Each layer of the sign is deeper than the last, 0.14, 0.2 and 0.3, so each shows in
            // front of the one before. The bar is lowered by half its length to centre it, then
            // copied at 90 degrees to make a plus.
            sign.Box(0.2f, 0.72f, 0.3f, White.Light, 0).At(0, -0.36f, 0).Around(2, Vector3.UnitZ, 90);
        }).Turned(15, 0, 0).At(0, 1.4f, 0.5f);
    });

    public static readonly Mesh Star =
        new(b => b.Cutout(Outline.Star(0.55f, 0.27f), 0.22f, Gold.Light, 0.05f, Gold.Base).Glowing(0.4f).At(0, 0.42f, 0));
    public static readonly Mesh Coin = new(b => b.Group(g =>
    {
        g.Plate(0.5f, 0.16f, Gold.Base, 14);
        g.Cutout(Outline.Star(0.34f, 0.17f), 0.24f, Gold.Light, 0);
    }).Glowing(0.3f).At(0, 0.5f, 0));

    /// <summary>
    /// The outer arc runs from 50 to 310 degrees and the inner one returns from 280 to 80 about a
    /// centre moved to x 0.22. They nearly meet at the horns: the outer ends at (0.32, -0.38), the
    /// inner begins at (0.29, -0.38). Change one arc and the other must follow.
    /// </summary>
    public static readonly Mesh Crescent = new(b => b.Cutout(
        [.. Outline.Arc(0.5f, 50, 310, 10), .. Outline.Arc(0.39f, 280, 80, 8, new(0.22f, 0))], 0.16f, Lamplight, 0).Glowing()
            .At(0, 0.5f, 0));

    public static readonly Mesh Crown = new(b =>
    {
        b.Cone(0.45f, 0.35f, Gold.Base, 0.52f, 12);
        b.Dome(0.42f, Red.Base, 10).At(0, 0.3f, 0);
        b.Cone(0.2f, 0.5f, Gold.Base, sides: 4).Turned(0, 0, -12).At(0.42f, 0.3f, 0).Around(6);
        // Sits on the spike's tip: 0.5 long and leaning 12 degrees from (0.42, 0.3), the spike
        // ends near (0.52, 0.79).
        b.Sphere(0.08f, White.Light, 5).At(0.53f, 0.82f, 0).Around(6);
    });

    public static readonly Mesh Note = new(b =>
    {
        b.Puff(0.2f, White).At(-0.32f, 0.2f, 0).Repeated(2, 0.55f, 0.1f, 0);
        b.Box(0.09f, 0.7f, 0.1f, White.Base, 0).At(-0.17f, 0.2f, 0).Repeated(2, 0.55f, 0.1f, 0);
        // The second note is 0.55 across and 0.1 up from the first, a slope of about 10 degrees,
        // which the bar follows to join both stems.
        b.Box(0.65f, 0.18f, 0.1f, White.Base, 0).Turned(0, 0, 10).At(0.12f, 0.8f, 0);
    });

    /// <summary>
    /// Centred on its origin with radius 1, not standing on it. Rim, dial and hands grow deeper in
    /// turn, so the hands show on both faces.
    /// </summary>
    public static readonly Mesh ClockFace = new(b =>
    {
        b.Plate(1, 0.3f, Gold.Base, 16);
        b.Plate(0.82f, 0.36f, White.Light, 16).Glowing(0.6f);
        b.Box(0.13f, 0.66f, 0.44f, Ink, 0);
        b.Box(0.13f, 0.48f, 0.44f, Ink, 0).Turned(0, 0, -110);
    });

    public static readonly Mesh Chimney = new(b =>
    {
        b.Box(0.45f, 1.2f, 0.45f, Brick.Base);
        b.Box(0.58f, 0.16f, 0.58f, Brick.Light).At(0, 1.1f, 0);
        b.Sphere(0.18f, White.Light, 6).At(0.05f, 1.5f, 0);
        b.Sphere(0.27f, White.Light, 7).At(0.25f, 1.92f, 0);
    });

    public static readonly Mesh Lamp = new(b =>
    {
        b.Cone(0.1f, 1.4f, Slate.Dark, 0.04f, 5);
        b.Sphere(0.2f, Lamplight, 6).Glowing().At(0, 1.5f, 0);
        b.Cone(0.24f, 0.2f, Slate.Dark, sides: 6).At(0, 1.62f, 0);
    });

    public static readonly Mesh Lantern = new(b =>
    {
        b.Cone(0.22f, 0.55f, Stone.Base, 0.1f, 6);
        b.Box(0.32f, 0.3f, 0.32f, Lamplight, 0).Glowing().At(0, 0.55f, 0);
        // The parts stack exactly: the foot is 0.55 high and the light 0.3, so the roof starts at
        // 0.85.
        b.HipRoof(0.68f, 0.3f, 0.68f, Red.Base).At(0, 0.85f, 0);
    });

    public static readonly Mesh Flame =
        new(b => b.Lathe([new(0, 0), new(0.36f, 0.25f), new(0.3f, 0.55f), new(0, 1.1f)], Gold.Base, 7)
        .Gradient(Gold.Light, Red.Base).Glowing());

    public static readonly Mesh Torch = new(b =>
    {
        b.Cone(0.06f, 1, Wood.Dark, 0.08f, 5);
        b.Cone(0.08f, 0.25f, Straw.Base, 0.22f, 6).At(0, 0.95f, 0);
        b.Add(Flame).Scaled(0.5f).At(0, 1.15f, 0);
    });

    /// <summary>
    /// The outline ends at radius 0 on the lid's height, which closes the top.
    /// </summary>
    public static readonly Mesh Barrel = new(b => b.Lathe(
        [(0.24f, 0, Wood.Base), (0.3f, 0.15f, Slate.Base), (0.31f, 0.22f, Wood.Base), (0.31f, 0.46f, Slate.Base),
            (0.3f, 0.53f, Wood.Base),
            (0.24f, 0.68f, Wood.Light), (0, 0.68f, Wood.Light)], 8));

    public static readonly Mesh Crates = new(b =>
    {
        b.Box(0.55f, 0.55f, 0.55f, Wood.Light).At(-0.28f, 0, 0).Repeated(2, 0.58f, 0, 0.1f);
        b.Box(0.5f, 0.5f, 0.5f, Wood.Base).Turned(0, 25, 0).At(0, 0.55f, 0);
    });

    public static readonly Mesh Treasure = new(b =>
    {
        b.Box(0.9f, 0.45f, 0.6f, Red.Dark);
        b.Box(0.9f, 0.38f, 0.14f, Red.Base).Turned(20, 0, 0).At(0, 0.4f, 0.3f);
        // The straps are a little taller and deeper than the chest, so they stand out from its
        // faces.
        b.Box(0.12f, 0.46f, 0.64f, Gold.Base, 0).At(0.3f, 0, 0).MirroredX();
        b.Dome(0.4f, Gold.Light, 7).Rough(0.04f).Glowing(0.4f).Scaled(1, 0.7f, 0.65f).At(0, 0.42f, 0);
    });

    public static readonly Mesh Parasol = new(b =>
    {
        b.Cylinder(0.04f, 1.2f, White.Base, 0, 5);
        b.Segments([new(0.75f, 1.05f), new(0.45f, 1.3f), new(0, 1.42f)], Red, White, 4);
        b.Cone(0.1f, 0.4f, White.Base, 0.35f, 8);
    });

    public static readonly Mesh Surfboards = new(b =>
    {
        foreach (var (i, tone) in new[] { Pink, Gold, Teal }.Index())
            b.Sphere(0.7f, tone.Base, 8).Scaled(0.3f, 1, 0.08f).Turned(8, 0, 10 - i * 10).At(i * 0.42f - 0.42f, 0.6f, 0);
    });

    /// <summary>
    /// A full circle of radius 0.13, set 0.38 from the axis, sweeps out a ring 0.51 in radius. It
    /// is made lying flat, so it is turned upright and then lifted.
    /// </summary>
    public static readonly Mesh LifeRing = new(b => b.Segments(Outline.Arc(0.13f, -180, 180, 6, new(0.38f, 0)), Red, White, 4)
        .Turned(90, 0, 0).At(0, 0.5f, 0));

    public static readonly Mesh Hay =
        new(b => b.Plate(0.36f, 0.6f, Straw.Base, 10).At(-0.37f, 0.34f, 0).Repeated(2, 0.74f, 0, 0.1f));

    public static readonly Mesh Cheese = new(b =>
    {
        b.Cylinder(0.5f, 0.3f, Orange.Light, 0.08f, 10).Repeated(2, 0.05f, 0.3f, 0);
        b.Cylinder(0.36f, 0.26f, Gold.Light, 0.08f, 10).At(0, 0.6f, 0);
    });

    public static readonly Mesh Fence = new(b =>
    {
        b.Box(0.13f, 0.58f, 0.08f, White.Base, 0).At(-0.7f, 0, 0).Repeated(5, 0.35f, 0, 0);
        b.Box(1.6f, 0.1f, 0.05f, White.Base, 0).At(0, 0.32f, 0);
    });

    public static readonly Mesh Pumpkin = new(b =>
    {
        // Five stretched spheres, each 0.18 off the axis, overlap to form the ribs.
        b.Sphere(0.3f, Orange.Base, 7).Scaled(0.85f, 1.1f, 0.85f).At(0.18f, 0.3f, 0).Around(5);
        b.Cone(0.08f, 0.22f, Forest.Base, 0.05f, 4).At(0, 0.56f, 0);
    });

    public static readonly Mesh Grave = new(b =>
    {
        b.Cutout(Outline.Arch(0.55f, 0.8f, 4), 0.18f, Stone.Base, 0).Turned(0, 0, 6);
        b.Box(0.6f, 0.08f, 0.7f, Slate.Base, 0).At(0, 0, -0.3f);
    });

    public static readonly Mesh Cauldron = new(b =>
    {
        b.Lathe([(0.2f, 0, Slate.Dark), (0.48f, 0.3f, Slate.Dark), (0.38f, 0.62f, Slate.Base), (0.46f, 0.7f, Slate.Base),
            (0.36f, 0.7f, Ink)], 10);
        // The flattened dome is as wide as the neck and starts just under the rim at 0.7, so the
        // brew covers the pot's open mouth.
        b.Dome(0.38f, Green.Light, 8).Glowing().Scaled(1, 0.4f, 1).At(0, 0.66f, 0);
        b.Sphere(0.1f, Green.Light, 5).Glowing().At(0, 1, 0).Repeated(2, 0.15f, 0.28f, 0);
    });

    public static readonly Mesh Gifts = new(b =>
    {
        foreach (var (tone, x, size) in new[] { (Red, -0.25f, 0.6f), (Blue, 0.35f, 0.42f) })
        {
            b.Box(size, size, size, tone.Base).At(x, 0, 0);
            // Two bands crossed at right angles make the ribbon. They are 0.03 larger than the
            // box, so they stand 0.015 out from each side and 0.03 above the lid.
            b.Group(g => g.Box(0.12f, size + 0.03f, size + 0.03f, Gold.Light, 0).Around(2, step: 90)).At(x, 0, 0);
        }
    });

    /// <summary>
    /// Six points rise from 0 to 1.1 in steps of 0.22, and the arc takes over at (0, 1.32), one
    /// step on, so the stem runs into the hook without a kink.
    /// </summary>
    public static readonly Mesh CandyCane = new(b => b.Tube(
        [.. Enumerable.Range(0, 6).Select(i => new Vector3(0, i * 0.22f, 0)), .. Outline.Arc(0.3f, 180, -20, 5, new(0.3f, 1.32f))
            .Select(point => new Vector3(point, 0))],
        0.11f, Red.Base, sides: 6)
            .Painted(point => (int)((point.Y + point.X + 0.11f) / 0.22f) % 2 == 0 ? Red.Base : White.Light));

    /// <summary>Centred on its origin.</summary>
    public static readonly Mesh Swirl =
        new(b => b.Segments([new(0, -0.14f), new(0.9f, -0.12f), new(1, 0), new(0.9f, 0.12f), new(0, 0.14f)], Pink, White, 6)
        .Turned(90, 0, 0));

    public static readonly Mesh Lollipop = new(b =>
    {
        b.Cylinder(0.06f, 1.3f, White.Base, 0, 5);
        // Scaled to radius 0.55 and centred at 1.6, the sweet reaches down to 1.05 and so covers
        // the top of the 1.3 stick.
        b.Add(Swirl).Scaled(0.55f).At(0, 1.6f, 0);
    });

    public static readonly Mesh Gumdrops = new(b =>
    {
        foreach (var (i, tone) in new[] { Gold, Teal, Red }.Index())
            b.Dome(0.26f, tone.Base, 7).Scaled(1, 1.5f, 1).At(Quaternion.Euler(0, i * 120, 0) * new Vector3(0.3f, 0, 0));
    });

    public static readonly Mesh Balloons = new(b =>
    {
        foreach (var (i, tone) in new[] { Red, Gold, Blue }.Index())
        {
            // Only the middle balloon has an odd index, so it floats at 1.8 and the others at
            // 1.45. String and balloon share this point, so they stay joined.
            var knot = new Vector3(i * 0.38f - 0.38f, 1.45f + i % 2 * 0.35f, 0);
            b.Beam(default, knot, 0.015f, White.Base, 3);
            b.Sphere(0.26f, tone.Base, 8).Scaled(1, 1.2f, 1).At(knot);
        }
    });

    public static readonly Mesh Bell = new(b => b.Lathe(
        [new(0, 0.1f), new(0.5f, 0), new(0.36f, 0.25f), new(0.3f, 0.65f), new(0.14f, 0.85f), new(0, 0.9f)], Gold.Base, 10));

    public static readonly Mesh Pillar = new(b =>
    {
        b.Cone(0.24f, 1.3f, White.Base, 0.2f, 8).Faceted();
        // One slab serves as base and cap; the copy at 1.25 hides the top of the 1.3 shaft.
        b.Box(0.6f, 0.16f, 0.6f, Cream.Base, 0).Repeated(2, 0, 1.25f, 0);
    });

    public static readonly Mesh Urn = new(b => b.Lathe(
        [(0.14f, 0, Brick.Base), (0.32f, 0.35f, Cream.Base), (0.3f, 0.48f, Brick.Base), (0.13f, 0.7f, Brick.Base),
            (0.2f, 0.8f, Ink), (0, 0.78f, Ink)], 8));

    public static readonly Mesh Jet = new(b =>
    {
        b.Cone(0.08f, 0.9f, Ice.Light, 0.14f, 6).Glowing(0.6f);
        // Each stream leaves the column at 0.8, peaks at 1.05 and lands at y 0, 0.75 out, thinning
        // as it goes.
        b.Tube([new(0, 0.8f, 0), new(0.3f, 1.05f, 0), new(0.6f, 0.8f, 0), new(0.75f, 0, 0)], 0.08f, Ice.Base, 0.04f, 4)
            .Glowing(0.6f).Around(6);
    });

    public static readonly Mesh Antenna = new(b =>
    {
        b.Cone(0.09f, 1.3f, White.Base, 0.03f, 5);
        b.Box(0.6f, 0.06f, 0.06f, White.Base, 0).At(0, 0.55f, 0).Repeated(2, 0, 0.3f, 0);
        b.Sphere(0.14f, Red.Base, 6).Glowing().At(0, 1.35f, 0);
    });

    public static readonly Mesh Anvil = new(b => b.Cutout(
        [new(-0.3f, 0), new(0.3f, 0), new(0.14f, 0.3f), new(0.6f, 0.6f), new(-0.4f, 0.6f), new(-0.4f, 0.42f), new(-0.14f, 0.3f)],
            0.34f, Slate.Base, 0.02f));

    public static readonly Mesh Burger = new(b => b.Lathe(
        [(0, 0, Orange.Light), (0.5f, 0, Orange.Light), (0.52f, 0.16f, Cocoa.Base), (0.56f, 0.24f, Cocoa.Base),
            (0.52f, 0.34f, Green.Base),
            (0.62f, 0.36f, Green.Base), (0.5f, 0.45f, Orange.Light), (0.5f, 0.6f, Orange.Light), (0.3f, 0.78f, Orange.Light),
                (0, 0.84f, Ink)], 12));
}
