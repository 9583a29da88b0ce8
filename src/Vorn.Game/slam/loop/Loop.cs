namespace Vorn.Pogs;

public enum GameLoopMode
{
    Normal,
    ArenaBot,
    ArenaPlayer,
}

/// <summary>The turn loop: runs requested slams and auto-play sequences, one at a time.</summary>
public sealed class Loop(PogsContainer container)
{
    private readonly Queue<BaseLoop> _queue = [];
    private readonly ReactiveProperty<bool> _isAutoPlaying = new(false);

    /// <summary>An item has ended; true when the next is auto-play.</summary>
    public event Action<bool>? LoopOver;

    public event Action? AutoLoopCleared;

    /// <summary>The item that is running or about to.</summary>
    public BaseLoop? BaseLoop { get; private set; }

    private bool IsAutoPlayQueued => _queue.TryPeek(out var next) && next.IsAutoPlay;

    public ReactiveProperty<bool> GetIsAutoPlaying() => _isAutoPlaying;

    public bool IsLooping() => BaseLoop is { IsInLoop: true };

    /// <summary>A press during a round is not queued: all it can do is end auto-play.</summary>
    /// <param name="move">The bot's move that asked for the slam, which a bot let go of cancels.</param>
    public async Task DoGameLoopAsync(HoldingInfo getHoldingInfo, bool autoPlay, GameLoopMode mode, CancellationToken move = default)
    {
        _isAutoPlaying.Value = autoPlay;
        if (BaseLoop is not null && !autoPlay)
        {
            ClearLoop();
            return;
        }
        if (autoPlay && IsAutoPlayQueued)
            return;

        await Wait.NextFrame();
        if (move.IsCancellationRequested)
            return;

        // The table may have been switched off in the frame since the press, before the item could hear that the player
        // has gone: it would play on unseen. A bot's slam is the duel's own, not a press.
        if (mode != GameLoopMode.ArenaBot && !container.IsActive)
        {
            _isAutoPlaying.Value = BaseLoop is { IsAutoPlay: true } || IsAutoPlayQueued;
            return;
        }
        var item = GetBaseLoop(getHoldingInfo, autoPlay, mode, move);
        if (BaseLoop is null)
            BaseLoop = item;
        else
            _queue.Enqueue(item);
    }

    public void StopGameLoop()
    {
        _isAutoPlaying.Value = false;
        if (BaseLoop is not null)
            ClearLoop();
    }

    public void OtherStateStarted() => BaseLoop?.OtherStateStarted();

    public void OtherStateEnded() => BaseLoop?.OtherStateEnded();

    /// <summary>
    /// Drops the current item. The one runner still sees its round out, so a dropped item no longer waits for the
    /// player's return to the table: that news goes to the current item only, and the runner would wait for good.
    /// </summary>
    internal void ResetLoopForce()
    {
        BaseLoop?.Stop();
        BaseLoop?.OtherStateEnded();
        BaseLoop = null;
    }

    internal async Task RunningAsync(CancellationToken token)
    {
        while (true)
        {
            await Wait.NextFrame(token);
            if (BaseLoop is not { } item)
                continue;

            _isAutoPlaying.Value = item.IsAutoPlay;
            if (!await TryRun(item.DoLoop))
                await TryRun(container.RestartRound);
            if (BaseLoop is null || BaseLoop == item)
                BaseLoop = _queue.TryDequeue(out var next) ? next : null;
            _isAutoPlaying.Value = BaseLoop is { IsAutoPlay: true };
            Guard.Run(LoopOver, _isAutoPlaying.Value, container);
        }
    }

    private async Task<bool> TryRun(Func<Task> work)
    {
        try
        {
            await work();
            return true;
        }
        catch (Exception exception) when (container.IsAlive())
        {
            AnalyticsUtility.SendErrorEvent("slam_round_failed", exception);
            return false;
        }
    }

    private BaseLoop GetBaseLoop(HoldingInfo info, bool autoPlay, GameLoopMode mode, CancellationToken move) => (autoPlay, mode) switch
    {
        (true, GameLoopMode.ArenaPlayer) => new ArenaAutoPlayLoop(container, info),
        (true, _) => new AutoLoop(container, info),
        (false, GameLoopMode.ArenaBot) => new ArenaBotLoop(container, info, move),
        (false, GameLoopMode.ArenaPlayer) => new ArenaLoop(container, info),
        (false, _) => new DefaultLoop(container, info),
    };

    private void ClearLoop()
    {
        if (BaseLoop is { IsAutoPlay: true })
        {
            BaseLoop.Stop();
            AutoLoopCleared?.Invoke();
            _isAutoPlaying.Value = false;
        }
        if (IsAutoPlayQueued)
            _queue.Dequeue();
    }
}
