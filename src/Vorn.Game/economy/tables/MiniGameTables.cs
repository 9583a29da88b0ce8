namespace Vorn.Economy;

/// <summary>The coins that each raid pays, by city level.</summary>
public sealed record EconomyProgression(CubicCurve StealCurve, CubicCurve RobberyCurve, CubicCurve GoldRushCurve);

/// <summary>The multipliers of a robbery that succeeds and of one that a shield stops.</summary>
public sealed class Shield(ShieldRewardDistribution source)
{
    public float Compensation { get; } = source.Compensation;
    public float RewardReduction { get; } = source.RewardReduction;

    public float GetMultiplier(bool successful) => successful ? Compensation : RewardReduction;
}

public sealed record Rate(float StealResultRate, float AttackFailRate, float ShieldsFull, float RushResultRate);

/// <summary>How often the raids succeed, by city level.</summary>
public sealed class SuccessRates(RatesRewardDistribution[] rows)
{
    private readonly Dictionary<int, Rate> _rates = rows.ToDictionary(
        row => row.Level,
        row => new Rate(row.StealResultRate, row.AttackFailRate, row.ShieldsFull, row.RushResultRate));

    /// <summary>A level without a row has the first row's rates.</summary>
    public Rate? GetBy(int city) => _rates.GetValueOrDefault(city) ?? _rates.Values.FirstOrDefault();
}

/// <summary>What the coin dozer pays.</summary>
public sealed record DozerOutcomeDistribution(DozerDistribution DozerDistribution)
{
    /// <summary>The row of exactly that level, or the last row from its level on; null in a gap.</summary>
    public DozerRewardDistribution? GetCurrentDozerRewardDistribution(int cityLevel)
    {
        var rows = DozerDistribution.DozerRewardDistribution;
        return cityLevel >= rows[^1].Level ? rows[^1] : Array.Find(rows, row => row.Level == cityLevel);
    }
}

/// <summary>The coin dozer's token tank.</summary>
public sealed class DozerTokenAmountDistribution(DozerDistribution source)
{
    public int TokensTankHoursToRefill { get; } = source.TokensTankHoursToRefill;
    public int TokensTankCapacity { get; } = source.TokensTankCapacity;
    public int TokensFromCap { get; } = source.TokensFromCap;
}

/// <summary>The least that a gold rush pays, as a fraction of the most.</summary>
public sealed record GoldRushOutcomeDistribution(float MinRewardRate);
