/*
 * Specifies a frontier town: five blueprints, and a Town that sets them along both sides of a
 * long, narrow road loop. The blueprints' lambdas pass s along, so a step may begin with Up or a
 * roof and rely on the step before it. Buildings uses each number from 0 to 4 once, as many as
 * there are Plots. Since static initialisers run from top to bottom, Town must remain after the
 * blueprints it reads.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A frontier town on a mesa.</summary>
internal static class DustyGulch
{
    /// <summary>
    /// The sign and flags stand at 2.8, the sum of the two floors, 1.5 + 1.3. The front posts match
    /// the lower floor's 1.5, so they meet the balcony.
    /// </summary>
    private static readonly Blueprint Saloon = new(
        s => s.Logs(3, 1.5f, 2.2f, Wood).Door(Red, 0.8f),
        s => s.Storey(3, 1.3f, 2.2f, Red).Balcony(Cream).Pair(1.4f, -1.55f).Drum(0.08f, 1.5f, Cream),
        s => s.At(0, -0.9f, 2.8f).Sign(Cocoa, Star, 2.4f),
        s => s.At(1.9f, 0.3f).Logs(0.9f, 1.4f, 1.5f, Straw).Hip(0.6f, Teal).At(-0.9f, 0.6f, 2.6f).Put(Chimney),
        s => s.At(-1.4f, -2).Put(Horse, 1.1f).At(1.5f, -1.9f).Put(Barrel).Pair(1.4f, -0.9f, 2.8f).Flag(Gold));

    /// <summary>
    /// The spout starts at (0.6, -0.9) and moves by 0.9 and -0.7, ending at (1.5, -1.6), right
    /// above the pool; move both together.
    /// </summary>
    private static readonly Blueprint WaterTower = new(
        s => s.Stilts(2.6f, 1.6f, Wood, 0.85f),
        s => s.Stilts(2.2f, 1.4f, Wood, 0.9f).Railing(Cocoa),
        s => s.Banded(1.15f, 1.7f, Teal, Mint, bands: 5),
        s => s.Spire(1.1f, Red).At(0.6f, -0.9f, 3.3f).Rod(0.9f, -0.8f, -0.7f, 0.14f, Steel).At(1.5f, -1.6f).Pool(0.7f, Wood),
        s => s.At(0, 0, 5.6f).Drum(0.07f, 0.8f, Slate).At(0, -0.15f, 6.4f).Wheel(Pinwheel, 0.75f, 80)
            .At(-1.6f, -1.4f).Put(Barrel, 1.2f));

    /// <summary>
    /// Walls and columns both start on the 0.3 plinth and rise 1.8, so each ends at 2.1, where the
    /// upper floor begins.
    /// </summary>
    private static readonly Blueprint Bank = new(
        s => s.Block(3.8f, 0.3f, 3.2f, Stone).Storey(3.2f, 1.8f, 2.2f, Brick).Door(Gold, 0.9f),
        s => s.At(0, -1.35f, 0.3f).Columns(3.2f, 1.8f, 0.7f, White).Gable(0.7f, Forest),
        s => s.At(0, 0.2f, 2.1f).Storey(2.8f, 1.5f, 1.8f, Brick).Battlements(),
        s => s.Drum(0.85f, 0.4f, White).Dome(Forest),
        s => s.Whirl(Coin, 1.3f).Pair(1.7f, -2).Put(Treasure));

    /// <summary>
    /// Roughening comes before scaling, so the bumps are stretched with the dome. The wheel's step
    /// starts with Up(0.7) and no At, so it needs the stilts' step just before it.
    /// </summary>
    private static readonly Blueprint GoldMine = new(
        s => s.Part(b => b.Dome(2, Brick.Base, 9).Rough(0.18f).Scaled(1, 1.15f, 0.8f).At(0, 0, 0.4f))
            .At(0, -1).Block(1.6f, 1.5f, 0.8f, Wood).Door(Slate, 1),
        s => s.At(0, -1.9f).Put(Track, 0.4f, 90).Up(0.15f).Block(0.7f, 0.45f, 0.9f, Steel).Put(Nuggets, 0.7f),
        s => s.At(0.2f, 0.4f, 1.9f).Stilts(1.5f, 2.3f, Cocoa, 0.6f),
        s => s.Up(0.7f).Wheel(MillWheel, 0.85f, 60).At(-1.6f, -0.7f).Logs(1.1f, 1.2f, 1.1f, Straw).Gable(0.6f, Red),
        s => s.At(1.6f, -1.2f).Put(Nuggets, 1.6f).At(1.3f, 0, 1.6f).Put(Nuggets).At(-0.9f, 0.4f, 2).Flag(Gold));

    /// <summary>
    /// The flag's 4.7 is the clock tower's top: 1.7 + 1 + 1.1 + 0.9. Track, locomotive and carriage
    /// share the depth -1.3, so shift all three together.
    /// </summary>
    private static readonly Blueprint RailwayStation = new(
        s => s.At(0, 0.5f).Block(3.8f, 0.3f, 2.2f, Wood).Storey(3, 1.4f, 1.6f, Gold).Door(Forest),
        s => s.Ridge(0.9f, Forest).At(0, -1.3f).Put(Track),
        s => s.At(0, 0.3f, 1.7f).Block(1.1f, 1, 1.3f, Gold).Block(1.1f, 1.1f, 1.3f, Cream).Clock().Hip(0.9f, Forest),
        s => s.At(0.7f, -1.3f, 0.1f).Put(Locomotive, 1.15f),
        s => s.At(-1.15f, -1.3f, 0.25f).Storey(1.4f, 0.9f, 0.8f, Blue).Hip(0.25f, Red).At(0, 0.3f, 4.7f).Flag(Red)
            .Pair(1.8f, -0.4f, 0.3f).Put(Lamp));

    /// <summary>
    /// The loop is only 2.8 deep, so cuts of 1.2 leave 0.4 of each short side; a cut above 1.4
    /// would make its points pass each other. No plot fits inside, and all five lie in front or
    /// behind.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Box(-7.8f, -0.9f, 7.8f, 1.9f, 1.2f),
            Plots = [new(-4.4f, -5.7f), new(4.4f, -5.7f), new(-5.9f, 6.6f), new(5.9f, 6.6f), new(0, 7.8f)],
        },
        Buildings = [(Saloon, 0), (WaterTower, 2), (Bank, 4), (GoldMine, 3), (RailwayStation, 1)],
        Terrain = Terrain.Plateau,
        Ground = Sand,
        Shore = Brick,
        Surroundings = Orange,
        Road = Wood,
        Paving = Straw,
        Light = Skies.Heat,
        Skyline = Skylines.Buttes(Brick),
        Trees = [Cactus],
        Details = [RedRock, Barrel, Fern, RedRock, Crates],
        Outskirts = [Cactus, RedRock],
    };
}
