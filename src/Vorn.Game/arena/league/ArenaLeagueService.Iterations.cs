/*
 * Carries the league from one week to the next, driven by the events of ArenaEventActivity. An end
 * runs FinishLeagueAsync, which stores the result, the rewards and a possible promotion; a start
 * runs StartIterationAsync, which applies that promotion, draws a new seed and sets the
 * multipliers before building the board. Both run unawaited, so they share _pendingFinish to keep
 * the end ahead of the start. The remaining methods lead the player to the arena after a launch,
 * or show leftover rewards while the event is soft-disabled.
 */
namespace Vorn.Arena;

// The week's end and the next week's start.
public sealed partial class ArenaLeagueService
{
    /// <summary>Closes a week: final standings, the rewards of the place, and a promotion for the top places.</summary>
    public async Task FinishLeagueAsync(Identifier leagueId, int userRating)
    {
        // Set before the first await, so a start raised right after the end in the same call
        // already finds it and waits.
        var finish = _pendingFinish = new Completion();
        try
        {
            await ServiceLocator.WhenStarted<PlayerService>();
            await ServiceLocator.WhenStarted<UserForgeService>();
            await ServiceLocator.WhenStarted<LeaguesService>();
            // Must come before the balance is zeroed below, because the player's row is built from
            // UserBalance.
            UpdateLeaderboard(forced: false, isEnd: true);

            var league = _arenaLeagueSettings.GetLeague(leagueId.Id);
            UserPrevLeagueId.Value = league?.Id ?? leagueId;
            UserPrevLeagueRating.Value = userRating;
            UserBalance.Value = 0;

            // Rewards of an earlier week that were never handed out stay beside this week's.
            UnAcquiredRewards.Value = [.. UnAcquiredRewards.Value, .. _arenaLeagueRewardProvider.GetRewardsForLeague(leagueId, userRating)];

            var order = _arenaLeagueSettings.TierIdsOrder;
            // The last tier is left out, as nothing lies above it: with three tiers only the first
            // two can earn a promotion.
            var isBelowTop = order.Take(order.Count - 1).Any(leagueId.CompareId);
            if (league is not null && userRating <= league.PromotionPlaceRange.Max && isBelowTop)
                PromotionAvailable.Value = true;
        }
        finally
        {
            // Completed even when a step above throws; otherwise the next week's start would wait
            // forever.
            finish.TrySetResult();
        }
    }

    private void OnSwitchActivity(bool isActive)
    {
        if (isActive)
        {
            StartIterationAsync().Forget();
            return;
        }

        // The league and place are read here, before the method can change either.
        FinishLeagueAsync(CurrentLeagueId.Value, UserPlace).Forget();
        ArenaAnalyticsController.SendArenaIterationCompleted();
    }

    private async Task StartIterationAsync()
    {
        if (_pendingFinish is { } finish)
            await finish.Task;

        // Both are read before CurrentLeagueId and PromotionAvailable change below, since
        // GetNextLeague depends on the two.
        var (current, next) = (GetCurrentLeague(), GetNextLeague());
        if (current != next && current is not null && next is not null)
            ArenaAnalyticsController.SendArenaRankUpdated(current.Id.Name ?? "", next.Id.Name ?? "", (ulong)UserPrevLeagueRating.Value);

        WelcomeMessageShown.Value = true;
        CurrentLeagueSeed.Value = Rng.Range(0, int.MaxValue);
        if (next is not null)
            CurrentLeagueId.Value = next.Id;

        // The promotion has moved the player up; one earned once must not lift them again next week.
        PromotionAvailable.Value = false;
        // Saves the ended week's multipliers and level before the new ones overwrite them.
        KeepAsPrevious();
        _users = [];
        _leaderboardNeedsFullUpdate = true;

        var habits = await ServiceLocator.WhenStarted<HabbitScoreService>();
        TargetMultiplier.Value = habits.TargetsMultiplier;
        RewardMultiplierValue.Value = habits.RewardsMultiplier;
        LevelOnIterationStartValue.Value = PlayerService.CityLevel;

        var economy = await ServiceLocator.WhenStarted<EconomicsService>();
        InflationMultiplierValue.Value = economy.SlamsInflationMultiplier(PlayerService.CityLevel);
        // Zero means no earlier week was recorded, so the first week's own values also serve as
        // the previous ones. This has to follow the three assignments above.
        if (PrevInflationMultiplierValue.Value == 0)
            KeepAsPrevious();

        var time = await ServiceLocator.WhenStarted<TimeService>();
        var idle = await ServiceLocator.WhenStarted<AwatingService>();
        await idle.WaitPogsOrBuildScreen();
        // Replaces the habit-only multiplier set earlier, now with inflation at the city level
        // reached after the wait.
        TargetMultiplier.Value = economy.SlamsInflationMultiplier(PlayerService.CityLevel) * habits.TargetsMultiplier;
        _arenaModel.IterationStartTime.Value = await time.GetCurrentTimeUtcPreciseAsync();
        // Time left counts down, so elapsed time is the stored value minus the current one; the
        // maximum makes it exceed the ten-minute threshold and lets the unforced update through.
        LastBotProgressUpdateTime.Value = TimeSpan.MaxValue;
        UpdateLeaderboard(forced: false, isEnd: false);
        ArenaAnalyticsController.SendArenaIterationStarted();
    }

    private void KeepAsPrevious()
    {
        PrevInflationMultiplierValue.Value = InflationMultiplierValue.Value;
        PrevRewardMultiplierValue.Value = RewardMultiplierValue.Value;
        PrevLevelOnIterationStartValue.Value = LevelOnIterationStartValue.Value;
    }

    /// <summary>
    /// The first week after a launch takes a player who has had the arena's lesson, and a week of it before, straight to
    /// the arena.
    /// </summary>
    private void OnInitialIterationStarted()
    {
        _arenaEventActivity.InitialIterationStarted -= OnInitialIterationStarted;
        // The stamp is written near the end of StartIterationAsync, after its waits; its default
        // means no week has been started before.
        if (_arenaModel.IterationStartTime.Value > DateTime.MinValue)
            ToArenaStateAsync().Forget();
    }

    private async Task ToArenaStateAsync()
    {
        var states = await ServiceLocator.WhenStarted<AppStateService>();
        var tutorials = await ServiceLocator.WhenStarted<TutorialService>();
        await Wait.Until(() => states is { IsInLobbyState: true, LobbyState: { } lobby } && lobby.CurrentSubState == lobby.PogsSubState);
        if (!tutorials.IsTutorialCompleted(TutorialService.ArenaOpenTutorialString))
            return;

        var idle = await ServiceLocator.WhenStarted<AwatingService>();
        await idle.WaitPogsOrBuildScreen();
        await idle.WaitBlocked();
        // Awaited again because the screen may have changed during WaitBlocked.
        await idle.WaitPogsOrBuildScreen();
        states.ToArenaLobbySubStateForce().Forget();
    }

    private async Task HandleFinishedEventForSoftDisableAsync()
    {
        if (!_arenaService.ArenaSettings.SoftDisable)
            return;

        var idle = await ServiceLocator.WhenStarted<AwatingService>();
        await idle.WaitPogsScreen();
        // The setting is read again because it may have changed during the waits.
        if (_arenaService.ArenaSettings.SoftDisable && UnAcquiredRewards.Value.Length > 0)
            new ShowArenaRewardProcessor().ShowRewardsAsync().Forget();
    }
}
