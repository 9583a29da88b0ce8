namespace Vorn.UI;

public enum SlamButtonState
{
    Idle,

    /// <summary>A press is filling the power.</summary>
    Tap,
    Auto,
}

/// <summary>Starts a slam when pressed, fills its power while held, and lets it go on release or at full power.</summary>
public sealed class SlamButton : ExtendedButton
{
    private const float AutoPlayPower = 0.5f;
    private const float RingFadeSeconds = 0.1f;
    private const float ReadinessDelay = 0.1f;

    private readonly ReactiveProperty<float> _powerValue = new(AutoPlayPower);
    private Completion? _source;
    private Tween? _hold;
    private SlamButtonState _slamButtonState;
    private PogsContainer? _pogsContainer;

    /// <summary>The seconds that the power takes to fill.</summary>
    public float HoldMaxTime { private get; init; } = 1;

    public required Image HoldImage { private get; init; }
    public required Image SlamButtonTop { private get; init; }
    public required Sprite SlamTextSprite { private get; init; }
    public required Sprite StopTextSprite { private get; init; }

    /// <summary>Off until the lobby is ready. It refuses new presses, but changes no look and holds back no release.</summary>
    public new bool Interactable { get; set; }

    /// <summary>Then a press stops it, even though the screen is locked.</summary>
    public bool IsAutoPlaying => _slamButtonState == SlamButtonState.Auto;

    /// <summary>The power, and a task that ends when the running press is released.</summary>
    public (ReactiveProperty<float> Power, Task Release) GetHoldingInfo => (_powerValue, _source?.Task ?? Task.CompletedTask);

    /// <summary>A slam that began now would spend its energy behind the next screen.</summary>
    private static bool IsLeaving => ServiceLocator.IsServiceRegistered<ScreensService>()
        && (!ServiceLocator.GetService<ScreensService>().IsTransitionsQueueEmpty
            || ServiceLocator.GetService<AppStateService>().LobbyState is { IsTransitioning: true });

    public event Action? Play;
    public event Action? Tapped;
    public event Action? UnTapped;

    /// <summary>A press was refused.</summary>
    public event Action? HalfTapped;

    public event Action<bool>? AutoPlay;

    public void ResetButton(SlamButtonState state) => _slamButtonState = state;

    public void SetAutoPlay(bool autoPlay)
    {
        if (_slamButtonState == SlamButtonState.Tap)
            return;

        _slamButtonState = autoPlay ? SlamButtonState.Auto : SlamButtonState.Idle;
        SlamButtonTop.Sprite = autoPlay ? StopTextSprite : SlamTextSprite;
        if (autoPlay)
            _powerValue.Value = AutoPlayPower;
        AutoPlay?.Invoke(autoPlay);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Over != Node || pointer.PointerId > 0)
            return;

        if (!Interactable || _slamButtonState == SlamButtonState.Auto || _pogsContainer?.IsLooping() == true || IsLeaving)
        {
            Refuse();
            return;
        }

        base.OnPointerDown(pointer);
        SoundEnums.HOLD_SLAM_SOUND.Play();
        FadeRing(1);
        _hold?.Kill();
        _hold = Tween.Value(0, 1, HoldMaxTime, SetPower).From(0).OnComplete(Release);
        if (_slamButtonState != SlamButtonState.Idle)
            return;

        _source ??= new Completion();
        Guard.Run(Play, this);
        Tapped?.Invoke();
        _slamButtonState = SlamButtonState.Tap;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);

        // The slam locks the screen, so the test is on the rectangle and not on what the pointer could hit by now.
        if (Rect.Area.Contains(Canvas.ScreenToLocal(Node, pointer.Position)))
            Release();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SlamButtonTop.Sprite = SlamTextSprite;
    }

    protected override void OnStart()
    {
        try
        {
            FollowTable();
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
        AwaitReadinessAsync().Forget(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _pogsContainer?.LoopOverEvent -= OnLoopOver;
        Release();
    }

    private void FollowTable()
    {
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table))
            return;

        _pogsContainer = table;
        if (table.GetIsAutoPlaying().Value)
            SetAutoPlay(true);
        table.LoopOverEvent += OnLoopOver;
    }

    private async Task AwaitReadinessAsync()
    {
        await Wait.Seconds(ReadinessDelay, DestroyToken);
        await Wait.Until(IsLobbyReady, DestroyToken);
        Interactable = true;

        static bool IsLobbyReady() => ServiceLocator.IsServiceRegistered<AppStateService>()
            && ServiceLocator.GetService<AppStateService>().LobbyState is { IsTransitioning: false };
    }

    private void OnLoopOver(bool autoPlay)
    {
        if (!autoPlay)
            StopAutoPlay();
    }

    private void StopAutoPlay()
    {
        if (_slamButtonState == SlamButtonState.Auto)
            SetAutoPlay(false);
    }

    private void Refuse()
    {
        StopAutoPlay();
        HalfTapped?.Invoke();
        SoundEnums.SLAM_BUTTON_HALF_CLICKSOUNDFILE.Play();
    }

    /// <summary>The slam waits for this, so it depends on nothing but there being a press to release.</summary>
    private void Release()
    {
        if (_hold is null)
            return;

        _hold.Kill();
        _hold = null;
        FadeRing(0);
        SoundEnums.HOLD_SLAM_SOUND.Stop();
        _source?.TrySetResult();
        UnTapped?.Invoke();
        _source = null;
        SoundEnums.SLAM_BUTTON_CLICKSOUNDFILE.Play();
        if (_slamButtonState == SlamButtonState.Tap)
            _slamButtonState = SlamButtonState.Idle;
    }

    private void SetPower(float power) => _powerValue.Value = HoldImage.FillAmount = power;

    private void FadeRing(float alpha)
    {
        HoldImage.KillTweens();
        HoldImage.FadeTo(alpha, RingFadeSeconds);
    }
}
