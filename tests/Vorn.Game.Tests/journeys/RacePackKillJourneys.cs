namespace Vorn.Game.Tests;

/// <summary>
/// First place in a finished race also wins a pack, which the results give as they close and the next race starts: a game
/// stopped at any moment from the claim to the pack's last cap, killed or closed, gives that pack exactly once.
/// </summary>
public sealed class RacePackKillJourneys : RaceOnAKillableDisk
{
    /// <summary>Seconds from the results' opening until both flights have landed.</summary>
    private const double FlightsLanded = 15;

    private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

    private static int PackCaps => Service<ShadowCollectionsServices>()
        .GetPackDistributionFromId(Race.Configuration.IdPackReward)!.DistributionConfig.CapsCount;

    /// <summary>
    /// Killed as the results claim the place, and after each change from their close to the pack's last cap. The
    /// changes of the prizes' flights between the two are the results' own journey's.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_claim_to_the_packs_last_cap_gives_the_pack_once()
    {
        var stages = new List<string>();
        for (var changes = -1; changes < 40; changes++)
        {
            var before = Caps;
            FinishFirst();
            Game.Until(() => !Race.Data.HasReward, "the results to claim the place", 10);
            var stage = changes < 0 ? WatchTheKill(0) : null;
            Game.Wait(FlightsLanded);
            stage ??= WatchTheKill(changes);
            CloseTheResults();
            Game.Wait(1);
            OpenPacks(until: () => !PacksShow);
            stages.Add(stage());

            RelaunchAndCollect();
            var when = changes < 0 ? "at the claim" : $"after {changes} changes from the close";
            Assert.True(PackCaps == Caps - before, $"Killed {when}, {stages[^1]}: {Caps - before} caps given of {PackCaps}.");
            Assert.Empty(NotTheLeagues(Service<OwedRewards>().Claims));
            if (stages[^1] == "never")
                break;
        }
        Assert.Equal("never", stages[^1]);
        Assert.Contains("at the pack", stages);
    }

    /// <summary>Closed in good order while the pack's popup waits for its tap, or while its caps show.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_races_pack_gives_it_at_the_next_start_once(bool tapped)
    {
        var before = Caps;
        FinishFirst();
        Game.Wait(FlightsLanded);
        CloseTheResults();
        Game.AtThePack("the race's pack", tapped);

        RelaunchAndCollect();
        Assert.Equal(PackCaps, Caps - before);
        Assert.Empty(NotTheLeagues(Service<OwedRewards>().Claims));
        Assert.NotEqual(GlitterRaceState.Finished, Race.State);
    }

    /// <summary>
    /// The claims left owed, but for the league that the pack's stars reach, which waits for the leaderboard that the toaster
    /// opens to pay it, as the leagues' own journeys check.
    /// </summary>
    private static IEnumerable<OwedClaim> NotTheLeagues(IEnumerable<OwedClaim> claims) =>
        claims.Where(claim => !claim.Source.StartsWith(nameof(LeagueData), StringComparison.Ordinal));

    /// <summary>Takes the lead on the race's last day, lets it end, and opens its results before they pay.</summary>
    private void FinishFirst()
    {
        ToTheLastHours();
        Race.AddGlitter(100_000, force: true);
        Race.UpdateState(true);
        Game.Away(24);
        OpenTheResults();
        Assert.True(Race.Data.HasReward, "The results paid before they were seen");
        Assert.True(Race.IsPackageRewardNeeded, $"The player finished in place {Race.Data.CurrentPlayer?.Place}, with no pack");
    }

    /// <summary>Goes away to the next race's start, if it has not started, and then to its last hours.</summary>
    private void ToTheLastHours()
    {
        for (var launch = 0; Race.State != GlitterRaceState.Started || Race.GetTimeSpanToEnd() > TimeSpan.FromHours(12); launch++)
        {
            Assert.True(launch < 4, "The race never came to its last hours");
            var away = Race.State == GlitterRaceState.Started ? Race.GetTimeSpanToEnd() - TimeSpan.FromHours(6)
                : Race.GetTimeSpanToStart() + TimeSpan.FromHours(1);
            Game.Away(Math.Max(1, away.TotalHours));
            Game.UntilLoaded();
            Game.Until(() => Race.DataInitialized, "the race");
            Game.Wait(1);
            Race.UpdateState(true);
        }
    }

    private void CloseTheResults()
    {
        Game.Tap($"{nameof(GlitterRaceResultPopup)}/CloseButton");
        Game.UntilGone(nameof(GlitterRaceResultPopup));
    }

    /// <summary>Has the disk take this many more changes, and tells later how far the player had come by the kill.</summary>
    private Func<string> WatchTheKill(int changes) => Game.WatchTheKill(Disk, changes,
        () => Sight.OpenPopups.Contains(nameof(PogPackPopup)) ? "at the pack"
            : Sight.OpenPopups.Contains(nameof(GlitterRaceResultPopup)) ? "at the results" : "after the pack");

    /// <summary>Launches again, opens every pack that the start gives, and claims a race that is still to claim.</summary>
    private void RelaunchAndCollect()
    {
        RelaunchToTheRace();
        Game.Wait(3);
        var limit = Game.Clock.Seconds + 20;
        OpenPacks(until: () => !PacksShow || Game.Clock.Seconds > limit);
        if (Race.State == GlitterRaceState.Finished)
        {
            OpenTheResults();
            Game.Wait(FlightsLanded);
            CloseTheResults();
            Game.Wait(2);
            OpenPacks(until: () => !PacksShow);
        }
        Game.Wait(2);
    }

    private static bool PacksShow => Sight.OpenPopups.Any(popup => popup is nameof(PogPackPopup) or nameof(CollectionCompletePopup));

    /// <summary>
    /// Taps each pack open as soon as it may be, until the condition holds; an album that a pack completes is closed
    /// without its prize, which is not this journey's.
    /// </summary>
    private void OpenPacks(Func<bool> until)
    {
        for (var limit = Game.Clock.Seconds + 60; !until(); Game.Step())
        {
            if (Game.Clock.Seconds > limit)
                throw new PlayException($"The packs did not come to an end.\n{Sight.Describe()}");
            if (Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
                Game.Tap("OpenPackButton");
            else if (Sight.Find(nameof(CollectionCompletePopup)) is { } album
                && Sight.Tappable.Any(node => node.Name == "CloseButton" && node.IsWithin(album)))
                Game.Tap($"{nameof(CollectionCompletePopup)}/CloseButton");
        }
    }
}
