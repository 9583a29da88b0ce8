/*
 * Checks the player's album record against the albums that the game has loaded, and the rewards
 * and reputation that follow from it. Each test runs its own headless game and finishes
 * asynchronous work explicitly before reading the result. Albums arrive in batches, so an album
 * can be known to the game and still be absent from a lookup.
 */
namespace Vorn.Game.Tests;

public sealed class CollectionTests
{
    private static CapsConfigurationService Caps => Service<CapsConfigurationService>();
    private static PlayerAlbumsData Record => Service<PlayerService>().Albums;

    [Fact]
    public void Progress_is_dropped_only_for_an_album_that_the_game_no_longer_has()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // Neither album is loaded here, so both lookups give null. Only the second is unknown to
        // the game, and only its progress may go: a missing batch is no reason to drop a record.
        foreach (var id in new[] { AlbumIds.Cosmos, "retire" })
        {
            Record.ActivateAlbum(id);
            Record.UnlockCapAtAlbum(id, "zoom");
            Assert.Null(Caps.GetAlbumById(id));
        }

        Assert.Equal([AlbumIds.Beasts, AlbumIds.Cosmos], Record.GetActiveAlbumIds());
        Assert.Equal(["zoom"], Record.GetUnlockedCapsByAlbum(AlbumIds.Cosmos));
        Assert.Equal(AuthoredAlbums.StarterCapIds, CapsLibraryUtility.GetPlayableAlbumsCaps().Select(cap => cap.Id));
    }

    [Fact]
    public void Loading_a_batch_early_never_hides_or_doubles_an_album()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var lookup = Caps.GetAlbumById(AlbumIds.Safari, batchNumber: 1);
        // Asked before the early lookup is finished, so the albums already loaded must stay
        // visible meanwhile.
        Assert.True(Caps.HasAlbum(AlbumIds.Beasts));
        game.Finish(lookup);

        Service<PlayerService>().AgglomerationsData.ActivateAgglomeration(1);
        // Batch 1 is already in from the lookup, and this update must not add it twice. The exact
        // list below would show a double as well as a gap.
        game.Finish(Caps.UpdateDownloadedAlbums());

        // The running mystery book's albums come in their own batch, after the cities' own.
        Assert.Equal([.. AuthoredAlbums.Ids, .. MysteryAlbums.Ids], Caps.DownloadedAlbums.Select(album => album.Id));
        Assert.All(Caps.GetAlbumById(AlbumIds.Safari)!.CapData, cap =>
            Assert.Equal((AlbumIds.Safari, 7), (cap.AlbumId, cap.AlbumIndex)));
    }

    /// <summary>
    /// An empty, broken or null document leaves three authored tiers for each size. The last one
    /// has a tier for nine caps, so it is taken whole: one tier there, and none for eighteen.
    /// </summary>
    [Theory]
    [InlineData("{}", 3, 3)]
    [InlineData("{ oops", 3, 3)]
    [InlineData("""{ "AlbumsReward9": null }""", 3, 3)]
    [InlineData("""{ "AlbumsReward9": [{ "Caps": 9, "Reward": 1 }] }""", 1, 0)]
    public void Only_a_document_with_tiers_replaces_the_authored_ones(string document, int small, int big)
    {
        void Publish() => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.AlbumsReward] = document;
        using var game = new HeadlessGame(new() { BeforeLaunch = Publish });
        game.Tolerate("JsonReaderException");
        game.UntilLoaded();

        Assert.Equal(small, CapsLibraryUtility.FindAlbumRewards(AlbumIds.Snacks, 9).Length);
        Assert.Equal(big, CapsLibraryUtility.FindAlbumRewards(AlbumIds.Oceans, 18).Length);
    }

    [Fact]
    public void Reputation_is_raised_to_the_worth_of_every_copy_and_never_lowered()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var start = game.Balance(CurrencyID.Reputation);
        Record.UnlockCapAtAlbum(AlbumIds.Beasts, "flutter");
        Record.AddCapAtAlbum(AlbumIds.Beasts, "flutter");
        game.Finish(CapsLibraryUtility.ReCalculateReputation());
        // The unlock and the added copy are worth 20 together.
        Assert.Equal(start + 20, game.Balance(CurrencyID.Reputation));
        Assert.Equal("flutter", CapsLibraryUtility.TakeRandomCapsFromAvailable(99)[0].Id);

        game.Give(CurrencyID.Reputation, 5);
        game.Finish(CapsLibraryUtility.ReCalculateReputation());
        // The extra 5 lift the balance above the worth of the caps, and recalculating must not
        // pull it back to start + 20.
        Assert.Equal(start + 25, game.Balance(CurrencyID.Reputation));
    }
}
