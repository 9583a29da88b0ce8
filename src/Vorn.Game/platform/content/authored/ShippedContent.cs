/*
 * Lists what ContentCatalogue can load, pairing each address with its label and a function that
 * makes the asset. The functions run at an asset's first load, not when the list is read.
 * Addresses must be unique, or the catalogue's constructor throws.
 */
namespace Vorn.Platform;

/// <summary>Every asset that is loaded by address. A label exists when it holds one.</summary>
public static class ShippedContent
{
    /// <summary>
    /// An agglomeration's label has the value of its index plus 1: index 0 is under Preloadable
    /// (1), index 1 under FirstBatch (2).
    /// </summary>
    public static IEnumerable<ContentEntry> Entries =>
    [
        new(ContentType.Preloadable, AuthoredCities.Addresses[0], () => AuthoredCities.Agglomeration(0)),
        new(ContentType.Preloadable, MapPoints.BatchAddresses[0], () => MapPoints.Batch(0)),
        new(ContentType.Preloadable, MapPoints.BatchAddresses[1], () => MapPoints.Batch(1)),
        new(ContentType.Preloadable, AuthoredAlbums.BatchAddresses[0], () => AuthoredAlbums.Batch(0)),
        new(ContentType.FirstBatch, AuthoredCities.Addresses[1], () => AuthoredCities.Agglomeration(1)),
        new(ContentType.FirstBatch, AuthoredAlbums.BatchAddresses[1], () => AuthoredAlbums.Batch(1)),
        new(MysteryBookKeys.MysteryBookBatchName, MysteryBookKeys.MysteryBookBatchName, MysteryAlbums.Batch),
        new(ContentType.Preloadable, SpriteProviders.BannersAtlas, Banners),
        new(ContentType.Preloadable, SpriteProviders.LeaguesTierTextsAtlas, AuthoredLeagues.TierTexts),
    ];

    /// <summary>
    /// An id found in both lists, or twice in one, makes ToDictionary throw when the atlas is first
    /// loaded.
    /// </summary>
    private static SpriteAtlas Banners() =>
        new(AuthoredAlbums.Ids.Concat(MysteryAlbums.Ids).ToDictionary(id => id, id => Sprite.Load($"caps/banners/{id}")));
}
