/*
 * Draws a town's sea or country, its ground with roads and ponds, and its greenery, each into a
 * mesh builder of its own. Positions are worked out on a flat plan whose Y is the scene's Z.
 * Inland measures how far out a spot lies and Coast draws the matching outline, so both must use
 * the same Centre, Reach and Squareness. Strew picks random spots, Plants dresses them and Place
 * draws them. Each drawing starts its own Random from the seed, so it comes out the same each time
 * and in whatever order the three are called.
 */
namespace Vorn.Cities;

/// <summary>Draws all of a town but its buildings. The ground is level with the origin.</summary>
internal sealed class Landscape(Town town, bool hasCanal, int seed)
{
    private const float HorizonZ = 17, NearZ = -28, HalfSpan = 34;
    /// <summary>
    /// Tries limits the search for spots, so a crowded town may get fewer trees and props than
    /// these counts.
    /// </summary>
    private const int TreeCount = 17, DetailCount = 30, OutskirtCount = 18, Tries = 400, CoastPoints = 56;

    /// <summary>
    /// Reach is half the land's size: it spans X from -9.6 to 9.6 and Z from -10.8 to 12.4.
    /// </summary>
    private static readonly Vector2 Centre = new(0, 0.8f), Reach = new(9.6f, 11.6f);

    private TownLayout Layout => town.Layout;

    /// <summary>2 would be an ellipse; the greater it is, the squarer the land.</summary>
    private float Squareness => town.Terrain == Terrain.Quay ? 7 : 3.2f;

    /// <summary>How far below the town its surroundings lie.</summary>
    private float Drop => town.Terrain switch
    {
        Terrain.Plateau => 2.4f,
        Terrain.Quay => 1,
        _ => 0.6f,
    };

    /// <summary>The sea or country, and the horizon.</summary>
    public void DrawSurroundings(MeshBuilder b)
    {
        var tone = town.Surroundings;
        // The strip is 17 + 28 = 45 deep, and moving its middle to -5.5 puts its edges at NearZ
        // and HorizonZ.
        b.Ground(HalfSpan * 2, HorizonZ - NearZ, tone.Base, 1, 3).At(0, -Drop, (HorizonZ + NearZ) / 2).Matte()
            .Painted(point => point.Z switch
        {
            > 20 => Color.Lerp(tone.Light, town.Haze, 0.4f),
            < -20 => tone.Dark,
            _ => tone.Base,
        });
        // Two paler bands surround the shore. The narrower lies 0.02 higher, so it covers the
        // wider one without flickering against it.
        b.Extrude(Coast(1.2f), 0.02f, Color.Lerp(tone.Base, tone.Light, 0.4f), 0).Matte().At(0, -Drop, 0);
        b.Extrude(Coast(1.13f), 0.04f, tone.Light, 0).Matte().At(0, -Drop, 0);
        b.Group(town.Skyline).At(0, -Drop - 0.1f, HorizonZ - 1);

        var random = new Random(seed);
        // Spots are sought well beyond the land, and those on it or on the pale bands are refused.
        // Stopping at Z 14 keeps them in front of the skyline at 16.
        var spots = Strew(random, OutskirtCount, 1.6f, [], 1.7f, spot => Inland(spot) > 1.18f && spot.Y < HorizonZ - 3);
        Place(b, Plants(random, town.Outskirts, spots, -Drop));
    }

    /// <summary>The land with its roads and plots.</summary>
    public void DrawGround(MeshBuilder b)
    {
        DrawShore(b);
        // A slab 0.3 thick sunk by 0.3 has its top at 0, the level on which the plots and props
        // are placed.
        b.Extrude(Coast(1), 0.3f, town.Ground.Base, 0.1f, town.Ground.Dark).Matte().At(0, -0.3f, 0);
        if (town.IsBoarded)
            DrawBoards(b);
        else
            DrawPatches(b);

        foreach (var plot in Layout.Plots)
        {
            b.Cylinder(TownLayout.PlotRadius, 0.05f, town.Paving.Base, 0.02f, 24).Matte().At(plot.X, 0, plot.Y);
            // Only plots outside the road's loop get a path; it lies at 0.025, lower than the
            // plot's paving.
            if (Layout.Outside(plot) > 0)
                b.Ribbon(new[] { plot, PathEnd(plot) }.Level(0.025f), 1, town.Paving.Base).Matte();
        }
        DrawPonds(b);
        DrawGreens(b);
        DrawRoad(b);
    }

