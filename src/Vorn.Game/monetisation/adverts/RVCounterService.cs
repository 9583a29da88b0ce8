/*
 * Keeps running totals of rewarded adverts, spent skip-its and advert revenue. Initialize
 * subscribes to three events raised elsewhere; their handlers pass an update to Change, which
 * applies it to the stored data and marks the record dirty. Dispose removes the same three
 * subscriptions, so the two lists must stay matched.
 */
namespace Vorn.Monetisation;

/// <summary>What the player has watched, spent and earned by adverts, for the analytics card.</summary>
[Serializable]
public sealed class RVCounterData
{
    public long AmountOfWatchedRV { get; set; }
    public long AmountOfAppliedSkipits { get; set; }

    /// <summary>US dollars.</summary>
    public double TotalRVrevenue { get; set; }
}

/// <summary>Counts watched adverts, spent skip-its and advert revenue, saving each change at once.</summary>
public sealed class RVCounterService : GenericDIDataService<RVCounterData>
{
    public long AmountOfWatchedRV => Data.AmountOfWatchedRV;
    public long AmountOfAppliedSkipits => Data.AmountOfAppliedSkipits;
    public double TotalRVrevenue => Data.TotalRVrevenue;

    protected override string PrefsKey => "rv-counter";

    public override bool IsFeatureUnlocked() => true;

    public override void Initialize()
    {
        AdService.RVShowed += OnRVShowed;
        SkipitsService.SkipitSpend += OnSkipitSpend;
        AdRvInstanceRunner.AdRevenueSent += OnRevenue;
    }

    public override void Dispose()
    {
        AdService.RVShowed -= OnRVShowed;
        SkipitsService.SkipitSpend -= OnSkipitSpend;
        AdRvInstanceRunner.AdRevenueSent -= OnRevenue;
    }

    private void OnRVShowed(bool rewarded)
    {
        // An advert reported without a reward leaves the count as it is.
        if (rewarded)
            Change(data => data.AmountOfWatchedRV++);
    }

    private void OnSkipitSpend() => Change(data => data.AmountOfAppliedSkipits++);

    private void OnRevenue(double revenue) => Change(data => data.TotalRVrevenue += revenue);

    private void Change(Action<RVCounterData> change)
    {
        // An event that comes before the service is initialized is dropped, not kept for later.
        if (!Initialized)
            return;

        change(Data);
        Record.SetDirty();
    }
}
