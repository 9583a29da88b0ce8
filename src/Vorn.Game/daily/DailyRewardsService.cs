namespace Vorn.Daily;

/// <summary>The daily rewards calendar is not open yet: its feature is never unlocked, so the menu shows no way to it.</summary>
public sealed class DailyRewardsService : PocoService
{
    public Task CheckFeatureAndShowScreenAsync(bool isForceOpen) => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
