namespace Vorn.Arena;

// The board and its bots.
public sealed partial class ArenaLeagueService
{
    /// <summary>Hours of the week gone: negative early in a window that is longer than its duration.</summary>
    public int PassedTimeHours => (int)(_arenaEventActivity.CurrentEventDuration.TotalHours - _arenaEventActivity.TimeLeft.TotalHours);

    /// <summary>Rebuilt when marked stale or empty; otherwise only the player's row is refreshed.</summary>
    public LeagueUser[] GetUpdatedLeaderboard()
    {
        if (_leaderboardNeedsFullUpdate || _users.Length == 0)
            UpdateLeaderboard(forced: true, isEnd: false);
        else
            UpdateUserPosition();
        return _users;
    }

    /// <summary>Makes the bots again and ranks everyone. Without <paramref name="forced"/>, at most once in ten minutes.</summary>
    public void UpdateLeaderboard(bool forced, bool isEnd)
    {
        if (GetCurrentLeague() is not { } league)
            return;

        if (isEnd)
        {
            _botSimulations = GetUpdatedSimulationsAtEventEnd(league);
        }
        else
        {
            var elapsed = LastBotProgressUpdateTime.Value - _arenaEventActivity.TimeLeft;
            if (!forced && elapsed < BotProgressUpdateThreshold)
                return;
            LastBotProgressUpdateTime.Value = _arenaEventActivity.TimeLeft;
            _botSimulations = GetUpdatedSimulationsAtEvent(league);
        }

        // Every bot stands on the board beside the player, who ranks below bots of equal coins.
        _users = [.. _botSimulations.Select(LeagueUser.OfBot), PlayerRow()];
        _users = [.. _users.OrderByDescending(row => row.Coins)];
        UserLeagueRating.Value = Array.FindIndex(_users, row => row.IsUser);
        _leaderboardNeedsFullUpdate = false;
    }

    /// <summary>Refreshes the player's row, and ranks again when the player's coins changed.</summary>
    public void UpdateUserPosition()
    {
        var row = Array.FindIndex(_users, user => user.IsUser);
        if (row < 0)
            return;

        var (previousPlace, coins) = (UserPlace, _users[row].Coins);
        _users[row] = PlayerRow();
        if (coins == UserBalance.Value)
            return;

        _users = [.. _users.OrderByDescending(user => user.Coins)];
        UserLeagueRating.Value = Array.FindIndex(_users, user => user.IsUser);
        if (UserPlace != previousPlace)
            ArenaAnalyticsController.SendArenaUserPositionUpdate(previousPlace, UserPlace, UserBalance.Value);
    }

    public ArenaBotData[] GetSimulations() => _botSimulations;

    public ArenaBotData[] GetUpdatedSimulationsAtEvent(ArenaLeague currentLeague) =>
        GetUpdatedSimulations(currentLeague, PassedTimeHours);

    public ArenaBotData[] GetUpdatedSimulationsAtEventEnd(ArenaLeague currentLeague) =>
        GetUpdatedSimulations(currentLeague, (int)_arenaEventActivity.CurrentEventDuration.TotalHours);

    public ArenaBotData[] GetUpdatedSimulations(ArenaLeague currentLeague, int passedHours)
    {
        var maxCoins = (ulong)(TargetMultiplier.Value * (float)currentLeague.TargetCoins);
        var totalHours = (int)_arenaEventActivity.CurrentEventDuration.TotalHours;
        _botSimulations = _botSimulationGenerator.GenerateBots(
            maxCoins, passedHours, totalHours, CurrentLeagueSeed.Value, currentLeague.ParticipantsCount, BotMatchProgresses.Value);
        foreach (var bot in _botSimulations)
        {
            if (BotMatchProgresses.Value.TryGetValue(bot.GetHashCode(), out var progress))
                bot.SetCoinsFromMatch(progress);
            bot.UpdateCoins(totalHours, passedHours);
        }
        return _botSimulations;
    }

    /// <summary>A bot that beat the player: the board is rebuilt at the next look, with the bank in the bot's coins.</summary>
    public void WriteBotMatchProgress(int botHash, BotMatchProgress progress)
    {
        _leaderboardNeedsFullUpdate = true;
        BotMatchProgresses.Value[botHash] = progress;
        BotMatchProgresses.SetDirty();
    }

    public void ClearBotMatchProgresses()
    {
        BotMatchProgresses.Value.Clear();
        BotMatchProgresses.SetDirty();
    }

    private LeagueUser PlayerRow() =>
        LeagueUser.OfPlayer(ArenaUserModel.CreateUser(ServiceLocator.GetService<PlayerService>().Player.Value, UserBalance.Value));
}
