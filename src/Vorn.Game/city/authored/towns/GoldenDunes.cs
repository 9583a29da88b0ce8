/*
 * Holds the static data of one town: five blueprints of five steps and the Town that gathers them.
 * Steps chain calls on a cursor that keeps its place between lambdas, which is why roofs and
 * finials often come without an At. The blueprints have to be declared before Town, since its
 * initialiser reads them and static fields are set in textual order.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>Monuments in a sea of sand.</summary>
internal static class GoldenDunes
{
    /// <summary>
    /// The two stalls use separate At calls at x -1.3 and 1.3 because their paints differ, where
    /// Pair would repeat one chain. Crescent relies on the cursor left on the Onion.
    /// </summary>
    private static readonly Blueprint Bazaar = new(
        s => s.At(0, 0.6f).Arches(3.4f, 1.6f, 1.6f, Cream, 3),
        s => s.Awning(Red).Battlements(),
        s => s.At(-1.3f, -1.3f).Striped(0.65f, 0.9f, Grape, Gold).Tent(1, Grape, Gold)
            .At(1.3f, -1.3f).Striped(0.65f, 0.9f, Teal, White).Tent(1, Teal, White),
        s => s.At(0, 0.6f, 1.6f).Storey(1.9f, 1.1f, 1.3f, Orange).Onion(Teal),
        s => s.Put(Crescent, 0.7f).Pair(1.35f, 0.6f, 1.6f).Put(Urn, 1.1f).At(0, -1.6f).Put(Treasure));

    /// <summary>
    /// The second shaft starts at 1.05, where the first one's taper ends. The blue blocks are 0.1
    /// wider than the taper below them, so they stand out as bands.
    /// </summary>
    private static readonly Blueprint Obelisk = new(
        s => s.Tier(3.2f, 0.4f, 2.9f, Cream).Block(1.8f, 0.8f, 1.8f, Teal).Door(Gold, 0.4f),
        s => s.Tier(1.3f, 1.9f, 1.05f, Brick).Block(1.15f, 0.2f, 1.15f, Blue),
        s => s.Tier(1.05f, 1.9f, 0.8f, Brick).Block(0.9f, 0.2f, 0.9f, Blue),
        s => s.Tier(0.85f, 0.9f, 0.02f, Gold).At(0, -0.65f, 1.8f).Put(Coin, 0.8f),
        s => s.Corners(1.2f, 1.2f, 0.4f).Drum(0.2f, 0.7f, Gold, 0.32f).Put(Flame, 0.7f).At(0, -0.5f, 3.8f).Put(Bird));

    /// <summary>
    /// At(0, 0, 1) returns to the centre after the off-centre door, at the height of the first
    /// tier. Teal slabs of 3.2 and 2.1 match the top widths of the tiers beneath them.
    /// </summary>
    private static readonly Blueprint Pyramid = new(
        s => s.Tier(4.2f, 1, 3.2f, Orange).At(0, -1.9f).Block(1.1f, 1, 0.6f, Cream).Door(Slate, 0.5f),
        s => s.At(0, 0, 1).Block(3.2f, 0.12f, 3.2f, Teal).Tier(3.1f, 1, 2.1f, Orange),
        s => s.Block(2.1f, 0.12f, 2.1f, Teal).Tier(2, 0.9f, 1.1f, Orange),
        s => s.Tier(1.2f, 1.1f, 0.02f, Gold),
        s => s.Whirl(Star, 1.2f)
            .Pair(1.4f, -2.1f).Block(0.6f, 0.5f, 0.9f, Blue).Block(0.6f, 0.7f, 0.6f, Gold).Face(Blue).Hip(0.3f, Blue));

    /// <summary>
    /// Flag must come before At here, while the cursor is still on the tent of the step before.
    /// </summary>
    private static readonly Blueprint Oasis = new(
        s => s.Pool(1.9f, Straw).At(1.5f, 1).Put(Palm, 1.3f),
        s => s.At(-1.6f, 0.8f).Put(Palm, 1.7f, 180).Pair(1.6f, -1.2f).Put(Fern, 1.3f),
        s => s.At(0, 1.3f).Striped(1, 1.3f, Red, White).Door(Slate, 0.6f).Tent(1.3f, Red, White),
        s => s.Flag(Gold).At(0, -0.4f, 0.2f).Drum(0.4f, 0.4f, Gold, 0.6f).Put(Jet, 1.1f),
        s => s.At(-1.4f, -1.8f).Put(Camel, 1.3f).At(2, -0.2f).Put(Palm, 1.8f));

    /// <summary>
    /// The 1.7 of the first Storey returns as the height of the central tower and of the rear pair,
    /// so all of them stand on its roof.
    /// </summary>
    private static readonly Blueprint Palace = new(
        s => s.Storey(3.6f, 1.7f, 2.4f, White).At(0, -1.4f).Arches(3, 1.5f, 0.6f, Cream, 3),
        s => s.At(0, 0, 1.7f).Tower(1.2f, 1.3f, White),
        s => s.Onion(Gold),
        s => s.Pair(2.1f, -0.9f).Tower(0.45f, 2, White).Tower(0.38f, 1.5f, Rose).Drum(0.5f, 0.12f, Gold).Onion(Teal),
        s => s.At(0, 0, 5.5f).Put(Crescent).Pair(1.6f, 1, 1.7f).Tower(0.4f, 2.4f, White).Onion(Grape));

    /// <summary>
    /// The ring and the pond share the centre (0, 2.6). With 3.8 for the ring and 1.8 for the pond,
    /// 2 units of ground stay between them, so move or resize them together.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(0, 2.6f), 3.8f, 3.8f),
            Plots = [new(-5.4f, -6), new(0, -6.8f), new(5.4f, -6), new(-5.4f, 7.6f), new(5.4f, 7.6f)],
            Ponds = [new(new(0, 2.6f), 1.8f)],
        },
        Buildings = [(Bazaar, 0), (Obelisk, 2), (Pyramid, 3), (Oasis, 1), (Palace, 4)],
        Terrain = Terrain.Meadow,
        Ground = Sand,
        Shore = Wood,
        Surroundings = Straw,
        Road = Wood,
        Paving = Cream,
        Light = Skies.Sunset,
        Skyline = Skylines.Hills(Straw),
        Trees = [Palm],
        Details = [Urn, Camel, RedRock, Fern, Pillar],
        Outskirts = [Camel, RedRock, Cactus],
    };
}
