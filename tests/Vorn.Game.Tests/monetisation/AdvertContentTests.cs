/*
 * Guards the shipped remote documents against values that would quietly switch an advert or a sale
 * off. The documents are read through the same provider and types as in the game, and the tests
 * then walk their sections, check counts, ids and order, and compare them with the store catalogue
 * and the authored libraries. Two further tests check the order of the packs and the look in which
 * offers are created.
 */
namespace Vorn.Game.Tests;

/// <summary>The shipped documents of rewarded video and skip-its, as the game reads them.</summary>
public sealed class AdvertContentTests : ServiceTest
{
    private static readonly RVRemoteConfig Videos = RemoteConfigProvider.ReadDocument<RVRemoteConfig>(RemoteConfigKeys.Rv)!;

    /// <summary>Every switch of the document, by its path: a section that is read must be on, for a missing one is off.</summary>
    private static IEnumerable<(string Path, bool IsEnabled)> Switches(object section, string path)
    {
        // Yields the section's own switch first and then goes down through its properties, so a
        // nested section is reported even when its parent is off.
        if (section is RVConfigBase config)
            yield return (path, config.IsEnabled);
        foreach (var property in section.GetType().GetProperties())
        {
            var value = property.GetValue(section);
            // A property leads further down only if it holds a section or a sequence of them. A
            // null falls to the last case and yields nothing, which is why missing sections need a
            // check of their own.
            var items = value switch
            {
                RVConfigBase => [value],
                IEnumerable<RVConfigBase> list => list.Cast<object>(),
                _ => [],
            };
            foreach (var (item, n) in items.Select((item, n) => (item, n)))
            {
                // Array items get their index in the path, such as "rv.Name[0]", so that a failure
                // points to the exact entry.
                foreach (var inner in Switches(item, value is Array ? $"{path}.{property.Name}[{n}]" : $"{path}.{property.Name}"))
                    yield return inner;
            }
        }
    }

    [Fact]
    public void The_rewarded_video_document_is_on_in_every_section_that_the_game_reads()
    {
        Assert.True(Videos.IsEnabled);
        Assert.Empty(Videos.NegativeAmounts());
        // Strings are classes too, so an absent text directly on the document is reported like an
        // absent section. CityUnlockRVConfig is the one type that may be missing.
        var missing = typeof(RVRemoteConfig).GetProperties()
            .Where(property => property.PropertyType.IsClass && property.PropertyType != typeof(CityUnlockRVConfig))
            .Where(property => property.GetValue(Videos) is null)
            .Select(property => property.Name);
        Assert.Empty(missing);
        Assert.Empty(Switches(Videos, "rv").Where(entry => !entry.IsEnabled).Select(entry => entry.Path));
    }

    [Fact]
    public void Free_items_have_their_own_id_and_currency_a_first_row_for_every_level_and_cooldowns_under_a_day()
    {
        var items = Videos.FreeShopItemsRVConfig!.Items;
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(items);
        Assert.Distinct(items.Select(item => item.Id));
        Assert.Distinct(items.Select(item => item.Currency));
        Assert.All(items, item =>
        {
            Assert.True(Enum.TryParse<CurrencyType>(item.Currency, out _), item.Currency);
            // A first row from level 0 together with ascending rows means that a level of 0 or
            // more finds a row that applies to it.
            Assert.Equal(0, item.Values[0].FromLevel);
            Assert.Equal(item.Values.OrderBy(row => row.FromLevel), item.Values);
            Assert.Equal(240, item.StartCooldownMinutes);
            // The upper bound is 24 × 60 - 1 = 1439 minutes, one minute short of a day.
            Assert.All(item.Values, row => Assert.InRange(row.CooldownMinutes, 1, 24 * 60 - 1));
            Assert.All(item.Values, row => Assert.True(row.Reward > 0 && row.ChargesCount >= 1));
        });
    }

