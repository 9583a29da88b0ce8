namespace Vorn.Initialization;

/// <summary>Looks after the preloader of the start-up, and shows a fresh one for a soft reboot.</summary>
public sealed class PreloaderController(
    ITemplate<Preloader> template,
    MainCanvas mainCanvas,
    AppLoginPanelFactory appLoginPanelFactory,
    Broker<LoginStrategyChosenMessage> loginChosen) : IInitializable
{
    private Preloader? _preloaderInstance;

    public void Initialize()
    {
        _preloaderInstance = mainCanvas.Overlays.GetInChildren<Preloader>();
        if (ServerRolloutProvider.GetServerAvailability() is not (true, _, true))
            _preloaderInstance?.EnableProgressSlider();
    }

    /// <summary>Ends when the player has chosen how to sign in, or at once while a preloader is still up.</summary>
    public async Task ShowPreloaderAsync()
    {
        if (_preloaderInstance.IsAlive())
            return;

        _preloaderInstance = template.Instantiate(mainCanvas.Overlays);
        _preloaderInstance.Construct(loginChosen);
        await appLoginPanelFactory.Create().LoginCompletionTask;
        loginChosen.Publish(new LoginStrategyChosenMessage());
    }

    public void Complete() => _preloaderInstance.ToNullable()?.OnInitializationComplete();
}
