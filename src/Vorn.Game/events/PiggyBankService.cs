namespace Vorn.LiveEvents;

/// <summary>The piggy bank is not open yet: it stores nothing, and its screen never opens.</summary>
public sealed class PiggyBankService : PocoService
{
    /// <summary>Where the player goes after the piggy bank's screen; back to the table after each use.</summary>
    public OriginScreen PreviousScreen { get; private set; } = OriginScreen.Pogs;

    public Task AddEnergyToStorage(ulong energyCount) => Task.CompletedTask;

    public Task TryLoadSession(bool force) => Task.CompletedTask;

    public Task OpenScreen() => Task.CompletedTask;

    public void SetPreviousScreen(OriginScreen screen) => PreviousScreen = screen;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
