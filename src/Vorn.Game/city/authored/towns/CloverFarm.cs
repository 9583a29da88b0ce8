/*
 * Defines a farm town: five blueprints of farm buildings and the Town that ties them to a road,
 * plots, a pond, a green and scenery. Parts are joined by overlapping them slightly, so sizes and
 * positions depend on each other across a blueprint's five steps. Every blueprint has its own
 * number in Buildings, from 0 to 4, to go with five Plots. Town comes last because its initialiser
 * uses the blueprint fields, which are null until their own initialisers have run.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>Fields, hedges and a farmyard.</summary>
internal static class CloverFarm
{
    /// <summary>
    /// The small gabled storey starts at 2.5, the top of the two floors (1.4 + 1.1), so it rises
    /// through the main roof.
    /// </summary>
    private static readonly Blueprint Farmhouse = new(
        s => s.Storey(2.8f, 1.4f, 2.2f, Cream).Door(Green),
        s => s.Storey(2.8f, 1.1f, 2.2f, Cream).Ridge(1.1f, Blue),
        s => s.At(0, -1.5f).Columns(2.8f, 1.3f, 0.9f, White).Block(3.1f, 0.14f, 1.1f, Blue),
        s => s.At(0.9f, 0.2f, 2.8f).Put(Chimney).At(-0.4f, -0.6f, 2.5f).Storey(1, 0.8f, 1, White).Gable(0.5f, Red),
        s => s.At(-1.9f, 0.3f).Block(1, 1, 1.2f, Red).Door(Cocoa, 0.4f).Gable(0.5f, Straw).At(1.9f, -0.4f).Put(Maple, 1.2f)
            .Pair(1.3f, -2.2f).Put(Tulips));

    /// <summary>
    /// The sails at 4.2 are level with the cap, whose drum spans 3.84 to 4.24. Their rod runs back
    /// from -1.35 to -0.55, inside the cap's 0.95 radius.
    /// </summary>
    private static readonly Blueprint Windmill = new(
        s => s.Drum(1.55f, 0.3f, Stone).Tower(1.35f, 1.5f, White, 1.2f).Door(Red),
        s => s.Drum(1.65f, 0.14f, Wood).Railing(Wood).Tower(1.15f, 1.9f, White, 0.85f),
        s => s.Drum(0.95f, 0.4f, Red).Dome(Red, 1.1f),
        s => s.At(0, -1.35f, 4.2f).Rod(0, 0, 0.8f, 0.12f, Cocoa).Wheel(Sails, 1.1f),
        s => s.At(0, 0, 5.2f).Flag(Gold).At(1.7f, -0.6f).Storey(1.1f, 1, 1.1f, Straw).Gable(0.6f, Red).At(-1.4f, -1.4f).Put(Hay));

    /// <summary>
    /// The side wings reach in to 1.45 while the barn's wall is at 1.5, so they overlap by 0.05 and
    /// leave no gap.
    /// </summary>
    private static readonly Blueprint RedBarn = new(
        s => s.Storey(3, 1.9f, 2.8f, Red).Door(Cocoa, 1.3f),
        s => s.Vault(1.7f, Slate),
        s => s.Pair(1.95f, 0.2f).Storey(1, 1.3f, 2.2f, Red).Hip(0.5f, Slate),
        s => s.At(0, -0.3f, 3.5f).Storey(0.9f, 0.8f, 0.9f, White).Hip(0.7f, Red).At(0, -1.5f, 2.2f).Put(Star, 0.9f),
        s => s.At(0, -0.3f, 5).Whirl(Bird, 0.8f).At(-1.6f, -1.9f).Put(Hay).At(1.4f, -2).Put(Horse, 1.1f));

    /// <summary>
    /// The green rod ends at (-0.4, -0.5), about 0.82 from the big silo's middle and so inside its
    /// 1.1 radius. The mast rises 0.9 from 5 to carry the wheel at 5.9.
    /// </summary>
    private static readonly Blueprint GrainSilo = new(
        s => s.At(-0.6f, 0.3f).Banded(1.1f, 2, Steel, White).Door(Red, 0.6f),
        s => s.Banded(1.1f, 2, Steel, White).Dome(Red),
        s => s.At(1.3f, -0.2f).Banded(0.75f, 2.6f, Gold, Cream).Spire(0.9f, Green),
        s => s
            .At(0.4f, -1.5f).Stilts(0.8f, 0.9f, Wood).Drum(0.2f, 0.6f, Steel, 0.6f).Dome(Straw, 0.6f)
            .Rod(-0.8f, 2.2f, 1, 0.14f, Green),
        s => s.At(-0.6f, 0.3f, 5).Drum(0.07f, 0.9f, Slate).At(-0.6f, 0.15f, 5.9f).Wheel(Pinwheel, 0.65f, 90)
            .At(-1.5f, -1.3f).Put(Crates));

    /// <summary>
    /// The lamp room starts at 2.4, below the vault's top at 0.4 + 1.2 + 1 = 2.6, so the curved
    /// roof closes round its foot.
    /// </summary>
    private static readonly Blueprint Greenhouse = new(
        s => s.Block(3, 0.4f, 2.4f, Brick).Glazed(2.8f, 1.2f, 2.2f, White).Door(Green),
        s => s.Vault(1, Mint),
        s => s.Pair(1.8f, 0.1f).Glazed(1, 1.1f, 1.6f, White).Hip(0.6f, Mint),
        s => s.At(0, 0, 2.4f).LampRoom(0.6f, 0.6f, White).Onion(Mint).Ball(0.14f, Gold),
        s => s.Pair(1.1f, -1.8f).Put(Pumpkin, 1.2f).Pair(1.9f, -1.2f).Put(Tulips, 1.2f).Pair(1.5f, 1.6f).Put(Cherry, 1.2f));

    /// <summary>
    /// The box is 13.2 by 9.4, and its 3 unit cuts leave straights of 7.2 and 3.4. It encloses the
    /// last two plots, 6.4 apart and so clear of each other at twice PlotRadius, 4.9.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Box(-6.6f, 0.8f, 6.6f, 10.2f, 3),
            Plots = [new(-5.8f, -5.6f), new(5.4f, -6), new(0, -3), new(-3.2f, 5.6f), new(3.2f, 5.6f)],
            Ponds = [new(new(5.4f, -1.8f), 1.3f)],
            Greens = [new(new(-5.4f, -1.6f), 1.2f)],
        },
        Buildings = [(Farmhouse, 0), (Windmill, 2), (RedBarn, 4), (GrainSilo, 3), (Greenhouse, 1)],
        Terrain = Terrain.Meadow,
        Ground = Lawn,
        Shore = Wood,
        Surroundings = Straw,
        Road = Sand,
        Paving = Cream,
        Light = Skies.Morning,
        Skyline = Skylines.Hills(Lawn) + Skylines.Clouds,
        Trees = [Oak, Oak, Cypress],
        Details = [Sheep, Buttercups, Fence, Hay, Daisies, Bush],
        Outskirts = [Hay, Oak, Fence, Bush],
        Centrepiece = Horse,
    };
}
