namespace Vorn.Backends;

/// <summary>
/// Three ways to ask whether the device is online. A request that fails throws a <see cref="BackendException"/>.
/// </summary>
public interface IConnectivity
{
    /// <summary>What the operating system believes.</summary>
    bool IsReachable { get; }

    Task ProbeAsync(CancellationToken token);

    Task PingAsync(CancellationToken token);
}

/// <summary>Online, unless a test says otherwise.</summary>
public sealed class LocalConnectivity(LocalNetwork network) : IConnectivity
{
    public bool IsReachable => !network.IsOffline;

    public Task ProbeAsync(CancellationToken token) => network.RoundTrip<IConnectivity>(token);

    public Task PingAsync(CancellationToken token) => network.RoundTrip<IConnectivity>(token);
}
