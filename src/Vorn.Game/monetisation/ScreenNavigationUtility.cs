namespace Vorn.Monetisation;

/// <summary>The ways back from a screen that lies over the lobby. Each does nothing when its screen is already open.</summary>
public static class ScreenNavigationUtility
{
    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public static Task GoToScreen(OriginScreen screen) => screen == OriginScreen.Build ? GoToBuild() : GoToPogs();

    public static Task GoToPogs() => Screens.OpenedScreen is PogsScreen || Screens.IsScheduled<PogsScreen>()
        ? Task.CompletedTask
        : Screens.OpenAsync<PogsScreen, PogsScreenModel>(new(), ScreenSequenceType.SkipFragments);

    public static Task GoToBuild() =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<BuildContainer>(out var build)
            ? build.GameInstance.OpenCurrentBuildScreen(ScreenSequenceType.SkipFragments)
            : Task.CompletedTask;

    public static Task GoToBuildState() => ServiceLocator.GetService<AppStateService>().ToBuildSubState();
}
