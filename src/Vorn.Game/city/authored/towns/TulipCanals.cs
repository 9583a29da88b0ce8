/*
 * Describes a canal town as data: five building blueprints, then the Town that sets them on plots
 * around a blue-painted loop. Steps of a blueprint continue from the position the previous one
 * left, which is how walls, upper floors and roofs meet without written heights; At and Pair break
 * away from that stack. The blueprints must be declared before Town, since its initialiser copies
 * their references at once.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>Gabled houses among the bulb fields.</summary>
internal static class TulipCanals
{
    /// <summary>
    /// The shop is 1.5 + 1 + 1 = 3.5 high, where the pole starts. The pole adds 0.9, which gives
    /// the pinwheel its 4.4. Both numbers follow the storeys by hand.
    /// </summary>
    private static readonly Blueprint FlowerShop = new(
        s => s.Storey(2.6f, 1.5f, 2.1f, Rose).Door(Green),
        s => s.Awning(Green).Storey(2.6f, 1, 2.1f, Cream).Gable(1, Pink),
        s => s.Pair(1.2f, -1.7f).Block(1, 0.35f, 0.6f, Wood).Put(Tulips, 1.2f),
        s => s.At(1.75f, 0.2f).Glazed(0.9f, 1.3f, 1.5f, White).Vault(0.5f, Mint),
        s => s.At(0, 0, 3.5f).Drum(0.08f, 0.9f, Green).At(0, -0.1f, 4.4f).Wheel(Pinwheel, 0.75f).At(-1.8f, 0).Put(Cherry, 1.2f));

    /// <summary>
    /// The flag has no At, so it tops the spire of the fourth step. Moving that step would move the
    /// flag too.
    /// </summary>
    private static readonly Blueprint Watermill = new(
        s => s.At(0, 0.4f).Storey(2.8f, 1.4f, 2, Stone),
        s => s.Timbered(2.8f, 1.1f, 2, Cocoa).Ridge(1.1f, Straw),
        s => s.At(-0.4f, -1.1f).Pool(1.2f, Stone).At(-0.4f, -0.95f, 1.2f).Wheel(MillWheel, 1.25f),
        s => s.At(1.5f, -0.5f).Tower(0.65f, 2.8f, Brick).Door(Blue, 0.5f).Spire(1.2f, Forest),
        s => s.Flag(Orange).At(-0.8f, 0.6f, 2.9f).Put(Chimney).At(1.2f, -1.7f).Put(Buttercups, 1.3f));

    /// <summary>
    /// Houses 1.35 wide stand 1.4 apart, which leaves gaps of 0.05. The blue one gets its stepped
    /// gable from two narrowing blocks: 3.2 + 0.4 + 0.4 = 4.
    /// </summary>
    private static readonly Blueprint CanalHouses = new(
        s => s.Storey(1.35f, 2.4f, 2, Red, 2).Door(Slate, 0.5f),
        s => s.Storey(1.35f, 1.2f, 2, Red).Gable(1.1f, Slate),
        s => s.At(-1.4f, 0.1f).Storey(1.35f, 3, 2, Gold, 3).Door(Forest, 0.5f).Vault(0.9f, Orange),
        s => s
            .At(1.4f, 0.1f).Storey(1.35f, 3.2f, 2, Blue, 3).Door(Red, 0.5f).Block(0.95f, 0.4f, 2, Blue)
            .Block(0.5f, 0.4f, 2, White),
        s => s.Flag(Orange).Pair(0.7f, -1.6f).Put(Lamp).Pair(1.6f, -1.5f).Put(Tulips, 1.2f).At(0, 0.3f, 4.3f).Put(Chimney, 0.8f));

    /// <summary>
    /// The arches and the storey end at 1.5 + 1.2 = 2.7, where the roof starts.
    /// </summary>
    private static readonly Blueprint CheeseMarket = new(
        s => s.Arches(3.6f, 1.5f, 2.3f, Brick, 3),
        s => s.Storey(3.4f, 1.2f, 2.1f, Gold).Awning(Orange),
        s => s.Hip(1, Forest),
        s => s.Pair(1.3f, -1.8f).Put(Cheese, 1.1f).At(0, -1.9f).Put(Crates, 0.8f),
        s => s.At(0, 0, 3.6f).Whirl(Cheese, 1.8f, 25).Pair(1.6f, -0.9f, 2.8f).Flag(Red));

    /// <summary>
    /// The side houses are centred at 1.65 and 1.3 wide, so their inner walls are at 1.65 - 0.65 =
    /// 1, flush with the tower's 2-wide base.
    /// </summary>
    private static readonly Blueprint ClockTower = new(
        s => s.Storey(2, 1.8f, 2, Brick).Door(Forest, 0.8f),
        s => s.Storey(1.7f, 1.7f, 1.7f, Brick, 2),
        s => s.Block(1.8f, 1.5f, 1.8f, Cream).Clock(),
        s => s.Tower(0.7f, 0.7f, White).Onion(Teal),
        s => s.Flag(Orange).Pair(1.65f, 0.2f).Storey(1.3f, 1.8f, 1.6f, Cream, 2).Gable(0.9f, Teal));

    /// <summary>
    /// The box spans 0.4 to 9.8, so its middle is 5.1: plots 3 and 4, the cheese market and the
    /// clock tower, stand inside the loop, and the other three outside it.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Box(-7.4f, 0.4f, 7.4f, 9.8f, 1.6f),
            Plots = [new(0, -7.4f), new(-3.8f, -3.4f), new(3.8f, -3.4f), new(-3, 5.1f), new(3, 5.1f)],
            Ponds = [new(new(0, -2.6f), 1)],
        },
        Buildings = [(FlowerShop, 0), (Watermill, 1), (CanalHouses, 2), (CheeseMarket, 3), (ClockTower, 4)],
        Terrain = Terrain.Quay,
        Ground = Lawn,
        Shore = Brick,
        Surroundings = Teal,
        Road = Blue,
        Paving = Brick,
        Light = Skies.Morning,
        Skyline = Skylines.Hills(Green) + Skylines.Clouds,
        Trees = [Oak, Cypress, Lamp],
        Details = [Tulips, Buttercups, Violets, Tulips, Daisies],
        Outskirts = [Ripple],
    };
}
