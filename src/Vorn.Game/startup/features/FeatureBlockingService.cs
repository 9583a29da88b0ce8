namespace Vorn.Initialization;

// PENDING: startup
public sealed class FeatureBlockingService : PocoService
{
    public bool IsFeatureUnlocked(Type feature) => false;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
