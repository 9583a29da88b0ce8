namespace Vorn.Economy;

public enum BootSettings
{
    /// <summary>The authored tables are used as they are.</summary>
    LocalBootSetup,

    /// <summary>The tables are rebuilt from the remote document at launch.</summary>
    ServerBootSetup,
}

/// <summary>Every number of the game's economy. Almost all of it is looked up by city level.</summary>
public sealed class Economics
{
    private Tables _tables;

    /// <param name="document">The tables in force until a rebuild.</param>
    /// <param name="outcomes">Makes the outcome lists whose weights a document fills in; their strategies read this asset.</param>
    public Economics(EconomicRemoteConfig document, Func<Economics, PogsOutcomeDistribution> outcomes) =>
        _tables = new Tables(document, outcomes(this), previous: null);

    public BootSettings BootSettings { get; init; } = BootSettings.ServerBootSetup;

    /// <summary>The shields that one flipped shield cap pays.</summary>
    public float ShieldRewardAmount { get; init; } = 1;

    /// <summary>The season points that one flipped season cap pays.</summary>
    public float SeasonRewardAmount { get; init; } = 1;

    public int Version => _tables.Version;
    public Shield Shield => _tables.Shield;
    public PogsOdds PogsOdds => _tables.PogsOdds;
    public EnergyAmountDistribution EnergyAmountDistribution => _tables.Energy;
    public EconomyProgression EconomyProgression => _tables.MiniGameCurves;
    public PogsProgression PogsProgression => _tables.CapCurves;
    public SuccessRates SuccessRates => _tables.SuccessRates;
    public CombinationOdds CombinationOdds => _tables.CombinationOdds;
    public CityBuildCost CityBuildCost => _tables.Prices;
    public PogsOutcomeDistribution PogsOutcomeDistribution => _tables.Outcomes;
    public SeasonDistribution SeasonDistribution => _tables.Season;
    public DozerOutcomeDistribution DozerOutcomeDistribution => _tables.Dozer;
    public DozerTokenAmountDistribution DozerTokenAmountDistribution => _tables.DozerTokens;
    public GoldRushOutcomeDistribution GoldRushOutcomeDistribution => _tables.GoldRush;

    /// <summary>Replaces the tables with a document's. A document that makes this throw has changed nothing.</summary>
    public void LoadJSONEconomics(EconomicRemoteConfig? document)
    {
        if (document is null)
            return;

        _tables = new Tables(document, PogsOutcomeDistribution, _tables);
        BackendSet.Current.Analytics.SetUserProperty("economics_version", Version);
    }

    private sealed class Tables(EconomicRemoteConfig document, PogsOutcomeDistribution templates, Tables? previous)
    {
        public int Version { get; } = document.Version;
        public Shield Shield { get; } = new(document.ShieldRewardDistribution);
        public PogsOdds PogsOdds { get; } = new(document.PogsOdd);
        public EnergyAmountDistribution Energy { get; } = new(document.EnergyRewardDistribution);

        public EconomyProgression MiniGameCurves { get; } = new(
            Curve(document, "Steal", previous?.MiniGameCurves.StealCurve),
            Curve(document, "Attack", previous?.MiniGameCurves.RobberyCurve),
            Curve(document, "Gold Rush", previous?.MiniGameCurves.GoldRushCurve));

        public PogsProgression CapCurves { get; } = new(
            Curve(document, "Common Pogs", previous?.CapCurves.CommonPogs),
            Curve(document, "Rare Pogs", previous?.CapCurves.RarePogs),
            Curve(document, "Epic Pogs", previous?.CapCurves.EpicPogs));

        public SuccessRates SuccessRates { get; } = new(document.SuccessRatesRewardDistribution);
        public CombinationOdds CombinationOdds { get; } = new(document.Combinations);
        public CityBuildCost Prices { get; } = CityBuildCost.From(document.Buildings, previous?.Prices);
        public PogsOutcomeDistribution Outcomes { get; } = templates.Rebuild(document.CoreGameRewardDistribution);
        public SeasonDistribution Season { get; } = new(document.SeasonDistribution);
        public DozerOutcomeDistribution Dozer { get; } = new(document.DozerDistribution);
        public DozerTokenAmountDistribution DozerTokens { get; } = new(document.DozerDistribution);
        public GoldRushOutcomeDistribution GoldRush { get; } = new(document.GoldRushRewardDistribution.MinReward);

        private static CubicCurve Curve(EconomicRemoteConfig document, string name, CubicCurve? previous)
        {
            if (Array.Find(document.RewardDistributionCurves, curve => curve.RewardCurveName == name) is { } found)
                return found.ToCurve();

            Log.Error($"Incorrectly assigned alimony in JSON file for {name}!");
            return previous ?? new CubicCurve();
        }
    }
}
