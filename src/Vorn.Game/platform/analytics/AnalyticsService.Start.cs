namespace Vorn.Platform;

// PENDING: saves
public sealed partial class AnalyticsService
{
    private static bool IsEligibleInstall => false;

    private static Dictionary<string, object?> ReadContext() => [];

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
