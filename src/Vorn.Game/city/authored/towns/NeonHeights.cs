/*
 * Lays out one town in static data: five blueprints and the Town that puts them to use. Blueprint
 * steps run in sequence over a cursor that isn't reset between lambdas, so towers grow by plain
 * chaining, while At is used to go back to a known place. The initialiser of Town reads the
 * blueprint fields, which have to stand above it to be set in time.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>Downtown by night.</summary>
internal static class NeonHeights
{
    /// <summary>
    /// Walls and roof block end at 1.5 + 0.4 = 1.9, the height that the sign, joystick and buttons
    /// all stand on.
    /// </summary>
    private static readonly Blueprint Arcade = new(
        s => s.Storey(3.2f, 1.5f, 2.4f, Pink).Door(Teal, 1),
        s => s.Awning(Grape).Block(3, 0.4f, 2.3f, Teal).Bulbs(),
        s => s.At(0, 0.7f, 1.9f).Sign(Slate, Ghost, 2.6f),
        s => s.At(-0.8f, -0.5f, 1.9f).Drum(0.4f, 0.15f, Slate).Drum(0.1f, 0.8f, White).Ball(0.36f, Red),
        s => s.At(0.3f, -0.5f, 1.9f).Drum(0.3f, 0.25f, Gold).At(1, -0.5f, 1.9f).Drum(0.3f, 0.25f, Green)
            .At(0, 0.7f, 3.2f).Whirl(Coin, 1.1f, 90));

    /// <summary>
    /// At(0, 0) places the cabin between the legs on the ground, so the next step has to name 1.8
    /// to get back to the top of the stilts.
    /// </summary>
    private static readonly Blueprint RadioTower = new(
        s => s.Stilts(3, 1.8f, Red, 0.62f).At(0, 0).Storey(1.5f, 1.1f, 1.5f, White).Door(Blue, 0.5f),
        s => s.At(0, 0, 1.8f).Stilts(1.8f, 1.7f, White, 0.6f),
        s => s.Drum(0.6f, 0.3f, Red, 1.2f).LampRoom(1.1f, 0.5f, Red).Drum(1.2f, 0.3f, Red, 0.6f),
        s => s.Stilts(0.7f, 1.2f, Red, 0.4f).Put(Antenna),
        s => s.Pair(1.2f, -0.7f, 1.8f).Put(Dish, 0.6f).At(0, 0, 3.7f).Drum(1.3f, 0.1f, White).Bulbs());

    /// <summary>
    /// The upper stand begins at 1.8, where the lower one ends, and the lamp masts stand at 2.2 on
    /// its outer edge. The At inside Part acts on b, and s keeps its own cursor.
    /// </summary>
    private static readonly Blueprint Stadium = new(
        s => s.Drum(2.1f, 0.12f, Green).Part(b => b.Disc(0.5f, White.Light, 0.42f)
            .At(0, 0.02f, 0)).Stands(1.2f, 1.8f, 0.6f, Blue, White),
        s => s.At(0, 0).Stands(1.8f, 2.2f, 1.3f, Red, White),
        s => s.Bulbs().At(0, -2.1f).Block(1.2f, 1.2f, 0.4f, Gold).Door(Slate),
        s => s.Circle(4, 2.2f).Drum(0.09f, 2.4f, Steel).LampRoom(0.3f, 0.4f, White).Dome(Steel, 0.5f),
        s => s.At(0, 2, 1.3f).Sign(Blue, Crown, 2.4f).Flag(Gold));

    /// <summary>
    /// The stars stand on a ledge at 1.4 + 1.8 = 3.2. At 1.2 they fall between the half widths of
    /// the third and second blocks, 1.05 and 1.3.
    /// </summary>
    private static readonly Blueprint Skyscraper = new(
        s => s.Storey(3.2f, 1.4f, 2.8f, Blue).Door(Gold, 1),
        s => s.Glazed(2.6f, 1.8f, 2.3f, Blue, 3),
        s => s.Glazed(2.1f, 1.6f, 1.9f, Teal, 2),
        s => s.Glazed(1.5f, 1.2f, 1.4f, Pink, 2).Bulbs(),
        s => s.Tier(1.2f, 0.7f, 0.3f, Gold).Put(Antenna, 0.9f).Pair(1.2f, -1, 3.2f).Put(Star, 0.6f));

    /// <summary>
    /// The three shells start at 1.5 (0.3 + 1.2) and grow from 1 to 1.7 to 2.4 towards the back, so
    /// each shows behind the one before. The last Drum is slightly larger than the base, which
    /// keeps it visible.
    /// </summary>
    private static readonly Blueprint ConcertHall = new(
        s => s.Drum(2.2f, 0.3f, White).Glazed(3, 1.2f, 2.2f, White).Door(Pink, 0.9f),
        s => s.At(0, -0.6f, 1.5f).Block(1.8f, 0.1f, 1, Gold).Vault(1, White),
        s => s.At(0, 0.2f, 1.5f).Block(2.4f, 0.1f, 0.9f, Orange).Vault(1.7f, White),
        s => s.At(0, 0.95f, 1.5f).Block(3, 0.1f, 0.7f, Pink).Vault(2.4f, White),
        s => s.Whirl(Note, 1.3f).At(0, 0).Drum(2.25f, 0.32f, Grape).Bulbs());

    /// <summary>
    /// The box spans x -7.4 to 7.4 and y -8 to -0.6, so its midline is y = -4.3. The first two
    /// plots lie on that line at x -3.4 and 3.4, inside the course.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Box(-7.4f, -8, 7.4f, -0.6f, 2),
            Plots = [new(-3.4f, -4.3f), new(3.4f, -4.3f), new(-5.6f, 4), new(5.6f, 4), new(0, 8.4f)],
            Greens = [new(new(0, 3.6f), 1.4f)],
        },
        Buildings = [(Arcade, 0), (RadioTower, 3), (Stadium, 1), (Skyscraper, 4), (ConcertHall, 2)],
        Terrain = Terrain.Quay,
        Ground = Slate,
        IsBoarded = true,
        Shore = Steel,
        Surroundings = Blue,
        Road = Grape,
        Paving = Lilac,
        Light = Skies.Midnight,
        Skyline = Skylines.Towers(Grape) + Skylines.Stars,
        Trees = [Floss, Lamp, Cherry],
        Details = [Amethyst, Bush, Crystal],
        Outskirts = [Ripple],
    };
}
