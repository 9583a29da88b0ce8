/*
 * Provides one town as static data, made of five blueprints and a Town that lists them. A
 * blueprint's lambdas share a cursor, so walls stack without an At and later decorations name the
 * height that the stack has reached. Changing a storey's height therefore means adjusting the
 * fixed heights in later steps. Town must remain below the blueprints because static fields are
 * initialised in textual order.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A friendly block in the autumn.</summary>
internal static class MapleStreet
{
    /// <summary>
    /// Burger turns at 1.95, the exact top of the stack: 0.4 + 1.2 + 0.35.
    /// </summary>
    private static readonly Blueprint Diner = new(
        s => s.Block(3.5f, 0.4f, 2.3f, Red).Glazed(3.4f, 1.2f, 2.2f, White).Door(Red),
        s => s.Awning(Red).Block(3.6f, 0.35f, 2.4f, Teal),
        s => s.Bulbs().Pair(1.6f, -1.9f).Put(Parasol, 0.9f),
        s => s.At(0, 0, 1.95f).Whirl(Burger, 1.9f, 25),
        s => s.At(-1.8f, 1.2f).Drum(0.1f, 3, Steel).Sign(Red, Star, 1.5f).At(0, 0, 3.5f).Flag(Red));

    /// <summary>
    /// Columns has no At because it continues on the 3.4 high side tower. The Van call sits inside
    /// a lambda, so it runs when that step is invoked and not when this field is initialised.
    /// </summary>
    private static readonly Blueprint FireStation = new(
        s => s.At(-0.3f, 0.2f).Block(2.8f, 1.6f, 2.2f, Red).Door(Slate, 1.5f),
        s => s.Storey(2.8f, 1.2f, 2.2f, Brick).Battlements(),
        s => s.At(1.55f, 0.3f).Storey(1.1f, 3.4f, 1.2f, Red, 3),
        s => s.Columns(1.1f, 1, 1.1f, White, 2).Hip(0.7f, Slate).At(1.55f, 0.3f, 3.45f).Put(Bell, 0.7f),
        s => s.At(-0.4f, -0.4f, 2.8f).Sign(White, Flame).At(-0.4f, -1.8f).Put(AuthoredTraffic.Van(Red), 1.15f, 100));

    /// <summary>
    /// The upper hall starts at 1.5, the height of the lower one. Sign has no At and stands on the
    /// Grape block, at 1.5 + 1.5 + 0.4 = 3.4.
    /// </summary>
    private static readonly Blueprint Cinema = new(
        s => s.Storey(3.4f, 1.5f, 2.6f, Grape).Door(Gold, 1.1f),
        s => s.At(0, -1.4f, 1.4f).Block(3, 0.5f, 1, Cream).Bulbs().At(0, -1.9f).Block(1, 0.06f, 1, Red),
        s => s.At(0, 0.2f, 1.5f).Storey(3, 1.5f, 2.2f, Pink).Block(2.2f, 0.4f, 1.8f, Grape),
        s => s.Sign(Red, Star, 2.4f),
        s => s.At(1.8f, -1.3f, 1.9f).Striped(0.4f, 1, Red, White, 0.55f).Icing(Straw).Ball(0.35f, Cream)
            .At(-1.6f, -1.2f, 2.7f).Wheel(Swirl, 0.7f));

    /// <summary>
    /// Four storeys give 1.4 + 3 * 1.2 = 5, the height of the tank and the parasol. Adding or
    /// removing a storey means changing both.
    /// </summary>
    private static readonly Blueprint Apartments = new(
        s => s.Storey(2.8f, 1.4f, 2.3f, Teal).Door(Red).Awning(Orange),
        s => s.Storey(2.8f, 1.2f, 2.3f, Gold).Balcony(White),
        s => s.Storey(2.8f, 1.2f, 2.3f, Gold).Balcony(White),
        s => s.Storey(2.8f, 1.2f, 2.3f, Orange).Balcony(White).Railing(White),
        s => s.At(0.7f, 0.3f, 5).Stilts(0.7f, 0.5f, Slate).Drum(0.5f, 0.7f, Wood).Spire(0.5f, Red)
            .At(-0.7f, -0.2f, 5).Put(Parasol));

    /// <summary>
    /// At(0, 0) drops back to the ground after the stairs, and Up(1.6f) then lifts the cursor by
    /// the first storey's height. The first Flag needs the cursor on the dome, so it comes before
    /// Pair.
    /// </summary>
    private static readonly Blueprint TownHall = new(
        s => s.Storey(4.4f, 1.6f, 2.2f, Cream).Door(Blue).At(0, -2.2f).Stairs(2, 0.3f, 0.5f, Stone),
        s => s.At(0, 0).Up(1.6f).Storey(4.4f, 1.2f, 2.2f, Cream).Hip(0.8f, Blue),
        s => s.At(0, -1.4f).Columns(2.3f, 2.5f, 0.8f, White).Gable(0.8f, Blue),
        s => s.At(0, 0, 3.1f).Block(1.5f, 0.5f, 1.5f, Cream).Block(1.3f, 1.3f, 1.3f, White).Clock(),
        s => s.Drum(0.7f, 0.2f, White).Dome(Gold, 1.3f).Flag(Red).Pair(1.8f, 0, 3.2f).Flag(Red).Pair(1.8f, -1.7f).Put(Lamp));

    /// <summary>
    /// The box runs from (-1.8, -2.6) to (7.4, 8), so its middle is (2.8, 2.7), exactly the last
    /// plot. Keep that plot at the midpoint when resizing the box.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = TownLayout.Box(-1.8f, -2.6f, 7.4f, 8, 2.2f),
            Plots = [new(-4.6f, -6.4f), new(4, -6.8f), new(-5.8f, 0.6f), new(-5.2f, 7), new(2.8f, 2.7f)],
            Greens = [new(new(-0.3f, -6.8f), 1.2f)],
        },
        Buildings = [(Diner, 0), (FireStation, 1), (Cinema, 2), (Apartments, 3), (TownHall, 4)],
        Terrain = Terrain.Meadow,
        Ground = Lawn,
        Shore = Stone,
        Surroundings = Moss,
        Road = Slate,
        Paving = Steel,
        Light = Skies.Noon,
        Skyline = Skylines.Towers(Ice) + Skylines.Clouds,
        Trees = [Maple, Maple, Oak],
        Details = [Lamp, Bush, Tulips, Fence, Pumpkin],
        Outskirts = [Maple, Bush],
        Centrepiece = Statue,
    };
}
