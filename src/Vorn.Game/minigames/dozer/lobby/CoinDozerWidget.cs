/*
 * Keeps the lobby button in step with the token balance and starts the coin dozer when it is
 * tapped. CheckState is the hub: it switches between the locked and unlocked looks, finds the
 * services and the token currency, and then wires the click and the balance events. Those events
 * lead to SetTokenAmount, which redraws the numbers and the full mark. A tap runs
 * LaunchMiniGameWithDelayAsync, which blocks the lobby's input around the start of the command.
 */
using System.Globalization;

namespace Vorn.MiniGames;

/// <summary>The coin dozer's button in the lobby: the tokens against the tank, a mark when it is full, and the way in.</summary>
public sealed class CoinDozerWidget : FeatureStateFragment
{
    public const string HolderId = "CoinDozerWidget";

    private EconomicsService? _economicsService;
    private CurrencyService? _currencyService;
    private CurrencyDisplayService? _currencyDisplayService;
    private UlongCurrency? _tokenCurrency;
    private string _coinDozerTokenCurrencyId = "";

    public required Label TokensHasAmountText { private get; init; }
    public required Label TokensTankAmountText { private get; init; }
    public required Label TokensAddText { private get; init; }
    public required Image TokenAmountFillImage { private get; init; }
    public required Node FullImage { private get; init; }
    public required Node UnlockedHolder { private get; init; }
    public required Node LockedHolder { private get; init; }

    /// <summary>Seconds, twice over, for the tap to play around the start of the coin dozer.</summary>
    public float DelayAnimationPlayBeforeLaunch { private get; init; } = 0.35f;

    public required string MiniGameClassification { private get; init; }
    public required Animator WidgetAnimator { private get; init; }
    public string WidgetTapAnimationTriggerName { private get; init; } = "Tap";

    public override void CheckState()
    {
        // CheckState may run many times on one widget, so the services are looked up once and
        // kept, while the currency is looked up anew each time.
        base.CheckState();
        LockedHolder.Active = !ShowUnlockedState;
        UnlockedHolder.Active = ShowUnlockedState;
        _currencyService ??= ServiceLocator.GetService<CurrencyService>();
        _economicsService ??= ServiceLocator.GetService<EconomicsService>();
        _currencyDisplayService ??= ServiceLocator.GetService<CurrencyDisplayService>();
        _currencyService.TryGetCurrency(CurrencyTypeToString.CoinDozerTokenId, out _tokenCurrency);
        // Removing the handler first leaves one subscription however often the state is checked,
        // and none while the feature is locked.
        MainButton.Clicked -= HandleClick;
        if (ShowUnlockedState)
            MainButton.Clicked += HandleClick;
        SetTokenAmount();
        SubscribeToTokenAmountChange();
    }

    public void HandleClick()
    {
        AnalyticsUtility.TrySendEvent("dozer_widget_clicked");
        SoundEnums.UI_BUTTON_TAPFILE.Play();
        LaunchMiniGameWithDelayAsync().Forget(this);
    }

    public async Task LaunchMiniGameWithDelayAsync()
    {
        // A tap counts only while the lobby screen is open, for that is the screen whose input
        // gets locked.
        if (!ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var lobby))
            return;

