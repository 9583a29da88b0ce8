using static Vorn.Pogs.ClassificationIds;

namespace Vorn.Economy;

/// <summary>The economy and its strategies. The numbers themselves are in content/config/economy_data.json.</summary>
public static class AuthoredEconomy
{
    private const int FirstSlamCaps = 5;

    /// <summary>The shipped document is also compiled in, so that the game has an economy whatever becomes of the file.</summary>
    private static readonly Lazy<string> Fallback = new(() =>
    {
        using var reader = new StreamReader(typeof(AuthoredEconomy).Assembly.GetManifestResourceStream("economy_fallback.json")!);
        return reader.ReadToEnd();
    });

    /// <summary>The service and the strategies share one asset, which the remote document rebuilds at launch.</summary>
    private static readonly PerRun<Economics> Asset = new(() =>
        new Economics(RemoteConfigProvider.Parse<EconomicRemoteConfig>(Fallback.Value)!, Outcomes));

    public static EconomicsService Service() => new(Asset.Value, Fallback.Value);

    /// <summary>
    /// Reads the shipped document once on another thread, where the reader pays what it costs to learn the document's
    /// shape, so that the launch's own reading is quick.
    /// </summary>
    public static Task PrepareReading() =>
        ReadAhead.Start(() => RemoteConfigProvider.Parse<EconomicRemoteConfig>(Fallback.Value));

    public static EconomicsRewardServiceSettings Strategies() => new()
    {
        PogsStrategy = new EconomicsPogsReward(Asset.Value),
        PogsStrategyArena = new ArenaPogRewardStrategy(new(AlbumCaps(Asset.Value)), new(AlbumCaps(Asset.Value), GentleBot())),
        RobberyStrategy = new EconomicsRobberyRewardStrategy(Asset.Value)
        {
            MessageKeyWin = "RobberyWon",
            MessageKeyLose = "RobberyBlocked",
            NeedFakeProfile = true,
        },
        StealStrategy = new EconomicsStealRewardStrategy(Asset.Value)
        {
            MessageKey = "StealWon",
            NeedFakeProfile = true,
            // The vault's three by three is always full: a visit with fewer safes reads as one with safes missing.
            CountSafesToView = new(9, 9),
        },
        CoinDozerStrategy = new EconomicsCoinDozerRewardStrategy(Asset.Value),
        GoldRushStrategy = new EconomicsGoldRushRewardStrategy(Asset.Value),
    };

    /// <summary>The special caps stand in the order of the document's probabilities.</summary>
    private static PogsOutcomeDistribution Outcomes(Economics economics)
    {
        string[] specialCaps = [Steal, Robbery, Coins, ClassificationIds.Shield, Energy, Season, Axe, GoldRush, CoinDozer];
        var mixed = new PogsSubMixedReward(
            [], specialCaps.Append(SubRewardCap.WithoutCommon).Select(id => new SubRewardCap(id, 0)), AlbumCaps(economics));
        return new(PogsOutcomeDistribution.DistributionSystem.DistributionOfMixedEvents, Only(AlbumCaps(economics)), Only(mixed));
    }

    private static Dictionary<int, PogsOutcome> Only(IPogsSubStrategy strategy) =>
        new() { [1] = new([new PogOutcome(1, strategy)]) };

    private static PogsSubReward AlbumCaps(Economics economics) => new(economics)
    {
        Excludes = Special,
        FirstSmashRewardIds = [.. AuthoredAlbums.StarterCapIds.Take(FirstSlamCaps)],
    };

    /// <summary>The bot of the player's first match flips two to four caps.</summary>
    private static CombinationOdds GentleBot() => new(new CombinationTable(
        CombinationProbability: 1,
        [.. Enumerable.Range(2, 3).Select(caps => new CombinationOddsRow(caps, Probability: 1, caps, 1, 1))]));
}
