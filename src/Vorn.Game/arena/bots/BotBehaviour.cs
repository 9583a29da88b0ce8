/*
 * Runs the bot's side of a duel in response to two broker messages. Init picks the strategy and
 * sorts the arena's bets into buckets, so it belongs before the bot's first turn; until then the
 * lesson's strategy plays and no bet is set. A start-turn message leads through MakeTurnAsync to
 * BotMakeMoveAsync, which sets a bet, waits, announces the slam and starts it. A timer message can
 * cancel the current move, while Dispose cancels the lifetime token that moves are linked to.
 */
using System.Globalization;

using BetMultiplier = Vorn.Arena.BetMultiplierRange.BetMultiplier;

namespace Vorn.Arena;

/// <summary>
/// The bot's mind for one duel: one strategy for the whole match, chosen to steer the player's win rate towards its
/// target; on each of its turns a bet, a wait and a slam.
/// </summary>
public sealed class BotBehaviour : IDisposable
{
    private readonly IDisposable _botStartMoveSubscriber;
    private readonly IDisposable _botTimerDisableSubscriber;
    private readonly BotStrategySettings _botStrategySettings;
    private readonly ArenaEnvironmentManager _arenaEnvironmentManager;
    private readonly Broker<ArenaTurnOwner, ArenaPlayerPressSmash> _playerSmashPublisher;
    private readonly ArenaService _arenaService;
    /// <summary>
    /// Empty until Init fills it; PickMultiplier then returns null and the bet stays as it was.
    /// </summary>
    private Dictionary<BetMultiplier, List<int>> _distribution = [];
    private IBotStrategy _botStrategy = new FtueBotStrategy();
    /// <summary>
    /// Replaced at each move by a source linked to _lifetime. The first one only gives a timer
    /// message that comes before any move something to cancel.
    /// </summary>
    private CancellationTokenSource _moveCancellationTokenSource = new();

    /// <summary>Cancelled once the match lets the bot go: every move, and the slam a move starts, stops there.</summary>
    private readonly CancellationTokenSource _lifetime = new();

    public BotBehaviour(
        BotStrategySettings botStrategySettings, Broker<ArenaTurnOwner, ArenaPlayerStartTurn> botStartMoveSubscriber,
        ArenaEnvironmentManager arenaEnvironmentManager, Broker<ArenaTurnOwner, ArenaPlayerPressSmash> playerSmashPublisher,
        Broker<ArenaTurnOwner, ArenaTimerDisable> botTimerDisableSubscriber, ArenaService arenaService)
    {
        (_botStrategySettings, _arenaEnvironmentManager, _playerSmashPublisher, _arenaService) =
            (botStrategySettings, arenaEnvironmentManager, playerSmashPublisher, arenaService);
        // The handler doesn't await the turn, so a turn can still be running when Dispose is
        // called; hence the lifetime checks after each await.
        _botStartMoveSubscriber = botStartMoveSubscriber.Subscribe(ArenaTurnOwner.Bot, _ => MakeTurnAsync().Forget());
        _botTimerDisableSubscriber = botTimerDisableSubscriber.Subscribe(ArenaTurnOwner.Bot, OnBotTimerDisable);
    }

    public ArenaSettings ArenaSettings => _arenaService.ArenaSettings;
    public IBotStrategy GetBotStrategy => _botStrategy;
    public int TotalGames => _arenaService.ArenaModel.UserWinRate.Value.Played;
    public int CurrentLoses => TotalGames - _arenaService.ArenaModel.UserWinRate.Value.Won;

    /// <summary>True where the player is to win that one of the first duels.</summary>
    private bool[] FtuePattern => ArenaSettings.FtuePattern;

