namespace Vorn.Initialization;

/// <summary>Leaves breadcrumbs with the crash reporter, once the hosted backend has started.</summary>
public static class FirebaseLogger
{
    private static readonly PerRun<bool> IsInitialized = new(() => false);

    public static bool Initialized => IsInitialized.Value;

    public static void SetInitialized() => IsInitialized.Value = true;

    public static void Log(string eventName, string paramsString)
    {
        if (Initialized)
            BackendSet.Current.Crashes.Log($"[{eventName}] {paramsString}");
    }
}
