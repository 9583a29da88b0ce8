namespace Vorn.Monetisation;

/// <summary>Counts rewarded videos, which are not open yet.</summary>
public sealed class RVCounterService : PocoService
{
    public long AmountOfWatchedRV => 0;
    public long AmountOfAppliedSkipits => 0;
    public double TotalRVrevenue => 0;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
