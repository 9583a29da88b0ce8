namespace Vorn.Daily;

/// <summary>The calendar's days, in their grid.</summary>
public sealed class DailyRewardsHolder : UIComponent
{
    private bool _isForceOpen;

    public required DayRewardView[] DailyRewards { private get; init; }
    public required BeautyGridLayoutGroup BeautyGridLayoutGroup { private get; init; }

    /// <summary>Seconds between one day's entrance and the next.</summary>
    public float ShowDelayBetweenElements { private get; init; } = 0.1f;

    public int DayViews => DailyRewards.Length;

    /// <summary>The document gives exactly one day for each view; the service makes sure of it.</summary>
    public void Initialize(List<DayRewardModel> models)
    {
        for (var index = 0; index < DailyRewards.Length; index++)
        {
            var day = DailyRewards[index];
            day.SetDayRewardModel(models[index]);
            day.Draw();
            day.SetIsForceOpen(_isForceOpen);
        }
    }

    public void SetIsForceOpen(bool isForceOpen) => _isForceOpen = isForceOpen;

    public async Task ShowDailyRewards()
    {
        foreach (var day in DailyRewards)
        {
            await Wait.Seconds(ShowDelayBetweenElements, DestroyToken);
            day.Show().Forget(this);
        }
        await Wait.Seconds(ShowDelayBetweenElements, DestroyToken);
    }

    public Task HideDailyRewards() => Task.WhenAll(DailyRewards.Select(day => day.Hide()));

    public async Task AcquireDailyReward()
    {
        // The day being collected leaves the grid to glide to the middle.
        BeautyGridLayoutGroup.Enabled = false;
        foreach (var day in DailyRewards.Where(day => !day.IsAvailable))
            await day.AcquireView();
        if (DailyRewards.FirstOrDefault(day => day.IsAvailable) is { } today)
            await today.AcquireView();
    }
}
