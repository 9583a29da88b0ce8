namespace Vorn;

/// <summary>A long-lived part of the game, found by its class and started in two phases.</summary>
public interface IService
{
    bool Initialized { get; }

    Task InitializeAsync(CancellationToken cancellationToken);

    /// <summary>Runs after every service of the same installer has finished its first phase.</summary>
    Task PostInitializeAsync(CancellationToken cancellationToken);
}

/// <summary>Marks a service that starts before sign-in.</summary>
public interface IInitScopeService;
