namespace Vorn.Initialization;

/// <summary>The city. Entry and exit end at once, while the camera and the screen are still on their way.</summary>
public sealed class BuildSubState : LocationSubState<BuildContainer>
{
    public override Task EnterAsync(CancellationToken token)
    {
        AnalyticsUtility.TrySendEvent("enter_building_state");
        if (FindContainer() is { } container)
        {
            container.PrepareGame().Forget();
            container.SetActiveContainer(true).Forget();
        }
        return Task.CompletedTask;
    }

    public override Task ExitAsync(CancellationToken token)
    {
        DeactivateAsync().Forget();
        return Task.CompletedTask;
    }
}
