/*
 * Keeps one table from a service's class to its instance, which registration fills and lookups
 * read. GetService fails at once if the class is absent, while the asynchronous methods poll the
 * table until the service appears and has started. Starting a service is left to others; this code
 * only reads its Initialized flag.
 */
namespace Vorn;

/// <summary>Finds the running services by their concrete class. It owns none of them.</summary>
public static class ServiceLocator
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(600);
    private static readonly PerRun<Dictionary<Type, IService>> Services = new(() => []);

    /// <summary>The last registration wins, whatever the warnings say.</summary>
    public static void RegisterService<T>(T service) where T : IService
    {
        // The key is the runtime class, but lookups use the type they are asked for, so asking for
        // a base class or an interface does not find the service.
        var type = service.GetType();
        if (!service.Initialized)
            Log.Warning(Describe(nameof(RegisterService), type, "not Initialized"));
        if (Services.Value.ContainsKey(type))
            Log.Warning(Describe(nameof(RegisterService), type, "is already registered. Operation cancelled"));
        Services.Value[type] = service;
    }

    public static void UnregisterService<T>(T service) where T : IService
    {
        // Removal goes by class, whichever instance is held.
        if (!Services.Value.Remove(service.GetType()))
            Log.Warning(Describe(nameof(UnregisterService), service.GetType(), "is not registered. Operation cancelled"));
    }

    public static bool IsServiceRegistered<T>() where T : IService => Services.Value.ContainsKey(typeof(T));

    /// <summary>
    /// False both for a service that is absent and for one that has not started.
    /// </summary>
    public static bool IsServiceInitialized<T>() where T : IService =>
        Services.Value.GetValueOrDefault(typeof(T))?.Initialized == true;

    public static T GetService<T>() where T : IService => Services.Value.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException(Describe(nameof(GetService), typeof(T), "is not registered."));

    public static Task<T> GetOrWaitInitializedAsync<T>() where T : IService => GetOrWaitInitializedAsync<T>(DefaultTimeout);

    /// <summary>Returns a registered service at once, started or not; waits for any other until it has started.</summary>
    public static async Task<T> GetOrWaitInitializedAsync<T>(TimeSpan timeout) where T : IService
    {
        if (IsServiceRegistered<T>())
            return GetService<T>();

        // Both waits share one deadline: with a timeout of 10 seconds, a service registered after
        // 4 has 6 left to start.
        var deadline = Time.Real + timeout.TotalSeconds;
        await Wait.Until(() => IsServiceRegistered<T>() || Time.Real >= deadline);
        await Wait.Until(() => IsServiceInitialized<T>() || Time.Real >= deadline);
        if (Time.Real >= deadline)
            Log.Warning(Describe(nameof(GetOrWaitInitializedAsync), typeof(T), "initialization timeout"));
        // After a timeout this still returns a service that is registered but not started, and
        // throws if none is registered.
        return GetService<T>();
    }

    /// <summary>Waits, with no time limit, until the service has started and meets the condition.</summary>
    public static async Task<T> WhenStarted<T>(Func<T, bool>? condition = null) where T : class, IService
    {
        // The condition is called only once the service has started. Without one the comparison is
        // null != false, which is true, so starting is enough.
        await Wait.Until(() => IsServiceInitialized<T>() && condition?.Invoke(GetService<T>()) != false);
        return GetService<T>();
    }

    /// <summary>
    /// Only empties the table; the services are neither stopped nor disposed.
    /// </summary>
    public static void Reset() => Services.Value.Clear();

    private static string Describe(string operation, Type type, string problem) =>
        $"[{nameof(ServiceLocator)}] {operation}: Service of type {type} {problem}";
}
