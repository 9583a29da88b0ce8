namespace Vorn.Arena;

/// <summary>A strength of bot that the arena can ask for.</summary>
public enum BotDifficulty
{
    None,
    VeryWeak,
    Weak,
    Balanced,
    Strong,
    VeryStrong,
    Aggressive,
    FTUE,
}

/// <summary>The profile of a league bot: how far it climbs in a week.</summary>
public enum BotStrategy
{
    Loser,
    BelowAverage,
    Average,
    AboveAverage,
    Performer,
    Challenger,
}

/// <summary>The outcome the player is to get in one of the first duels.</summary>
public enum ResultOverride
{
    None,
    Win,
    Lose,
}

/// <summary>How many glitter and rare caps a bot's deck starts with.</summary>
public readonly record struct ArenaBotPogsDistribution(uint Glitters, uint Rares);

/// <summary>How a bot plays one duel.</summary>
public interface IBotStrategy
{
    /// <summary>The shortest and longest wait before a slam, in seconds.</summary>
    (float From, float To) DelayRange { get; }

    /// <summary>A new chooser at every read.</summary>
    BetMultiplierRange BetMultiplierRange { get; }

    ArenaBotPogsDistribution ArenaBotPogsDistribution { get; }

    /// <summary>City levels above the player's for the bot's deck, its city and its slams.</summary>
    int CityLevelAdvantage { get; }

    float GetWaitingTime();
}

/// <summary>A weighted draw of one bucket of bet multipliers.</summary>
public sealed class BetMultiplierRange(float low, float mediumLow, float medium, float high)
{
    /// <summary>A quarter of the arena's bet multipliers, from the lowest up. The lobby's bet button holds the plain name.</summary>
    public enum BetMultiplier
    {
        Low,
        MediumLow,
        Medium,
        High,
    }

    private readonly Dictionary<BetMultiplier, float> _probabilities = new()
    {
        [BetMultiplier.Low] = low,
        [BetMultiplier.MediumLow] = mediumLow,
        [BetMultiplier.Medium] = medium,
        [BetMultiplier.High] = high,
    };

    private readonly WalkerAliasMethod<BetMultiplier> _bag = new();

    /// <summary>When every weight is 0 the four buckets are equally likely.</summary>
    public BetMultiplier GetNextMultiplier()
    {
        _bag.Clear();
        var isEmpty = _probabilities.Values.All(weight => weight == 0);
        foreach (var (bucket, weight) in _probabilities)
            _bag.AddEntry(bucket, isEmpty ? 1 : weight);
        return _bag.GetRandom();
    }
}

/// <summary>One entry of the remote document "arena_leagues_bots". A missing member reads as 0.</summary>
public sealed class ArenaBotStrategySettings
{
    public float DelayFrom;
    public float DelayTo;
    public float LowProbability;
    public float MediumLowProbability;
    public float MediumProbability;
    public float HighProbability;
    public uint Glitters;
    public uint Rares;
    public int CityLevelAdvantage;
}

/// <summary>The document "arena_leagues_bots": one entry for each configurable strength.</summary>
public sealed class BotStrategies
{
    public ArenaBotStrategySettings? VeryWeakArenaBotStrategy;
    public ArenaBotStrategySettings? WeakArenaBotStrategy;
    public ArenaBotStrategySettings? BalancedArenaBotStrategy;
    public ArenaBotStrategySettings? StrongArenaBotStrategy;
    public ArenaBotStrategySettings? VeryStrongArenaBotStrategy;
    public ArenaBotStrategySettings? AggressiveArenaBotStrategy;
}

/// <summary>Receives the strategy table each time a bot chooses; what it holds before is not used.</summary>
public sealed class BotStrategySettings
{
    public BotStrategies BotStrategies { get; set; } = new();
}

/// <summary>A strength tuned by one entry of the remote document. A missing entry plays as all zeros: at once, any bet.</summary>
public abstract class ConfiguredBotStrategy(ArenaBotStrategySettings? settings) : IBotStrategy
{
    private readonly ArenaBotStrategySettings _settings = settings ?? new();

    public (float From, float To) DelayRange => (_settings.DelayFrom, _settings.DelayTo);

    public BetMultiplierRange BetMultiplierRange => new(
        _settings.LowProbability, _settings.MediumLowProbability, _settings.MediumProbability, _settings.HighProbability);

    public ArenaBotPogsDistribution ArenaBotPogsDistribution => new(_settings.Glitters, _settings.Rares);
    public int CityLevelAdvantage => _settings.CityLevelAdvantage;

    public float GetWaitingTime() => Rng.Range(_settings.DelayFrom, _settings.DelayTo);
}

public sealed class VeryWeakBotStrategy(ArenaBotStrategySettings? settings) : ConfiguredBotStrategy(settings);

public sealed class WeakBotStrategy(ArenaBotStrategySettings? settings) : ConfiguredBotStrategy(settings);

public sealed class BalancedBotStrategy(ArenaBotStrategySettings? settings) : ConfiguredBotStrategy(settings);

public sealed class StrongBotStrategy(ArenaBotStrategySettings? settings) : ConfiguredBotStrategy(settings);

public sealed class VeryStrongBotStrategy(ArenaBotStrategySettings? settings) : ConfiguredBotStrategy(settings);

public sealed class AggressiveBotStrategy(ArenaBotStrategySettings? settings) : ConfiguredBotStrategy(settings);

/// <summary>The lesson's bot: quick, low bets, a small city, and now and then a wait that outlasts its clock.</summary>
public sealed class FtueBotStrategy : IBotStrategy
{
    /// <summary>About one move in ten the bot dawdles past its 7 s and loses the move.</summary>
    private const float DawdleChance = 0.1f;

    private const float DawdleSeconds = 8;

    public (float From, float To) DelayRange => (0.8f, 1.2f);
    public BetMultiplierRange BetMultiplierRange => new(0.7f, 0.3f, 0, 0);
    public ArenaBotPogsDistribution ArenaBotPogsDistribution => new(0, 0);
    public int CityLevelAdvantage => -4;

    public float GetWaitingTime() => Rng.Value >= 1 - DawdleChance ? DawdleSeconds : Rng.Range(0.8f, 1.2f);
}
