/*
 * Checks how rewards are built, merged, granted and rebuilt from their text form, and how owned
 * cosmetics are chosen. The constructor starts the game; a test then makes a reward, passes its
 * acquire task to Finish, and reads the effect from Collection, Currencies or Coins. Tests that
 * edit a document start a new service afterwards, because the settings are read again only then.
 */
namespace Vorn.Game.Tests;

public sealed class RewardTests : EconomyTest
{
    public RewardTests() => StartGame();

    private static ShadowCollectionsServices Packs => Service<ShadowCollectionsServices>();

    private static SkuRewardConverter Converter => new(
    [
        new CurrencyRewardSkuParser(), new CoinInflationSkuParser(), new PackSkuParser(Packs), new CoinDozerBombSkuParser(),
    ]);

    [Fact]
    public void A_pack_brings_distinct_new_caps_and_opens_the_citys_album()
    {
        // In city 3 the pack draws from Snacks, which is not active yet, so acquiring the pack has
        // to activate the album as well.
        MoveToCity(3);
        var pack = PacksUtility.GetPogPackReward(Packs.CommonPackDistributionSettings);
        Assert.Equal((AlbumIds.Snacks, 1), (pack.Albums[0].AlbumId, pack.Albums[0].Caps.Length));

        Finish(pack.Acquire());
        Assert.Equal([AlbumIds.Beasts, AlbumIds.Snacks], Collection.GetActiveAlbumIds());
        // Three is the pack's CapsCount, so a cap drawn twice would leave fewer here.
        Assert.Equal(3, Collection.GetUnlockedCapsByAlbum(AlbumIds.Snacks).Count);

        // Noted after the first opening: twice this amount later means that the repeated caps
        // brought as much reputation as the new ones did.
        var reputation = Currencies[CurrencyID.Reputation].Value;
        Finish(pack.Acquire());
        Assert.Equal((2 * reputation, 2),
            (Currencies[CurrencyID.Reputation].Value, Collection.GetUnlockedCapsCount(pack.Albums[0].Caps[0])));
    }

    [Fact]
    public void Packs_that_no_screen_can_host_are_granted_unseen()
    {
        // False reports that nothing was shown; the album's count proves that the caps were
        // granted all the same.
        Assert.False(
            Finish(PacksUtility.GetAndShowPackageRewardAsync(new ShopPackReward(Packs.CommonPackDistributionSettings, 2))));
        Assert.Equal(16, Collection.GetUnlockedCapsByAlbum(AlbumIds.Beasts).Count);
    }

    [Fact]
    public void An_incomplete_pack_document_changes_no_pack()
    {
        // This first edit proves that the document reaches the settings. Without it, the second
        // half would also pass if the document were ignored.
        EditDocument("packs_distribution", document => document["CommonPack"]!["CapsCount"] = 9);
        Assert.Equal(9, Start(
            new ShadowCollectionsServices(AuthoredPacks.Settings())).CommonPackDistributionSettings.DistributionConfig.CapsCount);
        // CommonPack still says 9 in the edited document, yet its count returns to 3: one missing
        // pack sets the whole document aside.
        EditDocument("packs_distribution", document => document.Remove("GlitterPack"));
        Assert.Equal(3, Start(
            new ShadowCollectionsServices(AuthoredPacks.Settings())).CommonPackDistributionSettings.DistributionConfig.CapsCount);
    }

    [Fact]
    public void An_archived_album_gives_a_missing_cap_of_the_first_rarity_that_it_has()
    {
        Assert.False(Packs.TryGetArchiveReward([CapTypeRollResult.Common], out _));
        Collection.ArchivateAlbum(AlbumIds.Beasts);
        // Rarities are tried in the order given. Beasts still lacks a glitter cap, so Common is
        // not reached.
        Assert.True(
            Packs.TryGetArchiveReward([CapTypeRollResult.Glitter, CapTypeRollResult.Common], out var cap) && cap.IsGlitter());
    }

