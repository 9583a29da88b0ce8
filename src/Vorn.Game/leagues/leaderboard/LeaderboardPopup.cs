namespace Vorn.Leagues;

/// <summary>Opens the leaderboard on the local page, or, after a change of league, on the world page to show it.</summary>
/// <param name="participantsBundle">The opener's snapshot; the popup takes a fresh one.</param>
public sealed class LeaderboardPopupModel(ParticipantsBundleData participantsBundle, bool autoClose, bool worldOpen) : PopupModel
{
    public ParticipantsBundleData ParticipantsBundle => participantsBundle;
    public bool AutoClose => autoClose;
    public bool WorldOpen => worldOpen;
}

/// <summary>The player's standing in the rating leagues, on two pages: the player's league and the whole ladder.</summary>
public sealed class LeaderboardPopup : Popup<LeaderboardPopupModel, LeaderboardPopupView>
{
    private CancellationTokenSource? _closeCancellationToken;

    /// <summary>Seconds before an auto-closing popup closes when the league has not changed.</summary>
    public float AutoCloseTime { private get; init; } = 6;

    /// <summary>Seconds before it closes after a change of league, which takes longer to show.</summary>
    public float AutoCloseForNextLeague { private get; init; } = 10;

    public async Task Timer()
    {
        var token = _closeCancellationToken?.Token ?? CancellationToken.None;
        var seconds = ServiceLocator.GetService<LeaguesService>().IsUserLeagueChanged() ? AutoCloseForNextLeague : AutoCloseTime;
        try
        {
            await Wait.Seconds(seconds, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        CloseOnce();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.ClosePressedEvent += OnClosePressed;
    }

    protected override void OnDestroyed()
    {
        View.ClosePressedEvent -= OnClosePressed;

        // A popup closed by anything else must not be closed again by its timer.
        _closeCancellationToken?.Cancel();
        _closeCancellationToken?.Dispose();
        base.OnDestroyed();
    }

    protected override Task OnInitializeAsync()
    {
        _closeCancellationToken = new CancellationTokenSource();
        View.Initialize(Model.WorldOpen);
        if (Model.AutoClose)
            Timer().Forget(this);
        return Task.CompletedTask;
    }

    protected override Task OnPrepareShowAsync()
    {
        View.SetCurrencyDisplays(true);
        return Task.CompletedTask;
    }

    protected override Task OnHideAsync()
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        if (screens.TryGetOpened<PogsScreen>(out var lobby)
            && ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(lobby, out var menu))
            menu.UpdateLeaderboardButton();
        View.SetCurrencyDisplays(false);
        return Task.CompletedTask;
    }

    private void OnClosePressed()
    {
        SoundEnums.UI_BUTTON_TAPFILE.Play();
        CloseOnce();
    }

    private void CloseOnce()
    {
        if (_closeCancellationToken is not { IsCancellationRequested: false } token)
            return;

        Close();
        token.Cancel();
    }
}
