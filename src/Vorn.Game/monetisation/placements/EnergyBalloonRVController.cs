/*
 * Waits for the lobby's slam event, then runs one asynchronous loop that decides when a balloon
 * may fly, shows it, takes it down and rests. Enabling the object subscribes TrySpawnRV to
 * LoopOverEvent, and the first call that gets through starts SpawnLoopAsync. Rewards come in apart
 * from the loop, through ProceedRVReward, while the loop still awaits the balloon's flight. The
 * loop and TryRemoveEnergyBalloonAsync share the cancellation source and _isInLoop, which is how
 * hiding the lobby ends both the flight and the waits.
 */
namespace Vorn.Monetisation;

/// <summary>
/// The energy balloon of the lobby. After the first slam, now and then a balloon (or the flying mascot) crosses the
/// screen with energy; a tap plays an advert, or spends a skip-it, and grants it. A respawn pause follows every balloon,
/// and the document limits the rewarded taps of a day and asks for low energy.
/// </summary>
public sealed class EnergyBalloonRVController : RVControllerBase
{
    /// <summary>The first wait of the loop, and its wait when no balloon may fly, in seconds of game time.</summary>
    public float SpawnSecondsDelay { private get; init; } = 30;

    /// <summary>The library's respawn pause, used without a section.</summary>
    public string CooldownConditionId { private get; init; } = AuthoredRewardVideos.BalloonRespawn;

    /// <summary>
    /// Ten energy stands only while there is no section; SetTriggersConditions puts the section's
    /// amount in its place. The overflow flag lets the grant go beyond the tank.
    /// </summary>
    public IReward Reward { get; private set; } = new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, 10), isOverflow: true);

    /// <summary>
    /// Made at once, so that TryRemoveEnergyBalloonAsync has something to cancel even before a loop
    /// has started.
    /// </summary>
    private CancellationTokenSource _cancellationTokenSource = new();
    private Vector3 _lastRvPosition;
    private bool _isInLoop;
    private PogsContainer? _slams;

    public CooldownRVCondition? CooldownRvCondition { get; private set; }

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.EnergyBaloon;
        base.SetRVPlacement();
    }

    public override void SetTriggersConditions()
    {
        // Without a section, the base sets the triggers and conditions and the pause is looked up
        // by its library id.
        if (Videos.RVRemoteConfig?.EnergyBalloonRVConfig is not { } section)
        {
            base.SetTriggersConditions();
            CooldownRvCondition = Videos.GetRewardVideoCondition(CooldownConditionId) as CooldownRVCondition;
            return;
        }

        CooldownRvCondition = new CooldownRVCondition(section.RespawnCooldownId, section.RespawnCooldown);
        Triggers = [new CurrencyTrigger(section.Currency, (ComparisonType)section.ComparisonType, section.MinEnergyToShow, section.Currency)];
        // The 1 is the number of days that the count covers, so ActionsPerDayCount limits a single
        // day.
        Conditions = [new ActionsCountPerDaysRvCondition(section.ActionsPerDayCount, 1, section.ActionsPerDayCountId, 0)];
        IsEnabled = section.IsEnabled;
        if (Reward is CurrencyReward currency)
            Reward = new CurrencyReward(new CurrencyInfo(currency.CurrencyInfo.Id, (ulong)section.RewardAmount), isOverflow: true);
    }

    public void TrySpawnRV(bool autoPlay)
    {
        // Slams go on raising the event, so IsInitialized keeps a later one from starting a second
        // loop beside the first.
        if (!Videos.IsRVEnabled() || IsInitialized)
            return;

        Initialize();
        SetTriggersConditions();
        SpawnLoopAsync().Forget(this);
    }

    public override void ProceedRVReward(bool result, bool destroyPreview)
    {
        // The position is read before the base call, which is handed destroyPreview, so the energy
        // still has a place to fly from if the preview goes.
        if (result && TryGetRvPreview() is BalloonPreview balloon)
            _lastRvPosition = balloon.CurrentPosition;
        base.ProceedRVReward(result, destroyPreview);
        if (!result)
            return;

        if (Reward is CurrencyReward currency)
        {
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            var id = currency.CurrencyInfo.Id;
            counters.ShowAtWorldPosition(id, _lastRvPosition, useAttractor: true, () => counters.InvokeUpdateVisualValuesForOneCurrency(id))
                .Forget(this);
        }
        Reward.Acquire().Forget(this);
    }

    /// <summary>Takes the balloon off the screen; the lobby awaits it as it hides.</summary>
    public async Task TryRemoveEnergyBalloonAsync()
    {
        // Cancelled before the animation is stopped: when ShowAsync then ends, the loop finds its
        // token cancelled and leaves instead of starting a pause.
        _cancellationTokenSource.Cancel();
        if (TryGetRvPreview() is BalloonPreview balloon)
            await balloon.CancelAnimationAsync();
        _isInLoop = false;
        await Wait.NextFrame();
        await Wait.EndOfFrame();
        DestroyPreview();
    }

    public void DestroyPreview()
    {
        TryGetRvPreview()?.Node.Destroy();
        ForgetPreview();
    }

    protected override void OnEnabled() => ListenAsync().Forget(this);

    protected override void OnDisabled() => _slams?.LoopOverEvent -= TrySpawnRV;

    private async Task ListenAsync()
    {
        await Wait.Until(() => ServiceLocator.IsServiceInitialized<AgglomerationService>(), DestroyToken);
        // The object may have been switched off during the wait for the service, and then it must
        // not subscribe.
        if (!Node.ActiveInHierarchy || !ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var slams))
            return;

        _slams = slams;
        // Taken off before it is added, so that enabling the object again never leaves the handler
        // subscribed twice.
        slams.LoopOverEvent -= TrySpawnRV;
        slams.LoopOverEvent += TrySpawnRV;
    }

    private async Task SpawnLoopAsync()
    {
        _isInLoop = true;
        // A cancelled source cannot be used again, so each loop gets its own.
        _cancellationTokenSource = new CancellationTokenSource();
        var token = _cancellationTokenSource.Token;
        try
        {
            await Wait.Seconds(SpawnSecondsDelay, token);
            while (_isInLoop)
            {
                if (CooldownRvCondition is { } cooldown && !cooldown.CheckConditions(Id))
                {
                    // The fraction is cut off and the wait is at least one second: with 12.7
                    // seconds left it waits 12, then finds 0.7 left and waits 1.
                    await Wait.Seconds(Math.Max(1, Math.Truncate(cooldown.TimeLeft)), token);
                    continue;
                }
                if (!CheckRVTriggersAndConditions())
                {
                    await Wait.Seconds(SpawnSecondsDelay, token);
                    continue;
                }
                if (TrySpawnRVButton() && TryGetRvPreview() is BalloonPreview balloon)
                {
                    balloon.Setup();
                    balloon.DrawReward(Reward);
                    // A cancelled flight must not throw here, or the two clean-up steps below
                    // would be skipped.
                    await balloon.ShowAsync().SuppressCancellation();
                    await balloon.CancelAnimationAsync();
                    DestroyPreview();
                    if (token.IsCancellationRequested)
                        return;
                }

                // Reached whether the balloon was tapped, flew by or could not be made, so the
                // pause follows a failed attempt too. Without a condition the wait is one second.
                CooldownRvCondition?.UpdateConditions(Id);
                await Wait.Seconds(Math.Max(1, (CooldownRvCondition?.CooldownTimeSpan ?? TimeSpan.Zero).TotalSeconds), token);
            }
        }
        catch (OperationCanceledException)
        {
            _isInLoop = false;
        }
    }
}
