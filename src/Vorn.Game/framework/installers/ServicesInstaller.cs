namespace Vorn;

/// <summary>
/// Starts its services one at a time, every first phase before any second. A failure is reported and the rest go on.
/// </summary>
public class ServicesInstaller<TDerivedService>(params TDerivedService[] services) : Installer
    where TDerivedService : IService
{
    protected TDerivedService[] Services { get; set; } = services;

    public override async Task InstallBindingsAsync(CancellationToken cancellationToken)
    {
        foreach (var service in Services)
        {
            if (cancellationToken.IsCancellationRequested)
            {
                Log.Error("[ServicesInstaller] InstallBindingsAsync: operation was cancelled");
                return;
            }

            using (StopwatchHelper.IgnoreFastExecution($"{service.GetType().Name} Initialize"))
                await RunPhaseAsync(service.InitializeAsync, "service_init", cancellationToken);
            ServiceLocator.RegisterService(service);
        }

        foreach (var service in Services)
        {
            using (new StopwatchHelper($"{service.GetType().Name} PostInitialize"))
                await RunPhaseAsync(service.PostInitializeAsync, "service_post_init", cancellationToken);
        }
    }

    public override void UninstallBindings() => Array.ForEach(Services, ServiceLocator.UnregisterService);

    private static async Task RunPhaseAsync(Func<CancellationToken, Task> phase, string errorType, CancellationToken token)
    {
        try
        {
            await phase(token);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(errorType, exception);
        }
    }
}

/// <summary>Installs an authored list of service components.</summary>
public sealed class MonoServicesInstaller(params MonoService[] services) : ServicesInstaller<MonoService>(services);

/// <summary>Installs an authored list of plain services.</summary>
public sealed class PocoServicesInstaller(params PocoService[] services) : ServicesInstaller<PocoService>(services);
