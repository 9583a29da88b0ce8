namespace Vorn.Initialization;

/// <summary>Starts the social login, without waiting for it.</summary>
public sealed class FacebookInitStep : IAppInitializationStep
{
    public string StepName => "Facebook Init";
    public AppInitPriority Priority => AppInitPriority.FacebookInit;

    /// <summary>Tells the social service that the game is in use, starting that service first if need be.</summary>
    public static async Task ActivateAppAsync()
    {
        var social = BackendSet.Current.SocialLogin;
        try
        {
            if (!social.IsInitialized)
                await social.InitializeAsync();
            Log.Info($"[FacebookInitStep] IsInitialized: {social.IsInitialized}");
            social.ActivateApp();
        }
        catch (Exception exception)
        {
            Log.Error($"{nameof(InitializeAsync)}: {exception}");
        }
    }

    public Task InitializeAsync(CancellationToken cancellationToken)
    {
        ActivateAppAsync().Forget();
        return Task.CompletedTask;
    }
}
