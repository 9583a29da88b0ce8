namespace Vorn.Initialization;

/// <summary>Puts the hosted account's id on the player's analytics card, each time that analytics starts.</summary>
public sealed class FirebaseAuthPostInitializer : IInitializable
{
    public void Initialize() => LinkAsync().Forget();

    private static async Task LinkAsync()
    {
        var analytics = await ServiceLocator.WhenStarted<AnalyticsService>();
        analytics.AnalyticsInitialized +=
            () => BackendSet.Current.Analytics.SetUserProperty("firebase_user_id", FirebaseContext.UserId ?? "");
    }
}
