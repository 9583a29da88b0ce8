namespace Vorn.Notices;

/// <summary>
/// After lobby events that may move the player in the rating league, shows the toaster of the climb and, when the league
/// itself changed, the leaderboard after it. The standing that it compares is the leagues service's, which the toaster stores.
/// </summary>
public sealed class ToastsService : PocoService
{
    private bool _isCheckInProgress;

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();
    private static PopupsService Popups => ServiceLocator.GetService<PopupsService>();
    private static LeaguesService Leagues => ServiceLocator.GetService<LeaguesService>();

    /// <summary>Safe at any time: a call while a check runs returns at once.</summary>
    public async Task TryCheckForLeagues()
    {
        if (_isCheckInProgress)
            return;

        _isCheckInProgress = true;
        try
        {
            if (!IsOnLobbyScreen())
                return;

            var leagues = Leagues;
            if (!leagues.FeatureUnlocked() || !leagues.IsUserPlacementChangedUp() || Popups.IsOpened<LeaguesToaster>())
                return;

            try
            {
                // The tier last shown, rather than the tier of the rating last stored: each start stores the rating, and a
                // tier reached before a stop would otherwise never be followed by the leaderboard that gives its reward.
                var tiers = leagues.GetTieredLeagues();
                var previous = tiers[Math.Clamp(leagues.SavedUserLeague, 0, tiers.Length - 1)];
                await ScheduleOpenLeaguesToasterAsync();
                var current = leagues.GetLeagueByRating(leagues.SavedUserRating);
                await CheckLeaguesPopupShowAsync(previous, current);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        finally
        {
            _isCheckInProgress = false;
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private static bool IsOnLobbyScreen() => Screens.IsOpened<PogsScreen>() || Screens.IsOpened<BuildScreen>();

    private static async Task ScheduleOpenLeaguesToasterAsync()
    {
        Popups.ScheduleOpen<LeaguesToaster>(new LeaguesToasterModel(), 0);
        await Popups.WaitForPopupOpenAsync();
        await Popups.WaitForPopupCloseAsync();
    }

    private static async Task CheckLeaguesPopupShowAsync(LeagueData previous, LeagueData current)
    {
        bool IsSettled() => previous.Identifier.Equals(current.Identifier) || Popups.IsOpened<LeaderboardPopup>();

        if (IsSettled())
            return;

        await WaitForMainLoopAsync();
        if (IsSettled() || !IsOnLobbyScreen())
            return;

        await OpenLeaguesPopupAsync();
    }

    private static async Task OpenLeaguesPopupAsync()
    {
        if (Leagues.IsWorldLeagueUpdated())
            return;

        var scheduler = ServiceLocator.GetService<PopupSchedulerService>();
        scheduler.ScheduleSingle<LeaderboardPopup>(new LeaderboardPopupModel(Leagues.GetParticipantsBundleData(), autoClose: true, worldOpen: true));
        await scheduler.TryWaitForPopups<LeaderboardPopup>(0);
    }

    /// <summary>Lets the slam in progress end, and stops auto-play, so that the leaderboard does not open over a slam.</summary>
    private static async Task WaitForMainLoopAsync()
    {
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table))
            return;

        if (table.GetIsAutoPlaying().Value)
            table.StopGameLoop();
        await Wait.Until(() => !table.IsLooping() && !table.GetIsAutoPlaying().Value);
    }
}
