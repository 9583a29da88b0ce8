namespace Vorn.Initialization;

/// <summary>Puts the hosted account's id on the player's analytics card, each time that analytics starts.</summary>
public sealed class FirebaseAuthPostInitializer : IInitializable
{
    public void Initialize() => LinkAsync().Forget();

    private static async Task LinkAsync()
    {
        // No time limit: the player may stay at the login panel for as long as they like.
        await Wait.Until(ServiceLocator.IsServiceRegistered<AnalyticsService>);
        ServiceLocator.GetService<AnalyticsService>().AnalyticsInitialized +=
            () => BackendSet.Current.Analytics.SetUserProperty("firebase_user_id", FirebaseContext.UserId ?? "");
    }
}
