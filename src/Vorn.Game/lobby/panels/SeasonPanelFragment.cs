/*
 * Draws the season's progress bar and keeps it in step with the points, the timer and the season's
 * look. OnStart draws it once, while OnEnabled subscribes to updates each time the panel is
 * enabled; both wait for the season's data before they read it. After that wait AttachAsync hands
 * the panel to SeasonService and sets IsShown, which RewardAnimation waits for. Calls of
 * UpdateVisualFill share _fillSliderAmount and IsUpdatingSlider, which decide whether the bar
 * glides, jumps or is left alone.
 */
namespace Vorn.Lobby;

/// <summary>The season's bar in the lobby, with its timer and the prize of the next step. Times are seconds.</summary>
public sealed class SeasonPanelFragment : FragmentWithCurrencyDisplays
{
    public const string WinAnimation = "Win";
    public const string BoolWinFinishAnimation = "Finished";

    private RewardPreview? _preview;
    /// <summary>
    /// The points at the last accepted draw, not the fill itself; UpdateVisualFill compares new
    /// points with it to tell growth from a reset.
    /// </summary>
    private ulong _fillSliderAmount;

    public required RectTransform PreviewContainer { get; init; }
    public required Image FillSprite { private get; init; }
    public required BalanceWidget BalanceWidget { private get; init; }
    public required TimerWidget TimerWidget { private get; init; }
    public required IconWidget TimerIconStyleWidget { private get; init; }
    public required IconWidget MainBackgroundIconWidget { private get; init; }
    public required IconWidget TargetIconWidget { private get; init; }
    public required CurrencyDisplay CurrencyDisplay { private get; init; }
    public required ExtendedButton ToPopupButton { private get; init; }
    public required CanvasGroup FinishOverlay { private get; init; }
    public required CanvasGroup IconOverlay { private get; init; }
    public required Animator AnimatorSeason { private get; init; }
    public float CheckNextDelay { private get; init; } = 1;
    public float AnimationDelay { private get; init; } = 0.5f;
    public float SliderFillSpeed { private get; init; } = 0.4f;
    public bool IsShown { get; private set; }
    public bool IsUpdatingSlider { get; private set; }

    private SeasonService Season => field ??= ServiceLocator.GetService<SeasonService>();
    private CurrencyDisplayService Counters => field ??= ServiceLocator.GetService<CurrencyDisplayService>();
    private UlongCurrency Points => field ??= CurrencyUtility.CurrencyService[CurrencyID.Seasons];
    private bool IsSeasonFinished => Season.CurrentSeasonState == SeasonState.Finished;

    /// <summary>The panel stays usable while it changes owner.</summary>
    public override void SetInteraction(bool interactable) { }

    /// <summary>
    /// Zero or negative time left shows "END" instead of a formatted time.
    /// </summary>
    public void UpdateTimer(TimeSpan timeLeft) =>
        TimerWidget.SetModel(new SimpleWidgetModel<string>(timeLeft > TimeSpan.Zero ? TimeFormatter.Format(timeLeft) : "END"));

    /// <summary>
    /// Changes the artwork only; the fill belongs to UpdateVisualFill. With no current season the
    /// previous look stays.
    /// </summary>
    public void UpdateSlider()
    {
        if (Season.CurrentSeasonSO is not { } look)
            return;

        CurrencyDisplay.SetNewParticleImageTemplate(look.ParticleImageContainer);
        MainBackgroundIconWidget.SetContent(look.MainBackgroundSprite);
        TargetIconWidget.SetContent(look.MainIconSprite);
        TimerIconStyleWidget.SetContent(look.PopupTimerBackgroundSprite);
    }

    public void UpdateVisualFill()
    {
        // A call during a running fill is dropped before _fillSliderAmount changes, so the next
        // call after the fill still sees the difference.
        if (IsUpdatingSlider)
            return;

        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole-number division would
        // give 0.
        var target = (float)Points.Value / Points.MaxValue;
        // Only growth is animated. From 20 to 50 of 100 the bar glides to 0.5; from 50 to 0 it is
        // set at once and IsUpdatingSlider stays false.
        IsUpdatingSlider = _fillSliderAmount < Points.Value;
        _fillSliderAmount = Points.Value;
        if (IsUpdatingSlider)
            FillSprite.FillTo(target, SliderFillSpeed).Eased(Ease.Linear).OnComplete(() => IsUpdatingSlider = false);
        else
            FillSprite.FillAmount = target;
    }

