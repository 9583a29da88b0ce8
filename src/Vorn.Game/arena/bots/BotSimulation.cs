namespace Vorn.Arena;

/// <summary>The shares of the strongest profiles among a league's bots.</summary>
public sealed class BotSimulationConfig
{
    public float ChallengersPercentage { get; init; } = 0.15f;
    public float PerformersPercentage { get; init; } = 0.3f;
}

/// <summary>Makes a league's bots, one after another, from the league's seed and one shared source.</summary>
public sealed class BotSimulation(
    BotSimulationConfig config, int seed, Random random, BotStrategyCurves botStrategyCurves,
    IReadOnlyDictionary<BotStrategy, int> advantage)
{
    /// <summary>Each bot's own seed lies this far from the next one's.</summary>
    private const int SeedStep = 1000;

    public ArenaBotData GenerateBot(int botIndex, ulong maxCoins, int userCityLevel)
    {
        var strategy = StrategyOf((float)random.NextDouble());
        return new ArenaBotData(
            maxCoins, botIndex, strategy, seed + botIndex * SeedStep, userCityLevel, botStrategyCurves,
            advantage.GetValueOrDefault(strategy));
    }

    public BotStrategy StrategyOf(float draw)
    {
        var (challengers, performers) = (config.ChallengersPercentage, config.PerformersPercentage);
        if (draw < challengers)
            return BotStrategy.Challenger;
        if (draw < challengers + performers)
            return BotStrategy.Performer;

        var rest = (draw - challengers - performers) / (1 - challengers - performers);
        return rest < 0.25f ? BotStrategy.Loser
            : rest < 0.5f ? BotStrategy.BelowAverage
            : rest < 0.75f ? BotStrategy.Average
            : BotStrategy.AboveAverage;
    }
}

/// <summary>Ready-made progress curves for every profile, of which a bot draws one.</summary>
public sealed class BotStrategyCurves
{
    public int CurvesPerStrategy { get; init; } = 10;
    public int KeyframesPerCurve { get; init; } = 10;

    private Dictionary<BotStrategy, Curve[]> Curves { get; set; } = [];

    /// <summary>Curves that follow from one seed, as the authoring command makes them.</summary>
    public static BotStrategyCurves Generated(int seed)
    {
        var curves = new BotStrategyCurves();
        curves.GenerateAllCurves(new Random(seed));
        return curves;
    }

    public IReadOnlyList<Curve> CurvesOf(BotStrategy strategy) => Curves.GetValueOrDefault(strategy) ?? [];

    public Curve GetCertainCurveType(BotStrategy strategy, Random source)
    {
        var curves = Curves.TryGetValue(strategy, out var own) ? own : Curves[BotStrategy.Average];
        return curves[source.Next(0, curves.Length)];
    }

    /// <summary>For every index, one seed; from it each profile in order takes its target and its curve.</summary>
    public void GenerateAllCurves(Random seeds)
    {
        var profiles = Enum.GetValues<BotStrategy>();
        Curves = profiles.ToDictionary(profile => profile, _ => new Curve[CurvesPerStrategy]);
        for (var i = 0; i < CurvesPerStrategy; i++)
        {
            var source = new Random(seeds.Next(int.MinValue, int.MaxValue));
            foreach (var profile in profiles)
            {
                var target = ArenaBotData.CalculateTargetMultiplier(profile, source);
                Curves[profile][i] = ArenaBotData.GenerateProgressCurve(target, source, profile, KeyframesPerCurve);
            }
        }
    }
}
