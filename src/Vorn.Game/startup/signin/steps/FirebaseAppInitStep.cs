/*
 * Brings up the hosted app and hands its sign-in service to FirebaseContext; a failure is logged
 * and reported but not thrown, so the later steps still run and have to cope with a null FAuth.
 */
namespace Vorn.Initialization;

/// <summary>Starts the hosted backend. A device on which it cannot run still plays, without an account.</summary>
public sealed class FirebaseAppInitStep : IAppInitializationStep
{
    public string StepName => "Firebase App Dependency Check";
    public AppInitPriority Priority => AppInitPriority.FirebaseAppInit;

    public async Task InitializeAsync(CancellationToken cancellationToken)
    {
        var app = BackendSet.Current.HostedApp;
        try
        {
            // The pattern binds the result to status whatever it is, and enters the block for
            // anything but Available.
            if (await app.CheckDependenciesAsync() is var status and not DependencyStatus.Available)
            {
                var message = $"Firebase dependencies not met: {status}";
                Log.Error($"[FirebaseAppInitStep] {message}");
                AnalyticsUtility.SendErrorEvent(nameof(FirebaseAppInitStep), message);
                return;
            }

            // The steps can run again in one session, as RetryUntilConnectedAsync does, and the
            // app may exist by then.
            if (!app.IsCreated)
            {
                Log.Info("[FirebaseAppInitStep] Creating new Firebase instance");
                app.Create();
            }
            FirebaseContext.SetAuth(BackendSet.Current.Auth);
            app.CollectsAnalytics = true;
            FirebaseLogger.SetInitialized();
        }
        catch (Exception exception)
        {
            Log.Error($"[FirebaseAppInitStep] Firebase initialization failed: {exception.Message}\n" +
                $"Stack trace: {exception.StackTrace}");
            AnalyticsUtility.SendErrorEvent(nameof(FirebaseAppInitStep), "Firebase initialization failed", exception);
        }
    }
}
