namespace Vorn.LiveEvents;

// A slam's race coins: the slam opens a tally, offers each won cap, and closes it. Milestones passed in the slam are paid
// by a "Level up!" popup once the slam has been shown, and owed until then.
public sealed partial class GlitterRaceService
{
    /// <summary>In the caps race every cap that starts no mini-game counts.</summary>
    public const string UfoId = "All";

    /// <summary>Seconds that the widget takes to take in one flying cap of the caps race.</summary>
    public const float UfoAnimationDuration = 0.75f;

    private int _lastRank = -1;
    private ulong _reward;
    private int _raceCoins;

    public bool HasReward => _reward != 0;

    public string RaceCoinId => RaceType switch
    {
        GLITTER_ID => GlitterId,
        RARE_ID => RareId,
        UFO_ID => UfoId,
        _ => throw new ArgumentOutOfRangeException(nameof(RaceType), RaceType, "No such race."),
    };

    public string RaceName => RaceType switch
    {
        GLITTER_ID => "Glitter race",
        RARE_ID => "Treasure chase",
        UFO_ID => "Caps madness",
        _ => throw new ArgumentOutOfRangeException(nameof(RaceType), RaceType, "No such race."),
    };

    public bool IsEventActive =>
        Initialized && Configuration.IsEnabled && Configuration.Races.Length > 0 && State == GlitterRaceState.Started && IsFeatureUnlocked();

    private static string[] MiniGameIds => ServiceLocator.GetService<CapsConfigurationService>().Library.MiniGameIDs;

    public void StartTryAddRaceCoin() => (_reward, _lastRank, _raceCoins) = (0, -1, 0);

    public void TryAddRaceCoin(string[] classificationIds, int glitterContribution, bool force)
    {
        if (IsUfoEvent && !classificationIds.Any(MiniGameIds.Contains))
            AddGlitter(glitterContribution, force);
        else if (classificationIds.Contains(RaceCoinId))
            AddGlitter(glitterContribution, force);
    }

    public void AddGlitter(int glitterContribution, bool force)
    {
        var player = Record.Value.CurrentPlayer ??= new GlitterRaceData.User { Index = BotsCount, Place = BotsCount + 1 };
        var m = Data.SlamsMultiplier;
        var ranks = Race.Ranks;
        player.Glitters += glitterContribution;
        _raceCoins += glitterContribution;
        if (_lastRank < 0)
            _lastRank = player.Rank;

        while (m * ranks[player.Rank].Threshold <= player.Glitters)
        {
            if (player.Rank >= MAX_RANK)
            {
                if (!player.HasMaxRankReward)
                {
                    if (Race.MilestoneRewards.TryGetValue(player.Rank + 1, out var last))
                        _reward += GetReward((ulong)Math.Max(0, last), divide: false);
                    player.HasMaxRankReward = true;
                }

                break;
            }

            if (Race.MilestoneRewards.TryGetValue(player.Rank + 1, out var milestone))
                _reward += GetReward((ulong)Math.Max(0, milestone), divide: false);
            player.Rank++;
        }

        player.PositionX = GlitterRaceRacers.Progress(
            player.Glitters, player.Rank == 0 ? 0 : m * ranks[player.Rank - 1].Threshold, m * ranks[player.Rank].Threshold);
        if (force)
            return;

        AnalyticsUtility.TrySendEvent("gr_glitter_balance_update", new()
        {
            ["raceType"] = RaceType,
            ["iterationId"] = IterationId,
            ["glittersToAdd"] = glitterContribution,
            ["userCollectedGlitters"] = player.Glitters,
            ["userRank"] = player.Rank + 1,
        });
        if (_lastRank != player.Rank)
            AnalyticsUtility.TrySendEvent("gr_rank_update", new()
            {
                ["raceType"] = RaceType,
                ["iterationId"] = IterationId,
                ["prevUserRank"] = _lastRank + 1,
                ["userRank"] = player.Rank + 1,
                ["userCollectedGlitters"] = player.Glitters,
            });

        var every = Configuration.ShowPopupRank;
        if (every != 0 && _lastRank / every < player.Rank / every)
            TryShowPopup().Forget();
    }

    public CurrencyReward? FinishTryAddRaceCoin(bool force)
    {
        if (!IsEventActive)
            return null;

        if (force)
            return _reward == 0 ? null : new CurrencyReward(new CurrencyInfo(Currency, _reward), isOverflow: Currency == CurrencyTypeToString.EnergyId);

        // The rank that passed a milestone and the milestone's reward, owed until its popup closes, are saved as one.
        CurrencyReward? reward = _reward == 0 ? null : SaveOwing(new CurrencyInfo(Currency, _reward));
        if (_raceCoins > 0)
        {
            if (reward is null)
                Record.Save();
            UpdateState(false);
        }

        if (reward is null)
            return null;

        var name = RaceName;
        afterHitTasks.Add(() => ShowLevelUpAsync(reward, name));
        return reward;
    }

    /// <summary>The caps race's flight of one cap's currency into the widget.</summary>
    public async Task AddUFOParticles(Pog pog, ITemplate<ParticleImageContainer>? ufoParticles)
    {
        if (!IsEventActive || !IsUfoEvent || pog.CapData is not { } cap || cap.ClassificationIds.Any(MiniGameIds.Contains)
            || Fragment is not { } widget || pog.CurrencyInfo is not { } currency)
            return;

        widget.PlayRotateAnimation();
        await ServiceLocator.GetService<CurrencyDisplayService>().ShowAtWorldPosition(
            currency.Id, pog.Node.Position, useAttractor: true, particleImageContainer: ufoParticles, overridedAtractor: widget.TargetFly);
        await widget.UpdateSliderAsync();
        await Wait.Seconds(UfoAnimationDuration);
        UpdateWidgetUI();
    }

    public void UpdateWidgetUI() => Fragment?.PlayUfoOneHitAnimation();

    /// <summary>
    /// A milestone is paid even when the slam that reached it was the race's last: only the widget's celebration and
    /// the popup are left out then.
    /// </summary>
    private async Task ShowLevelUpAsync(CurrencyReward reward, string name)
    {
        if (!IsEventActive)
        {
            await reward.Acquire();
            return;
        }

        LedDisplayUtility.SetLedPriceText();
        if (Fragment is { } widget)
            await widget.PlayLoopRankUpdateAnimationAsync();
        if (!IsEventActive)
        {
            await reward.Acquire();
            return;
        }

        var rewards = ServiceLocator.GetService<RewardsService>();
        rewards.ShowRewardsPopupSchedule([reward], "Level up!", name, showBox: true);
        await rewards.AwaitPopup();
    }
}
