/*
 * Plays the player's move through the league list in a popup that closes itself. On Initialize the
 * view compares the saved standing with the current one, stores the current one, and hands both to
 * LeaguesToasterScroll, which draws the starting rows. ShowAsync opens the panel and starts the
 * scroll, whose end calls ClosePopup; HideAsync plays the panel out and resets the strip. The
 * button can cut this short by closing the popup and opening the leaderboard.
 */
namespace Vorn.Notices;

/// <summary>A short popup that closes by itself.</summary>
public abstract class Toaster<TModel, TView> : StandartPendingPopup<TModel, TView>
    where TModel : PendingPopupModel where TView : StandartPendingPopupView;

public sealed class LeaguesToasterModel : PendingPopupModel;

/// <summary>The player's row climbing past the rows of the league above it. Opening it stores the new standing.</summary>
public sealed class LeaguesToaster : Toaster<LeaguesToasterModel, LeaguesToasterView>;

public sealed class LeaguesToasterView : StandartPendingPopupView
{
    private LeaguesService? _leaguesService;
    private ParticipantsBundleData? _participantsBundleData;
    private List<Participant> _participants = [];
    /// <summary>
    /// Places are 0-based and smaller is better. The new one is an index into _participants; the
    /// old one can be negative when no listed rating fits.
    /// </summary>
    private int _playerNewPlacement;
    private int _playerOldPlacement;
    private int _playerNewRating;
    private int _playerOldRating;
    /// <summary>
    /// ClosePopup is reached both from the button and from the end of the scroll. The flag lets the
    /// first call through, and is not set back.
    /// </summary>
    private bool _isClosing;
    private CancellationTokenSource? _hideCancellationTokenSource;

    public required LeaguesToasterScroll LeaguesToasterScroll { private get; init; }
    public required Label LeagueName { private get; init; }
    public required ExtendedButton OpenWorldLeaguesButton { private get; init; }
    public required IAnimation Animation { private get; init; }

    /// <summary>How many of the tier below are listed under the player's own tier.</summary>
    public int NumberOfBotsAfterLeague { private get; init; } = 10;

    private LeaguesService Leagues => _leaguesService ?? throw new InvalidOperationException("The toaster has not been initialized.");
    private ParticipantsBundleData Bundle => _participantsBundleData ?? throw new InvalidOperationException("The toaster has not been initialized.");

