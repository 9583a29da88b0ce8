/*
 * Animates the player's row from the rank last stored to its present one, or to the top when the
 * league has changed. RunLeaguePlacementAnimationAsync sets the fields the helpers share, settles
 * the cases with nothing to climb and leaves the rest to ClimbAsync. There a hidden placeholder
 * marks the gap while the player's row is out of the list, and the row is put back into that gap
 * at the end. ChangeUserPosition counts the ranks passed on the way. AnimationFinished reports the
 * end, or NextLeagueAnimationFinished after a change of league.
 */
namespace Vorn.Leagues;

// The climb of the player's row. Curves are read at the elapsed seconds, and every wait is in game time.
public sealed partial class LeagueLocalContentHolder
{
    public async Task RunLeaguePlacementAnimationAsync()
    {
        if (_userViews.FirstOrDefault(row => row.IsPlayer) is not { } player)
        {
            Log.Error("Player UserView not found.");
            return;
        }

        player.SetMaskable(true);
        player.DrawReputationCounter(Leagues.SavedUserRating);
        _playerView = player;
        _rowHeight = player.Rect.Area.Height;
        _participantsCrossed = 0;
        // A change of league is shown as a climb to first place. With no stored rank the climb
        // starts four places lower than it ends: placement 12 starts from 16.
        var current = _leagueChanged ? 1 : player.Placement;
        var start = StoredRank == 0 ? current + 4 : StoredRank;
        _targetPlacement = current;

        if (_leagueChanged && start == 1)
        {
            player.SetMaskable(false);
            await RunReputationAnimationAsync();
            await Title.PlayTitleMascotAnimation(Bundle);
            await Wait.Seconds(2.5, DestroyToken);
            player.SetMaskable(true);
            NextLeagueAnimationFinished?.Invoke();
            return;
        }

        // A fall is not animated: a stored rank of 8 and a present rank of 11 end here.
        if (start == current || (start < current && !_leagueChanged))
        {
            // No climb counts the stars up, so the row shows the rating itself: stars that passed no one are stored by
            // no toaster, and the rating last stored would be short of what the bar above the list says.
            player.DrawReputationCounter(Leagues.GetRatingCurrency().Value);
            Leagues.SetUserPlacementToItsCorrectPlacement();
            ScrollRect.Vertical = true;
            player.SetMaskable(true);
            AnimationFinished?.Invoke();
            return;
        }

        await ClimbAsync(player, start, current);
    }

    private LeaderboardTitleHandler Title => _leaderboardTitleHandler ?? throw new InvalidOperationException("The page has no header.");

