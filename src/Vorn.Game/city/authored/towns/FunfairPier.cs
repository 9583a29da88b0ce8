/*
 * Describes a town as static data, with five blueprints feeding one public Town. The lambdas of a
 * blueprint run over one cursor, and several steps have no At because they build on the position
 * left by the step before, so reordering steps moves parts. Town is declared last because static
 * initialisers run in textual order and it reads the blueprint fields.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A fairground over the water, at sundown.</summary>
internal static class FunfairPier
{
    /// <summary>
    /// The arches are 1.8 high at x 1.75, and the later Pair repeats both numbers to stand the
    /// flags on top of them.
    /// </summary>
    private static readonly Blueprint TicketBooth = new(
        s => s.Striped(1.1f, 0.8f, Red, White).LampRoom(1, 0.9f, Red),
        s => s.Drum(1.2f, 0.15f, Gold).Tent(1.3f, Red, White),
        s => s.Pair(1.75f, 0).Arches(1.1f, 1.8f, 0.5f, Blue).Bulbs(),
        s => s.At(0, -0.4f, 2.5f).Sign(Grape, Star),
        s => s.Pair(1.75f, 0, 1.8f).Flag(Gold).Pair(1.5f, -1.4f).Put(Balloons));

    /// <summary>
    /// Ponies start at 0.35, the top of the floor. The canopy starts at 2.15, just under the pole's
    /// end at 0.35 + 1.9 = 2.25, so no gap shows.
    /// </summary>
    private static readonly Blueprint Carousel = new(
        s => s.Striped(2, 0.35f, Pink, White).Striped(0.45f, 1.9f, Gold, White),
        s => s.At(0, 0, 0.35f).Whirl(Ponies),
        s => s.At(0, 0, 2.15f).Striped(1.8f, 0.3f, Gold, Cream).Tent(1.2f, Teal, White),
        s => s.At(0, 0, 2.1f).Drum(2.05f, 0.12f, Pink).Bulbs(),
        s => s.At(0, 0, 3.1f).LampRoom(0.45f, 0.5f, Gold).Onion(Pink).Flag(Gold));

    /// <summary>
    /// Flag precedes At so that it lands on the main tent. Star has no At and so tops the two side
    /// tents of the step before.
    /// </summary>
    private static readonly Blueprint BigTop = new(
        s => s.Striped(1.9f, 1.4f, Red, White),
        s => s.Tent(2, Red, Gold),
        s => s.Flag(Blue).At(0, -1.8f).Block(1.4f, 1.4f, 0.8f, Blue).Door(Slate, 0.8f).Gable(0.6f, Gold),
        s => s.Pair(1.8f, -0.9f).Striped(0.5f, 1.9f, Blue, White).Tent(1, Blue, Gold),
        s => s.Put(Star, 0.7f).At(0, 0, 1.3f).Drum(2.15f, 0.12f, Gold).Bulbs());

    /// <summary>
    /// The shaft ends at 0.35 + 2 + 3 = 5.35, and the cap starts at 5.3 to overlap it a little.
    /// </summary>
    private static readonly Blueprint DropTower = new(
        s => s.Drum(1.8f, 0.35f, Grape).Railing(Gold).Banded(0.5f, 2, Gold, Red),
        s => s.Banded(0.5f, 3, Gold, Red, bands: 6),
        s => s.At(0, 0, 2.8f).Drum(1, 0.6f, Teal).Circle(8, 1.15f, 2.7f).Ball(0.3f, Pink),
        s => s.At(0, 0, 5.3f).Drum(0.5f, 0.4f, Grape, 1.1f).Bulbs().Onion(Blue),
        s => s.At(0, -1.6f).Arches(1.8f, 1.5f, 0.4f, Red).Put(Star).Pair(1.7f, -0.6f).Put(Balloons));

    /// <summary>
    /// The rods start at 0.4 and rise 2.9, meeting at 3.3, the height of the wheel's hub. BigWheel
    /// and WheelCabins share that position, 1.1 and 14, so change these together or the cabins part
    /// from the wheel.
    /// </summary>
    private static readonly Blueprint FerrisWheel = new(
        s => s.Block(3.6f, 0.4f, 2, Teal).Railing(White).At(0, -1.6f).Stairs(1.2f, 0.4f, 0.6f, Gold),
        s => s.Corners(1.4f, 0.65f, 0.4f).Rod(-1.4f, 2.9f, -0.15f, 0.14f, Red),
        s => s.At(0, 0, 3.3f).Wheel(BigWheel, 1.1f, 14),
        s => s.Wheel(WheelCabins, 1.1f, 14),
        s => s.At(0, -0.7f, 3.3f).Wheel(Sun, 0.75f, -25)
            .Pair(1.9f, -1.2f).Striped(0.45f, 0.9f, Pink, White).Tent(0.8f, Pink, White).Flag(Gold));

    /// <summary>
    /// Course and Plots mirror left to right about x = 0, so moving a point on one side calls for
    /// the same move on the other. The building numbers follow declaration order, 0 to 4.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course =
            [
                new(-7.6f, -7.6f), new(7.6f, -7.6f), new(7.2f, -0.4f),
                new(3.6f, 3.6f), new(-3.6f, 3.6f), new(-7.2f, -0.4f),
            ],
            Plots = [new(-3.3f, -2.8f), new(3.3f, -2.8f), new(-6.2f, 5.8f), new(6.2f, 5.8f), new(0, 7.4f)],
        },
        Buildings = [(TicketBooth, 0), (Carousel, 1), (BigTop, 2), (DropTower, 3), (FerrisWheel, 4)],
        Terrain = Terrain.Quay,
        Ground = Decking,
        IsBoarded = true,
        Shore = White,
        Surroundings = Blue,
        Road = Grape,
        Paving = Rose,
        Light = Skies.Sunset,
        Skyline = Skylines.Isles(Lilac),
        Trees = [Balloons, Lamp, Parasol, Floss],
        Details = [Gifts, Barrel, Violets],
        Outskirts = [Ripple, Ripple, Ripple, LifeRing],
    };
}
