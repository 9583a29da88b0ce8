namespace Vorn.Cities;

// PENDING: build
public sealed class PlayerBuildingDestroyerService : PocoService
{
    public bool BuildingsWasDestroyedThisSession => false;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
