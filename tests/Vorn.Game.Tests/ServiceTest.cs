namespace Vorn.Game.Tests;

/// <summary>An engine with saves, remote documents, texts, analytics and the trusted clock running on the local backends.</summary>
public abstract class ServiceTest : EngineTest
{
    protected ServiceTest() => StartServices();

    protected static BackendSet Outside => BackendSet.Current;
    protected static PrefsService Prefs => ServiceLocator.GetService<PrefsService>();
    protected static TimeService TrustedTime => ServiceLocator.GetService<TimeService>();

    /// <summary>The shipped remote documents by key, for a test to change.</summary>
    protected static Dictionary<string, string> Documents => ((LocalRemoteConfig)Outside.RemoteConfig).Documents;

    /// <summary>The analytics events of this name that were sent in this run.</summary>
    protected static List<JournalEntry> Events(string name) =>
        [.. Outside.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];

    /// <summary>Runs both of a service's start phases and registers it, as an installer would.</summary>
    protected T Start<T>(T service) where T : IService
    {
        if (service is Component component)
            new Node(typeof(T).Name).Add(component);
        Finish(service.InitializeAsync(CancellationToken.None));
        ServiceLocator.RegisterService(service);
        Finish(service.PostInitializeAsync(CancellationToken.None));
        return service;
    }

    /// <summary>Quits, lets some time pass, and starts these services again on the same saves.</summary>
    protected void Relaunch(TimeSpan away = default)
    {
        Restart();
        Clock.UtcNow += away;
        StartServices();
    }

    /// <summary>Quits, and starts these services again as a new install would, keeping its saves on this empty disk.</summary>
    protected void Reinstall(IDisk emptyDisk)
    {
        Restart();
        BackendSet.Current = new BackendSet(emptyDisk);
        StartServices();
    }

    private void StartServices()
    {
        Scope.Build(scope =>
        {
            scope.Instance(new PrefsConfig());
            scope.Singleton<PersistantFileStorage>().AsInterfaces();
            scope.Singleton<PrefsService>().AsInterfaces();
            scope.Singleton<PrefsServiceBridge>().AsInterfaces();
            scope.Singleton<PersistantPrefsService>();
            scope.Singleton<PersistantPrefsServiceBridge>().AsInterfaces();
            scope.Singleton<RemoteConfigProvider>().AsInterfaces();
            scope.Singleton<RemoteConfigBridge>().AsInterfaces();
        });
        Outside.Analytics.Initialize(new AnalyticsStart("", "test", "", Level: 0, IsTrackingAllowed: true));
        Start(new AnalyticsService());
        Start(new AbTestService());
        Start(new LocalizationService(LocalizationSettings.Shipped));
        Finish(Start(new TimeService()).GetCurrentTimeUtcPreciseAsync());
    }
}
