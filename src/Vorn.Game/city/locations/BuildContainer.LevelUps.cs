namespace Vorn.Cities;

// What follows when an upgrade's experience reaches a milestone of the track, and the lessons that start from the city.
public sealed partial class BuildContainer
{
    private const string AlbumsTutorial = "AlbumsTutorial";

    private static readonly Dictionary<Type, string> FeatureTutorials = new()
    {
        [typeof(PiggyBankService)] = "PiggyBankTutorial",
        [typeof(MysteryBookFeature)] = "MysteryBookTutorial",
        [typeof(ExpeditionFeature)] = "ExpeditionTutorial",
        [typeof(CoinDozerFeature)] = "CoinDozerTutorial",
    };

    private int _levelUps;

    /// <summary>True from a milestone of the track until its reward has been granted and the player led back.</summary>
    public bool IsLevellingUp => _levelUps > 0;

    private static PogsWayService Track => ServiceLocator.GetService<PogsWayService>();
    private static TutorialService Tutorial => ServiceLocator.GetService<TutorialService>();

    /// <summary>The player has come far enough without opening the albums, and their lesson is still to give.</summary>
    public bool IsAlbumTutorialEligibleToShow()
    {
        var lessons = ServiceLocator.GetService<RemoteConfigProvider>().TryGetRemoteConfig<TutorialsRemoteConfig>(
            RemoteConfigKeys.Tutorials) ?? new();
        return ServiceLocator.GetService<AgglomerationService>().CurrentEnvironmentEntity?.Index >= lessons.AlbumTutorialCityIndex
            && !ServiceLocator.GetService<PlayerStatsService>().Stats.PlayerOpenedAlbums
            && !Tutorial.IsTutorialCompleted(AlbumsTutorial);
    }

    public async Task TryStartAlbumTutorial()
    {
        if (!IsAlbumTutorialEligibleToShow())
            return;

        var states = ServiceLocator.GetService<AppStateService>();
        if (!states.IsInLobbyState)
        {
            Log.Warning("Failed to show Album tutorial due to invalid app state.");
            return;
        }

        await WaitForPopups();
        if (!IsLessonDue(typeof(AlbumsScreen), AlbumsTutorial))
            return;

        await Wait.While(() =>
            Tutorial.IsTutorialRunning || states.LobbyState?.CurrentSubState is RobberySubState or StealSubState);
        await Tutorial.TriggerTutorialAsync(AlbumsTutorial);
        await WaitForTutorial();
        await Wait.While(Screens.IsOpened<AlbumsScreen>);
    }

    private static bool IsLessonDue(Type feature, string tutorialId) =>
        ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(feature)
        && !Tutorial.IsTutorialCompleted(tutorialId);

    private static Task WaitForTutorial() => Wait.While(() => Tutorial.IsTutorialRunning);

    private static Task WaitForPopups() =>
        Wait.Until(() => ServiceLocator.GetService<PopupsService>() is { HasOpened: false, InTransition: false });

    private static async Task ShowLevelUp(UlongCurrency level, IReward reward)
    {
        // Milestones reached one upon the other show their level-ups in turn: asked for while another is on its way or
        // showing, the screen would be refused, or would take the place of one not yet confirmed.
        await Wait.While(() => Screens.IsScheduled<LevelUpScreen>() || Screens.IsOpened<LevelUpScreen>());
        var opening = Screens.OpenAsync<LevelUpScreen, LevelUpScreenModel>(new(level, reward), ScreenSequenceType.SkipFragments);
        if (await opening is { } screen)
            await screen.ConfirmTask(screen.DestroyToken);
    }

    private void OnMilestoneObtained(UlongCurrency level, IReward reward) => LevelUpAsync(level, reward).Forget(this);

    private async Task LevelUpAsync(UlongCurrency level, IReward reward)
    {
        var lesson = Task.CompletedTask;
        _levelUps++;
        try
        {
            if (reward is FeatureReward { IsSilentUnlock: true })
            {
                await reward.Acquire();
                Track.MarkAcquired(reward);
            }
            else
            {
                await ShowLevelUp(level, reward);
            }

            if (reward is FeatureReward feature)
                lesson = await ProceedFeaturesTutorual(feature.FeatureToUnlock);
        }
        finally
        {
            _levelUps--;
        }

        // The level-up is over once the player is back on the build screen. Its lesson may have to wait for another, and
        // that one for the city's end, which waits for the level-up: so the city does not wait for this lesson.
        await lesson;

        // A running lesson takes the player on from here, unless it waits elsewhere and leaves the level-up, spent, on screen.
        if ((!Tutorial.IsTutorialRunning || Screens.IsOpened<LevelUpScreen>()) && GameInstance.HasUpgrades)
            await GameInstance.OpenCurrentBuildScreen();
    }

    /// <summary>Brings the build screen back for the feature's lesson, and gives the wait that starts it from there.</summary>
    private async Task<Task> ProceedFeaturesTutorual(Type feature)
    {
        if (!FeatureTutorials.TryGetValue(feature, out var tutorialId) || !IsLessonDue(feature, tutorialId))
            return Task.CompletedTask;

        await GameInstance.OpenCurrentBuildScreen();
        return TriggerWhenFreeAsync(feature, tutorialId);
    }

    private async Task TriggerWhenFreeAsync(Type feature, string tutorialId)
    {
        await WaitForTutorial();
        await WaitForPopups();
        await WaitForTutorial();
        if (feature == typeof(PiggyBankService))
        {
            await ServiceLocator.GetService<PiggyBankService>().TryLoadSession(false);
            await WaitForTutorial();
        }

        // The waits can outlast the build screen: a lesson that fell due in a duel, a side mode or the albums would lay its
        // shade there and wait for a place it cannot reach, so it waits for the player's way back to the table or the build.
        if (!IsAtHome())
            await Wait.Until(() => IsAtHome() && !Tutorial.IsTutorialRunning && !Idle.IsPopupsOpened);
        Tutorial.TriggerTutorialAsync(tutorialId).Forget(this);
    }

    private static AwatingService Idle => ServiceLocator.GetService<AwatingService>();

    private static bool IsAtHome() =>
        ServiceLocator.GetService<AppStateService>().LobbyState is { IsChangingState: false, CurrentSubState: PogsSubState or BuildSubState }
        && !Idle.PogsOrBuildScreenNotOpened;
}
