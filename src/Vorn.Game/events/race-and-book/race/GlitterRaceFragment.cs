/*
 * Draws the race's live standings on a lobby widget and keeps it in step with the race service.
 * CheckState starts InitializeAsync, which waits for the service and the clock, subscribes to race
 * updates and draws the first look; OnUpdate and the slam animations do nothing until it sets
 * _isInitialized. From then on OnUpdate runs the countdown, and the Play methods move the slider
 * and the rank. The race's state is compared with one kept in the player's preferences, and a
 * difference makes TryShowPopup offer a popup. The token of _work ties the waits to the latest
 * set-up, since CheckState cancels and replaces it.
 */
using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>
/// The race's widget in the lobby, in one of four looks: locked, counting down to the start, running with the player's
/// rank and the slider to the next, and finished. It plays each scoring slam, opens the popup that fits the race when
/// tapped, and opens it by itself once for each change of the race's state.
/// </summary>
public sealed class GlitterRaceFragment : FeatureStateFragment
{
    public const string HolderId = "GlitterRace";
    private const float AnimationDuration = 0.3f;
    private const float ButtonDelay = 0.5f;
    private const string Key = "pref-glitter-race-state";
    private const float MaxProgress = 0.99f;
    private const float MaxCollectAnimationTime = 1.5f;
    private const float MinStarY = 24, MaxStarY = 78;

    private GlitterRaceService? _race;
    private CancellationTokenSource _work = new();
    /// <summary>
    /// The last state already dealt with, kept between sessions; a popup is offered only while it
    /// differs from the service's state.
    /// </summary>
    private PlayerPrefsProperty<GlitterRaceState>? _state;
    private bool _isInitialized;
    /// <summary>
    /// The zero-based rank now drawn, which can trail the player's real rank until an animation
    /// catches up; -1 until the first draw.
    /// </summary>
    private int _playerRank = -1;
    private bool _isOneHitAnimationPlaying;
    private int _collectAnimationCount;
    private double _collectAnimationTime;
    /// <summary>
    /// The box layout last applied. It starts false, so Box and Star keep their initial layout
    /// until a rank with a box is drawn.
    /// </summary>
    private bool _showBox;
    private Tween? _fill;

    public required Node NotStarted { private get; init; }
    public required Node Started { private get; init; }
    public required Node Finished { private get; init; }
    public required Node Locked { private get; init; }
    public required Node Root { private get; init; }
    public required Label TimerTextNotStarted { private get; init; }
    public required Label TimerTextStarted { private get; init; }
    public required Slider Progress { private get; init; }
    public required RectTransform Target { private get; init; }
    public required Label RankText { private get; init; }
    public required Image Star { private get; init; }
    public required Node Box { private get; init; }
    public required Image Icon { private get; init; }
    public required SkinsConfiguration Skins { private get; init; }
    public required IAnimation OneHitAnimation { private get; init; }
    public required IAnimation ScaleWidgetAnimation { private get; init; }
    public required Animator Animator { private get; init; }

    /// <summary>The icon spins while the caps race's flights come in.</summary>
    public required ClipPlayer CollectSpin { private get; init; }

    public RectTransform TargetFly => Target;

    private GlitterRaceService Race => _race ??= ServiceLocator.GetService<GlitterRaceService>();
    /// <summary>
    /// Reads as NotStarted until InitializeAsync has loaded the stored state.
    /// </summary>
    private GlitterRaceState ShownState => _state?.Value ?? GlitterRaceState.NotStarted;
    private Label Timer => Race.State == GlitterRaceState.Started ? TimerTextStarted : TimerTextNotStarted;

    public override void CheckState()
    {
        base.CheckState();
        if (!Node.Active)
            return;
        if (!ShowUnlockedState)
        {
            MainButton.Interactable = true;
            ShowLook(locked: true);
            return;
        }

        OneHitAnimation.Initialize(Node);
        ScaleWidgetAnimation.Initialize(Node);
        // Ends the waits of an earlier set-up, so that two of them do not run side by side when
        // CheckState is called again.
        _work.CancelAndDispose();
        _work = new CancellationTokenSource();
        // Removing before adding leaves a single handler however often CheckState runs; otherwise
        // one tap would open several popups.
        MainButton.Clicked -= ButtonClicked;
        MainButton.Clicked += ButtonClicked;
        InitializeAsync(_work.Token).Forget(this);
    }

    public override Task OnLink()
    {
        CatchUp();
        return base.OnLink();
    }

