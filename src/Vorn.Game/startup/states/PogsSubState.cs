/*
 * Opens the screen and switches the location on side by side, while a task that outlives the entry
 * holds the screen's input lock until the lobby's record names this sub-state.
 */
namespace Vorn.Initialization;

/// <summary>The slam table.</summary>
public sealed class PogsSubState : LocationSubState<PogsContainer>
{
    public override async Task EnterAsync(CancellationToken token)
    {
        var screens = Screens;
        // Not awaited: the lobby records this sub-state only after the entry has ended, so
        // awaiting the lock here would leave each waiting for the other.
        LockPogsScreen(screens, token).Forget();
        var opening = screens.OpenAsync<PogsScreen, PogsScreenModel>(new PogsScreenModel(), ScreenSequenceType.Fast);
        if (FindContainer() is { } container)
        {
            await container.SetActiveContainer(true);
            await container.ToPlaceState();
        }
        await opening;
    }

    public override Task ExitAsync(CancellationToken token) => DeactivateAsync();

    /// <summary>
    /// Keeps the screen deaf until the lobby has recorded this sub-state, and then lets an interrupted round go on.
    /// </summary>
    public async Task LockPogsScreen(ScreensService screensService, CancellationToken token)
    {
        await Wait.Until(screensService.IsOpened<PogsScreen>, token);
        // Held to the end of the method, so input comes back only after EndOtherState has
        // returned.
        using var inputLock = ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(screensService.OpenedScreen);
        var states = ServiceLocator.GetService<AppStateService>();
        if (states.LobbyState?.CurrentSubState != this)
            await Wait.Until(() => states.LobbyState?.CurrentSubState == this);
        FindContainer()?.EndOtherState();
    }
}
