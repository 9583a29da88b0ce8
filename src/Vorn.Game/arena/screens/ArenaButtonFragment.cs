namespace Vorn.Arena;

/// <summary>
/// The arena's button in the lobby: hidden while the arena is off, locked and telling the league it opens from while it
/// is only previewed, and, once open and while a week runs, the way to the arena's hub.
/// </summary>
public sealed class ArenaButtonFragment : FeatureStateFragment
{
    public const string HolderId = "ArenaButton";

    public required Node UnlockedHolder { private get; init; }
    public required Node LockedHolder { private get; init; }
    public required Node TapAnimationTarget { private get; init; }

    /// <summary>The week's time left, while one runs.</summary>
    public required Label TimeLeftText { private get; init; }

    private ArenaService? _arenaService;

    private ArenaService Arena => _arenaService ??= ServiceLocator.GetService<ArenaService>();

    public override bool IsFeaturePreviewAvailable() => Arena.ArenaModel.ArenaPreviewUnlocked.Value;

    public override bool IsFeatureUnlocked() => Arena.ArenaModel.ArenaUnlocked.Value;

    public override void CheckState()
    {
        _arenaService = ServiceLocator.GetService<ArenaService>();
        var settings = Arena.ArenaSettings;
        if (!settings.FeatureEnabled || settings.SoftDisable && !Arena.EventActivity.IsEventActive)
        {
            Node.Active = false;
            return;
        }

        Arena.ArenaModel.ArenaUnlocked.ValueChangedEvent -= OnArenaUnlockedChanged;
        if (!Arena.ArenaModel.ArenaUnlocked.Value)
            Arena.ArenaModel.ArenaUnlocked.ValueChangedEvent += OnArenaUnlockedChanged;
        base.CheckState();
        UpdateState();
        Arena.EventActivity.SwitchActivity -= OnEventActivitySwitch;
        Arena.EventActivity.SwitchActivity += OnEventActivitySwitch;
        Arena.EventActivity.TimeLeftChanged -= OnTimeLeftChanged;
        Arena.EventActivity.TimeLeftChanged += OnTimeLeftChanged;
        if (!ShowUnlockedState)
            return;

        RemoveClickListeners();
        if (Arena.EventActivity.IsEventActive)
            MainButton.Clicked += HandleClick;
    }

    public void UpdateState()
    {
        if (!Arena.ArenaSettings.FeatureEnabled)
            return;

        var (preview, unlocked) = (IsFeaturePreviewAvailable(), IsFeatureUnlocked());
        if (preview)
        {
            LockedHolder.Active = !unlocked;
            UnlockedHolder.Active = unlocked;
        }
        TimeLeftText.Node.Active = unlocked && Arena.EventActivity.IsEventActive;
    }

    public void HandleClick()
    {
        if (!IsFeaturePreviewAvailable() || !IsFeatureUnlocked())
            return;

        SoundEnums.UI_BUTTON_TAPFILE.Play();
        ShowArenaLeaguesScreen();
    }

    public void ShowArenaLeaguesScreen()
    {
        TapAnimationTarget.KillTweens();
        TapAnimationTarget.LocalScale = Vector3.One;
        TapAnimationTarget.ShakeScale(new Vector3(0.15f), 0.35f);
        ServiceLocator.GetService<AppStateService>().ToArenaLobbySubStateForce().Forget();
        ServiceLocator.GetService<ArenaLeagueService>().UpdateLeaderboard(forced: false, isEnd: false);
        ArenaAnalyticsController.SendArenaMenuButtonClick();
    }

    protected override void SpawnNotAvailableText()
    {
        if (!IsFeatureUnlock)
            SoundEnums.UI_BUTTON_TAPFILE.Play();
        if (!ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var lobby))
            return;

        var leagues = ServiceLocator.GetService<LeaguesService>();
        var league = leagues.GetLeagueById(Arena.ArenaSettings.LeagueIdToUnlock ?? "");
        // The toast adds " league" itself, and a league's title may already end in it.
        var title = ServiceLocator.GetService<LocalizationService>().GetText(league.TitleKey);
        lobby.SpawnAvailableFromLeague(title.EndsWith(" League", StringComparison.OrdinalIgnoreCase) ? title[..^7] : title);
    }

    protected override void OnDisabled()
    {
        if (_arenaService is not { } arena)
            return;
        arena.ArenaModel.ArenaUnlocked.ValueChangedEvent -= OnArenaUnlockedChanged;
        arena.EventActivity.SwitchActivity -= OnEventActivitySwitch;
        arena.EventActivity.TimeLeftChanged -= OnTimeLeftChanged;
        RemoveClickListeners();
    }

    /// <summary>
    /// Both taps that the state checks wire: the locked button's toast and the open button's way in. The lessons' marker
    /// on the button is not the button's state, and keeps listening.
    /// </summary>
    private void RemoveClickListeners()
    {
        MainButton.Clicked -= SpawnNotAvailableText;
        MainButton.Clicked -= HandleClick;
    }

    private void OnArenaUnlockedChanged(bool value)
    {
        if (!value)
            return;
        Arena.ArenaModel.ArenaUnlocked.ValueChangedEvent -= OnArenaUnlockedChanged;
        RemoveClickListeners();
        UpdateState();
    }

    private void OnEventActivitySwitch(bool value)
    {
        IsFeatureUnlock = value;
        CheckState();
        if (!value)
            RemoveClickListeners();
    }

    private void OnTimeLeftChanged(TimeSpan timeLeft) => TimeLeftText.Text = TimeFormatter.Format(timeLeft);
}
