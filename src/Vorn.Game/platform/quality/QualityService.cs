namespace Vorn.Platform;

// PENDING: saves
public sealed class QualityService : PocoService
{
    public void SetFogSettings(FogSettingsContainer settings) { }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