        // The lock lasts until the method ends, through both waits and also when an exception
        // leaves it.
        using var inputLock = ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(lobby);
        ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(lobby, out var menu);
        try
        {
            menu?.DisableSlamButton();
            PlayTapAnimation();
            await Wait.Seconds(DelayAnimationPlayBeforeLaunch);
            // With no command for the classification the launch throws, and the finally block
            // still gives the slam button back.
            var command = ServiceLocator.GetService<CapsConfigurationService>().CombinationLibrary.GetMinigameCommand(MiniGameClassification)
                ?? throw new InvalidOperationException($"No command starts \"{MiniGameClassification}\".");
            // The command is not awaited, so the second wait runs from its start, and the lock
            // goes after that wait even if the command is still at work.
            command.ExecuteAsync().Forget();
            await Wait.Seconds(DelayAnimationPlayBeforeLaunch);
        }
        finally
        {
            menu?.EnableSlamButton();
        }
    }

    public void SetTokenAmount()
    {
        // Before CheckState has found the currency there is nothing to draw, and the labels keep
        // their text.
        if (_tokenCurrency is not { } tokens)
            return;

        TokensHasAmountText.Text = tokens.Value.ToString(CultureInfo.InvariantCulture);
        TokensTankAmountText.Text = "/" + tokens.MaxValue.ToString(CultureInfo.InvariantCulture);
        CheckFullAmount(tokens.Value >= tokens.MaxValue);
    }

    /// <summary>
    /// This overload names no currency, so it always redraws; the one with an id redraws only for
    /// the tokens.
    /// </summary>
    public void OnCurrencyChanged() => SetTokenAmount();

    public void OnCurrencyChanged(string id)
    {
        if (id == CurrencyTypeToString.CoinDozerTokenId)
            SetTokenAmount();
    }

    public void PlayTapAnimation() => WidgetAnimator.SetTrigger(WidgetTapAnimationTriggerName);

    public void CheckFullAmount(bool isFull)
    {
        // The mark and the refill text exclude each other: a full tank shows only the mark.
        FullImage.Active = isFull;
        TokensAddText.Node.Active = !isFull;
    }

    /// <summary>For a refill timer, which the coin dozer does not run.</summary>
    public void OnTimerUpdated(TimeSpan timeLeftToUpdate)
    {
        TokensAddText.Text = $"+{_economicsService?.GetDozerRefillPerHourAmount() ?? 0}";
        SetTokenAmount();
        SetCircleFill(timeLeftToUpdate);
    }

    /// <summary>
    /// No time left gives a ratio of 0 and so a full circle.
    /// </summary>
    public void SetRefillToMax() => OnTimerUpdated(TimeSpan.Zero);

    public void SetCircleFill(TimeSpan timeLeftToUpdate)
    {
        // The cooldown is taken in hours and turned into seconds. With a cooldown of 2 the period
        // is 7200, so 1800 seconds left give a ratio of 0.25 and a circle filled to 0.75. A
        // cooldown of 0, or no economics service, skips the division and fills the circle.
        var period = (_economicsService?.GetCoinDozerCooldown() ?? 0) * 3600;
        var ratio = period > 0 ? Math.Clamp((float)timeLeftToUpdate.TotalSeconds / period, 0, 1) : 0;
        TokenAmountFillImage.FillAmount = Math.Clamp(1 - ratio, 0, 1);
    }

    public void SubscribeToTokenAmountChange()
    {
        _coinDozerTokenCurrencyId = CurrencyTypeToString.CoinDozerTokenId;
        if (_currencyDisplayService is not { } displays || _currencyService?.TryGetCurrency(_coinDozerTokenCurrencyId, out _) != true)
            return;

        // Dropping the old handlers first keeps a repeated CheckState from redrawing twice for
        // each change.
        UnsubscribeToTokenAmountChange();
        displays.UpdateVisualValues += OnCurrencyChanged;
        displays.UpdateCurrencyVisualValues += OnCurrencyChanged;
    }

    public void UnsubscribeToTokenAmountChange()
    {
        if (_currencyDisplayService is not { } displays)
            return;

        displays.UpdateVisualValues -= OnCurrencyChanged;
        displays.UpdateCurrencyVisualValues -= OnCurrencyChanged;
    }

    /// <summary>The lobby shows again, perhaps after the milestone that opens the coin dozer: the button catches up.</summary>
    public override Task OnLink()
    {
        CatchUp();
        return base.OnLink();
    }

    protected override void SpawnNotAvailableText()
    {
        // The tap sound is added only while the feature itself is locked.
        base.SpawnNotAvailableText();
        if (!IsFeatureUnlock)
            SoundEnums.UI_BUTTON_TAPFILE.Play();
    }

    protected override void OnEnabled() => SetTokenAmount();

    protected override void OnDestroyed()
    {
        MainButton.Clicked -= HandleClick;
        // The handlers are taken off only while the display service still lives, since it may go
        // before this widget does.
        if (_currencyDisplayService.IsAlive())
            UnsubscribeToTokenAmountChange();
    }
}
