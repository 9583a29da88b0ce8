/*
 * Keeps two previews in step with one saved time: each look at the clock compares it with now and
 * sets both buttons alike. TrySpawnRVButton has to make the previews before PostInitialize picks
 * them up, reads the section and starts the loop. The loop looks once a second and ends when the
 * offers are available, so a reward has to save the next time, update the state and start the loop
 * again, in that order. _available is the shared result of the last look, and the renewed
 * cancellation source keeps an older loop from running beside a new one.
 */
namespace Vorn.Monetisation;

/// <summary>
/// Two offers of axes in the mystery book, for an advert each; a reward through either sends both to wait out one
/// shared timeout, which survives restarts.
/// </summary>
public sealed class MysteryBookRVController : RVControllerBase
{
    public const string NEXT_TIME_ITEM_AVAILABLE_PREFS_KEY = "mystery_book_next_time_available";

    /// <summary>Seconds between two looks at the clock while the offers wait.</summary>
    private const double UpdateInterval = 1;

    private PlayerPrefsProperty<DateTime>? _nextTimeAvailable;
    private RVPreview? _rvPreviewSecond;
    private MysteryBookButtonWithTimeout? _firstMysteryRvButton;
    private MysteryBookButtonWithTimeout? _secondMysteryRvButton;
    private MysteryBookRVConfig? _mysteryBookRvConfig;
    private CancellationTokenSource? _cancellationTokenSource;
    private CurrencyReward? _axeReward;
    private int _axeAmount;
    /// <summary>
    /// What the last UpdateState found. It starts false, so a first look that finds the offers
    /// waiting counts as no change and leaves ActiveItem and PendingItem as the template has them.
    /// </summary>
    private bool _available;

    public string AxeId { private get; init; } = CurrencyTypeToString.AxeId;

    /// <summary>Where the second offer is made.</summary>
    public Node? SecondRVPreviewHolder { private get; init; }

    public event Action? RVTapped;

    /// <summary>Axes for one advert: the section's amount grown with the economy's inflation, ties to even.</summary>
    public int AxeAmount => _axeAmount;

    public bool IsConfigAvailable => _mysteryBookRvConfig is { IsEnabled: true };

    private static DateTime Now => ServiceLocator.GetService<TimeService>().GetCurrentTimeUtc();

