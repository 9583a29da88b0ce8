namespace Vorn;

/// <summary>A service that is a plain object.</summary>
public abstract class PocoService : IService
{
    private readonly ServiceStart _start = new();

    public bool Initialized => _start.IsDone;

    public Task InitializeAsync(CancellationToken cancellationToken) =>
        _start.RunOnceAsync(this, OnInitializeAsync, cancellationToken);

    public virtual Task PostInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    protected abstract Task OnInitializeAsync(CancellationToken cancellationToken);
}

/// <summary>A plain service with one settings asset, without which it does not start.</summary>
public abstract class PocoService<TSettings>(TSettings settings) : PocoService where TSettings : class
{
    public TSettings Settings { get; set; } = settings;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) =>
        ServiceStart.RequireSettings(this, Settings);
}
