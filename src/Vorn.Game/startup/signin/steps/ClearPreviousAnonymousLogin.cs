namespace Vorn.Initialization;

/// <summary>Signs out at the first launch, so that a user left over from an earlier installation does not carry over.</summary>
public sealed class ClearPreviousAnonymousLogin : IAppInitializationStep
{
    private const string FirstLaunchKey = "FirstLaunch";

    public string StepName => "Clear Previous Anonymous Login";
    public AppInitPriority Priority => AppInitPriority.ClearPreviousAnonymous;

    /// <summary>Keeps whoever signs in from now on.</summary>
    public static void MarkDone() => DeviceStore.SetInt(FirstLaunchKey, 1);

    public Task InitializeAsync(CancellationToken cancellationToken)
    {
        if (!DeviceStore.HasKey(FirstLaunchKey))
        {
            MarkDone();
            FirebaseContext.FAuth?.SignOut();
        }
        return Task.CompletedTask;
    }
}
