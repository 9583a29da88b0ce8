namespace Vorn.MiniGames;

/// <summary>The look of the gold rush screen. It takes one stop for each time it is shown.</summary>
public sealed class GoldRushScreenView : ScreenView
{
    private bool _isStopped;

    public required ExtendedButton StopButton { private get; init; }
    public required GoldRushTimerPanel TimerPanel { private get; init; }
    public required GoldRushTargetPanel TargetPanel { private get; init; }
    public required GoldRushRewardPanel GoldRushRewardPanel { private get; init; }
    public required Animator Animator { private get; init; }
    public string AnimatorShowBottomTriggerName { private get; init; } = "ShowBottom";
    public string AnimatorShowPopupTriggerName { private get; init; } = "ShowPopup";

    /// <summary>The player has pressed stop.</summary>
    public event Action? StopEvent;

    /// <summary>The stop button comes alive once the countdown runs, when there is a ride to stop.</summary>
    public void Initialize()
    {
        StopButton.Interactable = false;
        StopButton.Clicked += StopTrolley;
    }

    public void InitializeTargetPanel(float min, float max) => TargetPanel.Initialize(min, max);

    public void InitializeTimer(int totalSeconds)
    {
        TimerPanel.Initialize(totalSeconds);
        StopButton.Interactable = !_isStopped;
    }

    /// <summary>At nought the countdown has stopped the cart, and the button goes dead as after a tap.</summary>
    public void UpdateTimer(int secondsLeft)
    {
        TimerPanel.UpdateBar(secondsLeft);
        if (secondsLeft <= 0)
            DisarmStop();
    }

    public void UpdateTargetArrow(float value) => TargetPanel.UpdateSlider(value);

    public void StopTrolley()
    {
        StopEvent?.Invoke();
        DisarmStop();
    }

    private void DisarmStop()
    {
        _isStopped = true;
        StopButton.Interactable = false;
        StopButton.Clicked -= StopTrolley;
    }

    public async Task<bool> HandleRewardPanel(ulong rewardAmount, bool isRvRetryAvailable)
    {
        GoldRushRewardPanel.Initialization(rewardAmount, isRvRetryAvailable);
        Animator.SetTrigger(AnimatorShowBottomTriggerName);
        await GoldRushRewardPanel.ShowBottom();
        Animator.SetTrigger(AnimatorShowPopupTriggerName);
        return await GoldRushRewardPanel.ShowPopup();
    }
}
