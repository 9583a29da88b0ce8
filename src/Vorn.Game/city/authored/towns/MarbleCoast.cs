/*
 * Defines one town as static data, from five blueprints down to the Town that collects them. The
 * lambdas in a blueprint work in order on one cursor, and several numbers recur on purpose-matched
 * parts, such as a rim and the basin on it, so they have to change together. Town reads the
 * blueprints during static initialisation and so must be declared after them.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>White columns on a sea cliff.</summary>
internal static class MarbleCoast
{
    /// <summary>
    /// The upper room and the columned terrace both start at 1.4, the ground storey's height, and
    /// sit side by side on its roof.
    /// </summary>
    private static readonly Blueprint Villa = new(
        s => s.Storey(3, 1.4f, 2.2f, White).Door(Blue),
        s => s.At(-0.6f, 0.2f, 1.4f).Storey(1.7f, 1.2f, 1.7f, White).Dome(Blue),
        s => s.At(0.95f, 0, 1.4f).Columns(1.1f, 1.1f, 1.8f, Cream, 2).Hip(0.5f, Brick),
        s => s.At(-1.1f, -1.7f).Pool(0.8f, White).Pair(1.95f, 0.3f).Put(Cypress, 1.3f),
        s => s.At(-0.6f, 0.2f, 3.3f).Flag(Gold).At(1.2f, -1.6f).Put(Statue).At(1.4f, -1, 1.4f).Put(Violets, 1.4f));

    /// <summary>
    /// The flared drums widen to 1.3 and 0.8, the sizes of the basins put on them. Steps two to
    /// four start without At, so they stack only in this order.
    /// </summary>
    private static readonly Blueprint Fountain = new(
        s => s.Pool(2.1f, White).Drum(0.5f, 0.5f, Cream),
        s => s.Drum(0.4f, 0.4f, White, 1.3f).Pool(1.3f, Cream),
        s => s.Drum(0.25f, 0.6f, Cream).Drum(0.25f, 0.3f, White, 0.8f).Pool(0.8f, Cream),
        s => s.Put(Jet, 1.2f).Circle(4, 1.6f, 0.2f).Put(Jet, 0.6f),
        s => s.At(0, 0, 2.7f).Put(Statue, 1.3f).Pair(1.9f, -1).Put(Fish, 0.8f));

    /// <summary>
    /// The second stand starts at 1.5, where the first one ends, and both take 180 so that the rows
    /// line up and leave the stage side open.
    /// </summary>
    private static readonly Blueprint Amphitheatre = new(
        s => s.Drum(2.2f, 0.2f, Sand).Stands(0.9f, 1.5f, 0.6f, Cream, White, 180),
        s => s.At(0, 0, 0.2f).Stands(1.5f, 2.2f, 1.5f, Cream, White, 180),
        s => s.At(0, -0.9f, 0.2f).Block(2.4f, 0.3f, 1.2f, Red).Put(Statue, 0.9f),
        s => s.At(0, 1.7f, 1.7f).Columns(2.4f, 1.3f, 0.6f, White).Gable(0.6f, Red),
        s => s.Flag(Gold).Pair(1.85f, 0.3f, 1.7f).Put(Pillar).Up(1.4f).Put(Flame, 0.6f));

    /// <summary>
    /// The three tiers reach 1.8 + 1.3 + 0.9 = 4, where the towers stand. The falling water spans
    /// 0.2 to 4.1, which meets the top of the 0.1 deep channel above the arches.
    /// </summary>
    private static readonly Blueprint Aqueduct = new(
        s => s.Arches(4.2f, 1.8f, 1.1f, Sand, 3),
        s => s.Arches(4.2f, 1.3f, 0.9f, Sand, 4),
        s => s.Arches(4.2f, 0.9f, 0.8f, Cream, 6).Block(4.2f, 0.1f, 0.55f, Lagoon),
        s => s.At(0, -1.3f).Pool(1, White).At(0, -0.65f, 0.2f).Block(0.6f, 3.9f, 0.2f, Lagoon)
            .At(0, -0.9f, 0.35f).Put(Cumulus, 0.4f),
        s => s.Pair(1.9f, 0, 4).Tower(0.5f, 0.8f, White).Spire(0.6f, Brick).Flag(Blue));

    /// <summary>
    /// Columns start at 0.55, the sum of the two base slabs 0.25 and 0.3. At is needed because the
    /// cursor was left on the inner block.
    /// </summary>
    private static readonly Blueprint Temple = new(
        s => s.Block(4.2f, 0.25f, 3.6f, Stone).Block(3.8f, 0.3f, 3.2f, White).Block(2.4f, 2.2f, 1.7f, Cream).Door(Gold, 0.9f),
        s => s.At(0, 0, 0.55f).Columns(3.5f, 2.4f, 2.9f, White, 6),
        s => s.Block(3.5f, 0.3f, 2.9f, Blue).Block(3.5f, 0.1f, 2.9f, White).Gable(1, Brick),
        s => s.Pair(1.9f, -2).Drum(0.2f, 0.9f, Gold, 0.4f).Put(Flame, 0.8f).At(0, -1.55f, 3.4f).Put(Coin, 0.7f),
        s => s.At(0, -0.8f, 4.5f).Put(Statue, 1.3f).Pair(1.7f, -1.3f, 3.5f).Put(Star, 0.7f));

    /// <summary>
    /// The ring is centred on the fourth plot, (-0.6, 1.4), and Aqueduct carries the matching
    /// number 3. Shift the centre and the plot together.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(-0.6f, 1.4f), 5.3f, 3.8f, 48),
            Plots = [new(0, -6.8f), new(-6.2f, -5.4f), new(5.4f, -3.6f), new(-0.6f, 1.4f), new(-6, 6.2f)],
            Greens = [new(new(6.6f, 4.2f), 0.9f)],
        },
        Buildings = [(Villa, 0), (Fountain, 1), (Amphitheatre, 2), (Aqueduct, 3), (Temple, 4)],
        Terrain = Terrain.Plateau,
        Ground = Pasture,
        Shore = Cream,
        Surroundings = Blue,
        Road = Lagoon,
        Paving = White,
        Light = Skies.Tropics,
        Skyline = Skylines.Isles(Moss),
        Trees = [Cypress, Olive, Cypress],
        Details = [Urn, Pillar, Violets, Bush],
        Outskirts = [Ripple, Ripple, Rock],
    };
}
