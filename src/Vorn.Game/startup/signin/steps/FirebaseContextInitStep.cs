namespace Vorn.Initialization;

/// <summary>Marks the hosted backend's context as fit for use.</summary>
public sealed class FirebaseContextInitStep : IAppInitializationStep
{
    public string StepName => "Firebase Context";
    public AppInitPriority Priority => AppInitPriority.FirebaseContext;

    public Task InitializeAsync(CancellationToken cancellationToken)
    {
        FirebaseContext.SetInitialized();
        return Task.CompletedTask;
    }
}
