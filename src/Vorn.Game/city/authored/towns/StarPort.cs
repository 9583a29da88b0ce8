/*
 * Describes a launch site as data: five building blueprints and the Town that places and paints
 * them. Parts stack upwards within a blueprint, and the position carries over from step to step
 * until At or Pair sets a new one, so inserting or reordering parts moves what follows. Town reads
 * the blueprint fields while the class is initialised, in textual order, and therefore has to come
 * last.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A launch site on the red flats.</summary>
internal static class StarPort
{
    /// <summary>
    /// The vault has no At, so it covers the block at the 0.5 offset of the first step, starting at
    /// height 1.3.
    /// </summary>
    private static readonly Blueprint Hangar = new(
        s => s.At(0, 0.5f).Block(3.2f, 1.3f, 2.4f, Steel).Door(Slate, 1.9f),
        s => s.Vault(1.2f, Blue),
        s => s.At(0, -1.5f).Put(Shuttle, 1.1f, 25),
        s => s.Pair(1.95f, 0.6f).Banded(0.45f, 1.6f, White, Orange).Dome(Orange),
        s => s.At(0, 0.2f, 2.4f).Sign(Orange, Star).Pair(1.7f, -1.6f).Put(Lamp));

    /// <summary>
    /// The dish stands on the stilts, at 1.2 + 1 = 2.2, because neither step in between moves the
    /// position.
    /// </summary>
    private static readonly Blueprint RadarDish = new(
        s => s.Storey(2.6f, 1.2f, 2.4f, White).Door(Orange),
        s => s.Stilts(1.5f, 1, Orange, 0.6f),
        s => s.Whirl(Dish, 1.7f, 25),
        s => s.Pair(1.7f, -1.3f).Drum(0.1f, 0.6f, Steel).Part(b => b.Box(1, 0.08f, 0.9f, Blue.Base).Turned(-30, 0, 0)),
        s => s.At(1.8f, 0.8f).Tower(0.55f, 1.3f, Steel).Ball(0.65f, White).At(-1.7f, 0.8f).Put(Antenna, 2));

    /// <summary>
    /// The flared drum runs from 1.2 + 1.9 = 3.1 up to 3.5. The ring of bulbs is set at 3.4 to meet
    /// it, so a change to the lower heights must be repeated there.
    /// </summary>
    private static readonly Blueprint ControlTower = new(
        s => s.Storey(3, 1.2f, 2.2f, Teal).Door(Gold),
        s => s.Banded(0.75f, 1.9f, White, Red, 0.55f),
        s => s.Drum(0.55f, 0.4f, White, 1.25f).LampRoom(1.15f, 0.7f, Slate),
        s => s.Drum(1.35f, 0.15f, Teal).Dome(Teal, 0.4f),
        s => s.Put(Antenna).Pair(1.1f, -0.6f, 1.2f).Put(Dish, 0.5f).At(0, 0, 3.4f).Drum(1.3f, 0.1f, White).Bulbs());

    /// <summary>
    /// The telescope is two rods: the first ends at height 3.2 + 1.3 = 4.5, and the second starts
    /// at 4.4, slightly back along the same line, so that they overlap. The closing At belongs to
    /// the ring's part b, not to the step s.
    /// </summary>
    private static readonly Blueprint Observatory = new(
        s => s.Tower(1.8f, 1.4f, Lilac).Door(Blue),
        s => s.Railing(White).Tower(1.45f, 1.2f, White),
        s => s.Dome(Blue),
        s => s.At(0, 0, 3.2f).Rod(1.1f, 1.3f, -1.2f, 0.32f, Gold).At(1, -1.1f, 4.4f).Rod(0.3f, 0.35f, -0.33f, 0.44f, White),
        s => s
            .At(-1.6f, -1.1f).Drum(0.12f, 2.6f, Steel).Ball(0.5f, Orange)
            .Part(b => b.Torus(0.8f, 0.07f, Gold.Light).Turned(-20, 0, 20)
            .At(0, -0.48f, 0)));

    /// <summary>
    /// The first two steps reach 0.4 + 0.4 + 1.5 + 1.6 = 3.9, the height written out in the third
    /// because the fins moved the position. The gantry's arm runs from x = 1.7 to 0.5, inside the
    /// hull.
    /// </summary>
    private static readonly Blueprint Rocket = new(
        s => s.Drum(2, 0.4f, Steel, 1.8f).Drum(0.75f, 0.4f, Slate, 0.5f).Banded(0.8f, 1.5f, White, Red, 0.9f, 3),
        s => s.Tower(0.9f, 1.6f, White).At(0, 0, 0.6f).Put(Fins, 1.1f, 45),
        s => s.At(0, 0, 3.9f).Tower(0.9f, 0.9f, Blue, 0.75f).Dome(Red, 2.2f),
        s => s.At(1.8f, 0.8f).Stilts(0.8f, 5, Orange).Put(Antenna, 0.8f).At(1.7f, 0.7f, 4).Rod(-1.2f, 0, -0.5f, 0.14f, Gold),
        s => s.Pair(1.05f, -0.3f, 1.2f).Drum(0.32f, 1.8f, Gold).Dome(Red, 1.8f).Pair(1.2f, -1.4f, 0.5f).Put(Cumulus, 0.55f));

    /// <summary>
    /// The road box is centred on (-4.9, 0.8), where the green lies. Its right side is x = -2.8, so
    /// the plots, from x = 0.8 on, stand outside the loop.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Box(-7, -7.6f, -2.8f, 9.2f, 1.4f),
            Plots = [new(0.8f, -5.4f), new(6.8f, -1.4f), new(1, 0.8f), new(6.6f, 4.8f), new(0.8f, 7)],
            Greens = [new(new(-4.9f, 0.8f), 0.7f)],
        },
        Buildings = [(Hangar, 0), (RadarDish, 1), (ControlTower, 2), (Observatory, 3), (Rocket, 4)],
        Terrain = Terrain.Plateau,
        Ground = Clay,
        Shore = Cocoa,
        Surroundings = Brick,
        Road = Slate,
        Paving = Steel,
        Light = Skies.Space,
        Skyline = Skylines.Buttes(Clay) + Skylines.Stars,
        Trees = [Antenna, Crystal, Cactus],
        Details = [RedRock, Crates, Rock, RedRock],
        Outskirts = [RedRock, Amethyst],
    };
}
