/*
 * Builds the data for a hilltop town: five building blueprints, then the Town that gathers them
 * with a street plan, colours, light and planting. Each blueprint is five lambdas that shape a
 * building through s, and later ones often carry on from where earlier ones left it, so their
 * order matters. Buildings pairs every blueprint with a different number from 0 to 4, as many as
 * there are Plots. Town must stay below the blueprints, because static fields initialise in
 * textual order and it would otherwise capture nulls.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A hilltop of cherry trees.</summary>
internal static class BlossomHill
{
    /// <summary>
    /// Eaves gets no size or place here, so both rest on s. The blue rod starts 0.35 across and 0.3
    /// above the white ball's position; move those two At calls together.
    /// </summary>
    private static readonly Blueprint TeaHouse = new(
        s => s.Block(3.2f, 0.3f, 2.7f, Wood).Timbered(2.6f, 1.4f, 2, Cocoa).Door(Red),
        s => s.Eaves(Teal),
        s => s.Timbered(1.6f, 0.9f, 1.2f, Cocoa).Eaves(Teal, 0.8f),
        s => s.Pair(1.6f, -1.35f, 1.05f).Ball(0.26f, Red).Pair(1.2f, -1.9f).Put(Lantern),
        s => s.At(0, 0, 3.35f).Ball(0.5f, White, 0.85f).Ball(0.13f, Blue).At(0.35f, 0, 3.65f).Rod(0.5f, 0.45f, 0, 0.1f, Blue)
            .At(-1.9f, 1).Put(Cherry, 1.4f));

    /// <summary>
    /// No storey calls At, so each rises from the one before. Widths shrink by 0.5 a time, from 2.6
    /// to 1.1.
    /// </summary>
    private static readonly Blueprint Pagoda = new(
        s => s.Block(3.4f, 0.3f, 3.4f, Stone).Storey(2.6f, 1.3f, 2.6f, Red).Door(Gold).Eaves(Slate),
        s => s.Storey(2.1f, 0.9f, 2.1f, Red).Eaves(Slate),
        s => s.Storey(1.6f, 0.9f, 1.6f, Red).Eaves(Slate),
        s => s.Storey(1.1f, 0.8f, 1.1f, Red).Eaves(Slate, 0.7f),
        s => s.Ball(0.26f, Gold).Ball(0.2f, Gold).Drum(0.1f, 0.6f, Gold, 0.02f).Pair(1.5f, -2).Put(Lantern, 1.2f));

    /// <summary>
    /// Posts reach 0.4 + 2.8 = 3.2, while the beams stack from 2.3 to 3.45, so the top beam covers
    /// the post ends.
    /// </summary>
    private static readonly Blueprint GreatGate = new(
        s => s.Pair(1.2f, 0).Drum(0.4f, 0.4f, Slate).Drum(0.27f, 2.8f, Red, 0.22f),
        s => s.At(0, 0, 2.3f).Block(3.4f, 0.3f, 0.3f, Red).Block(0.4f, 0.5f, 0.36f, Gold).Block(3.3f, 0.35f, 0.4f, Red),
        s => s.Eaves(Slate, 0.4f),
        s => s.Pair(1.2f, 0.9f).Drum(0.15f, 1.4f, Red).Hip(0.3f, Slate)
            .Pair(1.2f, -0.9f).Drum(0.15f, 1.4f, Red).Hip(0.3f, Slate).At(0, 0.3f).Pool(0.9f, Stone),
        s => s.At(0, 0, 3.8f).Put(Coin, 0.9f).Pair(1.9f, -1.2f).Block(0.7f, 0.4f, 0.7f, Stone).Put(Dragon, 0.6f));

    /// <summary>
    /// The base and stairs are both 1.4 high, which is where the columns start; change the three
    /// together.
    /// </summary>
    private static readonly Blueprint BellTower = new(
        s => s.Tier(3.1f, 1.4f, 2.2f, Stone).At(0, -2.2f).Stairs(0.9f, 1.4f, 1.1f, Sand),
        s => s.At(0, 0, 1.4f).Columns(2, 1.9f, 2, Red, 2).Eaves(Forest),
        s => s.At(0, 0, 1.7f).Put(Bell, 1.5f),
        s => s.At(0, 0, 3.8f).Timbered(1.3f, 0.9f, 1.3f, Red).Eaves(Forest, 0.8f),
        s => s.Put(Bird, 0.9f).Pair(1.7f, -1.5f).Put(Lantern, 1.3f).Pair(1.4f, -1.4f, 2.6f).Ball(0.24f, Gold));

    /// <summary>
    /// The upper floor repeats the depth of 0.5 to stay over the lower one, and the steam repeats
    /// the first pool's position.
    /// </summary>
    private static readonly Blueprint BathHouse = new(
        s => s.At(0, 0.5f).Timbered(3.4f, 1.4f, 2, Red).Door(Blue, 0.9f),
        s => s.Eaves(Blue).At(-1.1f, -1.4f).Pool(0.9f, Stone),
        s => s.At(0, 0.5f, 1.9f).Timbered(2.4f, 1.1f, 1.5f, Red).Balcony(Red).Gable(0.9f, Blue),
        s => s.At(1.5f, 1.1f).Banded(0.35f, 4.2f, Stone, White, 0.25f).Up(0.4f).Put(Cumulus, 0.5f),
        s => s.At(1.1f, -1.4f).Pool(0.9f, Stone).Put(Jet, 0.8f).At(-1.1f, -1.4f, 0.7f).Put(Cumulus, 0.35f)
            .At(0, 0, 3.9f).Put(Fish));

    /// <summary>
    /// The ring's long axis is turned 52 degrees clockwise, from back left to front right. The
    /// third plot shares its centre and is the only one inside the loop.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(0.6f, 0.4f), 6.8f, 3.7f, -52),
            Plots = [new(-1.4f, -7.4f), new(-5.8f, -3), new(0.6f, 0.4f), new(5.6f, 5.6f), new(1, 9)],
            Greens = [new(new(-6.8f, 2.6f), 1)],
        },
        Buildings = [(TeaHouse, 0), (Pagoda, 4), (GreatGate, 1), (BellTower, 3), (BathHouse, 2)],
        Terrain = Terrain.Plateau,
        Ground = Lawn,
        Shore = Stone,
        Surroundings = Mint,
        Road = Sand,
        Paving = Cream,
        Light = Skies.Blush,
        Skyline = Skylines.Peaks(Lilac, White),
        Trees = [Cherry, Cherry, Pine],
        Details = [Lantern, Rock, Violets, Bush],
        Outskirts = [Cherry, Rock],
    };
}