    [Fact]
    public void Merging_puts_coins_first_then_sums_by_currency_then_the_rest()
    {
        var pack = new PogPackReward("Common Pack");
        var energy = new CurrencyReward(new CurrencyInfo(CurrencyType.Energy, 10UL));
        // The inflation rewards add up to 2 + 1.5 = 3.5 and the energy to 10 + 10 = 20, while the
        // pack moves from first to last. The list pattern below fixes both the order and the
        // length.
        var merged = new RewardsService()
            .CombineCurrencyRewards([pack, energy, new CoinInflationReward(2), energy, new CoinInflationReward(1.5f)]);
        Assert.True(merged is
            [CoinInflationReward { EnergyEquivalent: 3.5f },
                CurrencyReward { CurrencyInfo.Amount: 20, IsOverflow: true }, PogPackReward]);
    }

    [Fact]
    public void Configured_rewards_grow_with_the_city_except_reputation_and_tokens()
    {
        MoveToCity(6);
        var rewards = RewardUtility.GenerateRewards(["Energy", "coins", "Reputation", "Epic Pack"], [10, 10, 10, 7]);
        // Four entries give three rewards: one 10 has grown to 12 in city 6, the reputation stays
        // at 10, and the pack comes with Amount 1 although 7 was passed.
        Assert.True(rewards is [CurrencyReward { CurrencyInfo.Amount: 12 },
            CurrencyReward { CurrencyInfo.Amount: 10 }, ShopPackReward { Amount: 1 }]);

        StoreUtility.TryConvertToAcquirableRewardWithInflation("CoinDozerToken", 10, out var tokens);
        Assert.True(tokens is CurrencyReward { CurrencyInfo.Amount: 10, IsOverflow: true });

        // The expected coins come from the city's own rate, so a new balance table does not break
        // the test. The equality also needs a player who holds no coins yet.
        Numbers.TryGetConversionRate(6, out var rate);
        Finish(new CoinInflationReward(2).Acquire());
        Assert.Equal(2 * rate.Amount, Coins.Value);
    }

    [Theory]
    [InlineData(SkuIdType.Currency, """{"CurrencyId":"energy","Amount":50}""")]
    [InlineData(SkuIdType.CoinInflation, """{"EnergyEquivalent":2.5}""")]
    [InlineData(SkuIdType.Pack, """{"RarityType":"Common Pack","Amount":2}""")]
    [InlineData(SkuIdType.CoinDozerBomb, """{"Amount":3}""")]
    public void A_bought_reward_is_rebuilt_from_its_description(SkuIdType kind, string body)
    {
        var reward = Assert.IsAssignableFrom<ISkuReward>(Converter.Parse(new SkuRewardModel(kind, body)));
        // The body is compared as text, so ToJson must keep the field names, their order and the
        // lower-case "energy".
        Assert.Equal((kind, body), (reward.SkuId, reward.ToJson()));
    }

    /// <summary>
    /// Three kinds of bad input: an unknown kind, a known kind without a body, and well-formed JSON
    /// that names a pack the game does not have.
    /// </summary>
    [Theory]
    [InlineData(SkuIdType.Unknown, "")]
    [InlineData(SkuIdType.Currency, "")]
    [InlineData(SkuIdType.Pack, """{"RarityType":"Mythic Pack","Amount":2}""")]
    public void A_bad_description_is_reported_and_gives_nothing(SkuIdType kind, string body)
    {
        Assert.Null(Converter.Parse(new SkuRewardModel(kind, body)));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error);
        TakeExceptions();
    }

    [Fact]
    public void The_best_owned_hammer_is_in_use_also_after_a_restart()
    {
        var hammers = typeof(SwappableHammerContainer);
        var items = Start(new SwappableItemsService(AuthoredCosmetics.Settings()));
        Assert.Equal(1, items.GetLastItem(hammers)?.ID);
        Assert.Throws<ArgumentOutOfRangeException>(() => items.UnlockItem(99, hammers));
        // Hammer 3 is unlocked before 2, so the expected 3 shows that the highest ID wins and not
        // the latest unlock. The shields, untouched, stay at 1.
        items.UnlockItem(3, hammers);
        items.UnlockItem(2, hammers);

        Relaunch();
        items = Start(new SwappableItemsService(AuthoredCosmetics.Settings()));
        Assert.Equal((3, 1), (items.GetLastItem(hammers)?.ID, items.GetLastItem(typeof(SwappableShieldsContainer))?.ID));
    }
}
