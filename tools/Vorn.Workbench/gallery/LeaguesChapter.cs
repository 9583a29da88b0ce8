/*
 * Walks the leaderboard popup through a run of league climbs and shoots each stage. Show first
 * records a starting rating, placement and league, then calls Open with ever higher reputation
 * totals, so that each opening has a climb to play. Each visit ends with the popup gone and any
 * pack or album popup handled by Settle, since the next opening needs a free table. Two slams from
 * a stacked deck close the run.
 */
namespace Vorn.Workbench;

internal sealed class LeaguesChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.LeaveOutTheArena();
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var leagues = HeadlessGame.Service<LeaguesService>();
        game.Give(CurrencyID.Reputation, 50);
        // These three calls follow the gift of 50 reputation and come before the first opening, so
        // the climb to 60 has 50 as its starting point.
        leagues.SetUserRating();
        leagues.SetUserPlacementToItsCorrectPlacement();
        leagues.SetUserLeagueToCurrentLeague();
        Open(game, leagues, reputation: 60);
        shot("leaderboard-local");
        game.Drag("LeagueLocalContent/Main/Ladder/List", 0, -700);
        game.Wait(1.5);
        shot("leaderboard-local-scrolled");
        game.Tap("WorldTabButton");
        game.Wait(1.5);
        shot("leaderboard-world");
        Close(game);

        // Each time the player has reached a new league since it was last shown.
        foreach (var (name, reputation) in (ReadOnlySpan<(string, ulong)>)[("gold", 95), ("sapphire", 300), ("ruby", 500), ("champion", 1200)])
        {
            // The ruby league is shown as the toasts would show it, on the ladder, closing by itself.
            Open(game, leagues, reputation, onTheLadder: name == "ruby");
            // The ruby popup closes by itself, so its shots come sooner, after Open's shorter wait
            // of 0.9 seconds.
            game.Wait(name == "ruby" ? 0 : 1);
            shot($"leaderboard-{name}-climb");
            game.Wait(name == "ruby" ? 2.5 : 9);
            shot($"leaderboard-{name}-reached");
            // Tapping the close button would race the popup's own closing, so here the code only
            // waits, with a limit of 15.
            if (name == "ruby")
                game.UntilGone(nameof(LeaderboardPopup), 15);
            else
                Close(game);
            game.Wait(1);
            if (Sight.OpenPopups.Contains(nameof(PogPackPopup)))
            {
                shot($"leaderboard-{name}-pack");
                game.Tap("OpenPackButton");
                game.Wait(2.5);
                shot($"leaderboard-{name}-pack-open");
            }
            Settle(game);
        }

        PogRewardProvider.OverrideStrategy(new StackedDeck(10));
        game.Tap("SlamButton");
        game.Wait(9);
        game.Tap("SlamButton");
        game.Wait(3.1);
        shot("winstreak-strike");
    }

    private static void Open(HeadlessGame game, LeaguesService leagues, ulong reputation, bool onTheLadder = false)
    {
        // Reputation is the total to reach, not the amount to add: from 60, a target of 95 gives
        // 35. The subtraction is unsigned, so targets must not fall below the current rating,
        // which is why the list in Show ascends.
        game.Give(CurrencyID.Reputation, reputation - leagues.GetRatingCurrency().Value);
        if (onTheLadder)
            HeadlessGame.Service<PopupsService>().ScheduleOpen<LeaderboardPopup>(
                new LeaderboardPopupModel(leagues.GetParticipantsBundleData(), autoClose: true, worldOpen: true));
        else
            LeaderboardUtility.ForceOpen(false).Forget();
        game.Until(nameof(LeaderboardPopup));
        game.Wait(onTheLadder ? 0.9 : 2.5);
    }

    /// <summary>Lets the pack finish, and claims an album that it completes, or passes it by where it pays for an advert.</summary>
    private static void Settle(HeadlessGame game)
    {
        // One pass a second, 60 at most, and the method returns quietly even if a popup is still
        // open. Claiming is tried before closing, and the break keeps a pass to one answer.
        for (var i = 0; i < 60 && Sight.OpenPopups.Any(); i++)
        {
            foreach (var way in (string[])["CollectionCompletePopup/ClaimButton", "CollectionCompletePopup/CloseButton"])
            {
                if (Sight.Find(way) is null)
                    continue;
                game.Tap(way);
                game.UntilGone("CollectionCompletePopup");
                break;
            }
            game.Wait(1);
        }
    }

    private static void Close(HeadlessGame game)
    {
        game.Until(() => Sight.Find("LeaderboardPopup/Window/CloseButton") is not null, "the close button");
        game.Tap("LeaderboardPopup/Window/CloseButton");
        game.UntilGone(nameof(LeaderboardPopup));
    }
}
