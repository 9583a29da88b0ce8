namespace Vorn.Arena;

/// <summary>What a league bot won from the player in a duel, on top of the coins it had then.</summary>
[Serializable]
public sealed class BotMatchProgress
{
    public ulong CoinsFromProgress;
    public ulong CoinsFromMatch;

    public ulong CoinsFromMatchProgress => CoinsFromProgress + CoinsFromMatch;
}

/// <summary>
/// One simulated bot of the weekly league. Everything about it follows from its own seed, so the same bot comes back all
/// week; its coins follow a progress curve over the week.
/// </summary>
public sealed class ArenaBotData : IEquatable<ArenaBotData>
{
    /// <summary>How far, either way, a bot's maximum strays from the league's.</summary>
    public const float TargetVariationPercent = 0.02f;

    /// <summary>Experience per city level: a bot's experience over this is the city level it was made for.</summary>
    public const int ExperiencePerLevel = 25;

    private readonly int _seed;
    private readonly float _targetMultiplier;
    private readonly Curve _progressCurve;
    private readonly ulong _maxCoins;

    public ArenaBotData(
        ulong maxCoins, int botIndex, BotStrategy strategy, int seed, int userCityLevel, BotStrategyCurves strategyCurves,
        int advantage)
    {
        var source = new Random(seed);
        (BotIndex, Strategy, _seed) = (botIndex, strategy, seed);
        _progressCurve = strategyCurves.GetCertainCurveType(strategy, source);
        TotalExperience = (ulong)(source.Next(0, ExperiencePerLevel) + Math.Max(userCityLevel + advantage, 1) * ExperiencePerLevel);
        _maxCoins = (ulong)(maxCoins * (1 + (2 * (float)source.NextDouble() - 1) * TargetVariationPercent));
        _targetMultiplier = CalculateTargetMultiplier(Strategy, source);
    }

    public BotUser? BotUser { get; private set; }
    public int BotIndex { get; }
    public ulong Coins { get; private set; }
    public BotStrategy Strategy { get; }
    public ulong TotalExperience { get; }
    public BotMatchProgress? BotMatchProgress { get; private set; }

    /// <summary>The share of its maximum that a profile reaches by the week's end.</summary>
    public static float CalculateTargetMultiplier(BotStrategy strategy, Random source)
    {
        var r = (float)Math.Round(source.NextDouble(), 2, MidpointRounding.ToEven);
        var (spread, floor) = strategy switch
        {
            BotStrategy.Loser => (0.2f, 0.3f),
            BotStrategy.BelowAverage => (0.1f, 0.5f),
            BotStrategy.AboveAverage => (0.1f, 0.7f),
            BotStrategy.Performer => (0.15f, 0.8f),
            BotStrategy.Challenger => (0.05f, 0.95f),
            _ => (0.1f, 0.6f),
        };
        return spread * r + floor;
    }

    /// <summary>Keys at even times from 0 to 1, each profile climbing in its own way to about its target.</summary>
    public static Curve GenerateProgressCurve(float target, Random source, BotStrategy botStrategy, int keyframeCount)
    {
        var values = new float[keyframeCount];
        var power = botStrategy switch
        {
            BotStrategy.Loser => 1.4f + 0.3f * Next(),
            BotStrategy.BelowAverage or BotStrategy.Average => 1,
            BotStrategy.AboveAverage or BotStrategy.Performer => 0.4f + 0.2f * Next(),
            BotStrategy.Challenger => 0.65f + 0.1f * Next(),
            _ => throw new ArgumentOutOfRangeException(nameof(botStrategy)),
        };

        var previous = 0f;
        for (var i = 0; i < keyframeCount; i++)
        {
            var t = keyframeCount > 1 ? (float)i / (keyframeCount - 1) : 0;
            var value = botStrategy switch
            {
                BotStrategy.Loser => Loser(t),
                BotStrategy.BelowAverage or BotStrategy.Average => Math.Max(previous, Clamp(t * target + 0.1f * Next() - 0.05f)),
                BotStrategy.AboveAverage or BotStrategy.Performer => Steady(t, i),
                _ => Math.Max(Clamp(MathF.Pow(t, power) * target + 0.08f * Next()), previous + 0.02f),
            };
            values[i] = previous = value;
        }

        if (keyframeCount > 0)
        {
            values[^1] = botStrategy switch
            {
                BotStrategy.Loser => Math.Min(0.9f * target, values[^1]),
                BotStrategy.BelowAverage or BotStrategy.Average => values[^1],
                _ => target,
            };
        }
        return Curve.Smooth([.. values.Select((value, i) => (keyframeCount > 1 ? (float)i / (keyframeCount - 1) : 0, value))]);

        float Next() => (float)source.NextDouble();

        float Loser(float t)
        {
            var v = Math.Max(Clamp(MathF.Pow(t, power) * target + 0.08f * Next() - 0.06f), previous + 0.01f);
            return t is > 0.3f and < 0.7f ? Math.Min(v, previous + 0.02f) : v;
        }

        float Steady(float t, int i)
        {
            var v = Clamp(MathF.Pow(t, power) * target + 0.06f * Next() - 0.03f);
            return i > 0 ? Math.Max(v, previous + 0.01f) : v;
        }

        static float Clamp(float value) => Math.Clamp(value, 0, 1);
    }

    /// <summary>The coins of its curve after <paramref name="passedTime"/> of <paramref name="totalTime"/> hours.</summary>
    public ulong GetCoinsAtTime(int totalTime, int passedTime)
    {
        if (passedTime < 1)
            return 0;

        var multiplier = passedTime < totalTime
            ? _progressCurve.Evaluate((float)passedTime / totalTime) * _targetMultiplier
            : _targetMultiplier;
        return (ulong)Math.Round(Math.Max(0, (double)(multiplier * _maxCoins)), MidpointRounding.ToEven);
    }

    /// <summary>A bot that beat the player keeps at least what it had then plus the bank it won.</summary>
    public void UpdateCoins(int total, int passed) =>
        Coins = Math.Max(GetCoinsAtTime(total, passed), BotMatchProgress?.CoinsFromMatchProgress ?? 0);

    public void SetBotUser(BotUser botUser) => BotUser = botUser;

    public void SetCoinsFromMatch(BotMatchProgress progress) => BotMatchProgress = progress;

    public bool Equals(ArenaBotData? other) => other is not null && other._seed == _seed;

    public override bool Equals(object? obj) => Equals(obj as ArenaBotData);

    /// <summary>The bot's own seed: the key of its saved duel results.</summary>
    public override int GetHashCode() => _seed;
}