    /// <summary>A cap's flight can land after the widget has gone, as when the race ends; it then plays nothing.</summary>
    public async Task PlayOneHitAnimation()
    {
        // A slam that arrives while another is playing is dropped, not queued; the next one to
        // play reads the current standings and so catches up.
        if (_isOneHitAnimationPlaying || !_isInitialized || IsDestroyed)
            return;
        _isOneHitAnimationPlaying = true;
        try
        {
            // The widget may go at any of these waits, as when the game closes: the rest then plays nowhere.
            if (!Race.IsUfoEvent)
                await OneHitAnimation.Forward(_work.Token);
            var player = Race.Data.CurrentPlayer;
            _fill?.Kill();
            if (player is null || IsDestroyed)
                return;
            // However many ranks were gained, the slider fills once and the rank jumps: from a
            // drawn rank 4 to a player's rank 6 there is one fill, then the label reads 7.
            // PlayLoopRankUpdateAnimationAsync is the one that shows each step.
            if (_playerRank != player.Rank)
            {
                await LerpImageSlider(1, AnimationDuration);
                if (IsDestroyed)
                    return;
                Progress.Value = 0;
                UpdateRank(player.Rank);
                await PlayOnLevelUp();
                if (IsDestroyed)
                    return;
            }

            await LerpImageSlider(Math.Clamp(player.PositionX, 0, 1), AnimationDuration);
        }
        finally
        {
            // Runs on the early returns and on a failed wait too; a flag left set would silence
            // later slams.
            _isOneHitAnimationPlaying = false;
        }
    }

    public Task UpdateSliderAsync() => Race.HasReward ? Task.CompletedTask : PlayLoopRankUpdateAnimationAsync();

    /// <summary>Climbs the shown rank one step at a time up to the player's.</summary>
    public async Task PlayLoopRankUpdateAnimationAsync()
    {
        if (!_isInitialized || IsDestroyed || Race.Data.CurrentPlayer is not { } player)
            return;
        // Held locally because CheckState replaces _work; the loop must end with the set-up it
        // began under, not carry on under the new one.
        var token = _work.Token;
        var shown = _playerRank;
        _fill?.Kill();
        await ScaleWidgetAnimation.Forward(token);
        // From a drawn rank 3 to a player's rank 5 this makes two passes, and the label goes from
        // 4 to 5 to 6. With no rank gained it makes none, and only the slider moves.
        while (shown < player.Rank && !token.IsCancellationRequested)
        {
            shown++;
            // Not awaited, so that the level-up begins 0.3 seconds into the 0.45-second fill and
            // overlaps the moment the slider is full.
            PlayLevelUpAndRankUpdateAsync(shown).Forget(this);
            await LerpImageSlider(1, 0.45f);
            UpdateRank(shown);
            Progress.Value = 0;
            await Wait.Seconds(0.45f, token);
        }

        UpdateRank(player.Rank);
        await LerpImageSlider(Math.Clamp(player.PositionX, 0, 1), 0.375f);
        await ScaleWidgetAnimation.Backward(token);
    }

    /// <summary>One flight of the caps race has set off towards the icon.</summary>
    public void PlayRotateAnimation()
    {
        if (!Race.IsUfoEvent)
            return;
        CollectSpin.Enabled = true;
        _collectAnimationCount++;
        // Restarted by each departure, so the time limit in OnUpdate counts from the latest
        // flight, not the first.
        _collectAnimationTime = Time.Real;
    }

    public void PlayUfoOneHitAnimation()
    {
        // The icon stops with the last landing: of three flights, the first two return here. A
        // landing after the count was already cleared takes it to -1, which is why it is set back
        // to 0 below.
        if (--_collectAnimationCount > 0)
            return;
        _collectAnimationCount = 0;
        CollectSpin.Enabled = false;
    }

    public void ButtonClicked()
    {
        AnalyticsUtility.TrySendEvent("gr_widget_clicked", new()
        {
            ["raceType"] = Race.RaceType,
            ["iterationId"] = Race.Data.RaceStartTime.DayOfYear,
            ["state"] = Race.State.ToString(),
        });
        ShowPopup();
    }

