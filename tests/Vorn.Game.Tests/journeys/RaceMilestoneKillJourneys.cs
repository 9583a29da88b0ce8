namespace Vorn.Game.Tests;

/// <summary>
/// A race milestone is saved with the slam that reaches it and paid as its "Level up!" popup closes, some seconds later:
/// a game stopped in between must neither lose it nor give it twice.
/// </summary>
public sealed class RaceMilestoneKillJourneys : RaceOnAKillableDisk
{
    private ulong Energy => Game.Balance(CurrencyID.Energy);

    [Fact]
    public void A_milestone_whose_popup_a_kill_cuts_off_is_given_once_at_the_next_start()
    {
        var owed = ToTheLevelUp();
        Disk.KillAfter(0);
        Relaunch();
        AssertGivenOnce(owed, "Killed with the popup up");
    }

    [Fact]
    public void A_milestone_whose_popup_is_up_as_the_game_closes_is_given_once_at_the_next_start()
    {
        var owed = ToTheLevelUp();
        Relaunch();
        AssertGivenOnce(owed, "Closed with the popup up");
    }

    /// <summary>Killed after each change that reached the disk from the popup's collect on: the milestone comes once.</summary>
    [Fact]
    public void A_kill_after_any_save_of_the_popups_close_gives_the_milestone_exactly_once()
    {
        for (var changes = 0; ; changes++)
        {
            var owed = ToTheLevelUp();
            Disk.KillAfter(changes);
            Game.Tap("CollectButton");
            Game.Wait(3);
            var isKilled = Disk.IsKilled;
            Relaunch();
            AssertGivenOnce(owed, $"Killed after {changes} changes of the collect");
            if (!isKilled)
                break;
        }
    }

    /// <summary>
    /// Killed after each change that reached the disk from the slam that passes a milestone to its popup: a rank saved
    /// past the milestone always brings it, once, and a rank lost with the kill never does.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_slam_to_its_popup_gives_the_milestone_once_with_its_rank()
    {
        // A race that pays its milestones in skip-its, which nothing else in a slam changes.
        var launch = Game.Options.BeforeLaunch;
        Game.Options = Game.Options with
        {
            BeforeLaunch = () =>
            {
                launch?.Invoke();
                var documents = ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents;
                documents[RemoteConfigKeys.Races] = documents[RemoteConfigKeys.Races]
                    .Replace("\"currency\": \"energy\"", $"\"currency\": \"{CurrencyTypeToString.SkipitsId}\"", StringComparison.Ordinal);
            },
        };
        Relaunch();
        Assert.Equal(CurrencyTypeToString.SkipitsId, Race.Currency);

        for (var changes = 0; ; changes++)
        {
            var (next, milestone) = OneShortOfTheNextMilestone();
            var before = Skipits;
            Disk.KillAfter(changes);
            SlamToTheLevelUp();
            var isKilled = Disk.IsKilled;
            Relaunch();
            var reached = Race.Data.CurrentPlayer!.Rank >= next;
            Assert.True(before + (reached ? milestone : 0) == Skipits,
                $"Killed after {changes} changes, rank {(reached ? "" : "not ")}reached: {Skipits - before} skip-its given.");
            Assert.Empty(Race.OwedMilestones);
            if (!isKilled)
                break;
        }
    }

    private ulong Skipits => Game.Balance(CurrencyTypeToString.SkipitsId);

    /// <summary>Slams one glitter cap from one race coin short of the next milestone, up to its "Level up!" popup.</summary>
    /// <returns>The energy that the player should have once the milestone is paid.</returns>
    private ulong ToTheLevelUp()
    {
        var (next, milestone) = OneShortOfTheNextMilestone();
        SlamToTheLevelUp();
        Assert.Equal(next, Race.Data.CurrentPlayer!.Rank);
        Assert.Single(Race.OwedMilestones);
        return Energy + milestone;
    }

    /// <summary>A new week's racers, and the player one race coin short of the first milestone.</summary>
    /// <returns>The milestone's rank and its reward in the race's currency.</returns>
    private (int Rank, ulong Reward) OneShortOfTheNextMilestone()
    {
        Race.Reset();
        var race = Race.Race;
        var rank = Race.Data.CurrentPlayer!.Rank;
        var (next, reward) = race.MilestoneRewards.Where(milestone => milestone.Key > rank).MinBy(milestone => milestone.Key);
        var threshold = (int)MathF.Ceiling(Race.Data.SlamsMultiplier * race.Ranks[next - 1].Threshold);
        Race.StartTryAddRaceCoin();
        Race.AddGlitter(threshold - 1 - Race.Data.CurrentPlayer!.Glitters, force: true);
        Race.ViewState();
        Assert.Equal(next - 1, Race.Data.CurrentPlayer!.Rank);
        return (next, Race.GetReward((ulong)reward, divide: false));
    }

    /// <summary>A slam that flips one glitter cap, up to the milestone's popup.</summary>
    private void SlamToTheLevelUp()
    {
        var glitter = CapsLibraryUtility.GetAllUserAlbums().SelectMany(album => album.CapData).First(cap => cap.IsGlitter());
        var others = CapsLibraryUtility.GetPlayableAlbumsCaps().Where(cap => !cap.IsGlitter()).Take(PogsReward.StackSize - 1).ToArray();
        PogRewardProvider.OverrideStrategy(new Rigged(new PogsReward([glitter], others)));
        var location = HeadlessGame.Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var found)
            ? found
            : throw new PlayException("No location.");
        Game.Finish(location.ToCleanState());
        location.ClearTower();
        Game.Finish(location.ToPlaceState());

        Game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");
        Game.Hold("SlamButton", 0.5);
        // Crossing a fifth rank opens the track too, in whichever order the two popups come.
        Game.Until(() =>
        {
            if (Sight.Find($"{nameof(GlitterRaceMainPopup)}/CloseButton") is { } close && Sight.Tappable.Contains(close))
                Game.Tap($"{nameof(GlitterRaceMainPopup)}/CloseButton");
            return Sight.Tappable.Any(node => node.Name == "CollectButton");
        }, "the milestone's popup", 60);
        Assert.Contains("Level up!", Sight.Texts);
    }

    private void AssertGivenOnce(ulong energy, string how)
    {
        Game.Wait(3);
        Assert.True(energy == Energy, $"{how}: {Energy} energy where {energy} was due.");
        Assert.Empty(Race.OwedMilestones);
        Assert.DoesNotContain(nameof(UniversalRewardsPopup), Sight.OpenPopups);
    }

    private void Relaunch()
    {
        Game.Away();
        Game.UntilLoaded();
        Game.Wait(3);
    }

    private sealed class Rigged(PogsReward outcome) : IPogRewardProvidingStrategy
    {
        public PogsReward GetReward(PogsGame game) => outcome;
    }
}
