namespace Vorn.Pogs;

/// <summary>Hands the after-hit queue to each round state of the player's table, just before it is entered.</summary>
public sealed class HitTaskInjector(AfterHitTasksController afterHitTasks) : IInitializable, IDisposable
{
    private PogsContainer? _pogsContainer;

    public void Initialize() => InitializeAsync().Forget();

    public void Dispose() => _pogsContainer?.OnPogsContainerSetupNextState -= OnPogsSetupState;

    private async Task InitializeAsync()
    {
        var cities = await ServiceLocator.GetOrWaitInitializedAsync<AgglomerationService>();
        await Wait.Until(() => cities.Initialized);
        if (cities.TryGetContainer(out _pogsContainer))
            _pogsContainer.OnPogsContainerSetupNextState += OnPogsSetupState;
    }

    private void OnPogsSetupState(PogState pogState) => pogState.Construct(afterHitTasks);
}
