/*
 * Creates a highland town from five blueprints and a Town that arranges them, with the castle's
 * hill ringed by the road. Many At heights are sums of earlier part heights, so follow a blueprint
 * from its first lambda to its last before resizing anything. Buildings lists each blueprint once,
 * numbered from 0 to 4, the valid indexes of the five Plots. Town has to be the last field, or it
 * would pick up blueprints that are still null.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A walled hill in the highlands.</summary>
internal static class DragonKeep
{
    /// <summary>
    /// The brick stack's left side at 0.6 overlaps the smithy's wall at 0.75, and its height of 3.1
    /// clears the roof's 1.5 + 1.1 = 2.6.
    /// </summary>
    private static readonly Blueprint Smithy = new(
        s => s.At(-0.4f, 0.3f).Storey(2.3f, 1.5f, 2, Stone).Door(Orange, 0.9f),
        s => s.Gable(1.1f, Slate),
        s => s.At(1.3f, 0.5f).Tier(1.4f, 3.1f, 0.7f, Brick).Put(Flame),
        s => s.At(1.2f, -1.3f).Drum(0.45f, 0.4f, Cocoa).Put(Anvil, 1.2f).At(-1.6f, -1.3f).Put(Barrel, 1.1f),
        s => s.At(-0.4f, -0.5f, 2.6f).Sign(Red, Anvil, 1.6f).At(-1.85f, 0.2f, 0.8f).Wheel(MillWheel, 0.7f));

    /// <summary>
    /// The timbered floor is wider than the stone one, 3 against 2.5, so it juts out 0.25 on either
    /// side.
    /// </summary>
    private static readonly Blueprint Tavern = new(
        s => s.Storey(2.5f, 1.3f, 2, Stone).Door(Red),
        s => s.Timbered(3, 1.2f, 2.3f, Cocoa),
        s => s.Gable(1.4f, Straw).At(0.8f, 0.4f, 2.9f).Put(Chimney),
        s => s.At(-1.8f, 0.2f).Timbered(1.1f, 1.4f, 1.4f, Cocoa).Ridge(0.6f, Red).Pair(1.1f, -1.6f).Put(Barrel, 1.2f),
        s => s.At(1.6f, -1.2f, 1.6f).Drum(0.42f, 0.8f, Gold).Icing(White).At(0, -0.9f, 4).Flag(Green));

    /// <summary>
    /// At(0, 0) returns to the foot for the spiral, so the next step must name the tower's height
    /// again: 1.8 + 1.7 = 3.5.
    /// </summary>
    private static readonly Blueprint WizardTower = new(
        s => s.Tower(1.25f, 1.8f, Lilac, 1).Door(Blue),
        s => s.Tower(0.95f, 1.7f, Lilac, 0.8f).At(0, 0).Spiral(1.2f, 3.1f, 1.5f, Gold, 0.13f),
        s => s.At(0, 0, 3.5f).Drum(0.8f, 0.3f, Grape, 1.25f).Tower(1.25f, 1, Cream),
        s => s.Spire(2, Blue),
        s => s.Whirl(Star).At(1.4f, -0.2f, 2.8f).Drum(0.1f, 0.5f, Grape, 0.45f).Tower(0.45f, 0.8f, Cream).Spire(0.9f, Pink)
            .Pair(1.5f, -1.3f).Put(Amethyst, 1.2f));

    /// <summary>
    /// Each chain runs from the bridge at depth -2 back 1.3 to -0.7, just behind the arch's front
    /// at -0.75, so its end is hidden in the wall.
    /// </summary>
    private static readonly Blueprint Gatehouse = new(
        s => s.Arches(2.2f, 2.2f, 1.5f, Stone).Battlements(),
        s => s.Pair(1.5f, -0.2f).Tower(0.8f, 2.8f, Stone).Battlements(),
        s => s.At(0, -1.4f).Block(1.3f, 0.15f, 1.5f, Wood).Pair(0.6f, -2, 0.15f).Rod(0, 1.8f, 1.3f, 0.04f, Slate)
            .At(0, 0.2f).Block(1.4f, 1.7f, 0.2f, Cocoa),
        s => s.At(0, 0, 2.2f).Timbered(1.6f, 1.2f, 1.2f, Red).Gable(0.9f, Blue),
        s => s.Pair(1.5f, -0.2f, 2.8f).Drum(0.6f, 0.5f, Cream).Spire(1.3f, Blue).Flag(Gold));

    /// <summary>
    /// The dragon's perch begins at 1.7 + 2.1 = 3.8, the top of the keep; battlements are not
    /// counted in that height.
    /// </summary>
    private static readonly Blueprint Castle = new(
        s => s.Storey(3.6f, 1.7f, 2.8f, Stone).Door(Red, 1.1f).Battlements(),
        s => s.Storey(2.1f, 2.1f, 1.8f, White, 2).Battlements(),
        s => s.Pair(1.9f, -1.2f).Tower(0.65f, 2.5f, White).Spire(1.3f, Red).Flag(Gold),
        s => s.Pair(1.7f, 1.1f).Tower(0.6f, 3.9f, White).Spire(1.4f, Red),
        s => s.At(0, 0, 3.8f).Drum(0.75f, 0.5f, Stone).Put(Dragon, 1.6f));

    /// <summary>
    /// Equal half axes make the ring an even octagon before smoothing, its sides about 3.7 from the
    /// centre, where the fifth plot lies. Greens is left out and so stays an empty array, not null.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Ring(new(0, 6.4f), 4, 4),
            Plots = [new(-5, -6.6f), new(4.2f, -6.4f), new(-6, 0.4f), new(5.8f, 0.2f), new(0, 6.4f)],
            Ponds = [new(new(0, -2.2f), 1.6f)],
        },
        Buildings = [(Smithy, 0), (Tavern, 1), (WizardTower, 2), (Gatehouse, 3), (Castle, 4)],
        Terrain = Terrain.Plateau,
        Ground = Lawn,
        Shore = Slate,
        Surroundings = Forest,
        Road = Stone,
        Paving = Sand,
        Light = Skies.Noon,
        Skyline = Skylines.Peaks(Slate, Steel) + Skylines.Clouds,
        Trees = [Pine, Oak, Pine],
        Details = [Rock, Barrel, Sheep, Torch, Hay],
        Outskirts = [Pine, Rock],
    };
}
