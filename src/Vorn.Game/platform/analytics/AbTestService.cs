/*
 * Starts the A/B test SDK under the player's id, gives it a short time to become ready, and then
 * registers this service with the ServiceLocator. Lookups pass straight to the SDK together with
 * the caller's default, and nothing is cached here.
 */
namespace Vorn.Platform;

/// <summary>Tells the player's cohort, and which variant of each remote document the player is to read.</summary>
public sealed class AbTestService : MonoService
{
    private const double WaitTimeoutSeconds = 3;

    private static IAbTests Sdk => BackendSet.Current.AbTests;

    public string GetValueByKey(string key, string defaultValue)
    {
        var value = Sdk.GetValue(key, defaultValue);
        Log.Info($"{nameof(AbTestService)}: key: {key}, value: {value}, default: {defaultValue}");
        return value;
    }

    public string GetAbCohortName() => GetValueByKey("abCohort", "");

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        try
        {
            var userId = UserIdUtility.DefineUserId();
            // Subscribed before Start, so that an update raised during the start is not missed.
            Sdk.ValuesUpdated += OnRemoteConfigsUpdated;
            Sdk.Start(userId, recordAdImpressions: true);
            // The wait ends on readiness or after 3 seconds of game time, and registration follows
            // in both cases, so users of the service can meet an SDK that is not ready.
            var end = Time.Game + WaitTimeoutSeconds;
            await Wait.Until(() => Sdk.IsReady || Time.Game >= end, cancellationToken);
            ServiceLocator.RegisterService(this);
            Log.Info($"{nameof(AbTestService)} IsRemoteConfigsReady: {Sdk.IsReady}, uid: {userId}");
        }
        catch (Exception exception)
        {
            Log.Error($"{nameof(AbTestService)}: {exception}");
        }
    }

    private static void OnRemoteConfigsUpdated()
    {
        // Detaches itself on the first update, so later ones are not logged.
        Sdk.ValuesUpdated -= OnRemoteConfigsUpdated;
        Log.Info($"{nameof(AbTestService)} OnRemoteConfigsUpdated userId: {Sdk.UserId}, abId {Sdk.TestId}, {Sdk.VariantId}.");
    }
}
