namespace Vorn.Initialization;

/// <summary>Removes the player's hosted save and signs out, when a device that was in the server rollout no longer is.</summary>
public sealed class CheckServerAvailability(FirebaseSettings settings, RemoteConfigProvider documents) : IAppInitializationStep
{
    private const string ServerInitializedOnceKey = "ServerInitializedOnce";

    public string StepName => nameof(CheckServerAvailability);
    public AppInitPriority Priority => AppInitPriority.CheckServerAvailability;

    /// <summary>A missing or damaged document also reads as 0 percent, and must not cost anyone a save.</summary>
    private bool IsRolloutKnown =>
        documents.TryGetRemoteConfig<Rollout>(RemoteConfigKeys.ServerRollout)?.RolloutPercentage is not null;

    public async Task InitializeAsync(CancellationToken cancellationToken)
    {
        try
        {
            if (string.IsNullOrEmpty(BackendSet.Current.HostedApp.DatabaseUrl))
                throw new InvalidOperationException("Database URL is not set in Firebase settings.");

            var wasOnServer = DeviceStore.HasKey(ServerInitializedOnceKey);
            var (isOnServer, _, _) = ServerRolloutProvider.GetServerAvailability();
            if (!wasOnServer && isOnServer && FirebaseContext.UserId is not null)
                DeviceStore.SetInt(ServerInitializedOnceKey, 1);
            else if (wasOnServer && !isOnServer && IsRolloutKnown)
                await DeleteUser();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent($"{GetType()}", exception);
        }
    }

    private async Task DeleteUser()
    {
        await FirebaseContext.PlayerNode(BackendSet.Current.Database.Open(settings.DatabaseUrl)).RemoveAsync();
        FirebaseContext.FAuth?.SignOut();
        DeviceStore.DeleteKey(ServerInitializedOnceKey);
    }

    private sealed record Rollout(float? RolloutPercentage);
}
