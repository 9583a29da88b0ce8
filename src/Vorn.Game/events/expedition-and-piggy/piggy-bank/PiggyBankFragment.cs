/*
 * Keeps the lobby widget in step with the piggy bank service. Each enable or Show starts
 * InitializeAsync, which waits for the services, checks that the feature is unlocked, loads a
 * session if there is none, draws the pig and only then subscribes to the bank's events. From
 * there OnUpdate refreshes the timer and notices a new session, and added energy redraws the fill.
 * Hide drops those subscriptions and leaves just Show listening, so the cycle can start again.
 */
namespace Vorn.LiveEvents;

/// <summary>
/// The piggy bank in the lobby: the pig of its fill, a bar, the session's timer and, in a turbo window, the multiplier. It
/// shows only while the bank is open, and comes back by itself when a turbo window opens.
/// </summary>
public sealed class PiggyBankFragment : Fragment
{
    public const string HolderId = "PiggyBankFragment";

    public required ExtendedButton PigScreenOpenButton { private get; init; }
    public required Image PigImage { private get; init; }
    public required Image PigImageEnergy { private get; init; }
    public required Image ProgressFillImage { private get; init; }
    public required Label TimerText { private get; init; }
    public required ClipPlayer PigImageAnimation { private get; init; }

    /// <summary>Frames the intake animation stays visible.</summary>
    public int FramesAnimationWait { private get; init; } = 68;

    public required Node TurboBadge { private get; init; }
    public required Label TurboMultiplier { private get; init; }

    /// <summary>What the widget shows and hides; the fragment itself stays awake to hear the bank.</summary>
    public required Node Body { private get; init; }

    private PiggyBankService? _piggyBankService;
    private bool _isInitialized;
    /// <summary>
    /// Tracks the button's handler apart from the bank's events, because it survives Hide: a later
    /// Show must not add it a second time.
    /// </summary>
    private bool _listening;
    /// <summary>
    /// Grows with each start of the initialization. A run that resumes with an older number has
    /// been overtaken and stops.
    /// </summary>
    private int _generation;

    /// <summary>The session that the widget shows.</summary>
    private int _shownSession;

    protected override void OnEnabled() => InitializeAsync(++_generation).Forget(this);

