/*
 * Builds the part of the league ranking around the player's row. Initialize stores the
 * participants and must come first; RebuildAsync then replaces the rows, and CreateRows ranks the
 * participants, places the player, cuts the list and makes a row for each one left. After a change
 * of league the rows are those of the league just left, with the player at the stored rating, so
 * that the climb has a ladder to start from. _userViews holds the rows in rank order, and
 * ScrollToTarget finds the player's row there.
 */
namespace Vorn.Leagues;

/// <summary>
/// The local page: the player's league, ranked, cut around the player's row, with the next league's reward above it.
/// When the player has climbed since the placement was last stored, the row is lifted from where it stood and carried
/// up while its rank counts down; after a change of league it climbs to the top of the league it left.
/// </summary>
public sealed partial class LeagueLocalContentHolder : ContentHolder
{
    private readonly List<UserView> _userViews = [];
    private ParticipantsBundleData? _participantsBundle;
    private LeaderboardTitleHandler? _leaderboardTitleHandler;
    private RewardPreview? _rewardPreview;
    private UserView? _playerView;
    private float _rowHeight;
    private int _participantsCrossed;
    private int _targetPlacement;
    private bool _leagueChanged;

    public required ScrollPositionObserver ScrollObserver { private get; init; }
    public required ITemplate<UserView> RowTemplate { private get; init; }
    public required RectTransform UsersContainer { private get; init; }
    public required ScrollView ScrollRect { private get; init; }
    public required RectTransform RewardContainer { private get; init; }
    public required Node RewardHolder { private get; init; }

    /// <summary>Rows kept from the player's row down, the player's included.</summary>
    public int PreviousPositionCount { private get; set; } = 10;

    /// <summary>Rows kept above the player's row.</summary>
    public int NextPositionCount { private get; init; } = 5;

    public Curve MoveLeaguesCurve { private get; init; } = Curve.Of(Ease.InOutCubic, 0.8f);
    public Curve MoveUserCurve { private get; init; } = Curve.Of(Ease.InOutCubic, 0.5f);
    public Curve MoveToTheMaxCurve { private get; init; } = Curve.Of(Ease.InOutCubic, 0.9f);
    public Curve ScaleCurve { private get; init; } = Curve.Of(Ease.OutBack, 0.3f);
    public float TimeToScroll { private get; init; } = 0.8f;
    public float TimeToMoveUser { private get; init; } = 0.5f;
    public float TimeToMoveToTheMax { private get; init; } = 0.9f;
    public float TimeToScale { private get; init; } = 0.3f;
    public float ScaleFactor { private get; init; } = 1.08f;
    public float StartScaleFactor { private get; init; } = 1;
    public float DelayBeforeStart { private get; init; } = 1;

    /// <summary>The climb after a change of league has ended.</summary>
    public event Action? NextLeagueAnimationFinished;

    /// <summary>The climb within a league has ended.</summary>
    public event Action? AnimationFinished;

    private static LeaguesService Leagues => ServiceLocator.GetService<LeaguesService>();
    private ParticipantsBundleData Bundle => _participantsBundle ?? throw new InvalidOperationException("The page has no participants.");

    /// <summary>The player's stored old rank, counted from 1; 0 when the player was in no league.</summary>
    private int StoredRank => Leagues.SavedUserPlacement + 1;

    public override void Initialize(ParticipantsBundleData participantsBundle, LeaderboardTitleHandler leaderboardTitleHandler)
    {
        _userViews.Clear();
        (_participantsBundle, _leaderboardTitleHandler) = (participantsBundle, leaderboardTitleHandler);
    }

    public override async Task RebuildAsync()
    {
        foreach (var row in _userViews)
            row.Node.Destroy();
        _userViews.Clear();
        CreateRows();
        RebuildLayout();
        // The scroll aims at a row made just above, so it waits for the layout rebuild and two
        // more frames; DestroyToken ends the wait if the page goes.
        await Wait.Frames(2, DestroyToken);
        ScrollToTarget(ScrollRect, UsersContainer, UsersContainer);
    }

