namespace Vorn.Initialization;

/// <summary>A mini-game that a slam has started: entered through a transition, and left behind the loading screen.</summary>
/// <param name="isRaid">A raid is played against the current victim, and a new one is drawn afterwards.</param>
public abstract class MiniGameSubState<TContainer>(bool isRaid) : LocationSubState<TContainer>
    where TContainer : SideGameContainer
{
    private static HeistService Heists => ServiceLocator.GetService<HeistService>();

    public override async Task EnterAsync(CancellationToken token)
    {
        if (FindContainer() is not { } container)
            return;

        var victim = Heists.CurrentTransactionBotDataModel;
        if (isRaid)
            container.TransitionBotDataModel = victim;
        await ServiceLocator.GetService<TransitionService>().MakeTransition(container.TransitionId, victim);

        // Another change has taken over on the way in: this state will never be current, so nothing would ever leave it,
        // and a location switched on now would keep the city out of sight for good.
        if (token.IsCancellationRequested)
            return;

        await container.SetActiveContainer(true);
    }

    public override async Task ExitAsync(CancellationToken token)
    {
        await Screens.OpenAsync<LoadingScreen, LoadingScreenModel>(new LoadingScreenModel(), ScreenSequenceType.Simple, token);
        if (isRaid)
            Heists.GenerateNewBot().Forget();
        Cities.CurrentEnvironment?.ActivateFogLight();
        await DeactivateAsync();
    }
}

public sealed class RobberySubState() : MiniGameSubState<RobberyContainer>(isRaid: true);

public sealed class StealSubState() : MiniGameSubState<StealContainer>(isRaid: true);

public sealed class GoldRushSubState() : MiniGameSubState<GoldRushContainer>(isRaid: false);

public sealed class CoinDozerSubState() : MiniGameSubState<CoinDozerContainer>(isRaid: false);
