/*
 * Shows the weekly league between duels and leads on to the choice of a stake, the table of
 * rewards or back to the pogs sub-state. The screen pulls its data from the league and arena
 * services and pushes it into the view, which reports its buttons back through events. The arena
 * activity's events are hooked on initialization and the view's before showing, and both sets are
 * dropped when hiding is prepared. Popups for a finished week and a new league run only once the
 * screen is shown, one after the other.
 */
using System.Globalization;

namespace Vorn.Arena;

public sealed class ArenaLeaguesScreenModel : ScreenModel;

/// <summary>
/// The arena's hub between duels: the week's league, its time left, the podium, the board with the player's own row,
/// and the way into a duel. Showing it first hands out a finished week's rewards, then announces a new league.
/// </summary>
public sealed class ArenaLeaguesScreen : Screen<ArenaLeaguesScreenModel, ArenaLeaguesScreenView>
{
    private ArenaService? _arenaService;

    public ShowArenaRewardProcessor ShowArenaRewardProcessor { get; } = new();

    /// <summary>
    /// Looked up anew at each use, so methods that read several values keep it in a local first.
    /// </summary>
    private static ArenaLeagueService League => ServiceLocator.GetService<ArenaLeagueService>();

    public void SetTimeLeft(TimeSpan timeLeft) => View.SetTimeLeft(timeLeft);

    /// <summary>
    /// Leaves by changing the lobby's sub-state; the screen does not hide itself here.
    /// </summary>
    public void Close() => ServiceLocator.GetService<AppStateService>().ToPogsSubState().Forget();

    public void LaunchBattle()
    {
        // The stakes are shares of the energy tank at the player's city level, not of the energy
        // held now. The settings are multiplied as fractions and the cast drops what is left over:
        // a capacity of 50 with a share of 0.25 gives 12.
        var capacity = (float)ServiceLocator.GetService<EconomicsService>().GetEnergyTankCapacity(PlayerService.CityLevel);
        // The fallback covers a call made before OnInitializeAsync has stored the service.
        var settings = (_arenaService ?? ServiceLocator.GetService<ArenaService>()).ArenaSettings;
        ServiceLocator.GetService<PopupsService>().ScheduleOpen<ArenaChooseBetPopup>(new ArenaChooseBetPopupModel(
            (ulong)(capacity * settings.MinBetPercent), (ulong)(capacity * settings.MaxBetPercent)));
    }

    public void OpenRewardsPopup() =>
        ServiceLocator.GetService<PopupsService>().ScheduleOpen<ArenaLeagueRewardsInfoPopup>(new ArenaLeagueRewardsInfoPopupModel());

    protected override Task OnInitializeAsync()
    {
        League.UpdateUserPosition();
        _arenaService = ServiceLocator.GetService<ArenaService>();
        _arenaService.EventActivity.TimeLeftChanged += SetTimeLeft;
        _arenaService.EventActivity.SwitchActivity += OnSwitchActivity;
        return Task.CompletedTask;
    }

    protected override Task OnPrepareShowAsync()
    {
        var league = League;
        var id = league.CurrentLeagueId.Value;
        var entry = league.ArenaLeagueSettings.GetLeagueData(id);
        // TimeLeftChanged brings only later values, so the label gets its first one here. The
        // null-forgiving mark relies on OnInitializeAsync having run.
        SetTimeLeft(_arenaService!.EventActivity.TimeLeft);
        View.SetLeagueVisualInfo(id.Name ?? "", entry);
        // The top end of the promotion range is the last place that still moves up: a range of 1
        // to 10 reads as "top 10". Without a current league the number is 0.
        View.SetNextLeagueAllowedPosition(league.GetCurrentLeague()?.PromotionPlaceRange.Max ?? 0);
        // The view takes places from the order of this array, so the first row must be the first
        // place.
        var board = league.GetUpdatedLeaderboard();
        View.SetBoard(board, entry);
        View.CloseEvent += Close;
        View.LaunchBattleEvent += LaunchBattle;
        View.OpenRewardsEvent += OpenRewardsPopup;
        return Task.CompletedTask;
    }

    protected override async Task OnShowAsync()
    {
        ArenaAnalyticsController.SendArenaMainPopupOpen();
        await HandleFinishedEventAsync();
    }

