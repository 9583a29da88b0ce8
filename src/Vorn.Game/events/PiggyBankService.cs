namespace Vorn.LiveEvents;

/// <summary>The piggy bank is not open yet: it stores nothing.</summary>
public sealed class PiggyBankService : PocoService
{
    public Task AddEnergyToStorage(ulong energyCount) => Task.CompletedTask;

    public Task TryLoadSession(bool force) => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
