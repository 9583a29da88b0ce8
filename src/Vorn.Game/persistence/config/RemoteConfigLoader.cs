/*
 * Runs the start-up fetch of remote documents against the current BackendSet. OnInitializeAsync
 * records whether the device is online, connects if it is, then starts FetchAsync and polls until
 * that succeeds or the time is up. The fetch runs offline too, since it may still answer from the
 * cache or with defaults.
 */
namespace Vorn.Persistence;

public sealed class RemoteConfigLoaderConfiguration
{
    /// <summary>The longest that start-up waits for the fetch.</summary>
    public int TimeoutSec { get; init; } = 5;
}

/// <summary>Fetches the remote documents once, and lets start-up go on when they have come or the time is up.</summary>
public sealed class RemoteConfigLoader : MonoService
{
    private static readonly PerRun<bool> WasOnline = new(() => false);

    /// <summary>Whether the device was online when the loader started.</summary>
    public static bool InternetAvailableForRemoteConfigs => WasOnline.Value;

    public RemoteConfigLoaderConfiguration Settings { private get; init; } = new();

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        WasOnline.Value = BackendSet.Current.RemoteConfig.IsOnline;
        if (InternetAvailableForRemoteConfigs)
            await BackendSet.Current.RemoteConfig.ConnectAsync();
        // Connecting takes no token, so a cancellation during it is noticed only here, before a
        // fetch begins.
        if (cancellationToken.IsCancellationRequested)
            return;

        var fetch = FetchAsync();
        // The fetch is not tied to the wait: after a timeout or a cancellation it runs on, and may
        // still finish later.
        fetch.Forget();
        // The limit is counted from here in game time, so the time spent connecting is not part of
        // it.
        var end = Time.Game + Settings.TimeoutSec;
        // A fetch that fails never counts as completed successfully, so the wait then lasts the
        // full timeout.
        if (await Wait.Until(() => fetch.IsCompletedSuccessfully || Time.Game >= end, cancellationToken).SuppressCancellation())
            Log.Error("RemoteConfigLoader initialization terminated by cancellation token.");
        else if (!fetch.IsCompletedSuccessfully)
            Log.Error($"RemoteConfigs were not loaded in time. Process terminated by timeout {Settings.TimeoutSec} sec.");
    }

    private static async Task FetchAsync()
    {
        var backends = BackendSet.Current;
        var cohort = ServiceLocator.GetService<AbTestService>().GetAbCohortName();
        var userId = UserIdUtility.DefineUserId();
        // An empty cohort name means no cohort, and is sent as null.
        var request = new ConfigRequest(backends.Settings.RemoteConfigEnvironment, userId, cohort is "" ? null : cohort);
        var origin = await backends.RemoteConfig.FetchAsync(request);
        if (origin == ConfigOrigin.Remote)
            Log.Info("New remote configs loaded this session.");
        else if (origin == ConfigOrigin.Cached)
            Log.Warning("No settings loaded this session; using cached values from a previous session.");
        else
            Log.Warning("No settings loaded this session and no local cache file exists; using default values.");
    }
}