    protected override Task OnPrepareHideAsync()
    {
        if (_arenaService is { } arena)
        {
            arena.EventActivity.TimeLeftChanged -= SetTimeLeft;
            arena.EventActivity.SwitchActivity -= OnSwitchActivity;
        }
        View.CloseEvent -= Close;
        View.LaunchBattleEvent -= LaunchBattle;
        View.OpenRewardsEvent -= OpenRewardsPopup;
        return Task.CompletedTask;
    }

    /// <summary>
    /// When the activity ends while the screen is open, the player is sent out the same way as by
    /// the close button; a switch to active needs no action.
    /// </summary>
    private void OnSwitchActivity(bool isActive)
    {
        if (!isActive)
            Close();
    }

    private async Task HandleFinishedEventAsync()
    {
        await ShowArenaRewardProcessor.ShowRewardsAsync();
        await SetLeagueName();
    }

    /// <summary>Announces the league the week began in, once.</summary>
    private async Task SetLeagueName()
    {
        var league = League;
        // Either flag is enough to announce. WelcomeMessageShown works here as "still to be
        // shown": true lets the popup open, and it is set to false afterwards.
        if (!league.PromotionAvailable.Value && !league.WelcomeMessageShown.Value)
            return;

        var id = league.CurrentLeagueId.Value;
        var settings = league.ArenaLeagueSettings;
        var popups = ServiceLocator.GetService<PopupsService>();
        popups.ScheduleOpen<ArenaNewLeaguePopup>(new ArenaNewLeaguePopupModel(id.Name ?? "", settings.GetLeagueData(id), settings.GetLeagueIcon(id)));
        // The popup is only scheduled and may not be up yet, so its opening is awaited first;
        // otherwise the wait for closing could end before it had appeared.
        await popups.WaitForPopupOpenAsync();
        await popups.WaitForPopupCloseAsync();
        // Cleared only after the popup has closed, so an announcement cut short leaves the flags
        // standing and is made again at the next showing.
        league.PromotionAvailable.Value = false;
        league.WelcomeMessageShown.Value = false;
        // Tied to the announcement and not to each showing, so the bots' match progress is cleared
        // only when a league has been announced.
        league.ClearBotMatchProgresses();
    }
}

public sealed class ArenaLeaguesScreenView : ScreenView
{
    private const string PromotedFormat = "Those ranked in the top <color=#9DF63E>{0}</color> will be promoted";

    public required Label TimeLeftText { private get; init; }
    public required IReadOnlyList<ArenaLeaguesPedestalView> PedestalViews { private get; init; }
    public required Label LeagueName { private get; init; }
    public required Label NextLeagueAllowedPositionText { private get; init; }
    public required ArenaLeaguesUserView MainUserView { private get; init; }
    public required Image LeagueIcon { private get; init; }
    public required Image BackgroundGlow { private get; init; }
    public required ExtendedButton BattleButton { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }
    public required ExtendedButton RewardsButton { private get; init; }
    public required ScrollView Board { private get; init; }
    public required ITemplate<ArenaLeaguesUserView> Row { private get; init; }

    public event Action? LaunchBattleEvent;
    public event Action? CloseEvent;
    public event Action? OpenRewardsEvent;

    public void SetTimeLeft(TimeSpan timeLeft) => TimeLeftText.Text = "Season ends in : " + TimeFormatter.Format(timeLeft);

    public void SetLeagueVisualInfo(string leagueName, ArenaLeagueDataEntry? entry)
    {
        LeagueName.Text = leagueName;
        // Without league data only the name is set; icon, text style and glow keep what they had.
        if (entry is null)
            return;
        LeagueIcon.Sprite = entry.Icon;
        LeagueName.Style = entry.LeagueNameMaterial;
        BackgroundGlow.Color = entry.GlowBackgroundColor;
    }

    public void SetNextLeagueAllowedPosition(int position) =>
        NextLeagueAllowedPositionText.Text = string.Format(CultureInfo.InvariantCulture, PromotedFormat, position);

    /// <summary>The podium, every row from the top, and the player's row pinned below.</summary>
    public void SetBoard(LeagueUser[] board, ArenaLeagueDataEntry? entry)
    {
        // Index 0 is the first place. Past the end of the board ElementAtOrDefault gives null, so
        // 2 rows on 3 pedestals clear the third.
        for (var i = 0; i < PedestalViews.Count; i++)
            PedestalViews[i].SetPedestalVisual(board.ElementAtOrDefault(i));

        var content = Board.Content.Node;
        // The rows are built afresh at each call; without this they would pile up under the old
        // ones.
        content.DestroyChildren();
        for (var i = 0; i < board.Length; i++)
            Row.Instantiate(content).ConfigureCell(board[i], i + 1);

        // FindIndex gives -1 when no row is the player's, and the pinned row then keeps its
        // earlier content. Otherwise index 4 becomes place 5.
        var place = Array.FindIndex(board, row => row.IsUser);
        if (place >= 0)
            MainUserView.SetUserVisual(board[place], place + 1, entry);
    }

