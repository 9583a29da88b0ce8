namespace Vorn.Leagues;

// Granting the steps that the season points have reached, after the slam that reached them.
public sealed partial class SeasonService
{
    public const string PrefsClaimedPointsKey = "season-claimed-points";

    private SeasonPanelFragment? _seasonPanelFragment;
    private IDisposable? _locker;
    private PrefsProperty<long>? _claimedPoints;

    /// <summary>
    /// The points that a claim left, kept while the bar shows the steps that it claimed: the bar empties and fills the
    /// points on the way, and a start that finds them here puts them back. -1 while no claim is being shown.
    /// </summary>
    private PrefsProperty<long> ClaimedPoints => _claimedPoints ??= new PrefsProperty<long>(PrefsClaimedPointsKey, -1);

    /// <summary>Queues the step's reward for after the slam, when the points have reached the current step's target.</summary>
    public void CheckStepReward()
    {
        if (SeasonLevelCurrency is { } points && points.Value >= points.MaxValue && CurrentSeasonStep is not null
            && CurrentSeasonState == SeasonState.Started && RewardGetTask is null)
        {
            afterHitTasksController.Add(TryGetStepReward);
        }
    }

    /// <summary>The lobby's season bar has come: a step that is due can be shown on it now.</summary>
    public void SetFragment(SeasonPanelFragment panel)
    {
        _seasonPanelFragment = panel;
        CheckStepReward();
    }

    /// <summary>Shows the reward's currency flying from the season bar into its counter, and then grants it.</summary>
    public async Task AcquireCurrencyReward(CurrencyReward reward)
    {
        var info = reward.CurrencyInfo;
        if (_seasonPanelFragment.IsAlive())
        {
            await ServiceLocator.GetService<CurrencyDisplayService>().ShowAtScreenPosition(info.Id, _seasonPanelFragment.PreviewContainer);
        }
        CurrencyUtility.CurrencyService.TryGetCurrency(info.Id, out var currency);
        currency?.AddCurrency(info.Amount, overflow: true);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(info.Id);
    }

    private async Task TryGetStepReward()
    {
        // A second request queued behind the first finds the points spent.
        if (AllRewardsAcquired || SeasonLevelCurrency is not { } points || points.Value < points.MaxValue)
            return;

        var pending = RewardGetTask ??= new Completion();
        try
        {
            if (Screens.TryGetOpened<PogsScreen>(out var screen))
            {
                ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(screen, out var menu);
                menu?.DisableSlamButton();
                try
                {
                    await UpdateSeasonStep(screen);
                }
                finally
                {
                    if (menu.IsAlive())
                        menu.EnableSlamButton();
                }
            }
        }
        catch (Exception exception)
        {
            Log.Error($"SeasonService: {exception} - error while acquire season rewards", exception);
        }
        finally
        {
            // Whatever happened, a step that is still due can be queued again after the next slam.
            _locker?.Dispose();
            _locker = null;
            pending.TrySetResult();
            if (RewardGetTask == pending)
                RewardGetTask = null;
        }
    }

    private async Task UpdateSeasonStep(PogsScreen screen)
    {
        SoundEnums.SEASON_EVENT_GET_REWARD.Play();
        _locker?.Dispose();
        _locker = ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(screen);
        LedDisplayUtility.SetLedPriceText();

        // Every step that the points reach is claimed at once: the points spent, the track moved on and all that the
        // steps pay owed, in one disk change. The bar then shows the steps one by one.
        var start = (float)(SeasonLevelCurrency?.Value ?? 0);
        var reached = ClaimSteps();

        try
        {
            await ShowSteps(start);
        }
        finally
        {
            // The bar's emptying and filling on the way were for the eye; the points are those that the claim left.
            using (BackendSet.Current.Disk.Together())
            {
                if (!reached.Last && SeasonLevelCurrency is { } left && left.Value != reached.Points)
                    left.SetCurrency(reached.Points);
                ClaimedPoints.Value = -1;
            }
            UpdateSeasonVisual();
        }

        await ShowRewardsPopup(reached);
    }

    /// <summary>The bar shows the steps that the claim reached one by one, from <paramref name="points"/>.</summary>
    private async Task ShowSteps(float points)
    {
        if (NoAvaliableSeasonStep())
        {
            await ProceedLastStep();
        }
        else
        {
            while (points > 0 && CurrentSeasonStep is { } step && points >= step.TargetLevel.Target)
            {
                if (NoAvaliableSeasonStep())
                {
                    // The last step pays once and ends the season, whatever is left over.
                    await ProceedLastStep();
                    break;
                }

                try
                {
                    points -= step.TargetLevel.Target;
                    var animation = PanelRewardAnimation(isSeasonFinished: false);
                    ShowNextLevel();
                    await Wait.Seconds(Settings.WaitBeforeRewardsGetTime);
                    HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
                    await animation;
                    await Wait.Seconds(Settings.UpdateSliderTime);
                    SeasonLevelCurrency?.AddCurrency((ulong)points);
                    UpdateSeasonVisual();
                    await Wait.Seconds(Settings.WaitBetweenRewardsSliderTime);
                }
                catch (Exception exception)
                {
                    Log.Error($"SeasonService: {exception}", exception);
                }
            }
        }
    }

