/*
 * Turns a requested difficulty, a planned result or the player's win rate into the strategy a bot
 * plays. BotStrategySelector reads the remote document anew when constructed and builds its own
 * table from it, so SelectStrategy answers from that snapshot. StrategyProvider does the reading
 * and building, and also keeps a separate table of its own, filled at the first GetStrategy call.
 * BotDifficultyConverter maps between difficulties and league profiles and depends on the order of
 * both enums.
 */
namespace Vorn.Arena;

/// <summary>Picks a duel's strategy: the one asked for, the one the first duels' pattern wants, or by the win rate.</summary>
public sealed class BotStrategySelector
{
    private readonly Dictionary<BotDifficulty, IBotStrategy> _strategies;
    private readonly float _targetWinRate;
    private readonly float _adjustmentThreshold;
    private readonly ResultOverride _resultOverride;
    private float _currentWinRate;

    public BotStrategySelector(
        float currentWinRate, float targetWinRate, float adjustmentThreshold, BotStrategySettings settings,
        ResultOverride resultOverride)
    {
        // The document also replaces the one in the caller's settings object, so both hold the
        // same entries.
        settings.BotStrategies = StrategyProvider.ReadDocument();
        _strategies = StrategyProvider.CreateStrats(settings.BotStrategies);
        (_currentWinRate, _targetWinRate, _adjustmentThreshold, _resultOverride) =
            (currentWinRate, targetWinRate, adjustmentThreshold, resultOverride);
    }

    /// <summary>
    /// A named difficulty overrules both the planned result and the win rate. The planned result is
    /// the player's, so Win brings the weakest bot and Lose the Aggressive one.
    /// </summary>
    public IBotStrategy SelectStrategy(BotDifficulty difficulty) => difficulty != BotDifficulty.None
        ? _strategies[difficulty]
        : _resultOverride switch
        {
            ResultOverride.Win => _strategies[BotDifficulty.VeryWeak],
            ResultOverride.Lose => _strategies[BotDifficulty.Aggressive],
            ResultOverride.None => _strategies[ByWinRate()],
            _ => throw new ArgumentOutOfRangeException(nameof(difficulty), _resultOverride, null),
        };

    /// <summary>
    /// None has no entry in the table, so asking for it throws.
    /// </summary>
    public IBotStrategy GetSpecificStrategy(BotDifficulty difficulty) => _strategies.TryGetValue(difficulty, out var strategy)
        ? strategy
        : throw new KeyNotFoundException($"Strategy for difficulty {difficulty} not found.");

    /// <summary>
    /// Changes only later selections that go by win rate; a strategy already handed out stays as it
    /// is.
    /// </summary>
    public void UpdateWinRate(float newWinRate) => _currentWinRate = newWinRate;

    /// <summary>A player who wins more often than the target meets a stronger bot. An edge belongs to the stronger band.</summary>
    private BotDifficulty ByWinRate()
    {
        // With target 0.5 and threshold 0.1, a rate of 0.35 gives d = -0.15 and Weak, 0.65 gives
        // Strong, 0.75 VeryStrong and 0.9 Aggressive. The bands are uneven: two lie below Balanced
        // and three above. With a threshold of 0 only VeryWeak and Aggressive remain.
        var (d, t) = (_currentWinRate - _targetWinRate, _adjustmentThreshold);
        return d < -2 * t ? BotDifficulty.VeryWeak
            : d < -t ? BotDifficulty.Weak
            : d < t ? BotDifficulty.Balanced
            : d < 2 * t ? BotDifficulty.Strong
            : d < 3 * t ? BotDifficulty.VeryStrong
            : BotDifficulty.Aggressive;
    }
}

/// <summary>The strategies as the league's bots know them, read once a run.</summary>
public static class StrategyProvider
{
    private static readonly PerRun<Dictionary<BotDifficulty, IBotStrategy>?> Strategies = new(() => null);

    /// <summary>
    /// Without a document an empty one is returned; its null entries become all-zero settings in
    /// ConfiguredBotStrategy.
    /// </summary>
    public static BotStrategies ReadDocument() =>
        ServiceLocator.GetService<RemoteConfigProvider>().TryGetRemoteConfig<BotStrategies>(RemoteConfigKeys.ArenaLeaguesBots)
        ?? new BotStrategies();

    public static Dictionary<BotDifficulty, IBotStrategy> CreateStrats() => CreateStrats(ReadDocument());

    /// <summary>
    /// Covers every difficulty but None. A new difficulty needs an entry here, or the lookups throw
    /// for it.
    /// </summary>
    public static Dictionary<BotDifficulty, IBotStrategy> CreateStrats(BotStrategies document) => new()
    {
        [BotDifficulty.VeryWeak] = new VeryWeakBotStrategy(document.VeryWeakArenaBotStrategy),
        [BotDifficulty.Weak] = new WeakBotStrategy(document.WeakArenaBotStrategy),
        [BotDifficulty.Balanced] = new BalancedBotStrategy(document.BalancedArenaBotStrategy),
        [BotDifficulty.Strong] = new StrongBotStrategy(document.StrongArenaBotStrategy),
        [BotDifficulty.VeryStrong] = new VeryStrongBotStrategy(document.VeryStrongArenaBotStrategy),
        [BotDifficulty.Aggressive] = new AggressiveBotStrategy(document.AggressiveArenaBotStrategy),
        [BotDifficulty.FTUE] = new FtueBotStrategy(),
    };

    public static IBotStrategy GetStrategy(BotDifficulty difficulty)
    {
        // Built at the first request and then reused, so a document that changes later doesn't
        // reach this table, though a new selector would see it.
        var table = Strategies.Value ??= CreateStrats();
        return table.TryGetValue(difficulty, out var strategy)
            ? strategy
            : throw new KeyNotFoundException($"Strategy for difficulty {difficulty} not found.");
    }
}

/// <summary>Between the arena's strengths and the league's profiles.</summary>
public static class BotDifficultyConverter
{
    /// <summary>
    /// FTUE shares Loser with VeryWeak, and None falls to Average with Balanced, so converting back
    /// doesn't restore those two.
    /// </summary>
    public static BotStrategy AsStrategy(BotDifficulty difficulty) => difficulty switch
    {
        BotDifficulty.VeryWeak or BotDifficulty.FTUE => BotStrategy.Loser,
        BotDifficulty.Weak => BotStrategy.BelowAverage,
        BotDifficulty.Strong => BotStrategy.AboveAverage,
        BotDifficulty.VeryStrong => BotStrategy.Performer,
        BotDifficulty.Aggressive => BotStrategy.Challenger,
        _ => BotStrategy.Average,
    };

    /// <summary>
    /// The offset of 1 skips None: Loser is 0 and becomes VeryWeak at 1, Challenger is 5 and
    /// becomes Aggressive at 6. Reordering either enum would break this silently.
    /// </summary>
    public static BotDifficulty AsDifficulty(BotStrategy strategy) =>
        strategy is >= BotStrategy.Loser and <= BotStrategy.Challenger ? (BotDifficulty)((int)strategy + 1) : BotDifficulty.Balanced;
}
