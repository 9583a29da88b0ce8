/*
 * Checks the generated rail of the gold rush game and the road pieces laid along a path.
 * Initialize makes control points and a smoothed path with numbered points, AddPoint later moves
 * that path forward, and ResetCurve empties it. The Rail helper puts a generator, its road builder
 * and two line renderers together with fixed limits, so the expected counts and heights follow
 * from the constants.
 */
namespace Vorn.Game.Tests;

public sealed class GoldRushRailTests : EngineTest
{
    private const int Smoothness = 12;
    private const int Straight = 2;
    private const int Curved = 10;
    private const float Lowest = 0.5f;
    private const float Highest = 3.5f;

    private static readonly Template<SceneObject> Piece = new("Piece", node => node);

    [Fact]
    public void The_rail_starts_level_then_climbs_gently_and_keeps_its_rails_beside_it()
    {
        var rail = Rail();

        rail.Initialize();

        // 12 × 10 gives 120 points.
        Assert.Equal(Smoothness * Curved, rail.SmoothPath.Count);
        // The points are numbered from zero without gaps, which the later lookup by counter relies
        // on.
        Assert.Equal(Enumerable.Range(0, rail.SmoothPath.Count), rail.SmoothPath.Select(point => point.Count));
        Assert.All(rail.SmoothPath.Take(Smoothness), point => Assert.Equal(Lowest, point.Position.Y, 4));
        Assert.All(rail.ControlPath.Skip(Straight), point => Assert.InRange(point.Position.Y, Lowest, 0.75f * Highest));
        // Pairs each control point with its successor: the step forward stays within the
        // configured 2 to 4, give or take rounding.
        Assert.All(rail.ControlPath.Zip(rail.ControlPath.Skip(1)),
            pair => Assert.InRange(pair.Second.Position.X - pair.First.Position.X, 2 - 1e-4f, 4 + 1e-4f));
        var rails = rail.Node.GetAllInChildren<LineRenderer>().ToArray();
        Assert.All(rails, line => Assert.Equal(rail.SmoothPath.Count, line.Points.Count));
        // The two rails lie 0.3 to either side of the path on the Z axis.
        Assert.Equal(new Vector3(0, Lowest, 0.3f), rails[0].Points[0]);
        Assert.Equal(new Vector3(0, Lowest, -0.3f), rails[1].Points[0]);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Only_a_start_of_two_points_is_laid_as_a_straight(int straight)
    {
        var rail = Rail(straight);

        rail.Initialize();

        // A start of 3 gives 12 × 10 = 120 points and a start of 1 gives 12 × 8 = 96. The same sum
        // for 2 would be 108, but its straight adds 12 more, hence the 120 above.
        Assert.Equal(Smoothness * (straight + Curved - 3), rail.SmoothPath.Count);
    }

    [Fact]
    public void Passing_the_rail_adds_a_stretch_ahead_and_drops_one_behind_once_every_so_many_points()
    {
        var rail = Rail();
        rail.Initialize();
        var (first, last) = (rail.SmoothPath[0].Count, rail.SmoothPath[^1].Count);

        // 2 + 10 + 1 makes thirteen calls that change nothing; the fourteenth moves the rail on.
        for (var call = 0; call < Straight + Curved + 1; call++)
            rail.AddPoint(removePoint: true);
        Assert.Equal((first, last), (rail.SmoothPath[0].Count, rail.SmoothPath[^1].Count));

        rail.AddPoint(removePoint: true);
        Assert.Equal((first + Smoothness, last + Smoothness), (rail.SmoothPath[0].Count, rail.SmoothPath[^1].Count));
        Assert.InRange(rail.ControlPath[^1].Position.Y, Lowest, Highest);
        // The lookup goes by a point's number, not its place in the list: place 5 now holds the
        // number first + 17. The dropped number gives null.
        Assert.Equal(rail.SmoothPath[5], rail.FindPointByCounter(first + Smoothness + 5));
        Assert.Null(rail.FindPointByCounter(first));

        rail.ResetCurve();
        Assert.Empty(rail.SmoothPath);
        Assert.All(rail.Node.GetAllInChildren<LineRenderer>(), line => Assert.Empty(line.Points));
    }

    [Fact]
    public void The_gauge_reads_the_height_range_from_nought_to_one()
    {
        var rail = Rail();
        (float Height, float Share)[] cases = [(Lowest, 0), (Highest, 1), (2, 0.5f), (-4, 0), (9, 1)];

        // A height of 2 is 1.5 above the lowest in a range of 3, so 0.5; heights outside the range
        // are held at 0 or 1.
        Assert.All(cases, expected => Assert.Equal(expected.Share, rail.CalculateTrolleyHeightFromZeroToOne(expected.Height), 4));
        // A range without height reads 0 instead of dividing by zero.
        Assert.Equal(0, Rail(minY: 2, maxY: 2).CalculateTrolleyHeightFromZeroToOne(5));
    }

    [Fact]
    public void Road_pieces_stand_evenly_along_the_rail_from_its_start_and_come_back_on_reset()
    {
        var builder = new Node("Road").Add(Builder());
        // An L of two legs, each 1.25 long. Distances 0, 0.5 and 1 fall on the first leg, while
        // 1.5 and 2 fall on the second at heights 0.25 and 0.75. The end at 2.5 gets no piece.
        Vector3[] path = [new(0, 0, 0), new(1.25f, 0, 0), new(1.25f, 1.25f, 0)];

        builder.GenerateElements(path, Piece, 0.5f, rotate: true);

        var pieces = builder.Node.Children.Where(child => child.Active).ToArray();
        Assert.Equal([0, 0.5f, 1, 1.25f, 1.25f], pieces.Select(piece => MathF.Round(piece.LocalPosition.X, 3)));
        Assert.Equal([0, 0, 0, 0.25f, 0.75f], pieces.Select(piece => MathF.Round(piece.LocalPosition.Y, 3)));
        Assert.Equal(Vector3.UnitY, Vector3.Round(pieces[^1].Up));
        builder.ResetBuilder();
        Assert.DoesNotContain(builder.Node.Children, child => child.Active);
    }

    private static GoldRushRoadBuilder Builder() =>
        new() { PlankTemplate = Piece, BeamTemplate = Piece, MarkerTemplate = Piece, PlankSpacing = 0.5f, BeamSpacing = 0.5f };

    /// <summary>
    /// The builder sits on the same node as the generator, and Rail1 is added before Rail2, the
    /// order in which the first test reads them.
    /// </summary>
    private static GoldRushCurveGenerator Rail(int straight = Straight, float minY = Lowest, float maxY = Highest)
    {
        var road = new Node("Road");
        return road.Add(new GoldRushCurveGenerator
        {
            RoadBuilder = road.Add(Builder()),
            Smoothness = Smoothness,
            StartPointsZeroCount = straight,
            StartPointsCount = Curved,
            MinYPath = minY,
            MaxYPath = maxY,
            MinXPath = 2,
            MaxXPath = 4,
            RailOffset = 0.3f,
            Rail1 = road.Child("Rail1", new LineRenderer()),
            Rail2 = road.Child("Rail2", new LineRenderer()),
        });
    }
}
