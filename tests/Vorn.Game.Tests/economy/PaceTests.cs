using Xunit.Abstractions;

namespace Vorn.Game.Tests;

/// <summary>Plays all twenty cities at the lowest bet, always buying the cheapest upgrade, and measures the pace.</summary>
public sealed class PaceTests(ITestOutputHelper output) : EconomyTest
{
    private const int Cities = 20;
    private const int Upgrades = AuthoredCities.StepsPerBuilding - 1;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_shipped_numbers_keep_the_intended_pace(int luck)
    {
        StartGame();
        for (var i = 0; i < luck * 1000; i++)
            _ = Rng.Value;

        var cities = Enumerable.Range(1, Cities).Select(PlayCity).ToList();
        cities.ForEach(city => output.WriteLine(city.ToString()));

        // No popup can open here, so each completed album's celebration shows up as one failure to open it.
        var celebrations =
            Logged.RemoveAll(entry => entry.Message.Contains(nameof(CollectionCompletePopup)) && entry.Exception is not null);
        Assert.Equal(cities[^1].AlbumsCompleted, celebrations);

        Assert.InRange(cities[0].SlamsToFirstUpgrade, 1, 5);
        Assert.InRange(cities[0].Slams, 40, 60);
        Assert.InRange(cities[0].DeepestEnergyDebt, 0, (int)Numbers.GetEnergyTankCapacity(1));
        Assert.InRange((double)cities.Sum(city => city.Slams) / cities.Sum(city => city.Combinations), 4.5, 5.5);
        Assert.True(cities[3].AlbumsCompleted >= 1);

        // One city's luck can hide its step up; four cities together cannot.
        var stretches = cities.Chunk(4).Select(four => four.Sum(city => city.NetEnergy)).ToList();
        Assert.All(stretches.Zip(stretches.Skip(1)), pair => Assert.InRange((double)pair.Second / pair.First, 1.01, 1.7));
    }

    private static CurrencyInfo[] Payout(CombinationResult result, CapData[] won)
    {
        // A special cap also pays as much as a random album cap.
        var extras = won.Where(cap => cap.HasAnyClassification(ClassificationIds.Special))
            .Select(_ => Numbers.GetCurrencyBasedOnRandomCoinsClassification().Multiply(result.Multiplier));
        return [.. result.CombinationCurrencies ?? [], .. result.NonCombinationCurrencies, .. extras];
    }

    private static void Slam(CityPace pace)
    {
        var won = NextStack().Filled;
        var (result, _) = Service<CapsConfigurationService>().CombinationLibrary.TryVerify(won);
        pace.Slams++;
        pace.NetEnergy++;
        pace.DeepestEnergyDebt = Math.Max(pace.DeepestEnergyDebt, pace.NetEnergy);
        pace.Combinations += result.Combinations?.Length ?? 0;
        foreach (var prize in CurrencyInfo.Addition(Payout(result, won)))
        {
            prize.ToCurrency()!.AddCurrency(prize.Amount);
            pace.NetEnergy -= prize.Id == CurrencyID.Energy ? (int)prize.Amount : 0;
            pace.CoinsWon += prize.Id == CurrencyID.Coins ? prize.Amount : 0;
        }
    }

    private CityPace PlayCity(int index)
    {
        MoveToCity(index);
        var pace = new CityPace { City = index };
        var upgrades =
            from building in Enumerable.Range(1, Numbers.GetBuildCountPerLevel(index))
            from step in Enumerable.Range(0, Upgrades)
            let price = Numbers.GetBuildCurrency(step, BuildCost.IdOf(building)).Amount
            orderby price
            select (price, FinishesBuilding: step == Upgrades - 1);

        foreach (var (done, (price, finishesBuilding)) in upgrades.Index())
        {
            while (!Coins.TryRemoveCurrency(price))
                Slam(pace);
            if (done == 0)
                pace.SlamsToFirstUpgrade = pace.Slams;
            if (finishesBuilding)
                pace.NetEnergy -= (int)Numbers.GetEnergyBuildingReward().Amount;
            if (Service<AgglomerationService>().GetMilestoneRewardType(done + 1) == CityMilestoneRewardType.Pack)
                OpenPack();
        }
        OpenPack();
        pace.AlbumsCompleted = AuthoredAlbums.Ids.Count(CapsLibraryUtility.AlbumIsCompleted);
        return pace;
    }

    private void OpenPack() =>
        Finish(Service<ShadowCollectionsServices>().FormProgressionPackReward(PacksLibrary.CommonPackId)!.Acquire());

    private sealed record CityPace
    {
        public int City { get; init; }
        public int Slams { get; set; }
        public int SlamsToFirstUpgrade { get; set; }
        public int Combinations { get; set; }

        /// <summary>Energy spent, less what energy caps and finished buildings gave back.</summary>
        public int NetEnergy { get; set; }

        public int DeepestEnergyDebt { get; set; }
        public ulong CoinsWon { get; set; }
        public int AlbumsCompleted { get; set; }
    }
}
