namespace Vorn.Leagues;

// Granting the steps that the season points have reached, after the slam that reached them.
public sealed partial class SeasonService
{
    private SeasonPanelFragment? _seasonPanelFragment;
    private IDisposable? _locker;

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

        if (NoAvaliableSeasonStep())
        {
            await ProceedLastStep();
        }
        else
        {
            var points = (float)(SeasonLevelCurrency?.Value ?? 0);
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
                    AddRewardToAcquireInPopup();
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

        await ShowRewardsPopup();
    }

    private async Task ProceedLastStep()
    {
        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table)
            && table.GetIsAutoPlaying().Value)
        {
            table.StopGameLoop();
        }

        await PanelRewardAnimation(isSeasonFinished: true);
        AddRewardToAcquireInPopup(advance: false);
        await Wait.Seconds(Settings.WaitBeforeRewardsGetTime);
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        SoundEnums.SEASON_EVENT_GET_REWARD.Play();
        SeasonLevelCurrency?.SetCurrencyToMax();
        _allRewardAcquired?.Value = true;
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

    private void AddRewardToAcquireInPopup(bool advance = true)
    {
        var reward = CurrentSeasonStep?.TargetLevel.GetReward();
        if (advance)
            SetNextLevel();
        if (reward is SeasonCurrencyReward season)
            _rewardsToAcquire.Add(new CurrencyReward(season.CurrencyInfo, season.IsOverflow));
        else if (reward is not null)
            _rewardsToAcquire.Add(reward);
    }

    private async Task ShowRewardsPopup()
    {
        var rewards = ServiceLocator.GetService<RewardsService>();
        var merged = rewards.CombineCurrencyRewards(_rewardsToAcquire);
        _rewardsToAcquire = [];
        if (merged.Count == 0)
            return;

        rewards.ShowRewardsPopupSchedule(merged, Settings.SeasonRewardsMainLine, Settings.SeasonRewardsAdditionalLine, showBox: false);
        await rewards.AwaitPopup();
    }
}
