namespace Vorn.Daily;

/// <summary>The daily rewards calendar is not open yet: its feature is never unlocked, so the menu shows no way to it.</summary>
public sealed class DailyRewardsService : PocoService
{
    /// <summary>Whether this start's check for a due reward has run; with the calendar closed, it runs as the service starts.</summary>
    public bool DailyRewardChecked { get; set; }

    /// <summary>Whether a check-and-show run has ended; with the calendar closed none ever runs.</summary>
    public bool IsDailyRewardShowed => true;

    public Task CheckFeatureAndShowScreenAsync(bool isForceOpen) => Task.CompletedTask;

    /// <summary>Whether a day's reward is due; with the calendar closed, never.</summary>
    public Task<bool> CheckDailyReward(bool isForceOpen) => Task.FromResult(false);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        DailyRewardChecked = true;
        return Task.CompletedTask;
    }
}
