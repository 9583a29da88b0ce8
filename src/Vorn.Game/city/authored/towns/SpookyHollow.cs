/*
 * Describes one town as data: five building blueprints, and Town, which joins them to a road loop,
 * plots, paints, sky and scenery. A blueprint's steps run in order over a shared position: chained
 * parts stack upwards, and a step that opens without At carries on where the last one stopped.
 * Static fields are initialised from top to bottom, so Town must stay below the blueprints or it
 * would list nulls.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A graveyard in a swamp, after dark.</summary>
internal static class SpookyHollow
{
    /// <summary>
    /// The stilts (0.9) and logs (1.4) end at 2.3, where the second step starts the roof. An At
    /// with two numbers returns to the ground, as for the stairs; a third number is the height.
    /// </summary>
    private static readonly Blueprint WitchHut = new(
        s => s.Stilts(1.8f, 0.9f, Cocoa).Logs(1.9f, 1.4f, 1.8f, Wood).Door(Green),
        s => s.Drum(1.6f, 0.1f, Grape).Drum(1, 0.35f, Orange, 0.9f).Spire(1.9f, Grape),
        s => s.At(0, -2).Stairs(0.7f, 0.9f, 1, Slate).At(-1.6f, -1.2f).Put(Cauldron, 1.3f),
        s => s.At(1.5f, 0.2f).Stilts(0.6f, 1.2f, Cocoa).Tower(0.55f, 1, Forest).Spire(1, Grape),
        s => s.At(0, 0, 4.5f).Put(Crescent, 0.9f).At(1.4f, -1.4f).Put(Mushroom, 1.5f));

    /// <summary>
    /// The columns start at 0.3, on top of the slab, and their 1.8 matches the walls, so both end
    /// at 2.1 under the gable.
    /// </summary>
    private static readonly Blueprint Crypt = new(
        s => s.Block(3.2f, 0.3f, 3.2f, Slate).Block(2.4f, 1.8f, 2, Stone).Door(Green, 0.9f),
        s => s.Gable(1.1f, Teal).At(0, -1.3f, 0.3f).Columns(2.5f, 1.8f, 0.5f, Lilac, 2),
        s => s.Pair(1.6f, 0.6f).Tier(0.8f, 2.8f, 0.55f, Stone).Hip(0.9f, Teal),
        s => s.Pair(1.6f, -1.7f).Drum(0.2f, 0.8f, Slate, 0.35f).Put(Flame, 0.8f),
        s => s.At(0, 0, 3.5f).Whirl(Ghost, 1.7f));

    /// <summary>
    /// The body is a scaled prop, not stacked walls, so the later steps all open with At or Pair.
    /// Changing the scale means moving those positions by hand.
    /// </summary>
    private static readonly Blueprint PumpkinHouse = new(
        s => s.Part(b => b.Add(Pumpkin).Scaled(4, 3.8f, 4)).At(0, -1.5f).Block(0.9f, 1.1f, 0.6f, Orange).Door(Grape, 0.55f),
        s => s.Pair(0.7f, -1.6f, 1.35f).Part(b => b.GableRoof(0.7f, 0.6f, 0.4f, Lamplight, 0).Glowing()),
        s => s.At(0, 0, 2.2f).Tower(0.75f, 1, Forest).Spire(1.2f, Slate),
        s => s.At(1.1f, 0.3f, 1.9f).Put(Chimney).Pair(1.7f, -1.4f).Put(Pumpkin, 1.4f),
        s => s.At(0, 0, 4.2f).Put(Pumpkin, 1.2f).At(-1.3f, 0, 2.3f).Put(Ghost));

    /// <summary>
    /// Heights are carried by hand because the storeys are offset sideways: 1.6, then 1.6 + 1.3 =
    /// 2.9, then 2.9 + 1.3 = 4.2. The 1.8 cone leans 14 degrees, which shifts its tip by about
    /// 0.44, so the star sits at x = 0.7.
    /// </summary>
    private static readonly Blueprint CrookedTower = new(
        s => s.Tower(1.3f, 1.6f, Stone, 1.1f).Door(Grape),
        s => s.At(0.3f, 0, 1.6f).Timbered(1.9f, 1.3f, 1.8f, Slate),
        s => s.At(-0.2f, 0, 2.9f).Tower(0.8f, 1.3f, Teal, 1),
        s => s
            .At(0.25f, 0, 4.2f).Storey(1.4f, 1, 1.4f, Lilac)
            .Part(b => b.Cone(1.2f, 1.8f, Grape.Base, sides: 6).Turned(0, 0, -14)),
        s => s.At(-1.2f, -0.3f, 2.2f).Drum(0.1f, 0.5f, Slate, 0.5f).Tower(0.5f, 0.9f, Orange).Spire(1, Slate)
            .At(0.7f, 0, 6.7f).Put(Star, 0.7f));

    /// <summary>
    /// The two storeys reach 1.5 + 1.3 = 2.8, the height at which the clock turret starts. The
    /// crescent has no At and so lands on the turret's roof.
    /// </summary>
    private static readonly Blueprint HauntedManor = new(
        s => s.Storey(3.6f, 1.5f, 2.3f, Lilac).Door(Red, 0.9f),
        s => s.Storey(3.6f, 1.3f, 2.3f, Lilac).Balcony(Slate).Ridge(1.2f, Slate),
        s => s.Pair(1.9f, -0.7f).Tower(0.65f, 3.2f, Grape).Spire(1.6f, Teal),
        s => s.At(0, -0.4f, 2.8f).Block(1.3f, 0.6f, 1.4f, Lilac).Block(1.3f, 1.2f, 1.4f, Grape).Clock().Hip(1.5f, Slate),
        s => s.Put(Crescent, 0.8f).Pair(1.1f, -1, 4).Put(Ghost, 0.8f).Pair(1, -1.9f).Put(Pumpkin, 1.2f));

    /// <summary>
    /// The number beside a blueprint is its plot's index, not its place in the list: the crypt
    /// comes second but takes plot 2, at (0, 0.6), the one plot inside the road loop.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course =
            [
                new(-4, -2.6f), new(-0.4f, -4.8f), new(3.6f, -2.4f), new(3, 2),
                new(4.4f, 5.6f), new(-1.2f, 6.4f), new(-3.6f, 2.4f),
            ],
            Plots = [new(-5.4f, -6.4f), new(5.4f, -6), new(0, 0.6f), new(7, 1.6f), new(-4, 8.8f)],
            Ponds = [new(new(-7, -0.4f), 0.9f)],
        },
        Buildings = [(WitchHut, 0), (Crypt, 2), (PumpkinHouse, 1), (CrookedTower, 3), (HauntedManor, 4)],
        Terrain = Terrain.Island,
        Ground = Moss,
        Shore = Slate,
        Surroundings = Grape,
        Road = Slate,
        Paving = Lilac,
        Water = Grape,
        Light = Skies.Twilight,
        Skyline = Skylines.Peaks(Slate, Grape) + Skylines.Stars,
        Trees = [DeadTree],
        Details = [Grave, Pumpkin, Mushroom, Grave, Lamp],
        Outskirts = [DeadTree, Ghost, Rock],
    };
}
