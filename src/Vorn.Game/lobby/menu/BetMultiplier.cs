/*
 * Shows the current bet multiplier and raises it on a press. PogsSmasherService holds the bet
 * itself, so the button rereads it for every redraw instead of keeping a copy. A press and the
 * service's OnStepDecrease event both end in ShowNewBet, while CheckState sets the locked or
 * unlocked look without any effect. The button listens to the service only while enabled.
 */
namespace Vorn.Lobby;

/// <summary>The button that steps the bet. Its class is also the key under which the bet is unlocked.</summary>
public sealed class BetMultiplier : FeatureStateFragment, IPressHandler
{
    public string BetFormat { private get; init; } = "x{0}";
    public string BetAppearanceTextFormat { private get; init; } = "All Wins X{0}!";
    public required AnimationContainer BetTapAnimation { private get; init; }
    public required Label MultiplierText { private get; init; }
    public required Label AppearanceText { private get; init; }
    public required ClipPlayer AppearanceAnimation { private get; init; }
    public required BetMultiplierVisualsController BetMultiplierVisualsController { private get; init; }
    public required Node LockedState { private get; init; }
    public required IReadOnlyList<Node> UnlockState { private get; init; }

    private PogsSmasherService Bet => field ??= ServiceLocator.GetService<PogsSmasherService>();

    /// <summary>Opens the bet, as the prizes that bring it do: the feature, the lesson's bet button, and the lobby's button.</summary>
    public static void Unlock()
    {
        var features = ServiceLocator.GetService<FeatureBlockingService>();
        // Only the feature unlock is guarded against repeats; the steps below run on every call.
        // The menu is refreshed only if the lobby is open and has one.
        if (!features.IsFeatureUnlocked(typeof(BetMultiplier)))
            features.UnlockFeature(typeof(BetMultiplier));
        ServiceLocator.GetService<TutorialService>().ActivateMultiplierButton();
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var lobby)
            && ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(lobby, out var menu))
            menu.CheckUnlockBet();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Reacts to the first pointer alone, so extra fingers cannot step the bet.
        if (pointer.PointerId >= 1 || MainButton.Disabled || !IsFeatureUnlock)
            return;

        Bet.TryIncreaseStep();
        ShowNewBet();
    }

    public override void CheckState()
    {
        base.CheckState();
        LockedState.Active = !IsFeatureUnlock;
        UnlockState.SetActive(IsFeatureUnlock);
        UpdateButton(Bet.Multiplier);
        BetTapAnimation.Initialize(Node);
        CheckVisualStartCurrentMultiplier();
    }

    /// <summary>
    /// Can show the button but never hides it: while the feature is locked, the node keeps its
    /// current state.
    /// </summary>
    public void CheckUnlockMultiplierVisual()
    {
        CheckState();
        if (IsFeatureUnlock)
            Node.Active = true;
    }

    public void UpdateButton(int betMultiplier)
    {
        MultiplierText.Text = string.Format(BetFormat, betMultiplier);
        AppearanceText.Text = string.Format(BetAppearanceTextFormat, betMultiplier);
    }

    public void PlayButtonEffect()
    {
        BetTapAnimation.PlayAnimation().Forget(this);
        SoundEnums.X_MULTIPLIER_TAPFILEFILE.Play();
        // Quick presses restart the tap effect and sound, but the appearance clip plays on to its
        // end. Its text has already changed by then when the call comes through
        // PlayButtonEffectWithText.
        if (!AppearanceAnimation.IsPlaying)
            AppearanceAnimation.Play();
    }

    public void PlayButtonEffectWithText()
    {
        UpdateButton(Bet.Multiplier);
        PlayButtonEffect();
    }

    /// <summary>
    /// The upper limit passed on is never below the current bet: a bet of 5 with a maximum of 3 is
    /// drawn as 5 of 5.
    /// </summary>
    public void CheckVisualStartCurrentMultiplier() =>
        BetMultiplierVisualsController.ActivateVisual(Bet.Multiplier, Math.Max(Bet.Multiplier, Bet.MaxAvailableMultiplier));

    public void CheckVisualCurrentMultiplier()
    {
        // When the maximum falls below the current bet, the visual stays as it was.
        if (Bet.MaxAvailableMultiplier >= Bet.Multiplier)
            BetMultiplierVisualsController.ActivateVisual(Bet.Multiplier, Bet.MaxAvailableMultiplier);
    }

    protected override void OnEnabled()
    {
        // Each handler added here needs its removal in OnDisabled; otherwise a button enabled
        // again would react twice to one event.
        Bet.OnStepDecrease += ShowNewBet;
        Bet.PlayBetAnimation += PlayButtonEffectWithText;
        Bet.MaxBetChanged += CheckVisualCurrentMultiplier;
    }

    protected override void OnDisabled()
    {
        Bet.OnStepDecrease -= ShowNewBet;
        Bet.PlayBetAnimation -= PlayButtonEffectWithText;
        Bet.MaxBetChanged -= CheckVisualCurrentMultiplier;
    }

    /// <summary>
    /// The text and effect come first, then the visual, all read from the service, so the bet must
    /// have changed before this is called.
    /// </summary>
    private void ShowNewBet()
    {
        PlayButtonEffectWithText();
        BetMultiplierVisualsController.ActivateVisual(Bet.Multiplier, Bet.MaxAvailableMultiplier);
    }
}
