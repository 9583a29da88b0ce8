/*
 * Runs a service's own start step, logs it and remembers its success, so that a later call returns
 * without repeating it.
 */
namespace Vorn;

/// <summary>The first start phase, as plain services and component services share it.</summary>
internal sealed class ServiceStart
{
    public bool IsDone { get; private set; }

    public static Task RequireSettings(IService service, object? settings) => settings is not null
        ? Task.CompletedTask
        : throw new NullReferenceException($"[{service.GetType().Name}] OnInitializeAsync: Settings cannot be null");

    public static InvalidOperationException NotStarted(IService service) => new($"{service.GetType().Name} has not started.");

    public async Task RunOnceAsync(IService service, Func<CancellationToken, Task> start, CancellationToken token)
    {
        var name = service.GetType().Name;
        Log.Info($"[{name}] InitializeAsync");
        if (IsDone)
        {
            Log.Info($"[{name}] InitializeAsync: already initialized");
            return;
        }

        // If this throws, IsDone stays false and the start can be tried again.
        await start(token);
        // A cancelled start does not count as done, and the |= keeps an earlier success from being
        // undone.
        IsDone |= !token.IsCancellationRequested;
    }
}