    private async Task ClimbAsync(UserView player, int start, int current)
    {
        player.DrawPosition(start);
        var below = _userViews.FirstOrDefault(row => row.Placement > current && row.Node.Active);
        var placeholder = RowTemplate.Instantiate(UsersContainer.Node);
        placeholder.Node.Name = "Placeholder";
        // The gap goes before the first active row ranked below the new place, to the end when
        // there is none, and to the top after a change of league.
        placeholder.Node.SiblingIndex = _leagueChanged ? 0 : below?.Node.SiblingIndex ?? int.MaxValue;
        below?.SetVisibility(true);
        placeholder.SetVisibility(false);
        player.SetMaskable(false);
        await placeholder.RunHeightAnimation(show: false, 0, ScaleCurve, UsersContainer);
        player.Node.SiblingIndex = _userViews.FirstOrDefault(row => row.Placement == start)?.Node.SiblingIndex ?? 0;
        await Wait.Frames(5, DestroyToken);

        // A duration of 0 skips the loop in ShowTargetObjectAsync, so the list jumps there at
        // once.
        if (!_leagueChanged && start >= 7)
            ShowTargetObject(current, 0, Vector2.Zero);
        else if (start <= 6)
            ShowTargetObject(6, 0, Vector2.Zero);

        // Outside the scrolled container, the row keeps its place on the page while the list moves
        // under it.
        player.Node.SetParent(Node);
        await Wait.Seconds(DelayBeforeStart, DestroyToken);
        player.Node.SetAsLastSibling();
        await Wait.Frames(2, DestroyToken);

        SoundEnums.LEAGUES_POSITION_CHANGEFILE.Play();
        await Task.WhenAll(ScaleObject(player.Node, ScaleFactor), RunReputationAnimationAsync());
        // Read only now, because taking the player's row out of the container may have shifted the
        // indexes.
        var slot = placeholder.Node.SiblingIndex;

        // A climb from 20 to 3 scrolls to the top and then flies the row. From 20 to 12 the list
        // scrolls to the placeholder and the row does not fly. A new league reached from rank 2 to
        // 6 flies without scrolling.
        if ((_leagueChanged && start >= 7) || (!_leagueChanged && current <= 6))
        {
            await MoveScrollToMaximumAsync(TimeToMoveToTheMax);
            await Wait.Milliseconds(2, DestroyToken);
        }
        else if (start >= 7 && current >= 7)
        {
            await ShowTargetObjectAsync(placeholder, TimeToScroll, new Vector2(0, 60));
        }

        if (_leagueChanged || current <= 5)
            await MoveUserToPlacementAsync(placeholder, player, TimeToMoveUser);

        await Task.WhenAll(
            placeholder.RunHeightAnimation(show: true, TimeToScale, ScaleCurve, UsersContainer),
            ScaleObject(player.Node, StartScaleFactor));

        player.Node.SetParent(UsersContainer.Node);
        player.Node.SiblingIndex = _leagueChanged ? 0 : slot;
        player.SetMaskable(true);
        await Wait.EndOfFrame(DestroyToken);
        player.SetMaskable(true);
        placeholder.Node.Active = false;
        player.DrawPosition(current);

        if (!_leagueChanged)
        {
            AnimationFinished?.Invoke();
            return;
        }

        Leagues.SetUserPlacementToItsCorrectPlacement();
        await Title.PlayTitleMascotAnimation(Bundle);
        await Wait.Seconds(2.5, DestroyToken);
        NextLeagueAnimationFinished?.Invoke();
    }

    /// <summary>One rank further towards the new place, with a tick and a tap.</summary>
    private void ChangeUserPosition()
    {
        // Stops at the target: stored rank 9 and target 5 draw 8, 7, 6 and 5, and further calls do
        // nothing. With a stored rank of 0 the result is below 1, so nothing is drawn here and
        // ClimbAsync writes the final rank.
        if (_participantsCrossed == StoredRank - _targetPlacement || _playerView is null)
            return;

        _participantsCrossed++;
        if (StoredRank - _participantsCrossed < 1)
            return;

        _playerView.DrawPosition(StoredRank - _participantsCrossed);
        SoundEnums.LEAGUES_POSITION_CHANGEFILE.Play();
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
    }