    public void ShowPopup()
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        var data = Race.Data;
        // The order of cases matters: a finished race with progress below 0.99 is caught first and
        // opens the main popup, and only from 0.99 up does it reach the result popup. A started
        // race without its tutorial gets the tutorial, and a race not yet started falls to the
        // default.
        switch (Race.State)
        {
            case GlitterRaceState.Finished when data.CurrentProgress < MaxProgress:
            case GlitterRaceState.Started when data.TutorialCompleted:
                popups.ScheduleOpen<GlitterRaceMainPopup>(new GlitterRacePopupModel());
                break;
            case GlitterRaceState.Finished:
                popups.ScheduleOpen<GlitterRaceResultPopup>(new GlitterRacePopupModel());
                break;
            case GlitterRaceState.Started:
                popups.ScheduleOpen<GlitterRaceTutorialPopup>(new GlitterRacePopupModel());
                break;
            default:
                popups.ScheduleOpen<GlitterRacePrewarmPopup>(new GlitterRacePopupModel());
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (!_isInitialized || !Race.DataInitialized)
            return;
        UpdateTimer();
        // Stops the spin when no new flight has set off for 1.5 seconds, so that one which never
        // reports its landing cannot keep the icon turning.
        if (_collectAnimationCount >= 1 && Time.Real - _collectAnimationTime > MaxCollectAnimationTime)
        {
            _collectAnimationCount = 0;
            CollectSpin.Enabled = false;
        }
    }

