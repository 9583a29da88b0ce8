/*
 * Models the fixed scenery of the slam as meshes built in code: the table, the score board with
 * its posts, sign and bulbs, and the terrace with its planting. Each mesh is described by a
 * callback on a MeshBuilder, and larger parts are split into private methods such as Rim and
 * PottedTree. Table, BoardPosts, Terrace and Planting are laid out around the table's origin,
 * while ScoreBoard, Sign and Bulbs are modelled around a point of their own and placed by
 * SlamTable. Sizes that have to agree between meshes come from TableLayout.
 */
using static Vorn.Pogs.TableLayout;
using static Vorn.UI.Palette;

namespace Vorn.Pogs;

/// <summary>The table, its score board, and the terrace that they stand on.</summary>
internal static class TableMeshes
{
    /// <summary>
    /// Shared by the felt, its edge ring and the rim, so that their polygons meet corner to corner
    /// at FeltRadius; differing counts would leave slivers between them.
    /// </summary>
    private const int Round = 64;
    private const float FrameWidth = 0.24f;
    /// <summary>
    /// Has to be odd for the row to be centred, because Bulbs starts from the whole-number half, 5,
    /// to the left.
    /// </summary>
    private const int BulbCount = 11;

    private static readonly Color Sand = Color.Hex(0xF6DDA8);
    private static readonly Color Paving = Color.Hex(0xEDC98C);
    private static readonly Color Rock = Color.Hex(0xC99A6B);
    private static readonly Color Felt = Color.Hex(0x15A394);
    private static readonly Color FeltSheen = Color.Hex(0x45DDBF);

    public static readonly Mesh Table = new(b =>
    {
        // The felt is flat, yet has seven profile points, so that there are rings between middle
        // and edge for the paint to shade across.
        b.Lathe([.. Enumerable.Range(0, 7).Select(i => new Vector2(FeltRadius * (6 - i) / 6, 0))], Felt, Round)
            .Painted(point => Color.Lerp(FeltSheen, Felt, Maths.SmoothStep(point.Length() / FeltRadius))).Matte();
        b.Disc(FeltRadius, Teal.Dark, hole: FeltRadius - 0.09f, sides: Round).At(0, 0.004f, 0).Matte();
        // 22 arcs of 9 degrees, one every 16.4, make a dashed circle. It lies 0.004 up so as not
        // to flicker against the felt.
        b.Disc(1.55f, Teal.Light, hole: 1.5f, sides: 3, degrees: 9).At(0, 0.004f, 0).Around(22).Matte();
        b.Extrude(Outline.Star(0.95f, 0.45f), 0.004f, Color.Lerp(FeltSheen, Teal.Light, 0.6f), bevel: 0).Matte();
        Rim(b);
        // The foot rises to -0.4, past the rim's underside at -0.5, and its top radius of 1.3
        // covers the 1.2 opening there.
        b.Lathe([new(1.9f, TerraceHeight), new(1.9f, -0.9f), new(1.3f, -0.75f), new(1.3f, -0.4f)], Wood.Dark, 24);
    });

    public static readonly Mesh ScoreBoard = new(b =>
    {
        var frame = BoardSize + new Vector2(FrameWidth * 2);
        // Larger than the frame by 0.05 on each side and set further back, so it shows as a dark
        // outline.
        b.Cutout(Outline.RoundedRect(frame.X + 0.1f, frame.Y + 0.1f, 0.33f), 0.16f, Ink, bevel: 0).At(0, 0, 0.24f);
        b.Cutout(Outline.RoundedRect(frame.X, frame.Y, 0.28f), 0.3f, Grape.Base, bevel: 0.06f)
            .Gradient(Grape.Base, Grape.Light).At(0, 0, 0.2f).Glowing(0.4f);
        b.Cutout(Outline.RoundedRect(BoardSize.X + 0.08f, BoardSize.Y + 0.04f, 0.14f), 0.04f, Night, bevel: 0)
            .At(0, -0.03f, 0.04f).Glowing().Matte();

        // The fork in which the sign spins.
        b.Box(0.1f, 0.5f, 0.12f, Gold.Base).At(0.62f, frame.Y / 2 - 0.02f, 0.08f).MirroredX();
        // The knobs stand at x 0.62, just outside the sign's half width of 0.57. Their height
        // follows the sign's position in SlamTable, so move both together.
        b.Sphere(0.09f, Gold.Light, 10).At(0.62f, frame.Y / 2 + 0.44f, 0.03f).MirroredX();
    });

    /// <summary>
    /// A post is 3.55 tall, from the terrace to the height of BoardCentre, and stands 0.4 behind
    /// it.
    /// </summary>
    public static readonly Mesh BoardPosts = new(b => b.Group(post =>
    {
        post.Cylinder(0.085f, BoardCentre.Y - TerraceHeight, Steel.Base, sides: 10);
        post.Cylinder(0.13f, 0.14f, Gold.Base, sides: 10).At(0, 1.7f, 0).Repeated(2, 0, 1.15f, 0);
    }).At(1.15f, TerraceHeight, BoardCentre.Z + 0.4f).MirroredX());

