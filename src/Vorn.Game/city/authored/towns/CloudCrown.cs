/*
 * Sets out a town in the clouds: five blueprints and the Town that places them round a
 * diamond-shaped road. Heights in the blueprints are plain numbers, often the sum of the parts
 * below, so a change to one part can mean a change to a later At. Buildings gives each blueprint
 * its own number from 0 to 4, and there are five Plots. Town reads the blueprint fields while it
 * is initialised, so it must follow them.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A kingdom above the weather.</summary>
internal static class CloudCrown
{
    /// <summary>
    /// The deck is 1 high, and so are the stairs; the hut and the balloon use the same 1 as their
    /// height.
    /// </summary>
    private static readonly Blueprint BalloonDock = new(
        s => s.Stilts(2.6f, 1, Wood).Railing(White).At(0, -2.3f).Stairs(0.9f, 1, 0.9f, Gold),
        s => s.At(-0.7f, 0.5f, 1).Storey(1.2f, 1.2f, 1.3f, Blue).Gable(0.7f, Red),
        s => s.At(0.7f, -0.3f, 1).Whirl(AirBalloon, 1.3f, 12),
        s => s.At(-1.8f, -0.8f).Banded(0.15f, 2.8f, Red, White).Flag(Blue).Pair(1.4f, -1.7f).Put(Crates, 0.8f),
        s => s.At(-1, 0.8f, 3).Put(AirBalloon, 0.7f).At(1.9f, 0.8f).Put(Balloons, 1.2f));

    /// <summary>
    /// The large wheel hangs at 4.3, within the top tower's span from 3.8 to 4.7, and at depth -1,
    /// just ahead of its 0.85 radius.
    /// </summary>
    private static readonly Blueprint WindTower = new(
        s => s.Tower(1.3f, 1.6f, White, 1).Door(Blue),
        s => s.Banded(0.9f, 2.2f, Blue, White, 0.6f),
        s => s.Tower(0.85f, 0.9f, White).Onion(Gold),
        s => s.At(0, -1, 4.3f).Wheel(Pinwheel, 1.6f, 60),
        s => s.At(-1.7f, -0.6f).Drum(0.08f, 2.1f, White).Wheel(Pinwheel, 0.7f, -90)
            .At(1.7f, -0.6f).Drum(0.08f, 1.7f, White).Wheel(Pinwheel, 0.6f, 110));

    /// <summary>
    /// The water is a thin block at depth -1.5, just clear of the arches' front at -1.4, and its
    /// foot falls within the pool, which spans -2.5 to -1.1.
    /// </summary>
    private static readonly Blueprint SkyGarden = new(
        s => s.Arches(3.2f, 1.1f, 2.8f, White, 3).Block(3.1f, 0.14f, 2.7f, Lawn),
        s => s.Corners(1.3f, 1.1f, 1.2f).Put(Violets)
            .At(0, 0.2f, 1.2f).Columns(2, 1.1f, 1.7f, White, 3).Block(2, 0.14f, 1.7f, Lawn),
        s => s.Put(Cherry, 1.2f),
        s => s.At(0, -1.8f).Pool(0.7f, White).At(0, -1.5f, 0.2f).Block(0.6f, 1.1f, 0.15f, Lagoon)
            .Pair(0.8f, -0.4f, 2.4f).Put(Buttercups),
        s => s.Pair(1.9f, 0.4f, 2.2f).Drum(0.05f, 0.6f, Lilac, 0.6f).Drum(0.62f, 0.12f, Lawn).Put(Floss, 0.65f));

    /// <summary>
    /// Pair sets up both towers; the later At goes back to the middle so that a single rainbow
    /// spans them, just above their 1.3.
    /// </summary>
    private static readonly Blueprint RainbowArch = new(
        s => s.Pair(1.5f, 0).Tower(0.65f, 1.3f, White),
        s => s.Up(0.1f).Put(Cumulus, 0.6f),
        s => s.At(0, 0, 1.4f).Put(Rainbow, 1.05f),
        s => s.At(0, -0.4f).Drum(0.5f, 0.6f, Slate, 0.7f).Put(Nuggets, 1.1f).Pair(1.2f, -1.4f).Put(Crystal),
        s => s.At(0, 0, 4.1f).Wheel(Sun, 0.8f, 25));

    /// <summary>
    /// The central heights add up: 1.6 + 1.5 = 3.1 for the upper tower, then + 1.3 = 4.4 for the
    /// crown. They are restated because the side towers move s away.
    /// </summary>
    private static readonly Blueprint CrownPalace = new(
        s => s.Storey(3.6f, 1.6f, 2.4f, White).Door(Gold, 1).Railing(Gold),
        s => s.Tower(1.25f, 1.5f, Rose).Railing(Gold),
        s => s.Pair(1.9f, -0.8f).Tower(0.55f, 2.9f, White).Onion(Grape).Put(Star, 0.6f),
        s => s.At(0, 0, 3.1f).Tower(0.9f, 1.3f, White).Pair(1.4f, 0.9f).Tower(0.42f, 4.1f, Lilac).Spire(1.2f, Blue),
        s => s.At(0, 0, 4.4f).Whirl(Crown, 2.2f, 18).Pair(1.4f, -1.8f, 0.3f).Put(Cumulus, 0.5f));

    /// <summary>
    /// Each diamond corner becomes two points 1.6 along its sides: (0, -4.8) gives about (-1.13,
    /// -3.67) and (1.13, -3.67). The third plot is the diamond's centre; the others lie outside its
    /// four sides.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Corners(1.6f, new(0, -4.8f), new(5.6f, 0.8f), new(0, 6.4f), new(-5.6f, 0.8f)),
            Plots = [new(-5.4f, -5.6f), new(5.4f, -5.6f), new(0, 0.8f), new(-5.4f, 7.2f), new(5.4f, 7.2f)],
            Greens = [new(new(0, -8), 0.9f)],
        },
        Buildings = [(BalloonDock, 0), (WindTower, 3), (SkyGarden, 1), (RainbowArch, 2), (CrownPalace, 4)],
        Terrain = Terrain.Plateau,
        Ground = Mint,
        Shore = Lilac,
        Surroundings = Ice,
        Road = Blue,
        Paving = Cream,
        Light = Skies.Noon,
        Skyline = Skylines.CloudBank,
        Trees = [Floss, Cherry, Crystal],
        Details = [Cumulet, Star, Violets, Cumulet],
        Outskirts = [Cumulus],
    };
}