    /// <summary>Trees and props, clear of the roads and plots.</summary>
    public void DrawGreenery(MeshBuilder b)
    {
        // With the plain seed the trees would try the very spots that DrawPatches tries.
        var random = new Random(seed + 1);
        var trees = Strew(random, TreeCount, 1.5f, [], 1, spot => IsFree(spot, 0.7f) && !HidesAPlot(spot) && !HidesTheRoad(spot));
        var plants = Plants(random, town.Trees, trees, 0);
        // The trees are passed as taken, so props keep 1.05 away from them as well as from each
        // other. Props draw on the same Random after the trees, so a change to the trees moves the
        // props too.
        var details = Strew(random, DetailCount, 1.05f, trees, 1, spot => IsFree(spot, 0.35f));
        plants.AddRange(Plants(random, town.Details, details, 0, size: 0.8f));
        foreach (var (i, green) in Layout.Greens.Index())
        {
            // The centrepiece, if the town has one, goes on the first green only; the other greens
            // take the town's details in turn.
            var (ornament, size) = i == 0 && town.Centrepiece is { } centrepiece
                ? (centrepiece, 1.6f)
                : (town.Details[i % town.Details.Length], 0.9f);
            // 0.05 is the height of the lawn drawn by DrawGreens.
            plants.Add(new Plant(ornament, size, Turn: null, new Vector3(green.Centre.X, 0.05f, green.Centre.Y)));
        }
        Place(b, plants);
    }

    /// <summary>
    /// Kinds are dealt out in turn, so with three kinds spot 4 gets kind 1. Sizes run from 0.85 to
    /// 1.25 times the given size and turns from -35 to 34 degrees, as the upper bound of Next is
    /// left out.
    /// </summary>
    private static List<Plant> Plants(Random random, Mesh[] kinds, List<Vector2> spots, float y, float size = 1) =>
    [
        .. spots.Index().Select(spot => new Plant(kinds[spot.Index % kinds.Length],
            size * (0.85f + random.NextSingle() * 0.4f), random.Next(-35, 35), new Vector3(spot.Item.X, y, spot.Item.Y))),
    ];

    /// <summary>
    /// From left to right: a view that sees only one side of the town then leaves out the triangles of the other (see
    /// <see cref="Mesh.PartsOf"/>).
    /// </summary>
    private static void Place(MeshBuilder b, List<Plant> plants)
    {
        foreach (var plant in plants.OrderBy(plant => plant.At.X))
        {
            var shape = b.Add(plant.Kind).Scaled(plant.Size);
            if (plant.Turn is { } turn)
                shape = shape.Turned(0, turn, 0);
            shape.At(plant.At.X, plant.At.Y, plant.At.Z);
        }
    }

    /// <summary>Up to <paramref name="count"/> spots that fit, within <paramref name="spread"/> times the town's size.</summary>
    private static List<Vector2> Strew(
        Random random, int count, float gap, List<Vector2> taken, float spread, Func<Vector2, bool> fits)
    {
        List<Vector2> spots = [];
        for (var i = 0; i < Tries && spots.Count < count; i++)
        {
            // This covers a rectangle, whose corners lie off the land even at a spread of 1, so
            // the test passed in has to refuse what is too far out.
            var spot = Centre + new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * Reach * spread;
            if (fits(spot) && spots.Concat(taken).All(other => Vector2.Distance(other, spot) > gap))
                spots.Add(spot);
        }
        return spots;
    }

    private void DrawPatches(MeshBuilder b)
    {
        var random = new Random(seed);
        // Patches may lie under roads and plots, which are drawn higher. Their radius stays below
        // 1.5 and their centres are more than 3 apart, so no two overlap.
        foreach (var (i, spot) in Strew(random, 14, 3, [], 1, spot => Inland(spot) < 0.8f).Index())
        {
            var shade = Color.Lerp(town.Ground.Base, i % 2 == 0 ? town.Ground.Light : town.Ground.Dark, 0.35f);
            b.Disc(1.1f + random.NextSingle() * 0.4f, shade, sides: 14).Matte().At(spot.X, 0.012f, spot.Y);
        }
    }

