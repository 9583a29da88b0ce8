namespace Vorn.MiniGames;

public sealed class GoldRushScreenModel(float minRewardAmount, float maxRewardAmount) : ScreenModel
{
    public float MinRewardAmount => minRewardAmount;
    public float MaxRewardAmount => maxRewardAmount;
}

/// <summary>What the player sees over a ride: the stop button, the countdown, the height gauge and the ride's reward.</summary>
public sealed class GoldRushScreen : Screen<GoldRushScreenModel, GoldRushScreenView>
{
    /// <summary>Seconds left in the ride.</summary>
    public event Action<int>? UpdateTimerEvent;

    public void InitializeTimer(int totalSeconds) => View.InitializeTimer(totalSeconds);

    public void UpdateTimer(int secondsLeft) => UpdateTimerEvent?.Invoke(secondsLeft);

    public void UpdateTargetArrow(float value) => View.UpdateTargetArrow(value);

    public void StopTrolley()
    {
        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<GoldRushContainer>(out var mine))
            mine.StopTrolley();
    }

    /// <summary>True when the player finishes; false when a further ride has been paid for.</summary>
    public Task<bool> HandleRewardPanel(ulong rewardAmount, bool isRvMultiplyAvailable) =>
        View.HandleRewardPanel(rewardAmount, isRvMultiplyAvailable);

    protected override Task OnPrepareShowAsync()
    {
        View.Initialize();
        View.InitializeTargetPanel(Model.MinRewardAmount, Model.MaxRewardAmount);
        UpdateTimerEvent += View.UpdateTimer;
        View.StopEvent += StopTrolley;
        return Task.CompletedTask;
    }

    protected override Task OnPrepareHideAsync()
    {
        UpdateTimerEvent -= View.UpdateTimer;
        View.StopEvent -= StopTrolley;
        return Task.CompletedTask;
    }
}
