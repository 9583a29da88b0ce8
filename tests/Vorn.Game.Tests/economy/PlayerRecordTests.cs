/*
 * Checks the player's saved record and the bots and pictures that go with it. The saving tests
 * change state through Player, Collection, Currencies or the bot forge, call Relaunch, start the
 * economy or the whole game again, and only then read the state back, so a value held only in
 * memory would fail them. The remaining tests need no restart: they look at claim counts, at
 * repeatable random bots and at the picture files behind the authored data.
 */
namespace Vorn.Game.Tests;

public sealed class PlayerRecordTests : EconomyTest
{
    public PlayerRecordTests() => StartGame();

    [Fact]
    public void Buildings_are_saved_city_by_city()
    {
        Player.AgglomerationsData.ActivateEnvironment("lost-island");
        Player.AgglomerationsData.IncreaseBuilding("building-2");
        Player.AgglomerationsData.IncreaseBuilding("building-2");
        Relaunch();
        StartEconomy();

        var cities = Player.AgglomerationsData;
        Assert.Equal((2, 0), (cities.GetCurrentEnvironmentData().GetEnvironmentProgress(),
            cities.GetEnvironmentData(0, "other").GetLevel("building-2")));
        // The key spells out the nesting of the records down to the building. Reading it straight
        // from Prefs pins the saved layout, which a load through Player alone would not notice
        // changing.
        const string Key = "player-dataAgglomerationsData-PlayerAgglomerationData-PlayerEnvironmentData-" +
            "lost-island-PlayerBuildingData-building-2";
        Assert.Equal(2, Prefs.Load<PlayerBuildingData?>(Key, null)?.Level);
    }

    [Fact]
    public void A_fourth_album_archives_the_oldest_which_returns_only_by_force()
    {
        // With Beasts active from the start, these three make four active albums, one more than
        // may stay, so the oldest gives way.
        Array.ForEach(AuthoredAlbums.Ids[1..4], Collection.ActivateAlbum);
        Relaunch();
        StartGame();
        Assert.Equal([AlbumIds.Beasts], Collection.GetArchiveAlbumIds());
        Assert.Equal(AuthoredAlbums.Ids[4], Collection.GetNextAlbumId());

        // Forcing Beasts back in pushes out Snacks, by now the oldest, so three albums stay
        // active.
        Assert.True(Collection.TryActivateAlbum(AlbumIds.Beasts, force: true));
        Assert.Equal([AlbumIds.Snacks], Collection.GetArchiveAlbumIds());
        Assert.Equal(10, Collection.GetUnviewedCapsAmount());

        Assert.All(AuthoredAlbums.Ids, id => Collection.TryArchiveAlbum(id));
        Assert.Equal("", Collection.GetNextAlbumId());
    }

    [Fact]
    public void A_reached_tier_counts_until_it_is_claimed()
    {
        Assert.False(Collection.UnlockRandomCapsAtAlbum(AlbumIds.Beasts, 9));
        Assert.Equal(0, Collection.GetUnclaimedRewardsCount());
        Assert.True(Collection.UnlockRandomCapsAtAlbum(AlbumIds.Beasts, 5));
        Assert.Equal(2, Collection.GetUnclaimedRewardsCount());
        // Tier 12 is marked as claimed by hand. The count falls from 2 to 1, so the other reached
        // tier still waits.
        PlayerAlbumsData.TierClaimFlag(AlbumIds.Beasts, 12).Value = true;
        Assert.Equal(1, Collection.GetUnclaimedRewardsCount());
    }

    [Fact]
    public void Near_bots_take_the_names_in_turn_across_restarts_and_can_be_saved()
    {
        Currencies[CurrencyID.Reputation].AddCurrency(1000);
        var first = StartForge().CreateNearToUserBot();
        // The bounds are 0.8 and 1.25 times the 1000 reputation added above.
        Assert.InRange(first.Reputation, 800UL, 1250UL);
        Assert.Equal((5, 5UL), (first.Level, first.Experience));
        Prefs.Save("bot", first);

        Relaunch();
        StartEconomy();
        // One name is taken before the restart and one after it. If the place in the list were not
        // saved, the second bot would repeat the first name.
        Assert.Equal(AuthoredUsers.Forge().Nicknames.Take(2), [first.Nickname, StartForge().CreateNearToUserBot().Nickname]);
        Assert.Same(first.GetPortraitSprite(), Prefs.Load<BotUser?>("bot", null)?.GetPortraitSprite());
    }

    [Fact]
    public void A_seed_gives_the_same_bots()
    {
        var forge = StartForge();
        // Each list is complete before the next begins and has its own Random, but both use one
        // forge, so nothing it remembers from the first run may alter the second.
        List<string> Bots(Random random) =>
            [.. Enumerable.Range(
                0, 9).Select(_ => forge.CreateRandomBot(random: random)).Select(bot => bot.Nickname + bot.PortraitIdentifier)];
        Assert.Equal(Bots(new Random(4)), Bots(new Random(4)));
    }

    [Fact]
    public void Every_picture_that_the_economy_names_exists()
    {
        var portraits = AuthoredUsers.Portraits();
        var cosmetics = AuthoredCosmetics.Settings();
        Sprite[] pictures =
        [
            .. AuthoredCurrencies.Library().Values.Select(currency => currency.Icon!),
            .. portraits.Portraits.Concat([portraits.DefaultPortraitData, portraits.DefaultPlayerPortraitData])
                .Select(face => face.Sprite),
            .. cosmetics.SwappableShieldModels.Concat<SwappableItemModelBase>(cosmetics.SwappableHammerModels)
                .SelectMany(item => new[] { item.PrizeImage, item.CapsImage }),
        ];
        Assert.All(pictures, picture => Assert.True(ContentFiles.Exists($"art/{picture.Name}.svg"), picture.Name));
    }

    /// <summary>
    /// Bots carry a portrait identifier, so the portraits service is started before the forge.
    /// </summary>
    private UserForgeService StartForge()
    {
        Start(new PortraitsService(AuthoredUsers.Portraits()));
        return Start(new UserForgeService(AuthoredUsers.Forge()));
    }
}