    private void DrawBoards(MeshBuilder b)
    {
        // Here z counts from the land's centre. It starts at -10.9 and ends before 11.1, inside
        // the reach of 11.6, so the root below is never taken of a negative number.
        for (var z = 0.7f - Reach.Y; z < Reach.Y - 0.5f; z += 0.8f)
        {
            // Solves Inland = 1 for X at this z, then stops 0.3 short of the edge. In the middle,
            // at z = 0, that would be 9.6 - 0.3 = 9.3 to each side.
            var reach = Reach.X * MathF.Pow(1 - MathF.Pow(Math.Abs(z) / Reach.Y, Squareness), 1 / Squareness) - 0.3f;
            b.Ground(reach * 2, 0.07f, town.Ground.Dark).Matte().At(0, 0.012f, Centre.Y + z);
        }
    }

    private void DrawShore(MeshBuilder b)
    {
        var shore = town.Shore;
        switch (town.Terrain)
        {
            case Terrain.Plateau:
                // Three cliff layers, each wider than the one above, have tops at -0.3, -1 and
                // -1.7. Being 0.8 high but only 0.7 apart, they overlap by 0.1, and the lowest
                // ends at -2.5, just below the surroundings at -2.4.
                foreach (var (i, color) in new[] { shore.Light, shore.Base, shore.Dark }.Index())
                    b.Extrude(Coast(0.995f + i * 0.03f), 0.8f, shore.Light, 0, color).Rough(0.13f, i).Matte()
                        .At(0, -1.1f - i * 0.7f, 0);
                break;
            case Terrain.Quay:
                b.Extrude(Coast(1.04f), Drop - 0.05f, shore.Light, 0.08f, shore.Base).At(0, -Drop, 0);
                // One post for each point of the coast, rising from the water to 0.3 above the
                // ground.
                foreach (var post in Coast(1.05f))
                    b.Cone(0.2f, Drop + 0.3f, shore.Dark, 0.2f, 6).At(post.X, -Drop, post.Y);
                break;
            default:
                // The shore's top, at -0.2, ends inside the ground slab, so no gap shows; an
                // island gets a wider beach.
                b.Extrude(Coast(town.Terrain == Terrain.Island ? 1.1f : 1.04f), Drop - 0.2f, shore.Base, 0.18f, shore.Dark)
                    .Matte().At(0, -Drop, 0);
                break;
        }
    }

    private void DrawPonds(MeshBuilder b)
    {
        var water = town.Water;
        foreach (var (i, pond) in Layout.Ponds.Index())
        {
            var (x, z) = (pond.Centre.X, pond.Centre.Y);
            // Kerb and water share a seed, so the rim follows the water's outline. The heights
            // 0.04, 0.05 and 0.052 let each layer cover the one before; the pale middle takes
            // another seed for a shape of its own.
            b.Extrude(Outline.Blob(pond.Radius + 0.3f, 0.08f, seed + i), 0.04f, town.Paving.Base, 0.03f).Matte().At(x, 0, z);
            b.Extrude(Outline.Blob(pond.Radius, 0.08f, seed + i), 0.05f, water.Base, 0).At(x, 0, z);
            b.Extrude(Outline.Blob(pond.Radius * 0.55f, 0.12f, seed + i + 1), 0.052f, water.Light, 0).At(x, 0, z);
            b.Add(Props.Ripple).Scaled(0.4f).At(x + pond.Radius * 0.3f, 0.06f, z - pond.Radius * 0.35f);
        }
    }

    /// <summary>A lawn with a paved kerb, darker than the ground around it.</summary>
    private void DrawGreens(MeshBuilder b)
    {
        var lawn = Color.Lerp(Paints.Forest.Base, Paints.Lawn.Base, 0.55f);
        foreach (var (i, green) in Layout.Greens.Index())
        {
            var (x, z) = (green.Centre.X, green.Centre.Y);
            b.Extrude(Outline.Blob(green.Radius + 0.25f, 0.04f, seed + i), 0.035f, town.Paving.Light, 0.02f).Matte().At(x, 0, z);
            b.Extrude(Outline.Blob(green.Radius, 0.04f, seed + i), 0.05f, lawn, 0.02f).Matte().At(x, 0, z);
        }
    }

