using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>The piggy bank's controls over its stage: the timer, the break button with its price, the balance and the turbo badge.</summary>
public sealed class PiggyBankScreenView : ScreenView
{
    public required ExtendedButton CloseButton { private get; init; }
    public required ExtendedButton HintButton { private get; init; }
    public required ExtendedButton BuyButton { private get; init; }
    public required CanvasGroup BuyButtonCanvasGroup { private get; init; }
    public required Label TimerText { private get; init; }
    public required Label BreakText { private get; init; }
    /// <summary>The player's energy on this screen, where the pig's energy lands.</summary>
    public required Counter EnergyCounter { private get; init; }
    public required Label X2Text { private get; init; }

    // The turbo badge: the rays and the star turn, the texts shake and the sparkles light one after another.
    public required RectTransform X2BG { private get; init; }
    public required RectTransform X2Center { private get; init; }
    public required RectTransform X2Texts { private get; init; }
    public required IReadOnlyList<Image> X2Images { private get; init; }
    public float ButtonHideTime { private get; init; } = 0.25f;

    /// <summary>The timer's text, with one place for the remaining time span.</summary>
    public LocalizationKey TimerLocalizationKey { private get; init; } = new("PiggyBank_Timer");

    public required Animator ScreenAnimator { private get; init; }
    public string ShowScreenTriggerName { private get; init; } = PiggyClips.ShowScreen;
    public string HideScreenTriggerName { private get; init; } = PiggyClips.HideScreen;
    public string PiggyBankShakeAnimation { private get; init; } = PiggyClips.Shake;

    /// <summary>Where the energy flies from when the pig bursts.</summary>
    public required RectTransform CenterFlyPoint { private get; init; }

    /// <summary>Bursts of energy from the smallest to the largest; a pig that was full when the screen opened flies the largest.</summary>
    public required IReadOnlyList<ITemplate<ParticleImageContainer>> EnergyBursts { private get; init; }

    public required PiggyBankInfoButton PiggyBankInfoButton { private get; init; }

    /// <summary>Shown in regular sessions, and in turbo windows.</summary>
    public required IReadOnlyList<Node> Default { private get; init; }

    public required IReadOnlyList<Node> TurboObjects { private get; init; }

    private PiggyBankService? _piggyBankService;
    private LocalizationService? _localizationService;
    private ulong _previousEnergyStorageValue;
    private ulong _storageAmountValue;
    private bool _timerStopped;
    private Sequence? _highlightSequence;
    private string _currencyId = CurrencyID.Energy;

    public event Action? CloseScreenAction;
    public event Action? BuyAction;

    private PiggyBankService Service => _piggyBankService ?? throw new InvalidOperationException("The view is not initialised.");

    public void Initialize(string currencyId)
    {
        _currencyId = currencyId;
        _piggyBankService = ServiceLocator.GetService<PiggyBankService>();
        _localizationService = ServiceLocator.GetService<LocalizationService>();
        BuyButtonCanvasGroup.Alpha = Service.IsPiggyBankAnyFill() ? 1 : 0;
        _previousEnergyStorageValue = Service.StorageValue;
        _storageAmountValue = (ulong)Math.Max(Service.AmountThreshold, 0);
        EnergyCounter.Follow();
        foreach (var node in TurboObjects)
            node.Active = Service.Turbo;
        foreach (var node in Default)
            node.Active = !Service.Turbo;
        if (Service.Turbo)
            TurboTask().Forget();
        Service.HidePiggyScreenAction += StopTimer;
        Service.HidePiggyScreenAction += CloseScreen;
    }

    /// <summary>Draws the price; with no product there is nothing to buy, so the button stays away.</summary>
    public void Draw(IIAPProduct? product)
    {
        UpdateTimer();
        BreakText.Text = product?.Metadata.LocalizedPriceString ?? "";
        BuyButton.Node.Active = product is not null;
    }

    public async Task ShowScreenAsync()
    {
        await ScreenAnimator.SetTriggerByStateNameAsync(ShowScreenTriggerName, DestroyToken);
        CloseButton.Clicked += CloseScreen;
        HintButton.Clicked += ShowHint;
        if (Service.IsPiggyBankAnyFill())
            BuyButton.Clicked += Buy;
    }

    public async Task HideScreenAsync()
    {
        await EnergyCounter.Display.OnHide();
        await ScreenAnimator.SetTriggerByStateNameAsync(HideScreenTriggerName, DestroyToken);
    }

    public void SetPreviousStorageAmount(ulong amount) => _storageAmountValue = amount;

    public void StopTimer()
    {
        _timerStopped = true;
        TimerText.Text = "END";
    }

