namespace Vorn.Backends;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The hosted backend as a whole, beside its sign-in and its database.</summary>
public interface IHostedApp
{
    bool IsCreated { get; }

    /// <summary>Empty when the backend has no database.</summary>
    string DatabaseUrl { get; }

    bool CollectsAnalytics { get; set; }

    Task<DependencyStatus> CheckDependenciesAsync();

    void Create();

    void LogEvent(string name, IEnumerable<KeyValuePair<string, object?>> parameters);
}

/// <summary>Needs nothing of the device, and writes its events to the journal.</summary>
public sealed class LocalHostedApp(LocalNetwork network, Journal journal, string databaseUrl) : IHostedApp
{
    public const string Outlet = "hosted";

    public bool IsCreated { get; private set; }
    public string DatabaseUrl => databaseUrl;
    public bool CollectsAnalytics { get; set; }

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await Wait.NextFrame();
        return network.IsWorking<IHostedApp>() ? DependencyStatus.Available : DependencyStatus.Unavailable;
    }

    public void Create() => IsCreated = true;

    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        if (CollectsAnalytics)
            journal.Write(Outlet, name, parameters);
    }
}