    /// <summary>
    /// The arguments are ignored in favour of this page's own scroll view, container and player
    /// row, which is why RebuildAsync can pass the container as the target. Without a player row
    /// nothing scrolls.
    /// </summary>
    public override void ScrollToTarget(ScrollView scrollRect, RectTransform tiersContainer, RectTransform targetRectTransform)
    {
        if (_userViews.FirstOrDefault(row => row.IsPlayer) is { } player)
            base.ScrollToTarget(ScrollRect, UsersContainer, player.Rect);
    }

    /// <summary>
    /// A full tie keeps the incoming order because the sort is stable. The result is a new list, so
    /// CreateRows can insert and cut without touching the bundle's collection.
    /// </summary>
    private static List<Participant> Ranked(IEnumerable<Participant> participants) =>
        [.. participants.OrderByDescending(participant => participant.Rating).ThenByDescending(participant => participant.Priority)];

    private void CreateRows()
    {
        var changed = Leagues.IsUserLeagueChanged();
        var player = Bundle.PlayerParticipant;
        var list = Ranked(Bundle.GetPlayerLeagueParticipants());
        if (changed)
        {
            list = Ranked(Bundle.GetPreviousPlayerLeagueParticipants());
            InsertPlayer(list, player, Leagues.SavedUserRating);
        }

        // After a change this is the league just reached, since the rows show the one left;
        // otherwise it is the league still ahead.
        ShowReward(changed ? Leagues.GetLeagueByRating(player.Rating) : Bundle.GetNextPlayerLeague());
        // A climbing row starts from its old, lower place, so more rows are kept beneath it.
        if (Leagues.IsUserPlacementChangedUp())
            PreviousPositionCount += 50;

        // After a change the player was inserted above and is found here; otherwise a list without
        // the player gets one, placed by the present rating.
        var place = list.IndexOf(player);
        if (place < 0)
            place = InsertPlayer(list, player, player.Rating);

        // The tail goes first so that place still counts from the front. With 30 participants,
        // place 12 and counts of 10 and 5, kept is 22 and the last 8 go, then the first 7; the
        // player is at index 5 with rank 7 + 1 + 5 = 13.
        var kept = list.Skip(place).Take(PreviousPositionCount).Count() + place;
        list.RemoveRange(kept, list.Count - kept);
        var dropped = Math.Max(0, place - NextPositionCount);
        list.RemoveRange(0, dropped);

        for (var j = 0; j < list.Count; j++)
        {
            var row = RowTemplate.Instantiate(UsersContainer.Node);
            row.Rebuild(list[j]);
            var rank = dropped + 1 + j;
            row.Setup(rank, list[j] == player, isEven: j % 2 == 0);
            row.DrawPosition(rank);
            if (row.IsPlayer)
                ScrollObserver.SetTargetItem(row.Rect);
            _userViews.Add(row);
        }

        _leagueChanged = changed;
        // Index 0 leaves nothing to climb and -1 means no player row; both keep the ranks as
        // drawn.
        if (!changed || _userViews.FindIndex(row => row.IsPlayer) is not (> 0 and var own))
            return;

        // The player is bound for rank 1, so the rows above are numbered from 2, while Placement
        // keeps their real rank. With the player at index 5 they read 2 to 6, and the one reading
        // 6 is then hidden.
        for (var position = 0; position < own; position++)
            _userViews[position].DrawPosition(position + 2);
        _userViews[own - 1].Node.Active = false;
    }

    /// <summary>Before the first participant rated below the given rating, or last.</summary>
    private static int InsertPlayer(List<Participant> list, PlayerParticipant player, ulong rating)
    {
        list.Remove(player);
        // The comparison is strict, so the player goes behind equals: 70 among 90, 70 and 50 gives
        // index 2.
        var index = list.FindIndex(participant => participant.Rating < rating);
        if (index < 0)
        {
            Log.Warning("No target participant found, adding player participant to the last position.");
            index = list.Count;
        }
        list.Insert(index, player);
        return index;
    }

    /// <summary>
    /// A null league leaves the container as it was, while a league without a reward hides it.
    /// </summary>
    private void ShowReward(LeagueData? league)
    {
        if (league is null)
            return;

        RewardContainer.Node.Active = league.Reward is not null;
        if (league.Reward is not { } reward)
            return;

        _rewardPreview = RewardViewService.ShowPreview(reward, RewardHolder);
        (_rewardPreview as TextColoredCurrencyRewardPreview)?.SetMaskable(true);
    }
}