    /// <summary>Minimising the window strips the button; coming back sets the widget up again.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            MainButton.Interactable = false;
            MainButton.Clicked -= ButtonClicked;
            _isInitialized = false;
        }
        else
            CheckState();
    }

    protected override void OnDestroyed()
    {
        _work.CancelAndDispose();
        _fill?.Kill();
        // Tests the field, not the Race property, which would look the service up during teardown
        // just to unsubscribe from it.
        if (_race is not null)
            _race.StateUpdated -= UpdateProgress;
        MainButton.Clicked -= ButtonClicked;
    }

    private async Task InitializeAsync(CancellationToken token)
    {
        await ServiceLocator.GetOrWaitInitializedAsync<GlitterRaceService>();
        var clock = await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
        await Wait.Until(() => clock.LastActivityUpdated, token);
        await Wait.NextFrame(token);
        if (token.IsCancellationRequested)
            return;

        // The button stays off until the end of the set-up, including any popup offer and the half
        // second after it, so a tap cannot schedule a second popup meanwhile.
        MainButton.Interactable = false;
        Race.StateUpdated -= UpdateProgress;
        Race.StateUpdated += UpdateProgress;
        if (!Race.IsFeatureUnlocked() || !Race.Configuration.IsEnabled || Race.Configuration.Races.Length == 0)
        {
            Node.Active = false;
            return;
        }

        // Must come before UpdateState, because ShowLook can hide Root but never shows it again.
        Root.Active = true;
        Race.UpdateTime(true);
        await Wait.Until(() => Race.DataInitialized, token);
        UpdateState();
        _state ??= new PlayerPrefsProperty<GlitterRaceState>("", Key, GlitterRaceState.NotStarted);
        _isInitialized = true;
        if (_state.Value != Race.State)
        {
            await TryShowPopup(token);
            await Wait.Seconds(ButtonDelay, token);
        }

        MainButton.Interactable = true;
    }

    private void UpdateTimer()
    {
        // A finished race has no countdown; this only waits for the service to move on, then
        // redraws and stores the new state without opening a popup. The stored state cannot be
        // null here, since ShownState would then be NotStarted.
        if (ShownState == GlitterRaceState.Finished)
        {
            if (Race.State != GlitterRaceState.Finished)
            {
                UpdateState();
                _state!.Value = Race.State;
            }

            return;
        }

        var span = ShownState == GlitterRaceState.Started ? Race.GetTimeSpanToEnd() : Race.GetTimeSpanToStart();
        if (ShownState == GlitterRaceState.NotStarted)
        {
            // Until the tutorial is done the countdown is always visible. After that, with a
            // setting of 24 hours, it is hidden at 30 hours to go and appears once fewer than 24
            // remain.
            var visible = !Race.Data.TutorialCompleted || span.TotalHours < Race.Configuration.ShowNotStartedWidgetHours;
            if (visible != Root.Active)
            {
                UpdateState();
                Root.Active = visible;
            }
        }

        // Shows the two largest units and drops the rest: 1 day 3 hours 20 minutes gives "01d
        // 03h", and 5 hours 7 minutes gives "05h 07m". The last minute stays at "00h 01m", so a
        // zero is not shown before the state changes.
        if (span > TimeSpan.Zero)
            Timer.Text = span.TotalMinutes < 1 ? "00h 01m"
                : span.TotalDays < 1 ? $"{span.Hours:D2}h {span.Minutes:D2}m"
                : $"{span.Days:D2}d {span.Hours:D2}h";
        else
        {
            Race.UpdateTime(true);
            UpdateState();
            TryShowPopup(_work.Token).Forget(this);
        }
    }

    private void UpdateState()
    {
        Icon.Sprite = Sprite.Load(Skins.RaceSkin(Race.RaceType).Logo);
        ShowLook(locked: false);
        UpdateProgress(true);
    }

    /// <summary>
    /// When locked, each test stops before it reads Race, so this look can be drawn without the
    /// service. When unlocked, Root keeps the visibility that InitializeAsync and UpdateTimer gave
    /// it.
    /// </summary>
    private void ShowLook(bool locked)
    {
        Locked.Active = locked;
        Root.Active = !locked && Root.Active;
        NotStarted.Active = !locked && Race.State == GlitterRaceState.NotStarted;
        Started.Active = !locked && Race.State == GlitterRaceState.Started;
        Finished.Active = !locked && Race.State == GlitterRaceState.Finished;
    }

    private void UpdateProgress(bool force)
    {
        // Updates that are not forced are ignored, leaving the slider and the rank to the
        // animations instead of snapping them to the new value.
        if (!force || Race.Data.CurrentPlayer is not { } player)
            return;
        UpdateRank(player.Rank);
        _fill?.Kill();
        Progress.Value = Math.Clamp(player.PositionX, 0, 1);
    }

    private void UpdateRank(int playerRank)
    {
        _playerRank = playerRank;
        UpdateRankVisual(playerRank);
        var data = Race.Data;
        // Milestones are keyed by displayed rank, so rank 9 looks up 10, the number on its label.
        // From MAX_RANK up, the box also goes once the slider position reaches 1.
        var box = Race.Race.MilestoneRewards.ContainsKey(playerRank + 1)
            && (playerRank < GlitterRaceService.MAX_RANK || MathF.Abs((data.CurrentPlayer?.PositionX ?? 0) - 1) > float.Epsilon);
        if (box == _showBox)
            return;
        Box.Active = box;
        Star.Rect.AnchoredPosition = new Vector2(0, box ? MaxStarY : MinStarY);
        _showBox = box;
    }

    private void UpdateRankVisual(int rankValue)
    {
        RankText.Text = (rankValue + 1).ToString(CultureInfo.InvariantCulture);
        // The colour follows how far the drawn rank lies below the best one, capped at 3: with a
        // best of 7, rank 5 gives 2 and rank 1 gives 3. A rank above the best gives 0.
        Star.Color = Skins.RankStar(Race.RaceType, Math.Clamp(Race.Data.CurrentBestRank - rankValue, 0, 3));
    }

    /// <summary>Opens the popup of a new state once, when the lobby is idle; a wait cut short offers it again later.</summary>
    private async Task TryShowPopup(CancellationToken token)
    {
        if (_state is null)
            return;
        // Kept for putting back if a wait is cut short. The new state is stored before the waits,
        // so the calls OnUpdate may make on the following frames find no difference and return.
        var previous = _state.Value;
        if (previous == Race.State)
            return;

        // A wait cut short, as when the window is minimised, leaves the popup to be offered again.
        _state.Value = Race.State;
        if (await Wait.Frames(3, token).SuppressCancellation())
        {
            _state.Value = previous;
            return;
        }

        var popups = ServiceLocator.GetService<PopupsService>();
        if (popups.IsOpened<GlitterRaceMainPopup>() || _state.Value == GlitterRaceState.NotStarted)
            return;

        if (await ServiceLocator.GetService<AwatingService>().WaitAll(token).SuppressCancellation())
        {
            _state.Value = previous;
            return;
        }

        // The race may have moved on during the wait, so the state is read again, and the popup
        // matches what is stored.
        _state.Value = Race.State;
        if (Race.State is GlitterRaceState.Started or GlitterRaceState.Finished)
            ShowPopup();
    }

    private async Task PlayLevelUpAndRankUpdateAsync(int rank)
    {
        await Wait.Seconds(0.3f, _work.Token);
        PlayOnLevelUp().Forget(this);
        await Wait.Seconds(0.225f, _work.Token);
        UpdateRankVisual(rank);
    }

    /// <summary>The widget's level-up: lifted above its neighbours while it plays.</summary>
    private Task PlayOnLevelUp() => Animator.PlayAsync("LevelUp", _work.Token);

    private Task LerpImageSlider(float target, float duration)
    {
        // Only one tween may write the slider; the new one starts from wherever the old one left
        // it.
        _fill?.Kill();
        _fill = Tween.Value(Progress.Value, target, duration, value => Progress.Value = value).On(this);
        return _fill.AsTask(_work.Token);
    }
}