    public void Init(BotDifficulty difficulty)
    {
        var target = GetTargetWinRate();
        var rate = _arenaService.ArenaModel.UserWinRate.Value;
        var current = GetTotalWinRate(rate);
        // Building the selector also reads the remote document and stores it in
        // _botStrategySettings.
        var selector = new BotStrategySelector(current, target, ArenaSettings.AdjustmentThreshold, _botStrategySettings, GetResultOverride());
        _botStrategy = selector.SelectStrategy(difficulty);

        var bets = ServiceLocator.GetService<PogsSmasherService>().MultiplierModels.Select(model => model.Multiplier);
        // The split needs ascending order and empties the list it gets, so it is handed a new one.
        _distribution = MultiplierQuartileDistribution.DistributeToMultipliers([.. bets.Order()]);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Arena] WinRate: {0:F2}", current));
        Log.Info("[Arena] BotStrategy: " + _botStrategy.GetType().Name);
    }

    public float GetTargetWinRate() =>
        TotalGames < ArenaSettings.FirtsMatchesCount ? ArenaSettings.FirtsMatchesTargetWinRate : ArenaSettings.TargetWinRate;

    /// <summary>
    /// With no duels played, 0/0 would be NaN, which fails every comparison in the selector's bands
    /// and would end at Aggressive.
    /// </summary>
    public static float GetTotalWinRate((int Played, int Won) rate) => rate.Played == 0 ? 0 : (float)rate.Won / rate.Played;

    /// <summary>The first duels follow the pattern: a planned win becomes a loss when the player is ahead of it, and back.</summary>
    public ResultOverride GetResultOverride()
    {
        var played = TotalGames;
        if (played >= FtuePattern.Length)
            return ResultOverride.None;

        // Losses the pattern plans before this duel. With the pattern win, lose, win and two duels
        // played, one loss is expected: a player with one loss gets the planned Win, a player with
        // none gets Lose.
        var expected = CountFalseValuesUpToIndex(played - 1);
        return FtuePattern[played]
            ? CurrentLoses >= expected ? ResultOverride.Win : ResultOverride.Lose
            : CurrentLoses > expected ? ResultOverride.Win : ResultOverride.Lose;
    }

    /// <summary>
    /// The index is inclusive and capped at the pattern's end; -1, as before the first duel, counts
    /// nothing.
    /// </summary>
    public int CountFalseValuesUpToIndex(int index) =>
        index < 0 ? 0 : FtuePattern.Take(Math.Min(index, FtuePattern.Length - 1) + 1).Count(wins => !wins);

    public async Task BotMakeMoveAsync()
    {
        var currencies = await ServiceLocator.GetOrWaitInitializedAsync<CurrencyService>();
        if (_lifetime.IsCancellationRequested)
            return;
        // Without energy the turn ends here: no bet, no wait and no slam.
        if (!currencies.TryGetCurrency(ArenaConfig.BotArenaEnergyId, out var energy) || energy.Value == 0)
            return;

        if (_arenaEnvironmentManager.PogsSmasherService is { } bet && PickMultiplier() is { } multiplier)
            bet.TrySetMultiplier(multiplier);

        // Cancelled by the timer or by Dispose. The slam gets this same token, so a cancel that
        // comes after the wait still reaches it.
        var move = _moveCancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token);
        try
        {
            await Wait.Seconds(_botStrategy.GetWaitingTime(), move.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // A cancel may land just as the wait completes, without an exception; this keeps the slam
        // from being announced then.
        if (move.IsCancellationRequested)
            return;

        _playerSmashPublisher.Publish(ArenaTurnOwner.Bot, default);
        _arenaEnvironmentManager.BotPlayerMove(move.Token).Forget();
    }

    public void Dispose()
    {
        // Unsubscribing comes first so that no new turn starts while the running ones are being
        // cancelled.
        _botStartMoveSubscriber.Dispose();
        _botTimerDisableSubscriber.Dispose();
        _lifetime.Cancel();
    }

    private async Task MakeTurnAsync()
    {
        if (ArenaBlocker.BlockCompletionSource is { IsCompleted: false })
            await ArenaBlocker.BlockTask;
        // The match may have let the bot go while the turn stood behind the blocker.
        if (!_lifetime.IsCancellationRequested)
            await BotMakeMoveAsync();
    }

    /// <summary>A bucket that the arena's bets leave empty gives way to the nearest one that has bets.</summary>
    private int? PickMultiplier()
    {
        if (_distribution.Count == 0)
            return null;

        var wanted = _botStrategy.BetMultiplierRange.GetNextMultiplier();
        // On equal distance the lower bucket wins: two bets fill only MediumLow and High, so a
        // wanted Medium gives MediumLow.
        var bucket = _distribution.Keys.MinBy(candidate => (Math.Abs(candidate - wanted), candidate));
        var bets = _distribution[bucket];
        return bets[Rng.Range(0, bets.Count)];
    }

    private void OnBotTimerDisable(ArenaTimerDisable message)
    {
        // A forced message leaves the move running; only an unforced one stops the wait or the
        // slam.
        if (!message.Forced)
            _moveCancellationTokenSource.Cancel();
    }
}

/// <summary>Splits the ascending bet multipliers into four buckets by position.</summary>
public static class MultiplierQuartileDistribution
{
    public static Dictionary<BetMultiplier, List<int>> DistributeToMultipliers(List<int>? sortedMultipliers)
    {
        if (sortedMultipliers is not { Count: > 0 })
            return [];

        var count = sortedMultipliers.Count;
        var buckets = Enum.GetValues<BetMultiplier>().ToDictionary(bucket => bucket, _ => new List<int>());
        // Going from the end keeps the remaining indexes valid as items are removed, and count
        // stays fixed for the borders. Five bets have borders 1, 2 and 3: one each in Low,
        // MediumLow and Medium, two in High.
        for (var i = count - 1; i >= 0; i--)
        {
            var bucket = i < count / 4 ? BetMultiplier.Low
                : i < count / 2 ? BetMultiplier.MediumLow
                : i < count * 3 / 4 ? BetMultiplier.Medium
                : BetMultiplier.High;
            buckets[bucket].Add(sortedMultipliers[i]);
            sortedMultipliers.RemoveAt(i);
        }
        // Empty buckets are dropped, so PickMultiplier always has a bet to draw from the bucket it
        // finds.
        return buckets.Where(pair => pair.Value.Count > 0).ToDictionary();
    }
}
