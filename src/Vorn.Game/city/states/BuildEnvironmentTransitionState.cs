/*
 * Runs the whole passage from a finished city to the next one, in one pass through EnterAsync. If
 * the current agglomeration has another environment, the screens are shown and that environment
 * starts. Otherwise the next agglomeration is activated first, with a loading screen if its
 * content is not on the device, and its next environment starts after that. The screens offer the
 * city's pack, celebrate, switch the old city off out of sight and leave a curtain up, behind
 * which DisplayNextStateAsync starts the new city.
 */
namespace Vorn.Cities;

/// <summary>Carries the player from a finished city to the next: its pack, the fireworks, the map and the arrival.</summary>
public sealed class BuildEnvironmentTransitionState : BuildState
{
    /// <summary>
    /// Serves only the estimate in TryLoadMysteryBookAsync of how near the book is.
    /// </summary>
    private const int CountUpgradesInCity = 25;
    private const int CompletedAlbumsPriority = 10;

    // Seconds until the finished city is out of sight and may be switched off.
    private const float BehindMapDelay = 3.4f;
    /// <summary>
    /// For the path without the map, where the curtain is what hides the city.
    /// </summary>
    private const float BehindCurtainDelay = 1.5f;

    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();
    private static PopupsService Popups => ServiceLocator.GetService<PopupsService>();
    private static CapsConfigurationService Caps => ServiceLocator.GetService<CapsConfigurationService>();

    public override async Task EnterAsync(CancellationToken token)
    {
        // Taken before anything is activated, because the screens and the pack's saved flag need
        // the old city after Cities has moved on.
        var finished = Cities.CurrentEnvironmentEntity ?? throw new InvalidOperationException("No city has been started.");
        if (Cities.TryGetNextEnvironment(out var nextCity))
        {
            await ShowScreensAsync(finished, token);
            await DisplayNextStateAsync(nextCity);
            return;
        }

        if (!Cities.TryGetNextAgglomeration(out var nextAgglomeration))
            throw new ApplicationException("[BuildEnvironmentTransitionState] Next Agglomeration not found!");

        var content = ServiceLocator.GetService<ContentLoaderService>();
        // Asked before the screens are shown, so that the answer is ready when they end. It
        // decides only whether the loading screen opens.
        var isOnDevice = await content.CheckIfTransitionAvailableAsync(nextAgglomeration, true);
        await ShowScreensAsync(finished, token);
        if (!isOnDevice)
            await Screens.OpenAsync<LoadingScreen, LoadingScreenModel>(new(), ScreenSequenceType.Fast, CancellationToken.None);

        await ActivateAgglomerationAsync(nextAgglomeration);
        await Caps.UpdateDownloadedAlbums();
        // The same question as at the start, but now it is answered for the agglomeration that has
        // just been activated.
        if (Cities.TryGetNextEnvironment(out nextCity))
            await DisplayNextStateAsync(nextCity);
    }

    public override Task ExitAsync(CancellationToken token)
    {
        if (Cities.TryGetContainer<CoinDozerContainer>(out var dozer))
            dozer.UpdateGame();
        return Task.CompletedTask;
    }

    private static async Task ShowScreensAsync(EnvironmentEntity finished, CancellationToken token)
    {
        await OfferPackAsync(finished, token);
        await ShowAgglomerationAsync(finished);
        ServiceLocator.GetService<PlayerSessionBehaviourTracker>().IncrementCitiesTransition();
    }

    private static async Task OfferPackAsync(EnvironmentEntity finished, CancellationToken token)
    {
        // Saved under the city's id, so a city that was paid out is not paid again when this state
        // is entered anew, for example after a failed download has put the player back in it.
        var gained = new PrefsProperty<bool>($"RewardGainedForCity_{finished.Id}", false);
        var packs = ServiceLocator.GetService<ShadowCollectionsServices>();
        if (gained.Value || packs.FormProgressionPackReward(Cities.GetRewardForCurrentCity().PackId) is not { } pack)
            return;

        // Without an open build screen this is null, and the pack opens with no marker to fly
        // from.
        Screens.TryGetOpened<BuildScreen>(out var screen);
        // The flag is set by the callback and not here, so a pack whose opening never calls it
        // will be offered again.
        await BuildPacks.OpenAsync(pack, screen?.GetFinalMilestonePrize(), () => gained.Value = true, token);
        screen.ToNullable()?.HideUI();
        // Completed albums come first, then league toasts, then any popups left, so that none of
        // them overlaps the finish screen that follows.
        await ServiceLocator.GetService<PopupSchedulerService>()
            .TryWaitForPopups<CollectionCompletePopup>(CompletedAlbumsPriority);
        await ServiceLocator.GetService<ToastsService>().TryCheckForLeagues();
        await ServiceLocator.GetService<AwatingService>().WaitForPopups(token);
    }

