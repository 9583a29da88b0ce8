namespace Vorn.Monetisation;

/// <summary>The ways back from a screen that lies over the lobby. Each does nothing when its screen is already open.</summary>
public static class ScreenNavigationUtility
{
    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public static Task GoToScreen(OriginScreen screen) => screen == OriginScreen.Build ? GoToBuild() : GoToPogs();

    /// <summary>
    /// From the city or a side mode, the lobby goes back to the table, which opens the table's screen: a table screen over
    /// them would leave the lobby where it was, with a Build tab that has nowhere to go or a side mode never closed.
    /// </summary>
    public static Task GoToPogs()
    {
        if (Screens.OpenedScreen is PogsScreen || Screens.IsScheduled<PogsScreen>())
            return Task.CompletedTask;

        var states = ServiceLocator.GetService<AppStateService>();
        return states.LobbyState is { CurrentSubState: not (null or PogsSubState), IsTransitioning: false }
            ? states.ToPogsSubState()
            : Screens.OpenAsync<PogsScreen, PogsScreenModel>(new(), ScreenSequenceType.SkipFragments);
    }

    public static Task GoToBuild() =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<BuildContainer>(out var build)
            ? build.GameInstance.OpenCurrentBuildScreen(ScreenSequenceType.SkipFragments)
            : Task.CompletedTask;

    public static Task GoToBuildState() => ServiceLocator.GetService<AppStateService>().ToBuildSubState();
}
