/*
 * Sets up a town as static data that other code reads through the public Town field. Its five
 * blueprints are lists of five lambdas, and the cursor they move carries over from one lambda to
 * the next, so a part's height often depends on earlier steps. Town reads the blueprint fields
 * while it is initialised and therefore has to follow them in the class.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A snowy square on a holiday night.</summary>
internal static class JingleTown
{
    /// <summary>
    /// Timbered repeats the 2.8 by 2.1 footprint so that the storeys line up. The sign at 2.7 sits
    /// just over the walls' 1.5 + 1 = 2.5.
    /// </summary>
    private static readonly Blueprint PostOffice = new(
        s => s.Storey(2.8f, 1.5f, 2.1f, Blue).Door(Red),
        s => s.Timbered(2.8f, 1, 2.1f, Red).Ridge(1, White),
        s => s.At(-1.5f, -1.6f).Drum(0.35f, 1, Red).Dome(Red).At(1.3f, -1.6f).Put(Gifts, 1.2f),
        s => s.At(0, -0.8f, 2.7f).Sign(Red, Gifts),
        s => s.At(1.7f, 0.3f).Tower(0.6f, 3, Gold).Spire(1.2f, Red).Put(Bell, 0.6f));

    /// <summary>
    /// The toy blocks of 0.9, 0.8 and 0.7 stack in one chain, which leaves Star on top at 2.4.
    /// Horse at 4.2 clears the roof, which ends at 1.5 + 1.1 + 1.4 = 4.
    /// </summary>
    private static readonly Blueprint ToyWorkshop = new(
        s => s.Logs(3.2f, 1.5f, 2.3f, Red).Door(Green, 1),
        s => s.Timbered(3.2f, 1.1f, 2.3f, Forest).Gable(1.4f, Forest),
        s => s.At(0, -1.45f, 2.8f).Wheel(Sun, 0.6f, 50).At(1, 0.4f, 3).Put(Chimney, 1.2f),
        s => s
            .At(-1.9f, -0.9f).Block(0.9f, 0.9f, 0.9f, Gold).Block(0.8f, 0.8f, 0.8f, Blue).Block(0.7f, 0.7f, 0.7f, Pink)
            .Put(Star, 0.7f),
        s => s.At(0.9f, -1.9f).Put(Locomotive).At(0, 0, 4.2f).Whirl(Horse, 1.2f));

    /// <summary>
    /// The base is 1 + 0.15 = 1.15 high, and house, tree and snowman repeat that 1.15 to stand on
    /// it inside the globe. Change the base and all three must follow.
    /// </summary>
    private static readonly Blueprint SnowGlobe = new(
        s => s.Tower(1.8f, 1, Red, 1.5f).Door(Gold, 0.55f).Drum(1.55f, 0.15f, White),
        s => s.At(-0.3f, 0, 1.15f).Storey(1.1f, 0.9f, 1, Gold).Gable(0.7f, Red),
        s => s.At(0.75f, 0.2f, 1.15f).Put(SnowPine, 0.9f).At(0.3f, -0.9f, 1.15f).Put(Snowman, 0.6f),
        s => s.At(0, 0, 2.4f).Whirl(Globe, 1.75f, 12),
        s => s.At(0, 0, 4.1f).Put(Star).At(0, 0, 0.9f).Drum(1.7f, 0.12f, Gold).Bulbs());

    /// <summary>
    /// The bulb-lit block spans 1.5 to 1.6, just under the top of the 1.6 arches, where the loft
    /// also begins.
    /// </summary>
    private static readonly Blueprint Stables = new(
        s => s.At(0, 0.5f).Arches(3.8f, 1.6f, 1.8f, Wood, 3),
        s => s.Ridge(1.1f, Red),
        s => s.At(-1.2f, -1.2f).Put(Reindeer, 1.1f).At(1.6f, -1.3f).Put(Reindeer, 1.1f),
        s => s.At(0, 0.3f, 1.6f).Logs(1.4f, 1.5f, 1.6f, Forest).Gable(0.9f, White).Put(Star),
        s => s.At(0.1f, -1.7f).Hull(1.7f, 0.6f, Red).Put(Gifts, 0.8f).At(0, 0.5f, 1.5f).Block(4, 0.1f, 2.4f, Cocoa).Bulbs());

    /// <summary>
    /// The cones start at heights 0.8, 2.3, 3.7 and 5 and end at 6.3. Each ball ring is placed a
    /// little inside its cone's surface: at 3.8 the cone is about 1.18 wide, so a 0.2 ball at 1.1
    /// sticks out. A new taper can bury or detach the balls.
    /// </summary>
    private static readonly Blueprint GreatTree = new(
        s => s.Drum(0.8f, 0.8f, Cocoa).Door(Red, 0.4f).Drum(2.2f, 1.5f, Forest, 1.1f),
        s => s.Drum(1.75f, 1.4f, Forest, 0.7f).Drum(1.25f, 1.3f, Forest, 0.4f),
        s => s.Drum(0.8f, 1.3f, Forest, 0.06f).Circle(7, 2, 0.9f).Ball(0.25f, Red).Circle(6, 1.55f, 2.4f).Ball(0.23f, Blue)
            .Circle(5, 1.1f, 3.8f).Ball(0.2f, Pink),
        s => s.Circle(9, 1.6f, 1.6f).Ball(0.17f, Gold).Circle(7, 1.2f, 3).Ball(0.16f, Gold)
            .Circle(4, 0.7f, 5.1f).Ball(0.16f, Red).Pair(1.5f, -1.8f).Put(Gifts, 1.2f),
        s => s.At(0, 0, 6.1f).Whirl(Star, 1.5f));

    /// <summary>
    /// The ring is centred on the first plot, (0, -4.2), so the course runs around that plot.
    /// Entries repeated in Trees, Details and Outskirts stay in the lists as separate entries.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(0, -4.2f), 5, 3.5f),
            Plots = [new(0, -4.2f), new(-4, 2), new(3, 3.4f), new(-3, 8.2f), new(2.6f, 9)],
            Ponds = [new(new(5.8f, 0.8f), 1)],
            Greens = [new(new(-0.8f, 4.8f), 1.2f)],
        },
        Buildings = [(PostOffice, 0), (ToyWorkshop, 2), (SnowGlobe, 1), (Stables, 3), (GreatTree, 4)],
        Terrain = Terrain.Meadow,
        Ground = White,
        Shore = Ice,
        Surroundings = Ice,
        Road = Red,
        Paving = Cream,
        Water = Ice,
        Light = Skies.Midnight,
        Skyline = Skylines.Hills(White) + Skylines.Stars,
        Trees = [SnowPine, SnowPine, CandyCane],
        Details = [Gifts, Snowman, Lamp, Gifts],
        Outskirts = [SnowPine, Reindeer, SnowPine],
        Centrepiece = Snowman,
    };
}
