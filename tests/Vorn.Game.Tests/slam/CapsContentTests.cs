/*
 * Checks the authored caps and albums against what they refer to: picture files, texts, feature
 * types and the remote reward tiers. The configuration and the albums are built directly from the
 * authored sources, and the services of the base class supply only texts and documents.
 */
namespace Vorn.Game.Tests;

public sealed class CapsContentTests : ServiceTest
{
    private readonly CapsConfiguration _caps = AuthoredCaps.Create();
    /// <summary>
    /// Only the index of each address is used, as the batch number, so the albums come flattened in
    /// batch order.
    /// </summary>
    private readonly CapsAlbum[] _albums =
        [.. AuthoredAlbums.BatchAddresses.SelectMany((_, n) => AuthoredAlbums.Batch(n).CapsAlbumBatch)];

    [Fact]
    public void Every_cap_has_its_own_id_a_picture_and_named_classifications()
    {
        var library = _caps.CapsLibrary;
        CapData[] caps =
        [
            .. _albums.SelectMany(album => album.CapData), .. library.CommonCaps, .. library.SeasonCaps.Values,
            library.AxeCap, library.CoinDozerCap,
        ];
        var texts = ServiceLocator.GetService<LocalizationService>();

        Assert.Distinct(caps.Select(cap => cap.Id));
        Assert.All(caps, cap => Assert.True(ContentFiles.Exists($"art/{cap.SpriteRef}.svg"), cap.SpriteRef));
        // A name still holding this prefix counts as a key without a text.
        Assert.All(caps.SelectMany(cap => cap.ClassificationIds).Distinct(), id =>
            Assert.DoesNotContain("Classification_", texts.GetText(_caps.ClassificationLibrary.TryGetById(id)!.NameKey)));
        // The ids of the common caps and the names of the public types nested in CapFeatures must
        // match one to one, in any order.
        Assert.Equivalent(library.CommonCaps.Select(cap => cap.Id), typeof(CapFeatures).GetNestedTypes().Select(type => type.Name));
    }

    [Fact]
    public void Every_album_is_listed_has_each_rarity_and_ends_on_its_last_reward_tier()
    {
        var remote = RemoteConfigProvider.ReadDocument<AlbumRewardConfig.AlbumRewards>(RemoteConfigKeys.AlbumsReward)!;

        Assert.Equal(_caps.CapsLibrary.ShippedAlbumIds, [.. _albums.Select(album => album.Id), .. MysteryAlbums.Ids]);
        Assert.Single(_albums.DistinctBy(album => album.Id.Length));
        Assert.Equivalent(_caps.AlbumReward.Rewards, remote);
        Assert.Equal(_albums[0].CapData.Length, remote.AlbumsReward18Default[^1].Caps);
        Assert.All(_albums, album =>
        {
            // The last tier must ask for exactly the album's number of caps, or the album could
            // not end on it.
            Assert.Equal(album.CapData.Length, (album.CapData.Length < 10 ? remote.AlbumsReward9 : remote.AlbumsReward18)[^1].Caps);
            // Distinct keeps first appearances in order, so plain caps, with no second
            // classification, come before Rare and Rare before Glitter.
            Assert.Equal(
                [null, "Rare", "Glitter"], album.CapData.Select(cap => cap.ClassificationIds.ElementAtOrDefault(1)).Distinct());
        });
    }
}