    private async Task MoveScrollToMaximumAsync(float duration)
    {
        var content = ScrollRect.Content;
        var (from, to) = (content.AnchoredPosition, content.AnchoredPosition with { Y = 0 });
        // Starting from 0, the first rank counts as soon as the list moves, then one for each
        // further row height, at most one a frame.
        var rows = 0;
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            content.AnchoredPosition = from + (to - from) * Math.Clamp(MoveToTheMaxCurve.Evaluate(t), 0, 1);
            if (MathF.Abs(content.AnchoredPosition.Y - from.Y) > _rowHeight * rows)
            {
                rows++;
                ChangeUserPosition();
            }
            await Wait.NextFrame(DestroyToken);
        }
        ScrollRect.Vertical = true;
        content.AnchoredPosition = to;
        ScrollRect.Vertical = false;
    }

    private void ShowTargetObject(int rank, float duration, Vector2 offset) =>
        ShowTargetObjectAsync(RowOfRank(rank), duration, offset).Forget(this);

    private UserView? RowOfRank(int rank)
    {
        if (_userViews.FirstOrDefault(row => row.Placement == rank) is { } found)
            return found;

        Log.Error("Item with index of " + rank + " wasn't found, returning First close object");
        // The fallback goes by list order, not by nearness: with ranks 1 to 4 in order, asking for
        // 6 gives the row of rank 1. The result is null only when there are no rows.
        return rank < 10
            ? _userViews.FirstOrDefault(row => row.Placement < rank) ?? _userViews.FirstOrDefault()
            : _userViews.FirstOrDefault(row => row.Placement > rank) ?? _userViews.LastOrDefault();
    }

    private async Task ShowTargetObjectAsync(UserView? row, float duration, Vector2 offset)
    {
        if (row is null)
            return;

        var content = ScrollRect.Content;
        var centre = row.Rect.GetObjectPositionRelativeToContent(content);
        // Brings the row's centre to the middle of the viewport: a centre at -900 in a viewport
        // 600 high gives 600, before the offset is added.
        var to = content.AnchoredPosition with { Y = -(centre.Y + ScrollRect.Viewport.Area.Height / 2) } + offset;
        var from = content.AnchoredPosition;
        var rows = 1;
        if (_leagueChanged)
            ChangeUserPosition();
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            content.AnchoredPosition = from + (to - from) * Math.Clamp(MoveLeaguesCurve.Evaluate(t), 0, 1);
            if (MathF.Abs(content.AnchoredPosition.Y - from.Y) >= _rowHeight * rows)
            {
                rows++;
                ChangeUserPosition();
            }
            await Wait.NextFrame(DestroyToken);
        }
        if (duration > 0)
            ChangeUserPosition();
        content.AnchoredPosition = to;
    }

    private async Task MoveUserToPlacementAsync(UserView placeholder, UserView player, float duration)
    {
        var target = placeholder.ClonePoint.Node;
        var from = player.Node.Position;
        // The ranks still to count, spread over the flight, so that the last one falls as the row lands.
        var left = StoredRank - _participantsCrossed - _targetPlacement;
        // With 3 ranks left over a distance of 300, a step is 100: ranks fall past 100 and 200,
        // and the call after the loop counts the third. With none left, the step is too large to
        // be reached.
        var step = left <= 0 ? float.MaxValue : MathF.Abs(target.Position.Y - from.Y) / left;
        var steps = 1;
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            // The target is read afresh each frame, so the row still meets the placeholder if
            // layout moves it.
            player.Node.Position = from + (target.Position - from) * Math.Clamp(MoveUserCurve.Evaluate(t), 0, 1);
            if (player.Node.Position.Y - from.Y > step * steps)
            {
                steps++;
                ChangeUserPosition();
            }
            await Wait.NextFrame(DestroyToken);
        }
        player.Node.Position = target.Position;
        if (duration > 0)
            ChangeUserPosition();
        await Wait.NextFrame(DestroyToken);
    }

    private async Task RunReputationAnimationAsync()
    {
        if (_playerView is not { } player)
            return;

        var (from, to) = (Leagues.SavedUserRating, Leagues.GetRatingCurrency().Value);
        for (var t = 0f; t <= TimeToScale;)
        {
            t += Time.Delta;
            // Subtracting in double lets a falling rating give a negative difference: from 120 to
            // 100 is -20, so half way shows 110. A float cannot hold every whole number above
            // 16,777,216, so the exact rating is drawn after the loop.
            var value = from + (float)((double)to - from) * Math.Clamp(t / TimeToScale, 0, 1);
            await Wait.NextFrame(DestroyToken);
            player.DrawReputationCounter((ulong)Math.Max(0, value));
        }
        player.DrawReputationCounter(to);
    }

    private async Task ScaleObject(Node subject, float to)
    {
        var from = subject.LocalScale;
        for (var t = 0f; t < TimeToScale; t += Time.Delta)
        {
            subject.LocalScale = from + (new Vector3(to) - from) * Math.Clamp(ScaleCurve.Evaluate(t), 0, 1);
            await Wait.NextFrame(DestroyToken);
        }
        // Sets the exact size, since the curve need not have reached 1 by the last frame.
        subject.LocalScale = new Vector3(to);
    }
}
