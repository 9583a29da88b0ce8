using Xunit.Abstractions;

namespace Vorn.Game.Tests;

/// <summary>
/// New players play all twenty cities at the lowest bet, always buying the cheapest upgrade, and the pace is measured
/// over all of them. Beside the slams they meet what a city pays on the way: the side modes that a slam starts, the
/// energy of the prize road, of a new city and of the albums' tiers. The reward wheel, the leagues and the daily calendar
/// come into a tank as the energy a slam that the workbench's pace verb finds them paying, and the first league's coins
/// come in the city where that verb's players all meet them. Each player's tank runs dry and fills again as that verb's
/// player's does, and from the arena's opening a duel at the smallest stake is played at each full tank, paying what that
/// verb's duels pay on average. The glitter race's milestones and the season's steps are left out, so a tank here is the
/// short side of what the whole game gives.
/// </summary>
public sealed class PaceTests(ITestOutputHelper output) : EconomyTest
{
    private const int Cities = 20;

    /// <summary>
    /// Seconds of play that a slam takes on auto-play, with the building, the side modes and the celebrations between
    /// slams, as the workbench's pace verb measures it in the whole game.
    /// </summary>
    private const double SecondsPerSlam = 5;

    /// <summary>
    /// Energy a slam that the reward wheel, the leagues' rewards and the daily calendar pay, as the workbench's pace verb
    /// measures it in the whole game.
    /// </summary>
    private const double OtherEnergyPerSlam = 0.09;

    // Fewer players leave too much luck in each city's mean for its step up to show.
    private const int Players = 100;
    private const int Upgrades = AuthoredCities.StepsPerBuilding - 1;

    /// <summary>Where the first league ends for a player who slams without pause, as the workbench's pace verb finds it.</summary>
    private const int FirstLeagueCity = 2;

    /// <summary>
    /// The first city in which a full tank can find the arena open: it opens with the second league, in the second city,
    /// after the tank that the workbench's pace verb brings back there has been filled. Here a duel comes only as the player
    /// comes back to a full tank; that verb's player also plays one when a gift fills the tank, about a third as many again,
    /// most where the gifts are large (the tenth and sixteenth cities), which this test therefore finds a little dearer.
    /// </summary>
    private const int FirstDuelCity = 3;

    /// <summary>
    /// Coins that a duel pays for each energy staked, in energy at the city's rate, over the won and the lost duels of the
    /// workbench's pace verb.
    /// </summary>
    private const double DuelCoinsPerStakedEnergy = 1.4;

    /// <summary>Minutes that a duel takes, from the table to the table, as the workbench's pace verb plays it.</summary>
    private const double DuelMinutes = 1.5;

    [Fact]
    public void The_shipped_numbers_keep_the_intended_pace()
    {
        var players = Enumerable.Range(0, Players).Select(PlayAllCities).ToList();
        var cities = Enumerable.Range(0, Cities)
            .Select(city => new CityMeasure(
                city + 1, [.. players.Select(p => p[city])], players.Average(p => TankMinutes(p, city + 1))))
            .ToList();
        var firstAlbums = players.ConvertAll(FirstCompletedAlbum);
        var slamsPerCombination = (double)players.Sum(p => p.Sum(city => city.Slams)) /
            players.Sum(p => p.Sum(city => city.Combinations));
        cities.ForEach(city => output.WriteLine(city.ToString()));
        output.WriteLine($"Duels: {players.Min(p => p.Sum(city => city.Duels.Count))} to {players.Max(p => p.Sum(city => city.Duels.Count))} a player, " +
            $"the first in city {players.Min(p => p.First(city => city.Duels.Count > 0).City)} to {players.Max(p => p.First(city => city.Duels.Count > 0).City)}.");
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
        output.WriteLine($"The first city in {firstCity[Players / 20]} to {firstCity[^(Players / 20 + 1)]} slams.");
        Assert.InRange(firstCity[Players / 20], 40, 60);
        Assert.InRange(firstCity[^(Players / 20 + 1)], 40, 60);
        Assert.InRange(slamsPerCombination, 4.5, 5.5);
        Assert.InRange(firstAlbums.Average(), 3.5, 4.5);
        Assert.All(firstAlbums, city => Assert.InRange(city, 3, 5));

        // Each city takes a little more energy, and a few more slams, than the one before it: enough of a step that the
        // luck of a few dozen players does not hide it, as the workbench's pace verb measures it with the wheel's prizes
        // in. The second steps up the most, from the first, which a new player builds in 40 to 60 slams.
        Assert.All(cities.Zip(cities.Skip(1)), pair =>
        {
            Assert.InRange(pair.Second.NetEnergy / pair.First.NetEnergy, 1.015, 1.18);
            Assert.InRange(pair.Second.Slams / pair.First.Slams, 1.02, 1.14);
        });

        // From the second city, a player who slams without pause runs a full tank dry in 10 to 20 minutes, and the side
        // modes keep coming about three minutes apart: often enough to look forward to, seldom enough to be an event.
        Assert.All(cities.Skip(1), city => Assert.InRange(city.MinutesPerTank, 10, 20));
        Assert.All(cities.Skip(1), city => Assert.InRange(city.MinutesPerSideMode, 2, 6));
    }

