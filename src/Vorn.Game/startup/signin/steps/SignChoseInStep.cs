namespace Vorn.Initialization;

/// <summary>Holds start-up at the login panel until a player who has not chosen yet has done so.</summary>
public sealed class SignChoseInStep(AppLoginPanelFactory panels, Broker<LoginStrategyChosenMessage> chosen)
    : IAppInitializationStep
{
    public string StepName => "SignInStep";
    public AppInitPriority Priority => AppInitPriority.SignIn;

    public async Task InitializeAsync(CancellationToken cancellationToken)
    {
        if (!AppLoginModel.IsChoiceMade)
            await panels.Create().LoginCompletionTask;
        chosen.Publish(new LoginStrategyChosenMessage());
    }
}
