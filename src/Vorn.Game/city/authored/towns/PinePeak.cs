/*
 * Supplies one town as static data, with five blueprints and the Town built from them. Their
 * lambdas share a cursor that carries over from step to step, while fixed coordinates in At tie
 * separate parts together, most tightly in the cable of SkiLift. Town stays at the end because
 * static initialisers run from top to bottom and it needs the blueprints set.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A ski village under the peaks.</summary>
internal static class PinePeak
{
    /// <summary>
    /// Gable has no At and needs the cursor on the main walls, so it must come before the chimney
    /// and side shed. Flame and Pool share one spot.
    /// </summary>
    private static readonly Blueprint LogCabin = new(
        s => s.Logs(2.5f, 1.5f, 2.2f, Wood).Door(Red),
        s => s.Gable(1.4f, Red),
        s => s.At(0.7f, 0.3f, 1.9f).Put(Chimney, 1.1f),
        s => s.At(-1.7f, 0.2f).Logs(1.1f, 1.1f, 1.5f, Wood).Ridge(0.6f, White),
        s => s.At(1.5f, -1.6f).Put(Snowman, 1.2f).At(1.9f, 0.7f).Put(SnowPine, 1.4f)
            .At(-1.3f, -1.5f).Put(Flame, 0.8f).Pool(0.5f, Stone, Orange));

    /// <summary>
    /// The cable starts at (-1.4, -0.7) and height 2 + 1.1 = 3.1. Rod adds 2.7, 1.3 and 1.5 to end
    /// at (1.3, 0.8) and height 4.4, the top of the far mast. The cars are points on that line: a
    /// step of 1 in x from the start gives about height 3.58. Move either end and both cars need
    /// new positions.
    /// </summary>
    private static readonly Blueprint SkiLift = new(
        s => s.At(-1.2f, -0.7f).Logs(1.6f, 1.5f, 1.6f, Blue).Door(Gold).Gable(0.7f, White),
        s => s.At(1.3f, 0.8f).Drum(1.1f, 1.6f, White, 0.7f).Stilts(0.9f, 2.8f, Red, 0.6f),
        s => s.At(-1.4f, -0.7f, 2).Stilts(0.5f, 1.1f, Red).Rod(2.7f, 1.3f, 1.5f, 0.05f, Slate),
        s => s.At(-0.4f, -0.15f, 3.58f).Put(CableCar).At(0.5f, 0.35f, 4).Put(CableCar, 0.9f),
        s => s.At(1.3f, 0.8f, 4.4f).Tower(0.65f, 0.8f, Gold).Spire(0.8f, Blue).Flag(Red).At(0.9f, -1.4f).Put(Surfboards));

    /// <summary>
    /// The clock block continues on the 3.2 high bell tower, and Star continues on its Onion, so
    /// these steps can't be reordered.
    /// </summary>
    private static readonly Blueprint Chapel = new(
        s => s.At(0, 0.5f).Storey(2.4f, 1.8f, 2.6f, Cream).Door(Cocoa),
        s => s.Gable(1.4f, Teal),
        s => s.At(0, -1.1f).Storey(1.3f, 3.2f, 1.2f, Cream, 2).Door(Red),
        s => s.Block(1.2f, 1.1f, 1.1f, White).Clock().Drum(0.6f, 0.15f, Gold).Onion(Red),
        s => s.Put(Star).Pair(1.6f, 0.5f).Tower(0.6f, 1.5f, Cream).Spire(1.1f, Teal).Pair(1.2f, -1.8f).Put(Lamp));

    /// <summary>
    /// The last step lays a second pool of 2.25 over the first one's 2.2, which gives Bulbs a rim
    /// at ground level to follow.
    /// </summary>
    private static readonly Blueprint IceRink = new(
        s => s.Pool(2.2f, Red, Ice),
        s => s.Railing(White).At(0, 0, 0.2f).Whirl(Skaters, 1, 50),
        s => s.At(0, 1.7f).Logs(2.2f, 1.5f, 1, Gold).Awning(Blue).Ridge(0.6f, Blue),
        s => s.Circle(4, 2.25f).Put(Lamp, 1.3f).At(0, 0, 0.2f).Put(SnowPine),
        s => s.At(0, 1.7f, 2.1f).Sign(Blue, Penguin).At(0, 0, 2.1f).Put(Star, 0.7f).At(0, 0).Pool(2.25f, Red, Ice).Bulbs());

    /// <summary>
    /// The upper lodge starts at 1.4 + 1.3 = 2.7. The bulb-lit trim spans 2.6 to 2.7 and is wider
    /// than the walls, so it shows at the eaves.
    /// </summary>
    private static readonly Blueprint GrandLodge = new(
        s => s.Storey(4.2f, 1.4f, 2.3f, Stone).Door(Red, 0.9f),
        s => s.Logs(4.2f, 1.3f, 2.3f, Wood).Balcony(Cocoa).Ridge(1.2f, White),
        s => s.At(0, -0.3f, 2.7f).Logs(2, 1.2f, 1.9f, Wood).Balcony(Red).Gable(1.5f, Red),
        s => s.Pair(1.6f, 0.3f, 3.1f).Put(Chimney, 1.1f),
        s => s.At(0, -0.3f, 5.6f).Flag(Gold).At(0, 0, 2.6f).Block(4.4f, 0.1f, 2.8f, Cocoa).Bulbs()
            .Pair(1.6f, -1.8f).Put(SnowPine, 0.8f));

    /// <summary>
    /// The fourth plot, (-2.8, 5.8), lies close to the ring's centre (-2.6, 5.6), so Chapel,
    /// numbered 3, matches the plot inside the course. Water is set to Ice, the same paint as
    /// Surroundings and Paving.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(-2.6f, 5.6f), 5, 3.6f, -20),
            Plots = [new(-5.6f, -6.2f), new(0.6f, -6.8f), new(6, -3.6f), new(-2.8f, 5.8f), new(5.2f, 7.4f)],
            Ponds = [new(new(-5.6f, -0.6f), 1.4f)],
        },
        Buildings = [(LogCabin, 1), (SkiLift, 2), (Chapel, 3), (IceRink, 0), (GrandLodge, 4)],
        Terrain = Terrain.Plateau,
        Ground = White,
        Shore = Stone,
        Surroundings = Ice,
        Road = Slate,
        Paving = Ice,
        Water = Ice,
        Light = Skies.Frost,
        Skyline = Skylines.Peaks(Steel, White),
        Trees = [SnowPine],
        Details = [Rock, Snowman, Floe, Lamp, Rock],
        Outskirts = [SnowPine],
    };
}
