namespace Vorn.Economy;

/// <summary>A weight in a random choice.</summary>
public record PogsOdd(float Probability);

/// <summary>The weight of a slam that forms so many combinations, and the multiplier of its coins.</summary>
public sealed record CombinationPogsOdd(float Probability, int CombinationCount, float RewardMultiplication)
    : PogsOdd(Probability);

/// <summary>How many caps flip together as a combination.</summary>
public sealed class CombinationOdds(CombinationTable table)
{
    /// <summary>The chance that a slam of the individual kind flips a combination at all.</summary>
    public float CombinationOverallOdds { get; } = table.CombinationProbability;

    public IReadOnlyList<(int PogsAmount, CombinationPogsOdd Odd)> Odds { get; } =
    [
        .. table.CombinationOdds.Select(row =>
            (row.PogsAmount, new CombinationPogsOdd(row.Probability, row.CombinationCount, row.RewardMultiplication))),
    ];

    public (int PogsAmount, CombinationPogsOdd Odd) GetRandom() => Odds.GetRandomWithWeights(entry => entry.Odd.Probability);
}

/// <summary>How many caps flip in a slam without a combination.</summary>
public sealed class PogsOdds(PogsOddRow[] rows)
{
    private readonly (int PogsAmount, PogsOdd Odd)[] _odds =
        [.. rows.Select(row => (row.PogsAmount, new PogsOdd(row.Probability)))];

    public (int PogsAmount, PogsOdd Odd) GetRandomPogsOdd() => _odds.GetRandomWithWeights(entry => entry.Odd.Probability);
}
