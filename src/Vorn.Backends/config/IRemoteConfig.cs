namespace Vorn.Backends;

/// <summary>Where the values in use came from.</summary>
public enum ConfigOrigin
{
    Default,
    Cached,
    Remote,
}

/// <summary>Who is asking for the configuration.</summary>
public sealed record ConfigRequest(string EnvironmentId, string UserId, string? AbCohort);

/// <summary>The JSON documents that can be tuned after release, one for each key.</summary>
public interface IRemoteConfig
{
    bool IsOnline { get; }

    /// <summary>Starts the service, and signs in anonymously unless somebody is signed in.</summary>
    Task ConnectAsync();

    Task<ConfigOrigin> FetchAsync(ConfigRequest request);

    string GetJson(string key, string fallback = "{}");
}
