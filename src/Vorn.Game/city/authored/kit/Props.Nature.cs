/*
 * Builds the plants, rocks, clouds and water marks as static meshes. Tree, Conifer, Boulder,
 * Flowers and Shards each hold one shape and take a colour, so changing one of them alters every
 * mesh made from it. The other meshes are described in place by their own callbacks. Cumulet is a
 * smaller copy of Cumulus and must stay declared below it.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

// Plants, rocks and weather.
internal static partial class Props
{
    public static readonly Mesh Oak = Tree(Green), Maple = Tree(Orange), Cherry = Tree(Rose), Olive = Tree(Moss),
        Floss = Tree(Lilac);
    public static readonly Mesh Pine = Conifer(Forest.Light), SnowPine = Conifer(White.Light);
    public static readonly Mesh Rock = Boulder(Stone), RedRock = Boulder(Brick), Floe = Boulder(Ice), Nuggets = Boulder(Gold);
    public static readonly Mesh Tulips = Flowers(Red), Daisies = Flowers(White), Buttercups = Flowers(Gold),
        Violets = Flowers(Pink);
    public static readonly Mesh Crystal = Shards(Ice), Amethyst = Shards(Pink);

    public static readonly Mesh Palm = new(b =>
    {
        b.Tube([default, new(0.1f, 0.8f, 0), new(0.35f, 1.9f, 0)], 0.17f, Wood.Base, 0.1f, 6);
        // Each frond is stretched, drooped by 22 degrees and moved out before being copied round
        // the origin. The group then carries the whole crown to the trunk's leaning top at x 0.35;
        // copying after that move would swing the fronds about the trunk's foot.
        b.Group(crown => crown.Sphere(0.5f, Green.Base, 6).Gradient(Forest.Base, Green.Light).Scaled(0.45f, 0.2f, 1.2f)
            .Turned(22, 0, 0).At(0, -0.08f, 0.5f).Around(6)).At(0.35f, 2, 0);
        b.Sphere(0.13f, Cocoa.Base, 5).At(0.25f, 1.72f, -0.16f).Repeated(2, 0.22f, 0, 0);
    });

    public static readonly Mesh Cypress = new(b => b.Puff(0.42f, Forest).Scaled(1, 2.7f, 1).At(0, 1.1f, 0));

    public static readonly Mesh Bush = new(b =>
    {
        b.Puff(0.42f, Green, 7).At(0, 0.25f, 0);
        b.Puff(0.3f, Green, 6).At(0.42f, 0.15f, -0.1f);
    });

    /// <summary>
    /// The leaves tilt by -40 about X, so their outer ends rise, opposite to the palm's fronds.
    /// </summary>
    public static readonly Mesh Fern = new(b =>
        b.Sphere(0.45f, Forest.Light, 5).Scaled(0.35f, 0.12f, 1).Turned(-40, 0, 0).At(0, 0.3f, 0.35f).Around(6));

    public static readonly Mesh Cactus = new(b =>
    {
        // Sunk by 0.15 so the capsule's rounded lower end is hidden; its top is then at 1.55, just
        // under the flower.
        b.Capsule(0.22f, 1.7f, Forest.Light, 7).At(0, -0.15f, 0);
        b.Tube([new(0, 0.6f, 0), new(0.45f, 0.68f, 0), new(0.5f, 1.2f, 0)], 0.13f, Forest.Light, sides: 6);
        b.Tube([new(0, 0.4f, 0), new(-0.42f, 0.48f, 0), new(-0.47f, 0.9f, 0)], 0.13f, Forest.Light, sides: 6);
        b.Sphere(0.11f, Pink.Base, 5).At(0, 1.58f, 0);
    });

    public static readonly Mesh DeadTree = new(b =>
    {
        b.Tube([default, new(0.15f, 0.9f, 0), new(-0.15f, 2.2f, 0)], 0.22f, Slate.Dark, 0.04f, 5);
        b.Tube([new(0, 0.8f, 0), new(0.6f, 1.2f, 0), new(0.65f, 1.9f, 0)], 0.11f, Slate.Dark, 0.02f, 4).Around(3);
    });

    public static readonly Mesh Mushroom = new(b =>
    {
        b.Cone(0.18f, 0.45f, Cream.Base, 0.12f, 6);
        b.Dome(0.42f, Red.Base, 8).At(0, 0.4f, 0);
        // About 0.36 from the cap's centre, with radius 0.09, so each spot pokes out slightly
        // through the 0.42 dome.
        b.Sphere(0.09f, White.Light, 4).At(0.25f, 0.66f, 0).Around(4);
    });

    /// <summary>
    /// Centred near its origin and not standing on it, so whoever places it sets the height.
    /// </summary>
    public static readonly Mesh Cumulus = new(b => b.Group(g =>
    {
        g.Sphere(0.8f, White.Light, 10);
        g.Sphere(0.58f, White.Light, 8).At(0.9f, -0.16f, 0).MirroredX();
    }).Glowing(0.65f).Scaled(1.15f, 0.8f, 0.8f));

    public static readonly Mesh Cumulet = new(b => b.Add(Cumulus).Scaled(0.45f).At(0, 0.2f, 0));

    public static readonly Mesh Ripple = new(b =>
        b.Disc(0.6f, Ice.Light, 0.5f, 5, 110).Glowing(0.5f).Turned(0, 145, 0).At(-0.45f, 0.06f, 0).Repeated(2, 0.9f, 0, 0));

    public static readonly Mesh Rainbow = new(b =>
    {
        // Only the first five party tones are used, which leaves out pink. The radii go 2, 1.76,
        // 1.52, 1.28, 1.04; the bands are 0.32 thick but 0.24 apart, so they overlap and leave no
        // gaps.
        foreach (var (i, tone) in Party[..5].Index())
            b.Tube([.. Outline.Arc(2 - i * 0.24f, 0, 180, 18).Select(point => new Vector3(point, 0))], 0.16f, tone.Base,
                sides: 5).Glowing(0.4f);
    });

    private static Mesh Tree(Tone leaves) => new(b =>
    {
        b.Cone(0.17f, 1, Cocoa.Base, 0.1f, 6);
        // The crown's underside is at 0.73, so it swallows the top of the 1-high trunk.
        b.Puff(0.72f, leaves, 10).At(0, 1.45f, 0);
        b.Puff(0.45f, leaves, 7).At(0.45f, 1.08f, -0.15f).MirroredX();
    });

    private static Mesh Conifer(Color tips) => new(b =>
    {
        b.Cone(0.14f, 0.5f, Cocoa.Base, 0.12f, 5);
        // The tiers have radius 0.8, 0.61 and 0.42 and start at 0.35, 0.87 and 1.39. Each is 0.95
        // tall, so its tip is hidden inside the next. The colour runs from forest green to the
        // given tips, which is what makes SnowPine look snowed on.
        for (var i = 0; i < 3; i++)
            b.Cone(0.8f - i * 0.19f, 0.95f, tips, sides: 9).Gradient(Forest.Base, tips).At(0, 0.35f + i * 0.52f, 0);
    });

    private static Mesh Boulder(Tone tone) => new(b =>
    {
        // Centred at 0.18 with radius 0.45, so more than a quarter of the stone's height is below
        // ground and it looks bedded in.
        b.Sphere(0.45f, tone.Base, 6).Rough(0.08f).At(0, 0.18f, 0);
        b.Sphere(0.26f, tone.Light, 5).Rough(0.05f, 1).At(0.48f, 0.08f, -0.2f);
    });

    private static Mesh Flowers(Tone petals) => new(b =>
    {
        b.Dome(0.4f, Green.Base, 6).Scaled(1, 0.6f, 1);
        b.Sphere(0.13f, petals.Base, 4).At(0.24f, 0.3f, 0).Around(4);
    });

    private static Mesh Shards(Tone tone) => new(b =>
    {
        // Radius and height pairs: narrow at the foot, widest at 0.85, then a point at 1.25. The
        // tall crystal and the three small ones round it share this outline.
        Vector2[] shard = [new(0.14f, 0), new(0.24f, 0.85f), new(0, 1.25f)];
        b.Lathe(shard, tone.Base, 5).Gradient(tone.Dark, tone.Light).Faceted().Glowing(0.4f);
        // The -30 turn leans the shard towards +X, the same way it is then moved, so after Around
        // all three splay outwards.
        b.Lathe(shard, tone.Base, 5).Faceted().Glowing(0.3f).Scaled(0.6f).Turned(0, 0, -30).At(0.15f, 0, 0).Around(3);
    });
}