    private async Task InitializeAsync(int generation)
    {
        try
        {
            _piggyBankService?.ShowPiggyFragmentAction -= Show;
            // Stays false until the last step below, and until then OnUpdate and Unsubscribe do
            // nothing.
            _isInitialized = false;
            await Wait.Until(() => ServiceLocator.IsServiceRegistered<FeatureBlockingService>()
                && ServiceLocator.GetService<FeatureBlockingService>().Initialized, DestroyToken);
            await Wait.Until(() => ServiceLocator.IsServiceRegistered<PiggyBankService>()
                && ServiceLocator.GetService<PiggyBankService>().Initialized, DestroyToken);
            var service = _piggyBankService = ServiceLocator.GetService<PiggyBankService>();
            if (!await service.IsFeatureUnlocked() || generation != _generation)
            {
                // An overtaken run leaves the body alone, since the newer one decides whether it
                // shows.
                if (generation == _generation)
                    HideUntilShown(service);
                return;
            }

            Body.Active = true;
            // Open, but with no session loaded, as when the road pays a milestone owed from the last run at start.
            if (service.CurrentPiggyBankSession is null)
                await service.TryLoadSession(false);
            await Wait.Until(() => service.CurrentPiggyBankSession is not null, DestroyToken);
            // Asked again because loading and waiting for a session take time, in which the bank
            // may have closed.
            if (!await service.IsFeatureUnlocked())
            {
                HideUntilShown(service);
                return;
            }

            await SetCurrentPigSprites();
            if (generation != _generation)
                return;

            UpdateFill();
            if (!_listening)
                PigScreenOpenButton.Clicked += OpenPiggyScreen;
            _listening = true;
            UpdateTimer(await service.GetRemainingTime());
            ShowSession(service);
            service.PiggyBankEnergyAddedUpdate += PlayEnergyAnimation;
            service.HidePiggyFragmentAction += Hide;
            _isInitialized = true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"PiggyBankFragment - Destroyed before initialization {exception}");
        }
    }

    private void HideUntilShown(PiggyBankService service)
    {
        Body.Active = false;
        // Removed before it is added, so that repeated calls leave one subscription and one Show
        // per opening.
        service.ShowPiggyFragmentAction -= Show;
        service.ShowPiggyFragmentAction += Show;
    }

    protected override void OnUpdate()
    {
        if (!_isInitialized || _piggyBankService is not { } service)
            return;

        UpdateTimer(service.PiggyBankEndTime);

        // A session that rolls over while the widget is up, into the turbo windows perhaps, brings an empty pig.
        if (service.SessionIndex != _shownSession)
        {
            ShowSession(service);
            UpdateFill();
            SetCurrentPigSprites().Forget(this);
        }
    }

    private void ShowSession(PiggyBankService service)
    {
        _shownSession = service.SessionIndex;
        TurboBadge.Active = service.Turbo;
        // The invariant culture keeps the decimal point: 1.5 reads "x1.5" in every language.
        TurboMultiplier.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", service.Multiplier);
    }

    protected override void OnDisabled()
    {
        if (_listening)
            PigScreenOpenButton.Clicked -= OpenPiggyScreen;
        _listening = false;
        Unsubscribe();
    }

    /// <summary>
    /// OnDisabled keeps this subscription, so it has to go here, or the service would still hold
    /// the destroyed widget.
    /// </summary>
    protected override void OnDestroyed() => _piggyBankService?.ShowPiggyFragmentAction -= Show;

    private void Unsubscribe()
    {
        if (!_isInitialized || _piggyBankService is not { } service)
            return;

        service.PiggyBankEnergyAddedUpdate -= PlayEnergyAnimation;
        service.HidePiggyFragmentAction -= Hide;
        _isInitialized = false;
    }

    /// <summary>The bank closed: the widget goes, and waits for the next turbo window.</summary>
    public void Hide()
    {
        Unsubscribe();
        if (_piggyBankService is { } service)
            HideUntilShown(service);
    }

    public void Show()
    {
        // Listens once per opening; InitializeAsync subscribes again if the bank turns out to be
        // closed.
        _piggyBankService?.ShowPiggyFragmentAction -= Show;
        InitializeAsync(++_generation).Forget(this);
    }

    public void UpdateTimer(TimeSpan timeLeft) => TimerText.Text = timeLeft <= TimeSpan.Zero ? "END" : TimeFormatter.Format(timeLeft);

    public void UpdateFill()
    {
        if (_piggyBankService is not { } service)
            return;

        var threshold = service.AmountThreshold;
        // With 30 stored of 120 the bar stands at 0.25; above capacity it stays at 1, and a
        // capacity of 0 gives 0 instead of a division by zero.
        ProgressFillImage.FillAmount = threshold == 0 ? 0 : Math.Clamp((float)service.StorageValue / threshold, 0, 1);
    }

    public async Task SetCurrentPigSprites()
    {
        if (_piggyBankService is not { } service)
            return;

        PigImage.Sprite = await service.GetCurrentPigStorageSprite();
        PigImageEnergy.Sprite = await service.GetCurrentPigStorageSprite();
    }

    public void PlayEnergyAnimation(ulong count)
    {
        UpdateFill();
        SetCurrentPigSprites().Forget(this);
        PlayEnergyAnimationForcedAsync(count).Forget(this);
    }

    public async Task PlayEnergyAnimationForcedAsync(ulong count)
    {
        // Comparing with false covers two cases: a full bank, and no service at all, where the
        // result is null. Both skip the animation.
        if (_piggyBankService?.IsPiggyBankFull() != false)
            return;

        PigImageAnimation.Node.Active = true;
        PigImageAnimation.Play();
        await Wait.Frames(FramesAnimationWait, DestroyToken);
        // The node may have been destroyed during the wait.
        if (PigImageAnimation.IsAlive())
            PigImageAnimation.Node.Active = false;
    }

    public void OpenPiggyScreen() => _piggyBankService?.OpenScreen().Forget();
}
