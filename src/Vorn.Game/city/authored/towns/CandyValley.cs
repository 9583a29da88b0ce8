/*
 * Describes a town of sweets as static data: five blueprints for its buildings and one Town that
 * combines them with a road course, plots, a pond and colours. A blueprint's five lambdas work on
 * s in turn, and steps without an At continue from the place already reached. The numbers in
 * Buildings run from 0 to 4 without repeats, matching the count of Plots. The blueprints have to
 * be declared before Town, whose initialiser reads them.
 */
using static Vorn.Cities.Paints;
using static Vorn.Cities.Props;

namespace Vorn.Cities;

/// <summary>A slice of cake in a lake of chocolate.</summary>
internal static class CandyValley
{
    /// <summary>
    /// The striped chimney starts at 2, between the wall top at 1.4 and the gable's peak, so it
    /// comes out through the roof slope.
    /// </summary>
    private static readonly Blueprint CookieCottage = new(
        s => s.Storey(2.5f, 1.4f, 2.1f, Wood).Door(Pink),
        s => s.Icing(White).Gable(1.3f, Cocoa),
        s => s.Pair(1.1f, -1.5f).Put(CandyCane).At(0, -0.7f, 2.9f).Put(Gumdrops),
        s => s.At(1.7f, 0.3f).Tower(0.65f, 1.6f, Wood).Icing(White).Onion(Mint),
        s => s.At(-0.6f, 0.5f, 2).Striped(0.25f, 1.4f, Red, White).Up(0.3f).Put(Cumulus, 0.35f).At(-1.9f, 0).Put(Lollipop, 1.2f));

    /// <summary>
    /// The rod runs back 0.6 from depth -1.3 to -0.7, ending inside the tower, so the wheel looks
    /// attached.
    /// </summary>
    private static readonly Blueprint LollipopMill = new(
        s => s.Banded(1.4f, 1.5f, Mint, White, 1.15f).Door(Pink),
        s => s.Icing(Pink).Tower(1.05f, 1.6f, Lilac, 0.85f),
        s => s.Onion(Pink),
        s => s.At(0, -1.3f, 3.3f).Rod(0, 0, 0.6f, 0.1f, White).Wheel(Swirl, 1.45f, 50),
        s => s.At(0, 0, 4.8f).Ball(0.3f, Red).Pair(1.7f, -1).Put(Lollipop));

    /// <summary>
    /// The negative Up calls sink each ball into the layer beneath, which hides the joins as the
    /// radii shrink.
    /// </summary>
    private static readonly Blueprint CupcakeCafe = new(
        s => s.Striped(1.3f, 1.5f, Blue, Ice, 1.7f).Door(Red),
        s => s.Icing(Cream).Up(-0.5f).Ball(1.6f, Pink, 0.45f),
        s => s.Up(-0.3f).Ball(1.15f, Rose, 0.5f).Up(-0.3f).Ball(0.7f, White, 0.6f),
        s => s.Ball(0.38f, Red).Rod(0.25f, 0.5f, 0, 0.05f, Green),
        s => s.Pair(1.7f, -1.5f).Put(Parasol).At(0, 0, 2).Drum(1.45f, 0.1f, Pink).Bulbs());

    /// <summary>
    /// Three wedges 1.25 wide, at -1.25, 0 and 1.25, cover 3.75 of the 3.8 wide hall. Part works on
    /// the mesh builder, hence Teal.Base.
    /// </summary>
    private static readonly Blueprint SweetFactory = new(
        s => s.Storey(3.8f, 1.7f, 2.3f, Grape).Door(Gold, 1.1f),
        s => s.Part(b => b.Wedge(1.25f, 0.8f, 2.3f, Teal.Base).At(-1.25f, 0, 0).Repeated(3, 1.25f, 0, 0)),
        s => s.Pair(1.2f, 0.8f, 1.7f).Banded(0.42f, 2.8f, Red, White, 0.32f, 6).Up(0.4f).Put(Cumulus, 0.45f),
        s => s.At(0, -1, 2.2f).Sign(Pink, Gumdrops),
        s => s.Pair(1.5f, -1.7f).Drum(0.55f, 0.8f, Steel).Dome(Cocoa, 0.6f).At(0, -0.9f, 4.1f).Wheel(Swirl, 0.65f, 80));

    /// <summary>
    /// The six candles stand at radius 1.7, on the ledge between the tiers of radius 1.9 and 1.45,
    /// near its height of 0.15 + 1.4 = 1.55.
    /// </summary>
    private static readonly Blueprint CakeTower = new(
        s => s.Drum(2.2f, 0.15f, Steel).Tower(1.9f, 1.4f, Cocoa).Door(Pink).Icing(Cream),
        s => s.Tower(1.45f, 1.2f, Pink).Icing(White),
        s => s.Tower(1.05f, 1.1f, Gold).Icing(Red),
        s => s.Tower(0.65f, 0.9f, Mint).Icing(White),
        s => s.Banded(0.16f, 0.9f, Blue, White).Put(Flame, 0.7f).Circle(6, 1.7f, 1.6f).Drum(0.08f, 0.7f, Blue).Put(Flame, 0.35f));

    /// <summary>
    /// The course dips back to (0, -2.6) between two front corners, leaving a notch outside the
    /// loop for the first plot. The second plot lies inside.
    /// </summary>
    public static readonly Town Town = new()
    {
        Layout = new()
        {
            Course = [new(-6.6f, -1.2f), new(-4, -6.2f), new(0, -2.6f), new(4, -6.2f), new(6.6f, -1.2f), new(0, 6.2f)],
            Plots = [new(0, -7.6f), new(0, 1), new(-6.1f, 5), new(6.1f, 5), new(0, 9)],
            Ponds = [new(new(-5.8f, -7.2f), 0.8f)],
        },
        Buildings = [(CookieCottage, 0), (LollipopMill, 1), (CupcakeCafe, 2), (SweetFactory, 3), (CakeTower, 4)],
        Terrain = Terrain.Plateau,
        Ground = Rose,
        Shore = Straw,
        Surroundings = Cocoa,
        Road = Cocoa,
        Paving = Cream,
        Water = Rose,
        Light = Skies.Blush,
        Skyline = Skylines.Peaks(Pink, Cream),
        Trees = [Lollipop, Floss, CandyCane],
        Details = [Gumdrops, Mushroom, Gumdrops],
        Outskirts = [Gumdrops, CandyCane],
    };
}
