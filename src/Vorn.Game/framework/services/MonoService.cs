namespace Vorn;

/// <summary>A service that is a component of the scene. It does nothing until an installer starts it.</summary>
public abstract class MonoService : Component, IService
{
    private readonly ServiceStart _start = new();

    public bool Initialized => _start.IsDone;

    public Task InitializeAsync(CancellationToken cancellationToken) =>
        _start.RunOnceAsync(this, OnInitializeAsync, cancellationToken);

    public virtual Task PostInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    protected abstract Task OnInitializeAsync(CancellationToken cancellationToken);
}

/// <summary>A component service with one settings asset, without which it does not start.</summary>
public abstract class MonoService<TSettings> : MonoService where TSettings : class
{
    public required TSettings Settings { get; init; }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) =>
        ServiceStart.RequireSettings(this, Settings);
}
