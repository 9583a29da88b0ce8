/*
 * Checks content that the loaded game carries: how unlocked caps and combination hits are counted,
 * and how the league toaster is wired, paced and first drawn. Each test starts its own
 * HeadlessGame, waits until it has loaded, takes services or layouts from it, and disposes it on
 * leaving. The toaster tests instantiate the layout, find the LeaguesToasterScroll among its
 * children, and destroy the node before the game goes. What the scroll keeps private is read by
 * reflection through Probe, so a renamed property breaks these tests only when they run.
 */
using static Vorn.Workbench.HeadlessGame;

namespace Vorn.Game.Tests;

/// <summary>What the profile counts, and the authored toaster that must always come to an end.</summary>
public sealed class ProfileAndToasterContentTests
{
    [Fact]
    public void Caps_count_by_their_second_classification_and_hits_by_the_rule_of_each_count()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var caps = Service<CapsConfigurationService>();
        Assert.Equal([7, 8, 9, 10], caps.CombinationLibrary.CapsCombinations.Select(rule => rule.TriggerCount).Order());
        var albums = Service<PlayerService>().Albums;
        var album = caps.DownloadedAlbums[0];
        // Only caps that are still locked are picked, so that each unlock below is sure to change
        // a count.
        var locked = album.GetCaps().Where(cap => !albums.IsUnlockedCapAtAlbum(album.Id, cap.Id)).ToList();
        var rare = locked.First(cap => cap.ClassificationIds.Contains(ClassificationIds.Rare));
        // A cap with a single classification counts as ordinary; the rare one is found by the Rare
        // id among its classifications. Unlocking two ordinary caps and one rare moves the counts
        // by 2, 1 and 0 for glitter.
        var ordinary = locked.Where(cap => cap.ClassificationIds.Length == 1).Take(2).ToList();
        // Holds the counts as they stood when it was built. It is read again after the unlocks, so
        // the comparison works only while it doesn't follow them.
        var before = new PogsCollectedStat(0);
        foreach (var cap in ordinary.Append(rare))
            albums.UnlockCapAtAlbum(album.Id, cap);

        var after = new PogsCollectedStat(0);
        Assert.Equal((before.Ordinary + 2, before.Rare + 1, before.Glitter), (after.Ordinary, after.Rare, after.Glitter));

        foreach (var (key, count) in (ReadOnlySpan<(string, int)>)[("big_win_7_count", 2), ("big_win_8_count", 3), ("lucky_nine_9_count", 4), ("strike_10_count", 5)])
            CombinationPrefsMapProvider.Map.SaveItem(key, count);
        // Big wins add up the counts for seven and eight, 2 + 3 = 5, while nine and ten each have
        // a count of their own, 4 and 5.
        var hits = new CombosHitStat(0);
        Assert.Equal((5, 4, 5), (hits.BigWinCount, hits.LuckyNineCount, hits.StrikeCount));
    }

    [Fact]
    public void The_toaster_climbs_at_a_speed_above_nothing_on_enough_rows_and_its_triggers_have_their_states()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var toaster = ToastLayouts.Toaster.Instantiate();
        var scroll = toaster.Node.GetInChildren<LeaguesToasterScroll>()!;
        var curve = Probe<Curve>(scroll, "SpeedCollerationPosition");
        // Samples the curve at 0, 0.01 and so on up to 1. A speed of zero at one of these points
        // could hold the climb there for good.
        Assert.All(Enumerable.Range(0, 101), step => Assert.True(curve.Evaluate(step / 100f) > 0));
        Assert.True(Probe<IReadOnlyList<LeaguesToasterUserView>>(scroll, "LeaguesToasterUserViews").Count >= 4);
        var animator = Probe<Animator>(scroll, "CloneAnimator");
        // Each property holds a name that must also be a state of the animator: it is played by
        // that name, and after one step the current state must bear it.
        foreach (var trigger in new[] { "CloneAppearFirstTriggerName", "CloneToScaleTriggerName", "CloneToFirstPlaceTriggerName", "CloneToSecondPlaceTriggerName" })
        {
            var state = Probe<string>(scroll, trigger);
            animator.Play(state);
            game.Step();
            Assert.Equal(state, animator.Current.Name);
        }
        toaster.Node.Destroy();
    }

    /// <summary>
    /// The cases fix a floor of 10, which a climb of 3 and a negative one both get, and a ceiling
    /// of 100, which 300 gets. Between them the speed goes up in tens: 11 gives 20, and 30 stays
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(30, 30)]
    [InlineData(300, 100)]
    [InlineData(-2, 10)]
    public void A_short_climb_runs_at_ten_places_a_second_a_long_one_at_its_length_up_to_a_hundred(int climb, int placesPerSecond)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var toaster = ToastLayouts.Toaster.Instantiate();
        Assert.Equal(placesPerSecond, toaster.Node.GetInChildren<LeaguesToasterScroll>()!.PlacesPerSecond(climb));
        toaster.Node.Destroy();
    }

    [Fact]
    public void A_player_placed_before_the_first_place_is_drawn_at_the_new_place()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var bundle = HeadlessGame.Service<LeaguesService>().GetParticipantsBundleData();
        var toaster = ToastLayouts.Toaster.Instantiate();
        var scroll = toaster.Node.GetInChildren<LeaguesToasterScroll>()!;
        // Places count from zero here, so the start of -2 lies before the first place and the new
        // place 0 is drawn as "1". Placement, rating and bundle are all set before Initialize, and
        // the rows are drawn last.
        scroll.SetPlacement(-2, 0);
        scroll.SetRating(0, 5);
        // Leaves only the player and the bots in the list, with the player in front.
        scroll.SetBundle([bundle.PlayerParticipant, .. bundle.GetPlayerLeagueParticipants().Where(participant => participant is BotParticipant)], bundle);
        scroll.Initialize();
        scroll.DrawInitialUsers();
        // Single also fails when the player has no row or more than one.
        var player = toaster.Node.Subtree().Single(node => node.Name == "PlayerRow");
        Assert.Equal("1", player.GetAllInChildren<Label>()[0].Text);
        toaster.Node.Destroy();
    }

    /// <summary>A template's wiring, which its view keeps to itself.</summary>
    private static T Probe<T>(object owner, string property) =>
        (T)owner.GetType().GetProperty(property, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!
            .GetValue(owner)!;
}
