namespace Vorn.Leagues;

// The season popup and the season bar's coming and going.
public sealed partial class SeasonService
{
    private static PopupsService Popups => ServiceLocator.GetService<PopupsService>();

    /// <summary>
    /// Opens the season popup once the lobby is idle. While one is open nothing more opens, except a new season's over the
    /// finished one's.
    /// </summary>
    public async Task OpenRulesPopup(bool finished, bool started)
    {
        if (Popups.TryGetOpenedPopup<SeasonPopup>(out var open) && !(started && open.Finished))
            return;

        await (await ServiceLocator.GetOrWaitInitializedAsync<AwatingService>()).WaitPogsScreen();
        var model = new SeasonPopupModel(finished, started);
        Popups.ScheduleOpen<SeasonPopup>(model);
        var dropped = model.AwaitClose();
        await Wait.Until(() => Popups.IsOpened<SeasonPopup>() || dropped.IsCompleted);
        if (dropped.IsCompleted && !Popups.IsOpened<SeasonPopup>())
            return;

        _firstPopupShowedProperty ??= new PlayerPrefsProperty<bool>(FIRST_POPUP_SHOWED_KEY, "", false);
        _firstPopupShowedProperty.Value = true;
    }

    /// <summary>The season popup is closing: after a finished season the next one starts.</summary>
    public void RulesPopupClose()
    {
        if (CurrentSeasonState == SeasonState.Finished)
        {
            _cancellationTokenSource?.CancelAndDispose();
            _cancellationTokenSource = null;
            TryStartNextSeason();
            ShowSlider().Forget();
            OpenRulesPopup(finished: false, started: true).Forget();
        }

        if (!Screens.IsOpened<PogsScreen>())
            Screens.OpenAsync<PogsScreen, PogsScreenModel>(new PogsScreenModel(), ScreenSequenceType.Simple).Forget();
    }

    public async Task ShowSlider()
    {
        try
        {
            if (SeasonHolder() is not { } holder)
                return;

            UpdateSlider?.Invoke();
            if (_seasonPanelFragment.IsAlive())
            {
                _seasonPanelFragment.SetFinishOverlay(CurrentSeasonState == SeasonState.Finished);
                _seasonPanelFragment.SpawnReward();
            }
            await holder.Show(default);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("season_service", exception);
        }
    }

    public async Task HideSlider()
    {
        if (SeasonHolder() is { } holder)
            await holder.Hide(default);
    }

    private FragmentHolder? SeasonHolder() =>
        Screens.TryGetOpened<PogsScreen>(out var screen) ? ((IFragmentContainer)screen).GetHolderById(Settings.SeasonSliderFragmentId) : null;
}