    /// <summary>The steps that a claim reached: what they pay, merged as the popup shows it, and where the track then stands.</summary>
    private sealed record StepsReached(List<IReward> Rewards, int Index, ulong Points, bool Last)
    {
        public OwedClaim? Owed { get; init; }
    }

    /// <summary>
    /// Works out the steps that the points reach from the current one, as the bar then shows them, and claims them in one
    /// disk change: the step index, the points left, the season's end when the last step is among them, and every reward.
    /// </summary>
    private StepsReached ClaimSteps()
    {
        List<IReward> rewards = [];
        var index = CurrentIndex;
        var points = (float)(SeasonLevelCurrency?.Value ?? 0);
        var last = NoAvaliableSeasonStep();
        if (last && StepReward(index) is { } only)
            rewards.Add(only);
        else if (!last)
        {
            while (points > 0 && index < _levelMap.Count && points >= _levelMap[index].TargetLevel.Target)
            {
                if (StepReward(index) is { } reward)
                    rewards.Add(reward);
                if (index == _levelMap.Count - 1)
                {
                    last = true;
                    break;
                }

                points -= _levelMap[index].TargetLevel.Target;
                index++;
            }
        }

        var merged = ServiceLocator.GetService<RewardsService>().CombineCurrencyRewards(rewards);
        var left = last ? _levelMap[index].TargetLevel.Target : (ulong)points;
        void Claim()
        {
            _currentSeasonStepPrefs?.Value = index;
            if (SeasonLevelCurrency is { } currency)
                currency.SetCurrency(left);
            ClaimedPoints.Value = (long)left;
            if (last && _allRewardAcquired is { } acquired)
            {
                acquired.Value = true;
                acquired.Save();
            }
        }

        if (merged.Any(reward => reward is not ISkuReward))
        {
            // Only goods that can be written down can be owed; these are given by the popup alone, as they always were.
            Log.Error($"SeasonService: a step pays a reward that cannot be owed: {string.Join(", ", merged)}");
            using (BackendSet.Current.Disk.Together())
                Claim();
            return new StepsReached(merged, index, left, last);
        }

        var owed = ServiceLocator.GetService<OwedRewards>().Owe(nameof(SeasonService), merged.Cast<ISkuReward>(), Claim);
        return new StepsReached(merged, index, left, last) { Owed = owed };
    }

    /// <summary>A game stopped while the bar showed the steps of a claim left the bar's points: the claim's are put back.</summary>
    private void PutBackClaimedPoints(UlongModifiableCurrency points)
    {
        if (ClaimedPoints.Value < 0)
            return;

        using (BackendSet.Current.Disk.Together())
        {
            points.SetCurrency((ulong)ClaimedPoints.Value);
            ClaimedPoints.Value = -1;
        }
    }

    /// <summary>A step's reward as the popup gives it: a season currency as a plain currency.</summary>
    private IReward? StepReward(int index) => _levelMap[index].TargetLevel.GetReward() switch
    {
        SeasonCurrencyReward season => new CurrencyReward(season.CurrencyInfo, season.IsOverflow),
        var reward => reward,
    };

    private async Task ProceedLastStep()
    {
        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table)
            && table.GetIsAutoPlaying().Value)
        {
            table.StopGameLoop();
        }

        await PanelRewardAnimation(isSeasonFinished: true);
        await Wait.Seconds(Settings.WaitBeforeRewardsGetTime);
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        SoundEnums.SEASON_EVENT_GET_REWARD.Play();
        SeasonLevelCurrency?.SetCurrencyToMax();
        await Wait.EndOfFrame();
        FinishSeason().Forget();
    }

    /// <summary>The bar's own animation when it is there; else the bar's coming, for the player to see the step.</summary>
    private async Task PanelRewardAnimation(bool isSeasonFinished)
    {
        if (_seasonPanelFragment.IsAlive())
        {
            await _seasonPanelFragment.RewardAnimation(isSeasonFinished);
            return;
        }

        await Wait.Until(() => _seasonPanelFragment.IsAlive());
        await Wait.Until(() => !_seasonPanelFragment.IsAlive() || _seasonPanelFragment.IsShown);
    }

    private async Task ShowRewardsPopup(StepsReached reached)
    {
        if (reached.Rewards.Count == 0)
            return;

        var rewards = ServiceLocator.GetService<RewardsService>();
        rewards.ShowRewardsPopupSchedule(reached.Rewards, Settings.SeasonRewardsMainLine, Settings.SeasonRewardsAdditionalLine,
            showBox: false, owed: reached.Owed);
        await rewards.AwaitPopup();
    }
}