    /// <summary>
    /// The buttons are heard only while the view is enabled; the events they raise reach the screen
    /// only between its prepare-show and prepare-hide.
    /// </summary>
    protected override void OnEnabled()
    {
        BattleButton.Clicked += LaunchBattle;
        CloseButton.Clicked += Close;
        RewardsButton.Clicked += OpenRewards;
    }

    protected override void OnDisabled()
    {
        BattleButton.Clicked -= LaunchBattle;
        CloseButton.Clicked -= Close;
        RewardsButton.Clicked -= OpenRewards;
    }

    private void LaunchBattle() => LaunchBattleEvent?.Invoke();

    private void Close() => CloseEvent?.Invoke();

    private void OpenRewards() => OpenRewardsEvent?.Invoke();
}

/// <summary>One row of the league's board; the player's own also stands pinned apart in the league's colours.</summary>
public sealed class ArenaLeaguesUserView : Component
{
    public required Label NumberText { private get; init; }
    public required Image AvatarImage { private get; init; }
    public required Image BackgroundMainImage { private get; init; }
    public required Image BackgroundNumberImage { private get; init; }
    public required Label NicknameText { private get; init; }
    public required Label LevelText { private get; init; }
    public required Label CoinsText { private get; init; }
    public required Node YouHolder { private get; init; }
    public Color EvenBackground { private get; init; } = Palette.Cream.Light;
    public Color OddBackground { private get; init; } = Color.Hex(0xF4EEFF);
    public Color EvenNumberColor { private get; init; } = Palette.Sky.Base;
    public Color OddNumberColor { private get; init; } = Palette.Grape.Base;

    public void ConfigureCell(LeagueUser row, int cellIndex)
    {
        // The index counts from 1, so the top row takes the odd colours and the second the even
        // ones.
        SetOddEvenVisual(cellIndex % 2 == 0);
        YouHolder.Active = row.IsUser;
        Fill(row, cellIndex);
    }

    /// <summary>
    /// Fills the pinned row, which has no stripe and leaves YouHolder alone. Its colours come from
    /// the league's entry, and without one they stay as they are.
    /// </summary>
    public void SetUserVisual(LeagueUser row, int place, ArenaLeagueDataEntry? entry)
    {
        Fill(row, place);
        if (entry is null)
            return;
        BackgroundMainImage.Color = entry.MainUserCoinsBackgroundColor;
        BackgroundNumberImage.Color = entry.MainUserNumberBackgroundColor;
    }

    public void SetOddEvenVisual(bool isEven)
    {
        BackgroundMainImage.Color = isEven ? EvenBackground : OddBackground;
        BackgroundNumberImage.Color = isEven ? EvenNumberColor : OddNumberColor;
    }

    /// <summary>
    /// The part that board rows and the pinned row share. The invariant culture keeps the numbers
    /// the same whatever the device's language.
    /// </summary>
    private void Fill(LeagueUser row, int place)
    {
        NumberText.Text = place.ToString(CultureInfo.InvariantCulture);
        AvatarImage.Sprite = row.Avatar;
        NicknameText.Text = row.Name;
        LevelText.Text = row.Experience.ToString(CultureInfo.InvariantCulture);
        CoinsText.Text = row.Coins.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>One place of the podium. With fewer rows than places it stands empty.</summary>
public sealed class ArenaLeaguesPedestalView : Component
{
    public required Image AvatarImage { private get; init; }
    public required Label NicknameText { private get; init; }
    public required Label CoinsText { private get; init; }

    public void SetPedestalVisual(LeagueUser? row)
    {
        // An empty place hides only the avatar's node and blanks both texts, so the pedestal
        // itself stays in view. This also clears a player left from an earlier board.
        AvatarImage.Node.Active = row is not null;
        NicknameText.Text = row?.Name ?? "";
        CoinsText.Text = row?.Coins.ToString(CultureInfo.InvariantCulture) ?? "";
        if (row is not null)
            AvatarImage.Sprite = row.Avatar;
    }
}