    [Fact]
    public void Counts_that_limit_an_advert_are_above_0_for_a_count_of_0_means_never()
    {
        var city = new[] { Videos.FreeFixRVConfig!, (FreeCityRVConfig)Videos.FreeUpgradeRVConfig! };
        // The property pattern is also false for a null section, so an absent section fails here
        // like a zero count.
        Assert.All(city, section => Assert.True(section is { CountUpgradesPerCity: > 0, ActionsPerDay: > 0, DayCount: > 0 }));
        Assert.NotEqual(city[0].Id, city[1].Id);
        var balloon = Videos.EnergyBalloonRVConfig!;
        Assert.True(balloon is { ActionsPerDayCount: > 0, RewardAmount: > 0, MinEnergyToShow: > 0 });
        Assert.True(Videos.CapsAlbumRvConfig!.CapsTriggerToShowRV!.CountCapsTrigger > 0);
        Assert.All(Videos.CityUnlockRVConfigV2!.CityUnlockRVConfigEntries!, entry => Assert.True(entry.EnergyAmount > 0));
        Assert.True(Videos.MysteryBookRVConfig!.AxesAmount > 0);
        var dozer = Videos.CoinDozerRVConfig!;
        ChargesControllerConfig[] charges =
        [
            dozer.CoinDozerRVBombConfig!.BombChargesControllerConfig!, dozer.CoinDozerHammerRVConfig!.HammerChargesControllerConfig!,
            dozer.CoinDozerRVMainConfig!.MainChargesControllerConfig!,
        ];
        Assert.All(charges, charge => Assert.True(charge.ChargesAmount > 0, charge.Id));
        // Each kind of charge needs its own id, so that the three can be told apart.
        Assert.Distinct(charges.Select(charge => charge.Id));
        Assert.True(dozer.CoinDozerRVMainConfig.MainRVRewardAmount > 0);
        Assert.True(Videos.MinigamesRvConfig!.GoldRushRvAttempts > 0);
    }

    [Fact]
    public void The_skipits_document_sells_both_of_the_catalogues_products_in_amounts_above_0()
    {
        var skipits = RemoteConfigProvider.ReadDocument<SkipitsConfig>(RemoteConfigKeys.Skipits)!;
        var catalogue = StoreCatalogue.Create();
        Assert.True(skipits.IsOfferEnable);
        // The order counts: the catalogue lists the offer's product first and the shop's second.
        Assert.Equal([skipits.OfferProductId!, skipits.ShopProductId!], catalogue.SkipitsProductIds);
        Assert.True(skipits is { OfferRewardsAmount: > 0, ShopRewardsAmount: > 0 });
    }

    [Fact]
    public void The_pack_upgrade_walks_the_four_packs_in_the_librarys_order_and_never_offers_the_last()
    {
        var sequence = new UpgradePackageRVController().PackagesTypesSequence;
        Assert.Equal(AuthoredPackVisuals.Create().Visuals.Select(visual => visual.Id), sequence);
        // Assert.Single also fails if the library creates a second trigger of this type. The last
        // pack is the excluded one because no pack follows it in the sequence.
        var trigger = Assert.Single(AuthoredRewardVideos.Library().CreateTriggers().OfType<PackageUpgradeTrigger>());
        Assert.Equal(sequence[^1], trigger.NotUpgradeablePackId);
    }

    /// <summary>Their looks change only when availability changes from false, so they must be made waiting.</summary>
    [Fact]
    public void Free_tiles_and_the_books_offers_are_made_in_their_waiting_look()
    {
        Node[] offers =
        [
            PreviewLayouts.MysteryBookOffer.Instantiate(new Node("Holder")).Node,
            FreeItemLayouts.Tile(nameof(CurrencyType.Coins)).Instantiate(new Node("Holder")).Node,
        ];
        Assert.All(offers, offer =>
        {
            // Single throws unless exactly one child has the name, so renaming or doubling a look
            // in the layout fails here too.
            Assert.False(offer.Children.Single(child => child.Name == "Active").Active, offer.Name);
            Assert.True(offer.Children.Single(child => child.Name == "Pending").Active, offer.Name);
        });
    }
}