    /// <summary>
    /// The order matters: Leagues and Bundle throw until their fields are set, UpdateParticipants
    /// needs both, and InitializeScroll reads the places, ratings and list that it leaves behind.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _leaguesService = ServiceLocator.GetService<LeaguesService>();
        OpenWorldLeaguesButton.Interactable = true;
        _participantsBundleData = Leagues.GetParticipantsBundleData();
        Animation.Initialize(Node);
        OpenWorldLeaguesButton.Clicked += OpenLeagues;
        UpdateParticipants();
        InitializeScroll();
    }

    public override async Task ShowAsync()
    {
        Interactable = false;
        await Animation.Forward(CancellationToken);
        Interactable = true;
        // Not awaited, so showing counts as finished once the panel is open, while the climb runs
        // on and later closes the popup.
        AnimateScroll().Forget(this);
    }

    public override async Task HideAsync()
    {
        _hideCancellationTokenSource = new CancellationTokenSource();
        await Animation.Backward(_hideCancellationTokenSource.Token);
        // Resetting puts the rows back at their starting heights, so it waits until the panel has
        // played out; earlier, the jump would be seen.
        Reset();
    }

    public override void ClosePopup()
    {
        if (_isClosing)
            return;

        _isClosing = true;
        base.ClosePopup();
    }

    public void OpenLeagues()
    {
        // While the table plays by itself or loops, the click is ignored and the button stays live
        // for a later try. Without a table the leaderboard opens.
        if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table)
            && (table.GetIsAutoPlaying().Value || table.IsLooping()))
            return;

        OpenWorldLeaguesButton.Interactable = false;
        OpenWorldLeaguesButton.Clicked -= OpenLeagues;
        ClosePopup();
        LeaderboardUtility.ForceOpen(false).Forget();
    }

    public void Reset()
    {
        LeaguesToasterScroll.ResetToast();
        _playerNewPlacement = _playerOldPlacement = _playerNewRating = _playerOldRating = 0;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _hideCancellationTokenSource?.Cancel();
    }

    /// <summary>Lists the player's tier (or, after a promotion, every tier below), and stores the new standing.</summary>
    private void UpdateParticipants()
    {
        var leagues = Leagues;
        var changed = leagues.IsUserLeagueChanged();
        var participants = Ordered(Bundle.GetParticipantsByLeagueIndex(leagues.SavedUserLeague));
        participants = changed
            ? Ordered(Bundle.GetAllPreviousPlayerLeagueParticipants())
            : [.. participants, .. Ordered(Bundle.GetPreviousPlayerLeagueParticipants()).Take(NumberOfBotsAfterLeague)];
        // Guarantees that IndexOf below finds the player. A player missing from the list, as when
        // it holds just the leagues already left, goes on top and gets new place 0.
        if (!participants.Contains(Bundle.PlayerParticipant))
            participants.Insert(0, Bundle.PlayerParticipant);
        _participants = participants;
        _playerNewPlacement = participants.IndexOf(Bundle.PlayerParticipant);

        var league = leagues.GetLeagueByRating(leagues.GetRatingCurrency().Value);
        // After a change the rows come from leagues before the current one, so the title names the
        // previous league instead of the one just entered.
        var shown = changed ? leagues.GetPreviousLeague(league) : league;
        LeagueName.Text = Title(ServiceLocator.GetService<LocalizationService>().GetText(shown.TitleKey));

        var savedRating = leagues.SavedUserRating;
        // After a change the old place is worked out from the rating. With the player on top, bots
        // at 900, 700 and 400 and a saved rating of 600, the first match is index 3; taking off
        // the player's own entry gives 2, behind two bots. No match gives -1 - 1 = -2, and the
        // strip then draws the current board.
        _playerOldPlacement = changed
            ? participants.FindIndex(participant => participant.Rating <= savedRating) - 1
            : leagues.SavedUserPlacement;
        _playerNewRating = (int)leagues.GetRatingCurrency().Value;
        _playerOldRating = (int)savedRating;

        // Saved last, since the lines above read the old standing. The place is counted within the
        // player's league alone, yet fits the longer list of an unchanged league, which begins
        // with that league's participants.
        leagues.SetNewUserPlacement(Ordered(Bundle.GetPlayerLeagueParticipants()).IndexOf(Bundle.PlayerParticipant));
        leagues.SetUserRating();
        leagues.SetUserLeagueToCurrentLeague();
    }

    /// <summary>
    /// The strip's Initialize records the rows' resting positions for ResetToast, and
    /// DrawInitialUsers uses the places, ratings and participants set before it.
    /// </summary>
    private void InitializeScroll()
    {
        var scroll = LeaguesToasterScroll;
        scroll.SetPlacement(_playerOldPlacement, _playerNewPlacement);
        scroll.SetRating(_playerOldRating, _playerNewRating);
        scroll.SetBundle(_participants, Bundle);
        scroll.Initialize();
        scroll.DrawInitialUsers();
    }

    private async Task AnimateScroll()
    {
        // With equal old and new places this returns without waiting, so the popup closes as soon
        // as it has opened.
        await LeaguesToasterScroll.AnimateScroll(CancellationToken);
        ClosePopup();
    }

    /// <summary>The league's name, then " LEAGUE", which a name that says so already does not repeat.</summary>
    private static string Title(string name) =>
        name.EndsWith("league", StringComparison.OrdinalIgnoreCase) ? name.ToUpperInvariant() : $"{name} LEAGUE";

    /// <summary>Best first; the player, of the highest priority, above bots of the same rating.</summary>
    private static List<Participant> Ordered(IEnumerable<Participant> participants) =>
        [.. participants.OrderByDescending(participant => participant.Rating).ThenByDescending(participant => participant.Priority)];
}
