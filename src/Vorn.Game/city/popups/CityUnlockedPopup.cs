/*
 * Hands over the gift for reaching a city. The model works out the gift and the two tank sizes
 * when it is made, and the popup has its view draw them once nothing covers the screen. The player
 * then presses claim or watches a video. Both ways run SaveItem, which blocks the buttons and
 * saves the city as claimed, and both close the popup with true after the reward has flown.
 */
namespace Vorn.Cities;

/// <summary>What a newly reached city gives. The player's level must be that city's already.</summary>
public sealed class CityUnlockedPopupModel : PendingPopupModel
{
    public CityUnlockedPopupModel(int index, LocalizationKey name, PrefsProperty<bool> shown)
    {
        var economy = ServiceLocator.GetService<EconomicsService>();
        var level = CurrencyUtility.PlayerService.AgglomerationsData.GetLevel();
        (EnvironmentIndex, AgglomerationName, AgglomerationUnlockedReward) = (index, name, shown);
        NewCityReward = [economy.GetEnergyCityReward(index)];
        // The capacity one level below lets the view show the gain, or leave the tank out when
        // both sizes are equal. At level 3 it compares levels 2 and 3. The casts drop any
        // fraction.
        PreviousTankSize = (int)economy.GetEnergyTankCapacity(level - 1);
        NewTankSize = (int)economy.GetEnergyTankCapacity(level);
    }

    public LocalizationKey AgglomerationName { get; }
    public int EnvironmentIndex { get; }

    /// <summary>Saved as true once the reward has been claimed.</summary>
    public PrefsProperty<bool> AgglomerationUnlockedReward { get; }

    public IReadOnlyList<CurrencyInfo> NewCityReward { get; }
    public int PreviousTankSize { get; }
    public int NewTankSize { get; }
}

/// <summary>Greets the player in a new city with energy, once any curtain has opened, and leads to the slam table.</summary>
[PopupTraits(OutlivesScreens = true)]
public sealed class CityUnlockedPopup : PendingPopup<CityUnlockedPopupModel, CityUnlockedPopupView>
{
    /// <summary>
    /// Several signals can ask for the drawing, but the gift must be put on the sheet only once.
    /// </summary>
    private bool _isDrawn;

    public CityUnlockRVController? CityUnlockRvController { private get; init; }

    protected override void OnCreated()
    {
        // These events are static, so they would hold on to a destroyed popup and still call it if
        // OnDestroyed did not take the handlers off.
        Preloader.OnPreloaderComplete += DrawPopup;
        MapLoadingScreen.OnMapLoadingScreenHide += DrawPopup;
    }

    protected override void OnDestroyed()
    {
        Preloader.OnPreloaderComplete -= DrawPopup;
        MapLoadingScreen.OnMapLoadingScreenHide -= DrawPopup;
        base.OnDestroyed();
    }

    protected override Task OnInitializeAsync()
    {
        View.ClaimPressed += button => OnClaimButtonPress(button).Forget(this);
        if (CityUnlockRvController is { } video)
        {
            // The video learns its city and sets its conditions before the view gets it, as the
            // view asks it about the reward while drawing.
            video.InitializeWithCityIndex(Model.EnvironmentIndex);
            video.SetTriggersConditions();
            View.CityUnlockRvController = video;
            // A tap on the video blocks the claim too, so the two cannot run together. The city is
            // marked as soon as the video's reward is acquired, and the popup closes only after
            // the particles have landed.
            video.RVTapped += () => View.SetButtonInteractable(false);
            video.CityUnlockRVAcquired += SaveItem;
            video.CityUnlockParticlesFlyFinished += () => CloseWithResult(true);
        }
        return Task.CompletedTask;
    }

    protected override Task OnShowAsync()
    {
        // Not awaited, so that showing the popup can finish while a curtain still covers it.
        DrawWhenUncoveredAsync().Forget(this);
        return Task.CompletedTask;
    }

    protected override Task OnHideAsync() => ServiceLocator.GetService<AppStateService>().ToPogsSubState();

    private static bool IsCurtainUp()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        // A map loading screen that is only scheduled counts as well; otherwise the popup would
        // draw in the gap before it opens.
        return Preloader.IsLoading || screens.OpenedScreen is MapLoadingScreen or LoadingScreen
            || screens.IsScheduled<MapLoadingScreen>();
    }

    private async Task DrawWhenUncoveredAsync()
    {
        // The token ends the wait when the popup is destroyed first.
        await Wait.While(IsCurtainUp, DestroyToken);
        DrawPopup();
    }

    private void DrawPopup()
    {
        if (_isDrawn)
            return;

        _isDrawn = true;
        View.Draw(Model);
    }

    private void SaveItem()
    {
        View.SetButtonInteractable(false);
        CityUnlockRvController?.TryGetRvPreview()?.Node.Active = false;
        Model.AgglomerationUnlockedReward.Value = true;
    }

    private async Task OnClaimButtonPress(RectTransform button)
    {
        // The gift and the city's mark that it was claimed reach the disk together: a stop between them would either give
        // it again at the next start or lose it.
        using (BackendSet.Current.Disk.Together())
        {
            // No await comes between the press and SaveItem, so a second press cannot add the gift
            // again before the button is blocked. Only energy is added with overflow on, and a
            // reward that gives no currency is skipped.
            foreach (var reward in Model.NewCityReward)
                reward.ToCurrency()?.AddCurrency(reward.Amount, overflow: reward.Id == CurrencyID.Energy);
            SaveItem();
        }
        // The balance has already been raised, so the flights are only for show; the popup stays
        // open until all have landed.
        await Task.WhenAll(Model.NewCityReward.Select(reward => View.Fly(reward.Id, button)));
        CloseWithResult(true);
    }
}
