namespace Vorn.Monetisation;

/// <summary>Where a rewarded video is offered; the network and analytics hear it by name.</summary>
public enum RVPlacement
{
    Test = 0,
    EnergyBaloon = 1,
    BuildingBtn = 2,
    Store = 3,
    Album = 4,
    Package = 5,
    CityUnlock = 6,
    AlbumClaimMilestone = 7,
    AlbumComplete = 8,
    BuildingClaimMilestone = 9,
    Wheel = 10,
    Expedition = 11,
    MysteryBook = 12,
    Steal = 13,
    Attack = 14,
    CoinDozerTokens = 15,
    CoinDozerBomb = 16,
    CoinDozerHammer = 17,
    GoldRushRetry = 18,
}
