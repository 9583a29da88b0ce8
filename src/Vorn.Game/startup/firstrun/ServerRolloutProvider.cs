namespace Vorn.Initialization;

/// <summary>The remote document "server_rollout".</summary>
public sealed class ServerRolloutConfig
{
    /// <summary>The share of devices, in percent, that keep their saves on the server.</summary>
    public float RolloutPercentage { get; init; }

    public bool FacebookEnabled { get; init; }
}

/// <summary>Tells whether this device is among those that get the server mode.</summary>
public static class ServerRolloutProvider
{
    private const string UserPercentKey = "user_percent_range";

    public static (bool ServerAvailable, bool FullRollout, bool FbAvailable) GetServerAvailability()
    {
        var documents = ServiceLocator.GetService<RemoteConfigProvider>();
        var config = documents.TryGetRemoteConfig<ServerRolloutConfig>(RemoteConfigKeys.ServerRollout) ?? new();
        return (GetUserPercentRange() < config.RolloutPercentage, false, config.FacebookEnabled);
    }

    /// <summary>This device's number from 0 to 100, drawn once.</summary>
    public static float GetUserPercentRange()
    {
        if (!DeviceStore.HasKey(UserPercentKey))
            DeviceStore.SetFloat(UserPercentKey, Rng.Range(0f, 100f));

        var number = DeviceStore.GetFloat(UserPercentKey);
        Log.Info($"[{nameof(ServerRolloutProvider)}] UserPercentRange: {number}");
        return number;
    }
}
