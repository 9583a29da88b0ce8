namespace Vorn.Monetisation;

/// <summary>The ways back from a screen that lies over the lobby. Each does nothing when its screen is already open.</summary>
public static class ScreenNavigationUtility
{
    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public static Task GoToScreen(OriginScreen screen) => screen == OriginScreen.Build ? GoToBuild() : GoToPogs();

    /// <summary>
    /// From the city or a side mode, the lobby goes back to the table, which opens the table's screen: a table screen over
    /// them would leave the lobby where it was, with a Build tab that has nowhere to go or a side mode never closed. When the
    /// lobby is on its way back already, that way opens the table, and this waits for it instead of opening a second one.
    /// </summary>
    public static async Task GoToPogs()
    {
        var states = ServiceLocator.GetService<AppStateService>();
        if (states.LobbyState is { IsTransitioning: true } lobby)
            await Wait.While(() => lobby.IsTransitioning);
        if (Screens.OpenedScreen is PogsScreen || Screens.IsScheduled<PogsScreen>())
            return;

        await (states.LobbyState is { CurrentSubState: not (null or PogsSubState) }
            ? states.ToPogsSubState()
            : Screens.OpenAsync<PogsScreen, PogsScreenModel>(new(), ScreenSequenceType.SkipFragments));
    }

    public static Task GoToBuild() =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<BuildContainer>(out var build)
            ? build.GameInstance.OpenCurrentBuildScreen(ScreenSequenceType.SkipFragments)
            : Task.CompletedTask;

    public static Task GoToBuildState() => ServiceLocator.GetService<AppStateService>().ToBuildSubState();
}
