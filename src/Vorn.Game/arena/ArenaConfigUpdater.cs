namespace Vorn.Arena;

/// <summary>Puts the remote document "arena" in force, whole, once the remote configuration is at hand.</summary>
public sealed class ArenaConfigUpdater(ArenaSettings arenaSettings) : IInitializable
{
    /// <summary>Completes once the document has been applied, or found unreadable.</summary>
    public Completion ConfigCompletionSource { get; } = new();

    public void Initialize() => UpdateArenaConfigAsync().Forget();

    private async Task UpdateArenaConfigAsync()
    {
        try
        {
            var remote = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
            if (remote.TryGetRemoteConfig<ArenaConfiguration>(RemoteConfigKeys.Arena) is { } configuration)
                arenaSettings.OverrideConfigFromRemote(configuration);
        }
        finally
        {
            ConfigCompletionSource.TrySetResult();
        }
    }
}
