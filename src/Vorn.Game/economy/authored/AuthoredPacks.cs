/*
 * Gives each kind of pack its number of caps and its odds, and sets the point from which packs are
 * on sale.
 */
namespace Vorn.Economy;

/// <summary>The four kinds of pack as they are until the remote document has been read.</summary>
public static class AuthoredPacks
{
    private const int FirstCityWithPacksOnSale = 3;

    /// <summary>
    /// The sale point is given both as a city and as experience, derived from one constant: city 3
    /// means two finished cities, (3 - 1) × 25 = 50.
    /// </summary>
    public static ShadowCollectionsSettings Settings() => new()
    {
        CommonPackConfig = Pack(PacksLibrary.CommonPackId, caps: 3, nextAlbum: 0, rare: 0.15f, glitter: 0.05f),
        UniqueiPackConfig = Pack(PacksLibrary.UniquePackId, caps: 4, nextAlbum: 0.1f, rare: 0.3f, glitter: 0.1f),
        RarePackConfig = Pack(PacksLibrary.EpicPackId, caps: 6, nextAlbum: 0.25f, rare: 0.4f, glitter: 0.2f),
        GlitterPackConfig = Pack(PacksLibrary.GlitterPackId, caps: 6, nextAlbum: 0.5f, rare: 0.3f, glitter: 0.6f),
        ShadowCollectionAvailableIndex = FirstCityWithPacksOnSale,
        ShadowCollectionAvailableExperienceIndex = (FirstCityWithPacksOnSale - 1) * AuthoredPlayer.ExperiencePerCity,
    };

    /// <summary>
    /// Common caps take what is left of 1, as in 1 - 0.15 - 0.05 = 0.8, so rare and glitter
    /// together must not exceed 1.
    /// </summary>
    private static PogsOfferDistributionConfigContainer Pack(
        string rarity, int caps, float nextAlbum, float rare, float glitter) =>
        new(rarity,
            new() { CapsCount = caps, NextAlbumChance = nextAlbum, CapTypeChances = new(1 - rare - glitter, rare, glitter) });
}
