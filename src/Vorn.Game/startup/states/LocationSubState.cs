namespace Vorn.Initialization;

/// <summary>A sub-state that plays in one location of the city. Where the city lacks it, nothing is activated.</summary>
public abstract class LocationSubState<TContainer> : SubLobbyState where TContainer : MiniGameContainer
{
    private TContainer? _container;

    protected static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    protected static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    protected TContainer? FindContainer() => Cities.TryGetContainer(out _container) ? _container : null;

    protected Task DeactivateAsync() => _container?.SetActiveContainer(false) ?? Task.CompletedTask;
}
