using System.Globalization;

namespace Vorn.MiniGames;

public sealed class CoinDozerFullTankPopupModel : PendingPopupModel;

/// <summary>Tells the player that the token tank is full, and takes them to the coin dozer.</summary>
public sealed class CoinDozerFullTankPopup : StandartPendingPopup<CoinDozerFullTankPopupModel, CoinDozerFullTankPopupView>
{
    /// <summary>Seconds before and after the coin dozer's command starts, for the button's tap to play.</summary>
    public float DelayAnimationPlayBeforeLaunch { private get; init; } = 0.5f;

    public required string MiniGameClassification { private get; init; }

    protected override Task OnPrepareShowAsync()
    {
        View.LaunchCoinDozerGameAction += LaunchCoinDozerMiniGame;
        View.SetVisual();
        return Task.CompletedTask;
    }

    protected override Task OnPrepareHideAsync()
    {
        View.LaunchCoinDozerGameAction -= LaunchCoinDozerMiniGame;
        return base.OnPrepareHideAsync();
    }

    public void LaunchCoinDozerMiniGame() => LaunchMiniGameWithDelayAsync().Forget(this);

    /// <summary>
    /// The popup waits for the table, but may still come to stand over another screen, such as the city's that a tab pressed
    /// during a slam brings: its PLAY goes to the dozer from there too, for it has just turned both its buttons off.
    /// </summary>
    private async Task LaunchMiniGameWithDelayAsync()
    {
        var screen = ServiceLocator.GetService<ScreensService>().OpenedScreen;
        using var inputLock = screen is null ? null : ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(screen);
        await Wait.Seconds(DelayAnimationPlayBeforeLaunch);
        ServiceLocator.GetService<CapsConfigurationService>().CombinationLibrary.GetMinigameCommand(MiniGameClassification)
            ?.ExecuteAsync().Forget();
        await Wait.Seconds(DelayAnimationPlayBeforeLaunch);
    }
}

public sealed class CoinDozerFullTankPopupView : StandartPendingPopupView
{
    public required ExtendedButton LaunchDozerButton { private get; init; }
    public required Label TokenCounter { private get; init; }
    public string TokenCurrencyId { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;
    public required Animator MascotAnimator { private get; init; }
    public string MascotShowAnimationTriggerName { private get; init; } = "Show";
    public string MascotHideAnimationTriggerName { private get; init; } = "Hide";

    public event Action? LaunchCoinDozerGameAction;

    public void SetVisual()
    {
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(TokenCurrencyId, out var tokens))
            TokenCounter.Text = tokens.Value.ToString(CultureInfo.InvariantCulture);
    }

    public void LaunchCoinDozerGame()
    {
        LaunchCoinDozerGameAction?.Invoke();
        LaunchDozerButton.Interactable = false;
        CloseButton?.Interactable = false;
    }

    public override async Task ShowAsync()
    {
        await base.ShowAsync();
        MascotAnimator.SetTrigger(MascotShowAnimationTriggerName);
        AnalyticsUtility.TrySendEvent("dozer_full_tank_popup");
    }

    public override async Task HideAsync()
    {
        MascotAnimator.SetTrigger(MascotHideAnimationTriggerName);
        await base.HideAsync();
    }

    protected override void OnEnabled() => LaunchDozerButton.Clicked += LaunchCoinDozerGame;

    protected override void OnDisabled() => LaunchDozerButton.Clicked -= LaunchCoinDozerGame;
}