    public void SpawnReward()
    {
        // The old preview goes first, or two would share the container. Without a reward _preview
        // becomes null and the container stays empty.
        _preview?.Node.Destroy();
        _preview = Season.GetCurrentLevelReward() is { } reward ? RewardViewService.ShowPreview(reward, PreviewContainer.Node) : null;
    }

    public async Task RewardAnimation(bool isSeasonFinished)
    {
        // IsShown is false until AttachAsync has finished its wait, and again after the panel is
        // disabled, so the animation holds until the panel can be seen.
        await Wait.Until(() => IsShown);
        await Wait.Seconds(AnimationDelay);
        // The flag is set before the trigger, so the animator already has it when the trigger
        // starts a transition.
        AnimatorSeason.SetBool(BoolWinFinishAnimation, isSeasonFinished);
        AnimatorSeason.SetTrigger(WinAnimation);
        await Wait.Seconds(CheckNextDelay);
    }

    /// <summary>
    /// The two overlays are exclusive: true shows the finish overlay and hides the icon overlay,
    /// false does the reverse.
    /// </summary>
    public void SetFinishOverlay(bool value) => (FinishOverlay.Alpha, IconOverlay.Alpha) = value ? (1, 0) : (0, 1);

    public void SetFinishOverlayTrue() => SetFinishOverlay(true);

    /// <summary>After a step: the bar empties for the next step, whose prize takes the place of the last.</summary>
    public void SetFinishOverlayFalse()
    {
        Season.ClearLevelCurrency();
        SetFinishOverlay(false);
        SpawnReward();
    }

    /// <summary>Only while the table is at rest.</summary>
    public void OpenPopup()
    {
        // The "not" pattern also matches a null BaseLoop, so the popup opens with no loop or with
        // one that is not auto-playing, provided the table is in PogPlaceState.
        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table)
            && table is { CurrentPogState: PogPlaceState, Loop.BaseLoop: not { IsAutoPlay: true } })
        {
            Season.HideSlider().Forget(this);
            Season.OpenRulesPopup(false, false).Forget(this);
        }
    }

    protected override void OnCreated()
    {
        if (!ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(SeasonService)))
            Node.Destroy();
    }

    protected override void OnStart() => DrawAsync().Forget();

    protected override void OnEnabled()
    {
        Counters.UpdateCurrencyVisualValues += OnCurrencyChanged;
        CurrencyDisplay.HitEvent += UpdateVisualFill;
        Season.UpdateSlider += UpdateSlider;
        Season.UpdateTime += UpdateTimer;
        AttachAsync().Forget();
    }

    protected override void OnDisabled()
    {
        Counters.UpdateCurrencyVisualValues -= OnCurrencyChanged;
        CurrencyDisplay.HitEvent -= UpdateVisualFill;
        Season.UpdateSlider -= UpdateSlider;
        Season.UpdateTime -= UpdateTimer;
        IsShown = false;
    }

    private async Task AttachAsync()
    {
        await Wait.Until(() => Season.IsDataLoaded, DestroyToken);
        Season.SetFragment(this);
        // The panel may have been disabled during the wait, after OnDisabled had already cleared
        // the flag, so the actual state is read here rather than assuming true.
        IsShown = IsActiveAndEnabled;
        SetFinishOverlay(IsSeasonFinished);
    }

    private async Task DrawAsync()
    {
        // Subscribed here because OnStart runs once; in OnEnabled a handler would be added with
        // each enabling unless OnDisabled removed it.
        ToPopupButton.Clicked += OpenPopup;
        BalanceWidget.SetModel(new SimpleWidgetModel<UlongCurrency>(Points));
        await Wait.Until(() => Season.IsDataLoaded, DestroyToken);
        UpdateTimer(Season.NowToEndTime);
        UpdateSlider();
        // _fillSliderAmount starts at 0, so any points already earned count as growth and the
        // first draw glides.
        UpdateVisualFill();
        if (!IsSeasonFinished)
            SpawnReward();
    }

    private void OnCurrencyChanged(string currencyId)
    {
        if (currencyId == Points.Id)
            UpdateVisualFill();
    }
}
