/*
 * Declares a town as static data: five building blueprints, then the Town that pairs them with
 * numbers and adds layout, paints and props. Within a blueprint the five lambdas stack parts by
 * moving one cursor, and absolute heights given to At repeat sums of earlier part heights, so a
 * changed height must be carried through later steps. Town comes last because its initialiser
 * needs the blueprint fields already set.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>Old stones deep in the forest.</summary>
internal static class JungleRuins
{
    /// <summary>
    /// Antenna follows Stilts directly to stand on the mast, before At moves on. The flag at 2.2 is
    /// just above the hut's 0.9 + 1.2 = 2.1.
    /// </summary>
    private static readonly Blueprint BaseCamp = new(
        s => s.At(-0.5f, 0.4f).Block(2.2f, 0.9f, 2.2f, Sand).Door(Slate, 0.6f).Gable(1.2f, Orange),
        s => s.At(0.8f, -1.4f).Pool(0.6f, Stone, Orange).Put(Flame).At(-1.4f, -1.5f).Put(Crates),
        s => s.At(1.5f, 0.5f).Striped(0.75f, 1, Teal, Cream).Tent(1.2f, Teal, Cream),
        s => s.At(-1.7f, 1.3f).Stilts(0.7f, 2.6f, Wood).Put(Antenna).At(-0.5f, -0.5f, 2.2f).Flag(Red),
        s => s.At(0.4f, 1.3f, 2.3f).Put(AirBalloon, 0.9f).At(-0.3f, -1.9f).Put(Treasure, 0.8f));

    /// <summary>
    /// The wedges at 1.8 fall within the teal block, which spans 1.5 to 2.6. Their inner edge at
    /// 0.95 - 0.4 = 0.55 reaches inside its half width of 0.625, so they stay attached.
    /// </summary>
    private static readonly Blueprint Totem = new(
        s => s.Drum(1.6f, 0.3f, Stone).Block(1.4f, 1.2f, 1.3f, Red).Face(Gold),
        s => s.Block(1.25f, 1.1f, 1.2f, Teal).Face(Red),
        s => s.Block(1.15f, 1.1f, 1.1f, Gold).Face(Blue),
        s => s.Put(Bird, 1.7f),
        s => s.Circle(4, 1.9f).Put(Torch, 1.3f).Pair(0.95f, 0, 1.8f).Part(b => b.Wedge(0.8f, 0.7f, 0.2f, Pink.Base)));

    /// <summary>
    /// Heights add up to 1.8 + 1.7 + 1.1 + 1.3 = 5.9, where Bird is put. The stairs rise 1.8 to the
    /// first platform.
    /// </summary>
    private static readonly Blueprint Lookout = new(
        s => s.Stilts(2.5f, 1.8f, Wood, 0.85f).Railing(Straw),
        s => s.Stilts(1.7f, 1.7f, Wood),
        s => s.Logs(1.8f, 1.1f, 1.8f, Red).Balcony(Straw),
        s => s.Hip(1.3f, Straw).At(0, -2.4f).Stairs(0.7f, 1.8f, 1.3f, Wood),
        s => s.At(0, 0, 5.9f).Put(Bird).At(0.4f, -0.9f, 4).Rod(0.7f, 0.4f, -0.7f, 0.16f, Gold).Pair(1.8f, 0.6f).Put(Palm, 1.6f));

    /// <summary>
    /// The headband starts at 3.7, the sum of 0.5, 0.5 and 2.7. Fern and Amethyst share the cursor
    /// left on top of it.
    /// </summary>
    private static readonly Blueprint StoneHead = new(
        s => s.Tier(3.6f, 0.5f, 3.2f, Moss).Block(2.8f, 0.5f, 2, Stone),
        s => s.Block(2.1f, 2.7f, 1.8f, Stone).Face(Slate),
        s => s.Pair(1.2f, 0, 1.9f).Block(0.35f, 1.1f, 0.6f, Stone).Pair(1.25f, -0.3f, 1.3f).Put(Coin, 0.7f),
        s => s.At(0, 0, 3.7f).Banded(1.3f, 0.7f, Red, Gold, bands: 3),
        s => s.Put(Fern, 2.6f).Put(Amethyst, 1.2f).Pair(1.6f, -1.7f).Put(Torch, 1.3f));

    /// <summary>
    /// At(0, 0, 2) brings the cursor back from the stairs to the top of the two tiers of 1 each,
    /// and the stairs rise the same 2.
    /// </summary>
    private static readonly Blueprint SunTemple = new(
        s => s.Tier(4.4f, 1, 3.8f, Sand),
        s => s.Tier(3.4f, 1, 2.9f, Sand).At(0, -2.6f).Stairs(1.1f, 2, 1.3f, Red),
        s => s.At(0, 0, 2).Tier(2.6f, 0.8f, 2.2f, Sand).Block(1.7f, 1.3f, 1.5f, Teal).Door(Slate),
        s => s.Block(2.1f, 0.3f, 1.9f, Red).Battlements().Corners(1.65f, 1.65f, 1).Put(Flame, 0.8f),
        s => s.At(0, 0, 5.5f).Wheel(Sun, 1.1f, 20));

    /// <summary>
    /// The ring centre (3.4, -0.6) is also the second plot, so that plot lies inside the course.
    /// Move both or the road may run through the building.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(3.4f, -0.6f), 3.8f, 4.6f, 8),
            Plots = [new(-5, -5.6f), new(3.4f, -0.6f), new(-5.6f, 0.6f), new(-4.2f, 6.8f), new(4.6f, 8.2f)],
            Ponds = [new(new(-0.8f, -8), 1)],
            Greens = [new(new(0.2f, 7.2f), 0.9f)],
        },
        Buildings = [(BaseCamp, 0), (Totem, 1), (Lookout, 2), (StoneHead, 3), (SunTemple, 4)],
        Terrain = Terrain.Meadow,
        Ground = Pasture,
        Shore = Cocoa,
        Surroundings = Forest,
        Road = Wood,
        Paving = Stone,
        Light = Skies.Mist,
        Skyline = Skylines.Peaks(Forest, Green),
        Trees = [Palm, Oak, Palm],
        Details = [Fern, Mushroom, Fern, Rock, Violets],
        Outskirts = [Palm, Fern, Oak],
        Centrepiece = Treasure,
    };
}
