namespace Vorn.Daily;

/// <summary>
/// The reward wheel as the city rewards document ships it: a free spin first, then one for an advert or a skip-it, then
/// the golden wheel, whose spin is bought. The very first wheel lands on energy.
/// </summary>
public static class AuthoredWheel
{
    public const string SpinProductId = "wheel_spin";

    public static RouletteConfig Config() => new()
    {
        MinSpinDuration = 4,
        MaxSpinDuration = 5.5f,
        MinSpinAngle = 1440,
        MaxSpinAngle = 2160,
        HammerPurchasedSector = "Big Energy",
        FirstSpin = new FirstSpinConfig(0, [Free, Video, Golden]),
        StepsPattern = [new RouletteStepsPattern([Free, Video, Golden])],
    };

    private static RouletteStep Free => new()
    {
        RewardTypePattern = ["Free"],
        Sectors = ["Energy", "Coins", "Energy", "Common Pack", "Energy", "Coins", "Energy", "Big Energy", "Energy", "Coins"],
        EnergyAmount = [3, 4, 5, 6, 15, 8, 5, 6, 8, 10],
        // A coins sector is worth about as much energy as an energy sector, as on the later steps: a free spin that
        // lands on coins buys an upgrade or two, and no lump of the city.
        CoinsEnergyEquivalent = [4, 6, 8, 6, 8, 10, 6, 8, 10, 12],
    };

    private static RouletteStep Video => new()
    {
        RewardTypePattern = ["RV", "Double"],
        IAPID = SpinProductId,
        MinCoinsCount = 2,
        MaxCoinsCount = 3,
        MinCommonPackCount = 1,
        MaxCommonPackCount = 1,
        MaxUniquePackCount = 1,
        EnergyAmount = [20, 25, 30, 35, 40, 45, 50, 80, 100, 120],
        CoinsEnergyEquivalent = [40, 60, 80, 60, 80, 100, 60, 80, 100, 120],
        BottomText = "Spin again for bigger prizes!",
    };

    private static RouletteStep Golden => new()
    {
        RewardTypePattern = ["IAP"],
        IAPID = SpinProductId,
        Sectors = ["Epic Pack", "Energy", "Hammer", "Coins", "Unique Pack", "Energy", "Coins", "Hammer", "Energy", "Big Energy"],
        EnergyAmount = [60, 80, 100, 250, 80, 100, 120, 150, 200, 250],
        CoinsEnergyEquivalent = [120, 200, 150, 200, 250, 150, 200, 250, 300, 300],
        BottomText = "The golden wheel: the best prizes!",
    };
}
