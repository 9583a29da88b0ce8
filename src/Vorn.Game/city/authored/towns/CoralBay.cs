/*
 * Holds the data of a beach town: five blueprints and the Town that puts them beside a winding
 * road on an island. Within a blueprint the five lambdas share the progress of s, while an
 * explicit At starts again from given coordinates. Buildings numbers the blueprints from 0 to 4
 * with no repeats, for five Plots. The order of the fields matters, since Town copies the
 * blueprint references when it is initialised.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A holiday beach.</summary>
internal static class CoralBay
{
    /// <summary>
    /// The big surfboard is a sphere flattened to 0.32 and 0.08 of its size. Scaling comes before
    /// the 14 degree turn; the other way round would skew it.
    /// </summary>
    private static readonly Blueprint SurfShop = new(
        s => s.Storey(2.8f, 1.6f, 2.1f, Gold).Door(Teal),
        s => s.Awning(Blue).Gable(1, Teal),
        s => s.Pair(1.5f, -1.6f).Put(Surfboards),
        s => s.At(0, -0.2f, 2.9f).Part(b => b.Sphere(1.7f, Pink.Base).Scaled(1, 0.32f, 0.08f).Turned(0, 0, 14).At(0, 0.45f, 0)),
        s => s.At(1.8f, 0.9f).Put(Palm, 1.6f).At(-1.8f, 0.3f).Storey(0.9f, 1.2f, 1.2f, Pink).Hip(0.6f, Straw));

    /// <summary>
    /// Base, tank and rim add up to 1.3 + 1.3 + 0.2 = 2.8, the height at which the lid and dome
    /// begin.
    /// </summary>
    private static readonly Blueprint Aquarium = new(
        s => s.Tower(1.9f, 1.3f, Blue).Door(Gold, 0.9f),
        s => s.Drum(1.5f, 1.3f, Lagoon).Drum(1.6f, 0.2f, White).At(0, -1.5f, 1.5f).Put(Fish, 0.7f),
        s => s.At(0, 0, 2.8f).Drum(1.5f, 0.1f, Ice).Dome(Ice, 0.7f),
        s => s.Pair(1.7f, -1).Tower(0.55f, 1.8f, White).Onion(Pink),
        s => s.At(0, 0, 3.8f).Whirl(Fish, 1.8f, 25));

    /// <summary>
    /// Each floor is 0.4 narrower than the one below, from 3.8 to 2.6. The sign has no At, so it
    /// depends on where the last floor left s.
    /// </summary>
    private static readonly Blueprint Hotel = new(
        s => s.Storey(3.8f, 1.4f, 2, White).Door(Gold, 0.9f).Awning(Pink),
        s => s.Storey(3.4f, 1.2f, 1.9f, Rose).Balcony(Teal),
        s => s.Storey(3, 1.2f, 1.8f, Rose).Balcony(Teal).Storey(2.6f, 1.2f, 1.7f, Rose).Balcony(Teal),
        s => s.Sign(Teal, Star, 2.2f),
        s => s.At(-1.2f, -1.9f).Pool(0.9f, White).At(1.4f, -1.9f).Put(Parasol).Pair(2.1f, 0.4f).Put(Palm, 1.6f));

    /// <summary>
    /// Two frames of 2 and 2.2 put the top platform at 4.2. The red slide has radius 1.05 and the
    /// gold one 1.6, so they nest without touching the frame.
    /// </summary>
    private static readonly Blueprint WaterSlide = new(
        s => s.Pool(2.3f, White).At(0, 0.2f).Stilts(1.1f, 2, Blue),
        s => s.At(0, 0.2f).Spiral(1.6f, 1.9f, 1, Gold),
        s => s.At(0, 0.2f, 2).Stilts(1.1f, 2.2f, Blue).Railing(White),
        s => s.At(0, 0.2f, 0.3f).Spiral(1.05f, 3.7f, 2.6f, Red),
        s => s.At(0, 0.2f, 4.2f).Columns(1.2f, 1, 1.2f, White, 2).Tent(1, Pink, White).Flag(Gold)
            .Pair(1.5f, -1.3f, 0.2f).Put(Jet, 0.8f));

    /// <summary>
    /// The roof height of 2.7 is the 1.4 of the stilts plus the 1.3 of the cabin; the stairs climb
    /// the same 1.4.
    /// </summary>
    private static readonly Blueprint LifeguardTower = new(
        s => s.Stilts(2.2f, 1.4f, White, 0.9f).Railing(Red),
        s => s.Storey(1.5f, 1.3f, 1.5f, Red).At(0, -2.2f).Stairs(0.7f, 1.4f, 1.1f, Gold),
        s => s.At(0, 0, 2.7f).Block(1.7f, 0.1f, 1.7f, White).Hip(0.8f, Gold),
        s => s.Flag(Red).Pair(0.8f, -1.2f, 0.6f).Put(LifeRing, 0.8f),
        s => s.At(1.8f, -0.4f).Put(AuthoredTraffic.Sailboat(Orange), 1.3f, 20).At(-1.7f, -0.8f).Put(Parasol, 1.2f));

    /// <summary>
    /// The corners run anticlockwise, though TownLayout would reverse them if they did not. The
    /// right side bends inwards to make room for the three plots at x = 6.2; the other two lie
    /// inside.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course =
            [
                new(-6.2f, -5.6f), new(1.4f, -7), new(2.6f, -4), new(1.4f, -1.2f), new(1.8f, 3.4f),
                new(2.6f, 5.8f), new(0.4f, 8.8f), new(-5.8f, 7.4f), new(-7, 1),
            ],
            Plots = [new(-3, -2.2f), new(6.2f, -4.8f), new(6.2f, 0.6f), new(-2.8f, 4.4f), new(6.2f, 6)],
        },
        Buildings = [(SurfShop, 0), (Aquarium, 2), (Hotel, 4), (WaterSlide, 3), (LifeguardTower, 1)],
        Terrain = Terrain.Island,
        Ground = Sand,
        Shore = Cream,
        Surroundings = Blue,
        Road = Lagoon,
        Paving = White,
        Light = Skies.Noon,
        Skyline = Skylines.Isles(Teal),
        Trees = [Palm, Parasol, Palm],
        Details = [Surfboards, Star, Violets, LifeRing, Rock],
        Outskirts = [Ripple, Ripple, Amethyst, Ripple, Fish],
    };
}
