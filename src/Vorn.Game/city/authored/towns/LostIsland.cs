/*
 * Assembles one town from static data: five blueprints, each a run of five lambdas, and a Town
 * that refers to them. The cursor keeps its position between lambdas. An At with two arguments
 * puts it back on the ground, while a third argument sets the height. Static initialisers run in
 * the order they are written, so the blueprints must come before Town.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A castaway's island with a lagoon.</summary>
internal static class LostIsland
{
    /// <summary>
    /// The stairs match the 0.6 stilts. The flag at 3.5 starts just inside the roof peak at 0.6 +
    /// 1.5 + 1.5 = 3.6, so it doesn't float.
    /// </summary>
    private static readonly Blueprint BeachHut = new(
        s => s.Stilts(2.6f, 0.6f, Wood).Storey(2.2f, 1.5f, 2, Teal).Door(Red),
        s => s.Hip(1.5f, Straw).At(0, -2.2f).Stairs(0.9f, 0.6f, 0.8f, Wood),
        s => s.At(1.8f, 0.2f).Stilts(1, 1.5f, Wood).Storey(1.1f, 1.1f, 1.1f, Pink).Hip(0.9f, Straw),
        s => s.At(-2, 0.6f).Put(Palm, 1.5f, 180).At(-1.5f, -1.7f).Put(Surfboards),
        s => s.At(0, 0, 3.5f).Flag(Red).At(1.6f, -1.7f).Put(Parasol, 1.1f));

    /// <summary>
    /// The upper shaft begins at 1, where the lower one's taper ends, so the wall has no ledge.
    /// Platform, lamp and spire bring the total to 6.28, and the flag stands at 6.4.
    /// </summary>
    private static readonly Blueprint Lighthouse = new(
        s => s.Drum(1.6f, 0.4f, Stone, 1.4f).Banded(1.15f, 1.6f, White, Red, 1, 2).Door(Blue),
        s => s.Banded(1, 2.2f, White, Red, 0.75f).Drum(1.1f, 0.18f, Slate).Railing(White),
        s => s.LampRoom(0.62f, 0.9f, Slate).Spire(1, Red).Ball(0.18f, Gold),
        s => s.At(1.6f, -0.4f).Storey(1.5f, 1.3f, 1.5f, White).Gable(0.8f, Blue),
        s => s.At(0, 0, 6.4f).Flag(Gold).At(-1.6f, -0.9f).Put(Rock, 1.3f).At(-0.9f, -1.7f).Put(LifeRing).At(-1.8f, 0.7f)
            .Put(Palm, 1.2f, 180));

    /// <summary>
    /// Posts run from 1 to 2.3 and the roof starts at 2.2, so they overlap. The carved face spans
    /// 2.9 to 4.3, and Hip relies on the cursor left on it.
    /// </summary>
    private static readonly Blueprint TikiBar = new(
        s => s.Drum(2, 0.2f, Wood).Striped(1.3f, 0.8f, Straw, Wood).Drum(1.5f, 0.12f, Red).Circle(6, 1.85f, 0.2f)
            .Drum(0.2f, 0.45f, Teal),
        s => s.Circle(4, 1.25f, 1).Drum(0.1f, 1.3f, Cocoa).At(0, 0, 2.2f).Drum(1.6f, 0.15f, Wood).Spire(1.4f, Straw),
        s => s.At(0, 0, 2.9f).Block(1.1f, 1.4f, 1, Orange).Face(Red),
        s => s.Hip(0.7f, Green).Pair(1.9f, -1.3f).Put(Torch, 1.4f),
        s => s.At(0, 0, 2.2f).Drum(1.9f, 0.1f, Wood).Bulbs().At(0, 0, 4.9f).Put(Bird).Pair(1.7f, 1.3f).Put(Palm, 1.4f));

    /// <summary>
    /// Trunk, deck, room and roof add up to 2.2 + 0.2 + 1.4 + 0.9 = 4.7. At(0, 0) returns to the
    /// ground so that the spiral starts at the foot of the trunk.
    /// </summary>
    private static readonly Blueprint Treehouse = new(
        s => s.Drum(0.8f, 2.2f, Cocoa, 0.45f).Door(Gold, 0.5f).Block(3, 0.2f, 2.6f, Wood).Railing(Straw),
        s => s.Storey(1.9f, 1.4f, 1.7f, Gold).Door(Red, 0.55f).Gable(0.9f, Red),
        s => s.At(0, 1.2f, 3.9f).Ball(1.4f, Green, 0.8f).Pair(1.5f, 0.7f, 3.3f).Ball(0.95f, Lawn, 0.85f),
        s => s.At(0, 0).Spiral(1.3f, 1.8f, 1.2f, Blue, 0.24f),
        s => s.At(0, 0.9f, 5.8f).Tower(0.55f, 0.8f, Wood).Spire(0.7f, Red).Flag(Gold).At(1.7f, 0, 4.7f).Put(Bird, 0.8f));

    /// <summary>
    /// Up(-0.1f) sets the hull slightly into the pool. The lookout drum at 5 repeats the x of 0.1
    /// used by the taller mast, so shift both if that mast moves.
    /// </summary>
    private static readonly Blueprint PirateShip = new(
        s => s.Pool(2.35f, Sand).Up(-0.1f).Hull(4.4f, 1.2f, Cocoa),
        s => s.At(-1.45f, 0, 1.4f).Storey(1.3f, 1, 1.5f, Red).Railing(Gold).At(2, 0, 1.3f).Rod(0.9f, 0.6f, 0, 0.08f, Wood),
        s => s.At(0.1f, 0, 1.4f).Put(Mast, 1.45f),
        s => s.At(1.5f, 0, 1.4f).Put(Mast, 0.9f).Pair(0.55f, -0.7f, 0.9f).Rod(0, 0.1f, -0.55f, 0.17f, Slate),
        s => s.At(0.1f, 0, 5).Drum(0.3f, 0.35f, Wood, 0.42f).Flag(Slate).At(-0.9f, -1.9f, 0.2f).Put(Treasure, 1.2f)
            .At(-1.5f, 0, 2.4f).Put(Bird));

    /// <summary>
    /// The ring surrounds the third plot, (0, -0.2), and PirateShip carries the matching number 2.
    /// Road uses the same Lagoon paint as Surroundings, so the course around the ship has the
    /// colour of the water.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(0, -0.2f), 4.1f, 4.1f),
            Plots = [new(-4.9f, -6.8f), new(4.9f, -6.8f), new(0, -0.2f), new(-5.8f, 6.5f), new(5.8f, 6.5f)],
            Ponds = [new(new(0, 8.6f), 1.2f)],
        },
        Buildings = [(BeachHut, 0), (Lighthouse, 3), (TikiBar, 1), (Treehouse, 4), (PirateShip, 2)],
        Terrain = Terrain.Island,
        Ground = Lawn,
        Shore = Sand,
        Surroundings = Lagoon,
        Road = Lagoon,
        Paving = Sand,
        Light = Skies.Tropics,
        Skyline = Skylines.Isles(Green),
        Trees = [Palm],
        Details = [Bush, Violets, Fern, Rock, Buttercups],
        Outskirts = [Rock, Ripple, Ripple, Ripple],
    };
}
