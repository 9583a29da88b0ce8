/*
 * Checks how won caps are matched to combinations and paid, and how the pool deals the
 * combinations that a slam will have. The first half runs the combination library, a hand-made
 * CombinationResult and single filters over small sets of caps. The second half treats the pool as
 * a bag: it is filled from a table of odds, each draw takes one entry out, and the rest is kept
 * across a restart. That is why these tests count the entries exactly and do not sample.
 */
namespace Vorn.Game.Tests;

public sealed class CombinationTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static CapsConfigurationService Caps => Service<CapsConfigurationService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_number_of_won_caps_matches_at_most_one_rule()
    {
        // The position in the list is the number of caps, 0 to 10. Single throws if two rules
        // match one count, and Combinations is null when none does.
        var matched = Enumerable.Range(0, 11)
            .Select(count => Caps.CombinationLibrary.TryVerify(Take(AlbumIds.Beasts, count)).Result)
            .Select(result => result.Combinations?.Single().Combination.WinstreakID);

        Assert.Equal([null, null, null, null, null, null, null, "big_win", "big_win", "lucky_nine", "strike"], matched);
    }

    [Fact]
    public void A_combination_multiplies_album_caps_but_not_special_ones()
    {
        var (cap, energy) = (Take(AlbumIds.Beasts, 1)[0], Caps.GetCommonCaps().Single(common => common.Id == "Energy"));

        // Ten caps go in, nine alike and one special. The nine are paid as one multiplied sum and
        // the energy cap follows at its plain worth, yet it still counts as part of the
        // combination.
        var result = Caps.CombinationLibrary.TryVerify([.. Enumerable.Repeat(cap, 9), energy]).Result;

        Assert.True(result.Multiplier > 1);
        Assert.Empty(result.NonCombinationCaps);
        Assert.Equal(
            [9 * cap.GetSmashCurrency().Multiply(result.Multiplier).Amount, energy.GetSmashCurrency().Amount],
            result.CombinationCurrencies!.Select(paid => paid.Amount));
    }

    [Fact]
    public void A_rule_matches_again_on_what_is_left_and_the_richest_match_comes_first()
    {
        _game.Tolerate("Wrong Combination Setup");
        var record = Service<PlayerService>().Albums;
        record.ActivateAlbum(AlbumIds.Spooky);
        record.UnlockCapAtAlbum(AlbumIds.Spooky, "boo");
        var glitter = Caps.GetAlbumById(AlbumIds.Spooky)!.CapData[^1];
        var loose = Take(AlbumIds.Snacks, 1);
        // The disabled rule would accept any single cap and has the higher priority, so it would
        // show in the result if its status were ignored.
        var result = new CombinationResult(
        [
            new LocalCombination("album", new(new CollectionClassificationFilter(), 3)),
            new LocalCombination("off", new(new AnyFilter(), 1)) { Priority = 500, CombinationStatus = CombinationStatus.Disable },
        ]);

        result.Analyze([.. Take(AlbumIds.Beasts, 4), glitter, glitter, glitter, .. loose]);

        // The three glitter caps come before the four plain ones, so the order follows worth and
        // not size. The single cap is short of the rule's three and is left over.
        Assert.Equal([3, 4], result.Combinations!.Select(match => match.Caps.Length));
        Assert.Equal(loose, result.NonCombinationCaps);
    }

    [Fact]
    public void Filters_see_only_classifications_that_the_library_knows()
    {
        CapData Cap(string id, params string[] ids) => new(id) { ClassificationIds = ids };
        CapData[] caps = [Cap("a", "beasts", "odd"), Cap("b", "beasts", "Rare", "odd"), Cap("c", "snacks", "Rare", "odd")];
        string Kept(BaseFilter filter) => string.Concat(filter.Verify(caps).Select(cap => cap.Id));

        Assert.Equal("b", Kept(new ContainsAllClassificationsFilter("beasts", "Rare")));
        // All three caps carry "odd", but the library does not know it, so only "snacks" counts
        // and c alone is kept. For the same reason a survives the next filter.
        Assert.Equal("c", Kept(new ContainsAnyClassificationsFilter("snacks", "odd")));
        Assert.Equal("a", Kept(new WithoutAnyClassificationsFilter("Rare", "odd")));
        Assert.Equal("", Kept(new HighClassificationFilter()));
        // Alone, the high filter keeps none of the three caps. Here it sees only b and c, which
        // the first filter let through, and keeps both: each filter works on the result of the one
        // before.
        Assert.Equal("bc", Kept(new ComplexFilter(new ContainsAnyClassificationsFilter("Rare"), new HighClassificationFilter())));
        Assert.Equal("b", Kept(new ComplexClassificationsFilter(new ContainsAnyClassificationsFilter("beasts"), new ContainsAllClassificationsFilter("Rare"))));
        Assert.Equal("ab", string.Concat(new RemoveDuplicates().Verify([caps[0], caps[1], caps[0]]).Select(cap => cap.Id)));
        // Five are asked for, but only two caps are Rare, and neither is repeated to fill the
        // number. They are sorted because their order is not under test.
        Assert.Equal("bc", string.Concat(new OnlyClassificationCreator(5, "Rare").Create(caps).Select(cap => cap.Id).Order(StringComparer.Ordinal)));
        // Each cap lands in one group: b is both "beasts" and Rare, and goes with the Rare ones.
        Assert.Equal([[caps[1], caps[2]], [caps[0]]], new ClassificationSplitter(Caps.ClassificationLibrary).Verify(caps));
    }

    [Fact]
    public void A_bag_deals_the_exact_odds_across_a_restart()
    {
        var length = Service<RemoteConfigProvider>()
            .GetRemoteConfig<CombinationPoolConfiguration>(RemoteConfigKeys.CombinationPool).PoolLength;
        // The shield's twelve and a half entries round to twelve.
        List<SubRewardCap> table =
            [new("Shield", 12.5f / length), new("Axe", 0.001f), new("Steal", 0), new(SubRewardCap.WithoutCommon, 0.8f)];
        // An empty bag makes the next draw fill it from the table above.
        Service<CombinationPoolService>().Data.Combinations.Clear();
        var drawn = new List<CombinationPoolData.Combination> { Service<CombinationPoolService>().GetCombination(table) };
        var left = Service<CombinationPoolService>().Data.Combinations.Count;
        // The drawn entry and those still in the bag make up the whole bag, so the counts below
        // can be exact.
        drawn.AddRange(Service<CombinationPoolService>().Data.Combinations);

        // Strict allows no other id, so Steal, with a chance of zero, must not turn up. Entries
        // without a special cap hold null, which OfType skips.
        Assert.Equivalent(
            new Dictionary<string, int> { ["Shield"] = 12, ["Axe"] = 1 },
            drawn.Select(entry => entry.CommonCap).OfType<string>().CountBy(id => id).ToDictionary(),
            strict: true);
        // MathF.Round takes halves to the even number: a probability of 0.25 in a bag of 50 would
        // be 12.5 entries and count as 12.
        foreach (var (caps, odd) in Service<EconomicsService>().GetCombinationOdds())
            Assert.Equal(MathF.Round(odd.Probability * length), drawn.Count(entry => entry.CapsCount == caps));

        // Entering the lobby may deal the next tower.
        _game.Away();
        _game.UntilLoaded();
        Assert.InRange(Service<CombinationPoolService>().Data.Combinations.Count, left - 1, left);
    }

    [Fact]
    public void A_changed_table_moves_special_caps_within_the_bag()
    {
        var pool = Service<CombinationPoolService>();
        // The table that the bag is taken to be filled from: four, one and one of its ten entries,
        // with four left empty.
        pool.Data.SubRewardCaps = [new("Shield", 0.4f), new("Energy", 0.1f), new("Axe", 0.1f)];
        string[] bag = ["Shield", "Shield", "Shield", "Shield", "Energy", "Axe", "", "", "", ""];
        pool.Data.Combinations = [.. bag.Select(id => new CombinationPoolData.Combination { CommonCap = id })];

        // The new table wants two shields and three energies and has no axe. Two shields and the
        // axe are therefore given up, two energies are added, and five entries end up empty.
        var drawn = pool.GetCombination([new("Shield", 0.2f), new("Energy", 0.3f)]);

        // The draw has taken one entry out, so it is put back for the count; sorting makes it
        // irrelevant which one it was.
        Assert.Equal(
            ["", "", "", "", "", "Energy", "Energy", "Energy", "Shield", "Shield"],
            pool.Data.Combinations.Append(drawn).Select(entry => entry.CommonCap).Order());
    }

    [Fact]
    public void A_bag_that_cannot_be_filled_still_deals_a_slam()
    {
        ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.CombinationPool] = "{}";
        // A pool of its own, initialised after the document was emptied, as the game's pool has
        // already read the earlier one.
        var pool = new CombinationPoolService(Service<RemoteConfigProvider>());
        _game.Finish(pool.PostInitializeAsync(default));
        pool.Data.Combinations.Clear();

        // With an empty bag and an empty table, a tower of one to ten caps must still come out.
        Assert.InRange(pool.GetCombination([]).CapsCount, 1, 10);
    }

    /// <summary>
    /// The first caps of a loaded album, the same on each call. Asking for more than the album
    /// holds throws.
    /// </summary>
    private static CapData[] Take(string album, int count) => Caps.GetAlbumById(album)!.CapData[..count];
}
