/*
 * Keeps the install's id in DeviceStore. The first call takes over the id stored under the offers
 * key, or else creates one from a GUID and the local time's ticks; later calls return the stored
 * value.
 */
namespace Vorn.Initialization;

/// <summary>The id by which every outside service knows this install.</summary>
public static class UserIdUtility
{
    private const string UserIdKey = "UserIdKey";
    private const string OffersUserIdKey = "myAnalyticsUserId";

    public static string DefineUserId()
    {
        var id = DeviceStore.GetString(UserIdKey);
        if (id is "")
            DeviceStore.SetString(UserIdKey, id = RestoreOrCreate());
        Log.Info($"AnalyticsService uid: {id}");
        return id;
    }

    /// <summary>
    /// Only UserIdKey is deleted, so an id under the offers key is picked up again before a new one
    /// is made.
    /// </summary>
    public static string RedefineUserId()
    {
        DeviceStore.DeleteKey(UserIdKey);
        return DefineUserId();
    }

    private static string RestoreOrCreate()
    {
        if (DeviceStore.GetString(OffersUserIdKey) is { Length: > 0 } restored)
        {
            Log.Info($"AnalyticsService restored the offers service's uid: {restored}");
            return restored;
        }

        var created = $"{Rng.NewGuid()}-{Time.LocalNow.Ticks}";
        Log.Info($"AnalyticsService create uid: {created}");
        return created;
    }
}