    public void UpdateTimer()
    {
        if (_piggyBankService is not { } service)
            return;

        var remaining = service.PiggyBankEndTime;
        TimerText.Text = remaining <= TimeSpan.Zero
            ? "END"
            : string.Format(CultureInfo.InvariantCulture, _localizationService?.GetText(TimerLocalizationKey) ?? "{0}", remaining);
    }

    public void DisableTutorialButtons() => CloseButton.Interactable = BuyButton.Interactable = false;

    public void SetButtonsInteractable(bool value) => CloseButton.Interactable = BuyButton.Interactable = HintButton.Interactable = value;

    public void Buy()
    {
        BuyButton.Clicked -= Buy;
        HideButton(BuyButtonCanvasGroup, 0);
        PiggyBankInfoButton.TryClose();
        BuyAction?.Invoke();
    }

    public void CloseScreen()
    {
        SetButtonsInteractable(false);
        CloseButton.Clicked -= CloseScreen;
        HintButton.Clicked -= ShowHint;
        CloseScreenAction?.Invoke();
    }

    /// <summary>The info bubble answers the hint button itself.</summary>
    public void ShowHint() { }

    public void Shake() => ScreenAnimator.SetTrigger(PiggyBankShakeAnimation);

    public void HideButton(CanvasGroup canvasGroup, float alpha) =>
        Tween.To(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, alpha, ButtonHideTime).Eased(Ease.InOutSine).On(this);

    /// <summary>The stored energy bursts from the pig and flies to the counter, which rolls up as it lands.</summary>
    public async Task SpawnParts(string currencyId)
    {
        var share = _storageAmountValue == 0 ? 1 : Math.Min((float)_previousEnergyStorageValue / _storageAmountValue, 1);
        var burst = EnergyBursts[(int)(share * (EnergyBursts.Count - 1))];
        await Wait.NextFrame(DestroyToken);
        await EnergyCounter.Display.OnShow();
        await ServiceLocator.GetService<CurrencyDisplayService>()
            .ShowAtScreenPositionWithDisplay(EnergyCounter.Display, CenterFlyPoint, hitAction: CalculateWidgetValue, particleImageContainer: burst);
    }

    public void CalculateWidgetValue() =>
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(_currencyId);

    /// <summary>Seconds of one full turn of the rays and the star.</summary>
    private const float TurboTurnTime = 3;

    /// <summary>Seconds of one shake of the texts, which fades out and starts again.</summary>
    private const float TurboShakeTime = 4.5f;

    /// <summary>Degrees of the texts' strongest jolt, and jolts a second.</summary>
    private const float TurboShakeStrength = 10;
    private const int TurboShakeVibrato = 7;

    /// <summary>Seconds of the pause before and after the sparkles light, and of each sparkle's fade.</summary>
    private const float TurboHighlightPause = 0.3f;
    private const float TurboHighlightFade = 0.3f;

    /// <summary>Plays the turbo badge until the screen goes: it ends only when its sparkles are stopped.</summary>
    public async Task TurboTask()
    {
        X2Text.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", Service.Multiplier);
        foreach (var turning in new[] { X2BG, X2Center })
        {
            turning.LocalRotateTo(new Vector3(0, 0, -360), TurboTurnTime, RotateMode.Beyond360)
                .Eased(Ease.Linear).Looped(Tween.Endless, LoopMode.Incremental).Forget();
        }
        X2Texts.ShakeRotation(new Vector3(0, 0, TurboShakeStrength), TurboShakeTime, TurboShakeVibrato, randomness: 90, fadeOut: true)
            .Eased(Ease.Linear).Looped(Tween.Endless, LoopMode.Restart).Forget();

        var highlight = X2Images.Aggregate(
            Tween.Sequence().AppendInterval(TurboHighlightPause),
            (sequence, image) => sequence.Append(image.FadeTo(1, TurboHighlightFade)));
        _highlightSequence = highlight.AppendInterval(TurboHighlightPause).Looped(Tween.Endless, LoopMode.Restart).On(this);
        await _highlightSequence;
    }

    public Task HideCounter() => EnergyCounter.Display.OnHide();

    protected override void OnDestroyed()
    {
        X2BG.KillTweens();
        X2Center.KillTweens();
        X2Texts.KillTweens();
        _highlightSequence?.Kill();
        if (_piggyBankService is { } service)
        {
            service.HidePiggyScreenAction -= StopTimer;
            service.HidePiggyScreenAction -= CloseScreen;
        }
        base.OnDestroyed();
    }

    protected override void OnUpdate()
    {
        if (!_timerStopped)
            UpdateTimer();
    }
}
