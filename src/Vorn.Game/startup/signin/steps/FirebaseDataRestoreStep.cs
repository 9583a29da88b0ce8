namespace Vorn.Initialization;

public sealed class FirebaseSettings
{
    public string DatabaseUrl { get; init; } = BackendSet.Current.Settings.DatabaseUrl;
}

/// <summary>Reads the player's node into the snapshot, and connects the saves to it.</summary>
public sealed class FirebaseDataRestoreStep(FirebaseSettings settings) : IAppInitializationStep
{
    public string StepName => "Firebase Data Restore Step";
    public AppInitPriority Priority => AppInitPriority.FirebaseDataRestore;

    public async Task InitializeAsync(CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(BackendSet.Current.HostedApp.DatabaseUrl))
            return;

        if (!FirebaseContext.Initialized)
        {
            AnalyticsUtility.SendErrorEvent(nameof(FirebaseDataRestoreStep), "Firebase not initialized, data restore failed");
            return;
        }

        try
        {
            Log.Info("[FirebaseDataRestoreStep] Restoring data from Firebase");
            var root = BackendSet.Current.Database.Open(settings.DatabaseUrl, keepOfflineCopy: true);
            Log.Info($"[FirebaseDataRestoreStep] Database Reference: {root}");
            if (await FirebaseContext.PlayerNode(root).GetAsync() is Dictionary<string, object?> saved)
                FirebaseContext.CloudInMemoryStorage.Initialize(saved);

            // Only now: had the read failed, a game that starts from defaults would write them over the real save.
            FirebaseContext.SetDbConnection(root);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(FirebaseDataRestoreStep), "Firebase login failed", exception);
        }
    }
}
