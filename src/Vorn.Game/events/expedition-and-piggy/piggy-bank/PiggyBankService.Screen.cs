namespace Vorn.LiveEvents;

// The piggy bank's screen: opened over the slam table once the lobby is idle, and left for the screen it came from.
public sealed partial class PiggyBankService
{
    public void ForceOpenScreen() => OpenScreen().Forget();

    /// <summary>Waits for an idle lobby, stops auto-play, and shows the screen until the player closes it.</summary>
    public async Task OpenScreen()
    {
        if (!await IsFeatureUnlocked())
            return;

        var screens = ServiceLocator.GetService<ScreensService>();
        var cities = ServiceLocator.GetService<AgglomerationService>();
        var locker = ServiceLocator.GetService<ScreenInputLockerService>();
        var popups = ServiceLocator.GetService<PopupsService>();
        var season = ServiceLocator.GetService<SeasonService>();
        var tutorials = ServiceLocator.GetService<TutorialService>();
        if (!cities.TryGetContainer<PogsContainer>(out var table) || !screens.TryGetOpened<PogsScreen>(out _))
            return;

        // The piggy bank's own lesson may open the screen while it runs; no other lesson may be interrupted.
        bool LobbyFree() =>
            !popups.HasOpened && !popups.InTransition
            && !(tutorials.IsTutorialRunning && tutorials.IsTutorialCompleted(TutorialId))
            && season.RewardGetTask is null
            && screens.OpenedScreen is PogsScreen;

        await Wait.Until(LobbyFree);
        if (table.GetIsAutoPlaying().Value)
            table.StopGameLoop();
        await Wait.Until(() => LobbyFree() && screens.OpenedScreen is PogsScreen pogs && !locker.IsScreenLocked(pogs)
            && !table.IsLooping() && !table.GetIsAutoPlaying().Value);
        if (screens.IsOpened<PiggyBankScreen>() || screens.IsScheduled<PiggyBankScreen>())
            return;

        await screens.OpenAsync<PiggyBankScreen, PiggyBankScreenModel>(new PiggyBankScreenModel(GetOriginScreen()));
        await GoToScreen(_previousScreen);
        _previousScreen = OriginScreen.Pogs;
    }

    public static Task GoToScreen(OriginScreen screen) =>
        screen == OriginScreen.Build ? ScreenNavigationUtility.GoToBuildState() : ScreenNavigationUtility.GoToPogs();

    public static OriginScreen GetOriginScreen() => ServiceLocator.GetService<ScreensService>().OpenedScreen switch
    {
        AlbumsScreen => OriginScreen.Album,
        BuildScreen => OriginScreen.Build,
        _ => OriginScreen.Pogs,
    };
}