    /// <summary>
    /// Centred on its own origin, since it spins about that point. The plate is white so that its
    /// hue can come from the red or grape material that SlamTable supplies.
    /// </summary>
    public static readonly Mesh Sign = new(b =>
    {
        b.Cutout(Outline.RoundedRect(1.14f, 0.66f, 0.22f), 0.12f, Ink, bevel: 0);
        b.Cutout(Outline.RoundedRect(1.06f, 0.58f, 0.19f), 0.22f, Color.White, bevel: 0.05f).Glowing(0.45f);
    });

    public static readonly Mesh Terrace = new(b =>
    {
        b.Lathe([(TerraceRadius, 0, Cream.Dark), (5.6f, 0, Sand), (4.9f, 0, Paving), (4.7f, 0, Sand), (3.8f, 0, Paving),
            (3.6f, 0, Sand), (0, 0, Sand)], 48)
            .At(0, TerraceHeight, 0).Matte();
        // 20 slabs of 9 degrees, one every 18, leave gaps as wide as themselves.
        b.Disc(4.7f, Paving, hole: 3.8f, sides: 2, degrees: 9).At(0, TerraceHeight + 0.005f, 0).Around(20).Matte();
        // The rock reaches down to -5.7, below the city's ground at -5, so its lower edge stays
        // hidden.
        b.Lathe([new(TerraceRadius + 0.8f, -4.6f), new(TerraceRadius + 0.4f, -2.2f), new(TerraceRadius, -0.3f),
            new(TerraceRadius - 0.3f, -0.02f)], Rock, 18)
            .Rough(0.12f).At(0, TerraceHeight, 0).Matte();
    });

    public static readonly Mesh Planting = new(b =>
    {
        b.Group(Balustrade).At(0, TerraceHeight, 0);
        b.Group(PottedTree).At(3.25f, TerraceHeight, 3.9f).MirroredX();
    });

    /// <summary>Every other bulb along the top and the bottom of the board, from the first or from the second.</summary>
    public static Mesh Bulbs(int first) => new(b =>
    {
        // With 11 bulbs the step is about 0.27. From 0 there are (12 - 0) / 2 = 6 bulbs, at steps
        // -5 to 5; from 1, 11 / 2 rounds down to 5, at -4 to 4.
        var step = BoardSize.X / BulbCount;
        b.Sphere(0.05f, Cream.Light, 8).At((first - BulbCount / 2) * step, BoardSize.Y / 2 + FrameWidth / 2 - 0.02f, 0.04f)
            .Repeated((BulbCount + 1 - first) / 2, step * 2, 0, 0).Glowing();
    });

    private static void Rim(MeshBuilder b)
    {
        var top = Color.Lerp(Wood.Light, Wood.Base, 0.3f);
        // The profile runs out along the underside, up the outside and back in, ending at
        // FeltRadius and height 0, exactly where the felt begins.
        b.Lathe(
        [
            (1.2f, -0.5f, Wood.Dark), (RimRadius - 0.12f, -0.5f, Wood.Dark), (RimRadius, -0.38f, Wood.Dark),
            (RimRadius, -0.1f, Wood.Base), (RimRadius + 0.05f, -0.06f, Wood.Base), (RimRadius + 0.05f, 0.04f, top),
            (RimRadius - 0.05f, 0.14f, top), (FeltRadius + 0.07f, 0.14f, Wood.Base), (FeltRadius, 0.07f, Wood.Base),
            (FeltRadius, 0, Wood.Base),
        ], Round);
        b.Dome(0.065f, Gold.Light, 8).At((FeltRadius + RimRadius) / 2, 0.135f, 0).Around(18);
    }

    private static void Balustrade(MeshBuilder b)
    {
        const float radius = TerraceRadius - 0.25f;
        // 41 balusters at 4.5 degrees span 40 gaps, or 180 degrees, which matches the half ring of
        // the rail.
        b.Lathe([new(0.1f, 0), new(0.06f, 0.1f), new(0.12f, 0.25f), new(0.05f, 0.5f), new(0.09f, 0.62f)], Cream.Light, 8)
            .At(-radius, 0, 0).Around(41, step: 4.5f);
        b.Torus(radius, 0.1f, Cream.Base, sides: 32, degrees: 180).At(0, 0.66f, 0);
    }

    private static void PottedTree(MeshBuilder b)
    {
        b.Cone(0.32f, 0.55f, Red.Light, topRadius: 0.44f, sides: 12);
        b.Cylinder(0.5f, 0.14f, Red.Base, sides: 12).At(0, 0.5f, 0);
        b.Cylinder(0.07f, 1, Wood.Dark, sides: 6).At(0, 0.6f, 0);
        b.Sphere(0.6f, Green.Base, 10).Gradient(Green.Dark, Green.Light).Rough(0.05f).At(0, 1.85f, 0).Matte();
        // The fruit sits 0.56 from the crown's centre; with its own radius of 0.075 it just breaks
        // the 0.6 surface.
        b.Sphere(0.075f, Pink.Light, 6).At(0.55f, 1.95f, 0).Around(5);
        b.Sphere(0.075f, Gold.Light, 6).At(0, 2.25f, 0.4f).Around(3);
    }
}
