using Xunit.Abstractions;

namespace Vorn.Game.Tests;

/// <summary>
/// New players play all twenty cities at the lowest bet, always buying the cheapest upgrade, and the pace is measured
/// over all of them.
/// </summary>
public sealed class PaceTests(ITestOutputHelper output) : EconomyTest
{
    private const int Cities = 20;

    // Fewer players leave too much luck in each city's mean for its step up to show.
    private const int Players = 100;
    private const int Upgrades = AuthoredCities.StepsPerBuilding - 1;

    [Fact]
    public void The_shipped_numbers_keep_the_intended_pace()
    {
        var players = Enumerable.Range(0, Players).Select(PlayAllCities).ToList();
        var cities = Enumerable.Range(0, Cities).Select(city => new CityMeasure(city + 1, [.. players.Select(p => p[city])]))
            .ToList();
        var firstAlbums = players.ConvertAll(FirstCompletedAlbum);
        var slamsPerCombination = (double)players.Sum(p => p.Sum(city => city.Slams)) /
            players.Sum(p => p.Sum(city => city.Combinations));
        cities.ForEach(city => output.WriteLine(city.ToString()));
        output.WriteLine($"First upgrade within {players.Max(p => p[0].SlamsToFirstUpgrade)} slams; " +
            $"a combination every {slamsPerCombination:0.00} slams; the first album completed in city " +
            $"{firstAlbums.Average():0.0} ({firstAlbums.Min()}-{firstAlbums.Max()}).");

        Assert.All(players, p =>
        {
            Assert.InRange(p[0].SlamsToFirstUpgrade, 1, 5);
            Assert.InRange(p[0].DeepestEnergyDebt, 0, (int)Numbers.GetEnergyTankCapacity(1));
        });

        // Nineteen players in twenty finish the first city in 40 to 60 slams.
        var firstCity = players.Select(p => p[0].Slams).Order().ToList();
        Assert.InRange(firstCity[Players / 20], 40, 60);
        Assert.InRange(firstCity[^(Players / 20 + 1)], 40, 60);
        Assert.InRange(slamsPerCombination, 4.5, 5.5);
        Assert.InRange(firstAlbums.Average(), 3.5, 4.5);
        Assert.All(firstAlbums, city => Assert.InRange(city, 3, 5));

        // Each city takes a little more energy than the one before it.
        Assert.All(cities.Zip(cities.Skip(1)),
            pair => Assert.InRange(pair.Second.NetEnergy / pair.First.NetEnergy, 1.001, 1.25));
    }

    /// <summary>The city in which the player's first album was completed.</summary>
    private static int FirstCompletedAlbum(List<CityPace> cities) =>
        cities.Find(city => city.AlbumsCompleted > 0)?.City ?? Cities + 1;

    private static CurrencyInfo[] Payout(CombinationResult result, CapData[] won)
    {
        // A cap from outside the albums also pays as much as a random album cap.
        var outsiders = CapsLibraryUtility.GetCommonCaps().SelectMany(cap => cap.ClassificationIds).ToHashSet();
        var extras = won.Where(cap => cap.HasAnyClassification(outsiders))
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

    /// <summary>Each player starts on a new install, with luck of their own.</summary>
    private List<CityPace> PlayAllCities(int player)
    {
        Reinstall(new MemoryDisk());
        StartGame();
        for (var i = 0; i < player * 1000; i++)
            _ = Rng.Value;

        var cities = Enumerable.Range(1, Cities).Select(PlayCity).ToList();

        // No popup can open here, so each completed album's celebration shows up as one failure to open it.
        var celebrations =
            Logged.RemoveAll(entry => entry.Message.Contains(nameof(CollectionCompletePopup)) && entry.Exception is not null);
        Assert.Equal(cities[^1].AlbumsCompleted, celebrations);
        return cities;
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

    /// <summary>One city as all the players found it.</summary>
    private sealed record CityMeasure(int City, CityPace[] Players)
    {
        public double NetEnergy => Players.Average(p => p.NetEnergy);

        /// <summary>What the city's energy-to-coins rate should be near.</summary>
        private double CoinsPerSlam => Players.Sum(p => (double)p.CoinsWon) / Players.Sum(p => p.Slams);

        public override string ToString() =>
            $"City {City,2}: {Players.Average(p => p.Slams),5:0.0} slams ({Players.Min(p => p.Slams)}-" +
            $"{Players.Max(p => p.Slams)}), net energy {NetEnergy,5:0.0} ({Players.Min(p => p.NetEnergy)}-" +
            $"{Players.Max(p => p.NetEnergy)}), {CoinsPerSlam:0} coins a slam";
    }

    /// <summary>Saves that never reach the disk, which makes a hundred new installs quick.</summary>
    private sealed class MemoryDisk : IDisk
    {
        private readonly Dictionary<string, byte[]> _files = [];

        public bool Exists(string path) => _files.ContainsKey(path);

        public byte[]? Read(string path) => _files.GetValueOrDefault(path);

        public void Write(string path, byte[] content) => _files[path] = content;

        public void Delete(string path) => _files.Remove(path);

        public void DeleteFilesIn(string folder) =>
            _files.Keys.Where(path => Path.GetDirectoryName(path) == Path.TrimEndingDirectorySeparator(folder)).ToList()
                .ForEach(path => _files.Remove(path));
    }
}
