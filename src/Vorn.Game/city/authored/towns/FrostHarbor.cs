/*
 * Builds one town as static data: five private blueprints, then the public Town that combines them
 * with layout, paints and props. A blueprint is five lambdas that chain calls on a shared cursor,
 * so a step without At goes on from where the one before it stopped. Static fields initialise from
 * top to bottom, so Town must stay below the blueprints it reads or it would capture unset fields.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A fishing port among the floes.</summary>
internal static class FrostHarbor
{
    /// <summary>
    /// The red Drum is 1.62 wide against the wall's 1.6, so it shows outside it, and 0.7 + 0.1 ends
    /// level with the 0.8 wall.
    /// </summary>
    private static readonly Blueprint Igloo = new(
        s => s.Banded(1.6f, 0.8f, Ice, White, 1.5f, 2),
        s => s.Dome(Ice).At(0, -1.5f).Block(1.2f, 0.6f, 1, Ice).Vault(0.6f, White)
            .At(0, -1.8f).Block(0.9f, 1, 0.4f, Ice).Door(Orange, 0.6f),
        s => s.Pair(1.6f, 0.3f).Tower(0.7f, 0.7f, Ice).Dome(White),
        s => s.At(0.5f, 0.2f, 1.8f).Put(Chimney, 0.9f).At(-0.4f, 0, 2.2f).Flag(Red),
        s => s.Pair(1.3f, -1.7f).Put(Penguin, 1.2f).At(0, 0, 0.7f).Drum(1.62f, 0.1f, Red).Bulbs());

    /// <summary>
    /// The stairs rise 1.2 to match the first tier, and the flags at 1.2 stand on its top.
    /// </summary>
    private static readonly Blueprint Beacon = new(
        s => s.Tier(3, 1.2f, 2.2f, Stone).Battlements(),
        s => s.Storey(1.6f, 1.6f, 1.6f, Red).Door(Slate, 0.5f),
        s => s.Storey(1.3f, 1.3f, 1.3f, White).Block(1.9f, 0.2f, 1.9f, Red).Railing(Slate),
        s => s.Drum(0.4f, 0.5f, Gold, 0.85f).Whirl(Flame, 1.7f, 120),
        s => s.At(0, -2.3f).Stairs(0.9f, 1.2f, 1.2f, Wood).Pair(1.5f, -1.6f).Put(Torch, 1.3f).Pair(1, -1, 1.2f).Flag(Blue));

    /// <summary>
    /// Fish at 2.8 clears the walls and roof (1.6 + 1 = 2.6). Its At repeats the 0.4 offset of the
    /// Logs, so move both together.
    /// </summary>
    private static readonly Blueprint FishMarket = new(
        s => s.At(0, 0.4f).Logs(3.2f, 1.6f, 2, Red).Door(Slate, 0.9f),
        s => s.Awning(Blue).Ridge(1, Slate),
        s => s.Pair(1.2f, -1.5f).Block(1.1f, 0.5f, 0.7f, Wood).Put(Fish, 0.55f),
        s => s.At(0, 0.4f, 2.8f).Put(Fish, 1.6f),
        s => s.At(-1.9f, 0.6f).Stilts(0.6f, 2.8f, Gold).Rod(-0.2f, 0.6f, -1.5f, 0.1f, Gold)
            .At(-2.1f, -0.9f, 2.5f).Put(LifeRing, 0.9f).At(2, -0.3f).Put(Crates));

    /// <summary>
    /// Up(-0.1f) sinks the hull slightly into the pool. The cabin starts at 1.3 and is 0.9 high,
    /// which gives the 2.2 used by the next two steps.
    /// </summary>
    private static readonly Blueprint Icebreaker = new(
        s => s.Pool(2.35f, Ice, Blue).Up(-0.1f).Hull(4.4f, 1.1f, Red),
        s => s.At(-0.4f, 0, 1.3f).Storey(2.2f, 0.9f, 1.3f, White),
        s => s.At(0, 0, 2.2f).Glazed(1.3f, 0.8f, 1.1f, Orange).Put(Antenna),
        s => s.At(-1.1f, 0, 2.2f).Banded(0.38f, 1.4f, Gold, Slate).Up(0.4f).Put(Cumulus, 0.4f),
        s => s.At(1.4f, 0, 1.3f).Whirl(Dish, 0.6f).Pair(0.7f, -1, 0.5f).Put(LifeRing, 0.7f).Pair(1.5f, -1.4f, 0.2f).Put(Floe));

    /// <summary>
    /// Star comes before Pair because it needs the cursor still on top of the central spire.
    /// </summary>
    private static readonly Blueprint IcePalace = new(
        s => s.Storey(3.2f, 1.7f, 2.3f, Ice).Door(Blue, 1).Battlements(),
        s => s.Tower(1.05f, 1.6f, Ice),
        s => s.Tower(0.7f, 1.1f, White).Spire(2, Blue),
        s => s.Put(Star, 0.9f).Pair(1.8f, -0.8f).Tower(0.6f, 2.8f, White).Spire(1.6f, Lilac),
        s => s.Pair(1.3f, 0.9f).Tower(0.45f, 4, Ice).Spire(1.4f, Teal).Pair(1.3f, -1.9f).Put(Crystal, 1.3f));

    /// <summary>
    /// Buildings uses the numbers 0 to 4 once each, the same range as the indexes of the five
    /// Plots, so keep the two in step when adding or removing one.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = [new(-5.6f, -6.4f), new(5.6f, -6.4f), new(0, 6.6f)],
            Plots = [new(0, -2.4f), new(-6.2f, 1.6f), new(6.2f, 1.6f), new(-4.2f, 7.8f), new(4.2f, 7.8f)],
        },
        Buildings = [(Igloo, 1), (Beacon, 3), (FishMarket, 0), (Icebreaker, 2), (IcePalace, 4)],
        Terrain = Terrain.Island,
        Ground = White,
        Shore = Ice,
        Surroundings = Blue,
        Road = Blue,
        Paving = Steel,
        Light = Skies.Aurora,
        Skyline = Skylines.Peaks(Ice, White) + Skylines.Stars,
        Trees = [Crystal, SnowPine],
        Details = [Penguin, Floe, Barrel, Penguin, Crates],
        Outskirts = [Floe, Floe, Ripple],
    };
}