    /// <summary>Minutes from a full tank at the start of the city until it cannot pay for a slam.</summary>
    private static double TankMinutes(List<CityPace> cities, int city)
    {
        var capacity = (double)Numbers.GetEnergyTankCapacity(city);
        var refillPerHour = Numbers.GetEnergyRefillPerHourAmount(city) / Numbers.GetEnergyCooldown(city);
        var refillPerSlam = refillPerHour / 3600 * SecondsPerSlam;
        var (energy, minutes) = (capacity, 0.0);
        // Past the last city, a player would go on at its pace.
        var ahead = cities.Skip(city - 1).Append(cities[^1]).Append(cities[^1]);
        foreach (var (change, duel) in ahead.SelectMany(pace => pace.Ledger.Select((change, slam) => (change, pace.Duels.Contains(slam)))))
        {
            if (energy < 1)
                return minutes;
            energy += change + OtherEnergyPerSlam + (energy < capacity ? refillPerSlam : 0);
            minutes += SecondsPerSlam / 60 + (duel ? DuelMinutes : 0);
        }
        return double.PositiveInfinity;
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

    private static void Slam(CityPace pace, Progress progress)
    {
        if (progress.Tank < 1)
            ComeBackToAFullTank(pace, progress);
        var refillPerSlam = Numbers.GetEnergyRefillPerHourAmount(pace.City) / Numbers.GetEnergyCooldown(pace.City) / 3600 * SecondsPerSlam;
        progress.Tank += OtherEnergyPerSlam + (progress.Tank < Numbers.GetEnergyTankCapacity(pace.City) ? refillPerSlam : 0);
        var won = NextStack().Filled;
        var (result, _) = Service<CapsConfigurationService>().CombinationLibrary.TryVerify(won);
        pace.Slams++;
        foreach (var prize in won.Select(cap => SideMode(cap.Id)).OfType<ulong>())
        {
            pace.SideModes++;
            Coins.AddCurrency(prize);
            pace.CoinsWon += prize;
        }
        pace.NetEnergy++;
        progress.Tank--;
        pace.DeepestEnergyDebt = Math.Max(pace.DeepestEnergyDebt, pace.NetEnergy);
        pace.Ledger.Add(-1);
        pace.Combinations += result.Combinations?.Length ?? 0;
        foreach (var prize in CurrencyInfo.Addition(Payout(result, won)))
        {
            prize.ToCurrency()!.AddCurrency(prize.Amount);
            if (prize.Id == CurrencyID.Energy)
                pace.Earn((int)prize.Amount);
            pace.CoinsWon += prize.Id == CurrencyID.Coins ? prize.Amount : 0;
        }
    }

    /// <summary>
    /// The tank is dry: the player comes back to it full, and once the arena is open plays a duel at the smallest stake
    /// first, which pays its average.
    /// </summary>
    private static void ComeBackToAFullTank(CityPace pace, Progress progress)
    {
        var capacity = Numbers.GetEnergyTankCapacity(pace.City);
        progress.Tank = capacity;
        if (pace.City < FirstDuelCity)
            return;
        var arena = RemoteConfigProvider.Parse<ArenaConfiguration>(Documents[RemoteConfigKeys.Arena])!;
        var stake = (int)(arena.MinBetPercent * (float)capacity);
        Assert.True(Numbers.TryGetConversionRate(pace.City, out var rate));
        var coins = (ulong)Math.Round(stake * (double)rate.Amount * DuelCoinsPerStakedEnergy);
        pace.Duels.Add(Math.Max(0, pace.Ledger.Count - 1));
        pace.Earn(-stake);
        Coins.AddCurrency(coins);
        pace.CoinsWon += coins;
    }

    /// <summary>What the side mode that a cap starts pays, by the mode's own strategy; none for another cap.</summary>
    private static ulong? SideMode(string capId)
    {
        var results = Service<EconomicsRewardService>();
        var city = PlayerService.CityLevel;
        return capId switch
        {
            ClassificationIds.Steal => Amount(results.CalculateStealReward(city).GetDataGroup().Reward),
            ClassificationIds.Robbery => Amount(results.CalculateRobberyReward(city).Reward),
            // The cart stops anywhere on its way up.
            ClassificationIds.GoldRush => results.CalculateGoldRushReward(city).CalculateFinalReward(Rng.Value),
            // The coin dozer pays what the player pushes off its table, with tokens of its own.
            ClassificationIds.CoinDozer => 0,
            _ => null,
        };

        static ulong Amount(IReward? reward) => Assert.IsType<MiniGameMascotReward>(reward).Info.Amount;
    }

    /// <summary>Each player starts on a new install, with luck of their own.</summary>
    private List<CityPace> PlayAllCities(int player)
    {
        Reinstall(new MemoryDisk());
        StartGame();
        // The robbery's prize follows the bet.
        Start(new PogsSmasherService(AuthoredSmashers.Library));
        for (var i = 0; i < player * 1000; i++)
            _ = Rng.Value;

        var progress = new Progress { Tank = Numbers.GetEnergyTankCapacity(1) };
        var cities = Enumerable.Range(1, Cities).Select(city => PlayCity(city, progress)).ToList();

        // No popup can open here, so each completed album's celebration shows up as one failure to open it.
        var celebrations =
            Logged.RemoveAll(entry => entry.Message.Contains(nameof(CollectionCompletePopup)) && entry.Exception is not null);
        Assert.Equal(cities[^1].AlbumsCompleted, celebrations);
        return cities;
    }

    private CityPace PlayCity(int index, Progress progress)
    {
        MoveToCity(index);
        var pace = new CityPace { City = index, Run = progress };
        if (index > 1)
            pace.Earn((int)Numbers.GetEnergyCityReward(index).Amount, gift: true);
        if (index == FirstLeagueCity)
        {
            var league = FirstLeagueCoins();
            Coins.AddCurrency(league);
            pace.CoinsWon += league;
        }
        var upgrades =
            from building in Enumerable.Range(1, Numbers.GetBuildCountPerLevel(index))
            from step in Enumerable.Range(0, Upgrades)
            let price = Numbers.GetBuildCurrency(step, BuildCost.IdOf(building)).Amount
            orderby price
            select (price, FinishesBuilding: step == Upgrades - 1);

        foreach (var (done, (price, finishesBuilding)) in upgrades.Index())
        {
            while (!Coins.TryRemoveCurrency(price))
                Slam(pace, progress);
            if (done == 0)
                pace.SlamsToFirstUpgrade = pace.Slams;
            if (finishesBuilding)
                pace.Earn((int)Numbers.GetEnergyBuildingReward().Amount);
            ReachMilestone(++progress.Points, pace);
            if (Service<AgglomerationService>().GetMilestoneRewardType(done + 1) == CityMilestoneRewardType.Pack)
                OpenPack(pace, progress);
        }
        OpenPack(pace, progress);
        pace.Close();
        pace.AlbumsCompleted = AuthoredAlbums.Ids.Count(CapsLibraryUtility.AlbumIsCompleted);
        return pace;
    }

    /// <summary>
    /// The coins of the first league's reward, at the city's rate: the one lump of the leagues, which every player of the
    /// workbench's pace verb meets while building the same city.
    /// </summary>
    private static ulong FirstLeagueCoins()
    {
        var rewards = RemoteConfigProvider.Parse<LeagueDataRewards>(Documents[RemoteConfigKeys.LeagueRewards])!;
        Assert.Equal(nameof(CurrencyType.Coins), rewards.LeagueRewardTypes![0]);
        Assert.True(Numbers.TryGetConversionRate(PlayerService.CityLevel, out var rate));
        return (rate.Amount * (ulong)rewards.LeagueRewardAmount![0]).RoundUpToTen();
    }

    /// <summary>The prize road, one point an upgrade: its energy, and the side modes that it lets onto the table.</summary>
    private static void ReachMilestone(int points, CityPace pace)
    {
        switch (PrizeRoad.Settings().RewardsPerMilestone.GetValueOrDefault((ulong)points))
        {
            case NamedCurrencyReward { CurrencyInfo.Id: CurrencyID.Energy } energy:
                pace.Earn((int)energy.CurrencyInfo.Amount, gift: true);
                break;
            case FeatureReward { FeatureToUnlock.DeclaringType: var owner } feature when owner == typeof(CapFeatures):
                Service<FeatureBlockingService>().UnlockFeature(feature.FeatureToUnlock);
                break;
        }
    }

    /// <summary>Opens a pack, and takes the energy of each album tier that its caps reach.</summary>
    private void OpenPack(CityPace pace, Progress progress)
    {
        Finish(Service<ShadowCollectionsServices>().FormProgressionPackReward(PacksLibrary.CommonPackId)!.Acquire());
        foreach (var album in AuthoredAlbums.Ids.Select(CapsLibraryUtility.GetAlbumById).OfType<CapsAlbum>())
        {
            var owned = CapsLibraryUtility.GetUnlockedCapsInAlbum(album.Id).Length;
            var tiers = AuthoredCaps.AlbumTiers.For(album.CapData.Length, isFirstCityAlbum: album.Id == AuthoredAlbums.Ids[0]);
            var reached = tiers.Count(tier => tier.Caps <= owned);
            foreach (var tier in tiers.Take(reached).Skip(progress.TiersPaid.GetValueOrDefault(album.Id)))
                pace.Earn(Numbers.InflateEnergyRewardByCity(tier.Reward), gift: true);
            progress.TiersPaid[album.Id] = reached;
        }
    }

    /// <summary>What a player carries from city to city.</summary>
    private sealed class Progress
    {
        public int Points { get; set; }

        /// <summary>Energy in the tank.</summary>
        public double Tank { get; set; }

        public Dictionary<string, int> TiersPaid { get; } = [];
    }

    private sealed record CityPace
    {
        public int City { get; init; }
        public required Progress Run { get; init; }
        public int Slams { get; set; }
        public int SlamsToFirstUpgrade { get; set; }
        public int Combinations { get; set; }
        public int SideModes { get; set; }

        /// <summary>Energy spent, less what energy caps and finished buildings gave back: what the city costs.</summary>
        public int NetEnergy { get; set; }

        /// <summary>Energy of the new city, the prize road and the albums' tiers.</summary>
        public int Gifts { get; set; }

        /// <summary>The change of the balance at each slam, with what came since the slam before.</summary>
        public List<int> Ledger { get; } = [];

        /// <summary>The slams of the ledger after which a duel was played.</summary>
        public HashSet<int> Duels { get; } = [];

        private int _sinceLastSlam;

        public void Earn(int energy, bool gift = false)
        {
            Run.Tank += energy;
            if (gift)
                Gifts += energy;
            else
                NetEnergy -= energy;
            if (Ledger.Count == 0)
                _sinceLastSlam += energy;
            else
                Ledger[^1] += energy;
        }

        /// <summary>What came before the city's first slam goes with it.</summary>
        public void Close()
        {
            if (Ledger.Count > 0)
                Ledger[0] += _sinceLastSlam;
        }

        public int DeepestEnergyDebt { get; set; }
        public ulong CoinsWon { get; set; }
        public int AlbumsCompleted { get; set; }
    }

    /// <summary>One city as all the players found it.</summary>
    /// <param name="MinutesPerTank">
    /// How long a full tank lasts a player who slams on from the city's start without pause, through the cities after it,
    /// with the refill meanwhile.
    /// </param>
    private sealed record CityMeasure(int City, CityPace[] Players, double MinutesPerTank)
    {
        public double NetEnergy => Players.Average(p => p.NetEnergy);

        public double Slams => Players.Average(p => p.Slams);

        public double Minutes => Slams * SecondsPerSlam / 60;

        /// <summary>Minutes of play between side modes.</summary>
        public double MinutesPerSideMode => Minutes * Players.Length / Math.Max(1, Players.Sum(p => p.SideModes));

        /// <summary>What the city's energy-to-coins rate should be near.</summary>
        private double CoinsPerSlam => Players.Sum(p => (double)p.CoinsWon) / Players.Sum(p => p.Slams);

        public override string ToString() =>
            $"City {City,2}: {Slams,5:0.0} slams ({Players.Min(p => p.Slams)}-" +
            $"{Players.Max(p => p.Slams)}), net energy {NetEnergy,5:0.0} ({Players.Min(p => p.NetEnergy)}-" +
            $"{Players.Max(p => p.NetEnergy)}), gifts {Players.Average(p => p.Gifts),4:0.0}, {CoinsPerSlam:0} coins a slam, " +
            $"a combination every {(double)Players.Sum(p => p.Slams) / Players.Sum(p => p.Combinations):0.0} slams, {Minutes,4:0.0} minutes, a tank in " +
            $"{MinutesPerTank,4:0.0} minutes, a side mode every {MinutesPerSideMode,4:0.0} minutes";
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