    private void DrawRoad(MeshBuilder b)
    {
        var middle = Layout.Loop(0, 0.06f);
        b.Ribbon(Layout.Loop(TownLayout.PavementOffset, 0.055f), TownLayout.PavementWidth + 0.1f, town.Paving.Light,
            closed: true).Matte();
        b.Ribbon(middle, TownLayout.RoadWidth, town.Road.Base, closed: true).Matte();
        foreach (var side in (float[])[-1, 1])
            b.Tube(Layout.Loop(side * TownLayout.RoadWidth / 2, 0.04f), 0.09f, town.Paving.Dark, sides: 4, closed: true);

        for (var i = 0; i < middle.Length; i++)
        {
            // The remainder joins the last point to the first, so the loop has no gap.
            var ahead = middle[(i + 1) % middle.Length] - middle[i];
            var heading = Quaternion.LookRotation(ahead);
            // A road gets a dash in the middle of each stretch, 0.015 above its surface. A canal
            // gets a ripple at every second point instead, shifted sideways by -0.15, 0.15 and 0
            // in turn for points 0, 2 and 4.
            if (!hasCanal)
                b.Ground(0.08f, 0.4f, town.Road.Light).Turned(heading).At(middle[i] + ahead / 2 + Vector3.UnitY * 0.015f);
            else if (i % 2 == 0)
                b.Add(Props.Ripple).Scaled(0.35f).At(middle[i] + heading * Vector3.UnitX * (i % 3 - 1) * 0.15f);
        }
    }

    /// <summary>
    /// The path stops at the middle of the pavement on the plot's side. The plot must not lie on
    /// the road's middle line, as there would be no direction to normalize.
    /// </summary>
    private Vector2 PathEnd(Vector2 plot)
    {
        var road = Layout.NearestOnRoad(plot);
        return road + Vector2.Normalize(plot - road) * TownLayout.PavementOffset;
    }

    /// <summary>
    /// The pavement runs along the outer side of the road only, so the strip kept clear is shifted
    /// outwards by half its width. The room is added to each distance so that the plant's width
    /// fits too, not just its middle.
    /// </summary>
    private bool IsFree(Vector2 spot, float room) =>
        Inland(spot) < 0.94f
        && Math.Abs(Layout.Outside(spot) - TownLayout.PavementWidth / 2) > TownLayout.PavementOffset + room
        && Layout.Ponds.Concat(Layout.Greens).All(patch => Vector2.Distance(spot, patch.Centre) > patch.Radius + 0.3f + room)
        && Layout.Plots.All(plot => Vector2.Distance(plot, spot) > TownLayout.PlotRadius + room);

    /// <summary>
    /// The camera looks from negative Z, so a tree up to 5 nearer than a plot and less than 2.1 to
    /// its side stands in the way. For a plot at (0, 3), the spot (1, 0) is refused and (1, 4) is
    /// not.
    /// </summary>
    private bool HidesAPlot(Vector2 spot) =>
        Layout.Plots.Any(plot => Math.Abs(plot.X - spot.X) < 2.1f && plot.Y - spot.Y is > 0 and < 5);

    /// <summary>
    /// Looks 2 further from the camera: a spot outside the loop is refused if the road or the land
    /// within the loop lies there. Spots inside the loop pass this test.
    /// </summary>
    private bool HidesTheRoad(Vector2 spot) =>
        Layout.Outside(spot + Vector2.UnitY * 2) < TownLayout.PavementOffset + 0.5f && Layout.Outside(spot) > 0;

    /// <summary>0 in the middle of the land and about 1 on its edge.</summary>
    internal float Inland(Vector2 spot)
    {
        // At 0.8 of the reach both ways this gives 0.99 with a squareness of 3.2, almost on the
        // edge, but 0.88 with 7, as a quay fills its corners.
        var share = Vector2.Abs(spot - Centre) / Reach;
        return MathF.Pow(MathF.Pow(share.X, Squareness) + MathF.Pow(share.Y, Squareness), 1 / Squareness);
    }

    private Vector2[] Coast(float scale) =>
    [
        .. Outline.Ellipse(Reach.X * 2, Reach.Y * 2, CoastPoints).Select((ray, i) =>
        {
            // The number of waves, 5 to 8, must be whole, or the outline would have a step where
            // its end meets its start.
            var wave = MathF.Sin(i * MathF.Tau / CoastPoints * (5 + seed % 4) + seed);
            var wobble = town.Terrain == Terrain.Quay ? 0 : wave * 0.025f + 0.015f;
            // Dividing by Inland moves the ellipse's point onto the line where Inland is 1, so the
            // scale is itself the Inland value reached. The wobble adds from -0.01 to 0.04, which
            // keeps the ground's edge outside the 0.94 allowed by IsFree.
            return Centre + ray / Inland(Centre + ray) * (scale + wobble);
        }),
    ];
}

/// <summary>A tree or prop of the landscape and where it stands; one with no turn faces straight ahead.</summary>
internal readonly record struct Plant(Mesh Kind, float Size, int? Turn, Vector3 At);
