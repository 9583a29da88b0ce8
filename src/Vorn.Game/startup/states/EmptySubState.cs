namespace Vorn.Initialization;

/// <summary>A blank screen, where the lobby waits during a soft reboot.</summary>
public sealed class EmptySubState : SubLobbyState
{
    public override Task EnterAsync(CancellationToken token) =>
        ServiceLocator.GetService<ScreensService>()
            .OpenAsync<EmptyScreen, EmptyScreenModel>(new EmptyScreenModel(), ScreenSequenceType.Fast);

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}