    private static async Task ShowAgglomerationAsync(EnvironmentEntity finished)
    {
        var next = (ushort)(finished.Index + 1);
        var animated = ServiceLocator.GetService<ProgressAnimationAvailabilityChecker>().IsAvailable(finished.Index);
        // Without the animation the finish screen runs fast and the map is skipped.
        await Screens.OpenAsync<FinishCityScreen, FinishCityScreenModel>(
            new(finished.Library.Name, isFastExecution: !animated), ScreenSequenceType.Fast);
        if (animated)
        {
            // The city is switched off while the map covers it, and both tasks must end before the
            // curtain starts.
            await Task.WhenAll(
                Screens.OpenAsync<AgglomerationScreen, AgglomerationScreenModel>(new(next, animated: true)),
                Cities.HideCurrentEnvironmentDelayedAsync(BehindMapDelay));
        }

        ServiceLocator.GetService<HeistService>().GenerateNewBot().Forget();
        var curtain = Screens.OpenAsync<MapLoadingScreen, MapLoadingScreenModel>(new());
        // After the map the city is already hidden, so nothing needs to wait for the curtain.
        // Otherwise the city is still showing, and the method waits until the curtain has opened
        // and the city is off.
        if (animated)
            curtain.Forget();
        else
            await Task.WhenAll(curtain, Cities.HideCurrentEnvironmentDelayedAsync(BehindCurtainDelay));
        SoundEnums.NEW_CITY_TRANSITIONFILE.Play();
        TryLoadMysteryBookAsync(next).Forget();
    }

    /// <summary>Fetches the mystery book's albums well before the track unlocks it.</summary>
    private static async Task TryLoadMysteryBookAsync(int index)
    {
        foreach (var (threshold, reward) in ServiceLocator.GetService<PogsWayService>().GetAllRewards())
        {
            if (reward is not FeatureReward feature || feature.FeatureToUnlock != typeof(MysteryBookFeature))
                continue;
            // The square makes the load start early. For a threshold of 500, city 4 gives 4 * 4 *
            // 25 = 400 and returns, while city 5 gives 625 and loads.
            if (index * index * CountUpgradesInCity < (int)threshold)
                return;
            await Caps.TryLoadMysteryBookAlbums();
        }
    }

    /// <summary>Downloads behind the loading popup if need be. A failure puts the player back in the finished city.</summary>
    private async Task ActivateAgglomerationAsync(ushort id)
    {
        try
        {
            await Cities.ActivateAgglomeration(id);
        }
        catch
        {
            // The player reads the error before the city comes back. It was switched off during
            // the screens, so it must be made active before its build screen opens.
            await Popups.WaitPopupToBeClosed<ErrorPopup>();
            Cities.CurrentEnvironment?.Node.Active = true;
            await Game.OpenCurrentBuildScreen();
            // Rethrown so that EnterAsync stops here and does not try to start a city in an
            // agglomeration that failed to activate.
            throw;
        }
    }

    private async Task DisplayNextStateAsync(string nextEnvironmentId)
    {
        // If the city does not start, only the albums are updated and the display stays as it is.
        if (await Cities.TryStartEnvironment(nextEnvironmentId))
        {
            // The finished city is gone, and the curtain still hides the pause.
            Heap.Compact();
            // The camera is preserved before the game is displayed, and the rest of the set-up
            // follows once the city is on show.
            if (Cities.TryGetContainer<BuildContainer>(out var location))
                await location.PreserveCamera();
            await Game.Display(showCards: false);
            await Cities.PostInitializeEnvironmentAsync();
        }
        await Caps.UpdateDownloadedAlbums();
    }
}