    /// <summary>
    /// Opened on first use and kept until OnDestroyed. With nothing saved the time is
    /// DateTime.MinValue, which has always passed, so the offers start out available.
    /// </summary>
    private PlayerPrefsProperty<DateTime> NextTimeAvailable =>
        _nextTimeAvailable ??= new PlayerPrefsProperty<DateTime>(NEXT_TIME_ITEM_AVAILABLE_PREFS_KEY, "", DateTime.MinValue);

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.MysteryBook;
        base.SetRVPlacement();
        _rvPreviewSecond?.SetRVPlacement(RVPlacement);
    }

    public override void SetTriggersConditions()
    {
        // Worked out here as well as in Enable, so that AxeAmount has its value before
        // PostInitialize runs.
        if (Videos.RVRemoteConfig?.MysteryBookRVConfig is { IsEnabled: true } section)
            UpdateAxeAmount(section);
        IsEnabled = false;
        base.SetTriggersConditions();
    }

    /// <summary>Makes both offers from the one template, the second under its own holder.</summary>
    public override bool TrySpawnRVButton()
    {
        // The second offer is made only after the base has made the first, so a failure there
        // leaves neither.
        if (!base.TrySpawnRVButton() || PreviewTemplate is not { } template)
            return false;

        Hear(_rvPreviewSecond = template.Instantiate(SecondRVPreviewHolder ?? Node));
        return true;
    }

    public void PostInitialize()
    {
        // Stays false when the section is missing or switched off, which also keeps
        // UpdateLoopAsync from running after a later restart.
        IsInitialized = false;
        _firstMysteryRvButton = TryGetRvPreview() as MysteryBookButtonWithTimeout;
        _secondMysteryRvButton = _rvPreviewSecond as MysteryBookButtonWithTimeout;
        RenewSource();
        _mysteryBookRvConfig = Videos.RVRemoteConfig?.MysteryBookRVConfig;
        if (_mysteryBookRvConfig is { IsEnabled: true })
        {
            Enable();
            // Set before the loop starts, because the loop tests it before its first wait and
            // would end at once.
            IsInitialized = true;
            UpdateLoopAsync(_cancellationTokenSource!.Token).Forget(this);
        }
        else
            Disable();
    }

    public void Enable()
    {
        // Checked again because Enable can be called from outside, without PostInitialize. It
        // hides the two buttons, while Disable hides their holders.
        if (_mysteryBookRvConfig is not { IsEnabled: true } section)
        {
            _firstMysteryRvButton?.Node.Active = false;
            _secondMysteryRvButton?.Node.Active = false;
            return;
        }

        UpdateAxeAmount(section);
        _firstMysteryRvButton?.SetRewardLabel($"{_axeAmount}");
        _secondMysteryRvButton?.SetRewardLabel($"{_axeAmount}");
        UpdateState();
    }

    public void Disable()
    {
        (RvPreviewHolder ?? Node).Active = false;
        SecondRVPreviewHolder?.Active = false;
    }

    /// <summary>
    /// The exact moment counts as available.
    /// </summary>
    public bool IsAvailableByTime() => Now >= GetNextAvailableTime();

    /// <summary>
    /// Negative once the time has passed; UpdateState shows it only while the offers wait.
    /// </summary>
    public TimeSpan GetTimeLeft() => GetNextAvailableTime() - Now;

    public DateTime GetNextAvailableTime() => NextTimeAvailable.Value;

    public void SetNextAvailableTime(DateTime time) => NextTimeAvailable.Value = time;

    /// <summary>
    /// Counted from now, not from the earlier time: a timeout of 30 minutes set at 12:00 ends at
    /// 12:30. Without a section it is zero minutes, so the offers are available again at once.
    /// </summary>
    public void SetNextTimeItemAvailable() => SetNextAvailableTime(Now.AddMinutes(_mysteryBookRvConfig?.TimeoutMinutes ?? 0));

    public bool IsRewardCorrect(string id) => id == AxeId;

    /// <summary>Shows both offers as available or waiting, with the time left on both while they wait.</summary>
    public void UpdateState()
    {
        // Both buttons are needed; with either missing, neither is updated and _available keeps
        // its value.
        if (_firstMysteryRvButton is not { } first || _secondMysteryRvButton is not { } second)
            return;

        var available = IsAvailableByTime();
        // The items are switched only on a change, while the loop below runs on each look to keep
        // the timer moving.
        if (available != _available)
        {
            _available = available;
            foreach (var offer in new[] { first, second })
            {
                offer.ActiveItem.Active = available;
                offer.PendingItem.Active = !available;
            }
        }

        foreach (var offer in new[] { first, second })
        {
            // Called before the waiting branch, which switches the skip-its off again; the other
            // way round they would show during the timeout.
            offer.ActivateSkipits();
            offer.SetInteractable(available);
            if (available)
                continue;

            offer.SetActiveSkipits(false);
            offer.SetTimer(GetTimeLeft());
        }
    }

    public void RestartUpdateLoop() => UpdateLoopAsync(RenewSource()).Forget(this);

    public override void GetSkipitsButtonReward(bool result)
    {
        base.GetSkipitsButtonReward(result);
        if (!result)
            return;

        // Saved first, so that UpdateState finds the offers waiting and clears _available. If that
        // were still true, the restarted loop would end before its first look.
        SetNextTimeItemAvailable();
        UpdateState();
        RestartUpdateLoop();
    }

    /// <summary>Axes that stay within their maximum; the offers stay, to wait out the timeout.</summary>
    public override void ProceedRVReward(bool result, bool destroyPreview)
    {
        // Built afresh on each call, so it carries the latest _axeAmount.
        _axeReward = new CurrencyReward(new CurrencyInfo(AxeId, (ulong)_axeAmount), isOverflow: false);
        if (result)
        {
            GrantAxesAsync(_axeReward).Forget(this);
            RestartUpdateLoop();
            destroyPreview = false;
        }
        base.ProceedRVReward(result, destroyPreview);
    }

    public void RVTap()
    {
        // Taken off both previews before the event is raised, so after a tap on one offer the
        // other does not raise RVTapped again unless RVTap is subscribed anew.
        TryGetRvPreview()?.RewardVideoLaunched -= RVTap;
        _rvPreviewSecond?.RewardVideoLaunched -= RVTap;
        RVTapped?.Invoke();
    }

    protected override void OnDestroyed()
    {
        // The second preview is held only in this class's own field, so its three handlers are
        // removed here.
        if (_rvPreviewSecond is { } second)
        {
            second.GetRewardAction -= GetSkipitsButtonReward;
            second.RewardVideoLaunched -= HandleRewardVideoLaunched;
            second.SkipitSpendStarted -= HandleSkipitsSpendLaunched;
        }
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _nextTimeAvailable?.Dispose();
        base.OnDestroyed();
    }

    /// <summary>The axes, and then the open book counts them and sees which caps they open.</summary>
    private static async Task GrantAxesAsync(CurrencyReward axes)
    {
        // Awaited first, so that the book counts its axes after the grant and not before it.
        await axes.Acquire();
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<MysteryBookPopup>(out var popup))
        {
            popup.UpdateAxeCounter();
            popup.CheckAvailablePogs();
        }
    }

    private void UpdateAxeAmount(MysteryBookRVConfig section)
    {
        var inflation = ServiceLocator.GetService<EconomicsService>()
            .EnergyInflationMultiplier(ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetLevel());
        // With 10 axes, a multiplier of 1.25 gives 12.5 and so 12, and 1.75 gives 17.5 and so 18.
        _axeAmount = (int)MathF.Round(inflation * section.AxesAmount, MidpointRounding.ToEven);
    }

    private CancellationToken RenewSource()
    {
        // Cancelling comes before disposing, since a disposed source can no longer be cancelled
        // and the old loop would go on.
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = new CancellationTokenSource();
        return _cancellationTokenSource.Token;
    }

    private async Task UpdateLoopAsync(CancellationToken token)
    {
        // Once a look finds the offers available, the loop waits one more interval and ends.
        // Nothing looks at the clock after that until RestartUpdateLoop or PostInitialize is
        // called.
        while (!token.IsCancellationRequested && !_available && IsInitialized)
        {
            UpdateState();
            await Wait.Seconds(UpdateInterval, token);
        }
    }
}
