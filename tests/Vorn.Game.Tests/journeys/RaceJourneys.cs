using System.Text.RegularExpressions;

namespace Vorn.Game.Tests;

public sealed class RaceJourneys : TableTest
{
    private static GlitterRaceService Race => Service<GlitterRaceService>();

    [Fact]
    public void On_a_track_where_every_racer_starts_in_one_row_no_two_place_badges_lie_on_one_another()
    {
        ThroughTheRaceLessonToTheTrack();
        Game.Wait(8);

        var badges = Sight.Labels.Where(label => label.Node.GetInParent<GlitterRaceUser>() is not null)
            .Select(place => (Place: place.PlainText, Bounds: Canvas.ScreenBounds(place.Node.Parent!)))
            .ToList();
        Assert.True(badges.Count > 3, $"Only {badges.Count} places show");
        Assert.All(badges.Index().SelectMany(one => badges.Skip(one.Index + 1), (one, other) => (one.Item, other)),
            pair => Assert.True(pair.Item.Bounds.Intersect(pair.other.Bounds).IsEmpty,
                $"The badges of places {pair.Item.Place} and {pair.other.Place} overlap"));

        // The crowd stands on the first row's number and on its share of the pool at the row's end, which are painted over
        // it; the player's own racer stands in front of them all.
        var painted = Sight.Get(nameof(GlitterRaceMainPopup)).Subtree().ToList();
        var lastRacer = painted.FindLastIndex(node => node.GetInParent<GlitterRaceUser>() is { } racer && racer.Node.Name != "PlayerRacer");
        var marks = Sight.Labels.Where(label => label.Node.GetInParent<GlitterRaceRank>() is not null).ToList();
        Assert.Contains(marks, label => label.PlainText == "1");
        Assert.All(marks, label => Assert.True(painted.IndexOf(label.Node) > lastRacer, $"The racers cover \"{label.PlainText}\" of a row"));
        Assert.True(painted.IndexOf(Sight.Get("PlayerRacer")) > marks.Max(label => painted.IndexOf(label.Node)), "The rows' marks cover the player's racer");

        // The captions over the pool and the player's share keep clear of the timer between them and the cart.
        var popup = Sight.Get(nameof(GlitterRaceMainPopup));
        var timer = Sight.Labels.Single(label => label.Node.IsWithin(popup) && Regex.IsMatch(label.PlainText, @"^\d+[dhm] \d+[hms]$"));
        var clock = Canvas.ScreenBounds(timer.Node.Parent!);
        Assert.All(Sight.Labels.Where(label => label.PlainText == "Prize pool" || label.PlainText.StartsWith("Your Rewards", StringComparison.Ordinal)),
            caption => Assert.True(Ink.Of(caption).Intersect(clock).IsEmpty, $"\"{caption.PlainText}\" touches the timer"));
    }

    /// <summary>
    /// Three days of the bots' running replayed: every racer comes to rest on its own rank's row where its progress puts it,
    /// clear of the row's number and share, and what entering a row adds to the pool never rises over a face.
    /// </summary>
    [Fact]
    public void A_replayed_track_leaves_each_racer_at_its_place_on_its_row_with_the_pools_pops_under_the_faces()
    {
        ThroughTheRaceLessonToTheTrack();
        Game.Wait(3);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceMainPopup));
        Race.StartTryAddRaceCoin();
        Race.TryAddRaceCoin([Race.GlitterId], 60, force: false);
        Race.FinishTryAddRaceCoin(force: false);
        Game.Away(3 * 24);
        Game.UntilLoaded();
        Game.Until(() => Race.DataInitialized, "the race");
        Game.Wait(2);
        Game.Tap("GlitterRaceButton");
        Game.Until(nameof(GlitterRaceMainPopup), 20);

        var popup = Sight.Get(nameof(GlitterRaceMainPopup));
        var pops = 0;
        for (var second = 0; second < 40; second++)
        {
            var painted = popup.Subtree().ToList();
            var risen = painted.Index().Where(node => node.Item.Name == "RewardPop").ToList();
            var firstFace = painted.FindIndex(node => node.Get<GlitterRaceUser>() is not null);
            Assert.All(risen, pop => Assert.True(pop.Index < firstFace, "A pool's pop is painted over a racer"));
            pops += risen.Count;
            Game.Wait(1);
        }

        Assert.True(pops > 0, "No racer entered a row");
        var users = popup.Subtree().Single(node => node.Name == "Users").Children.Select(node => node.Get<GlitterRaceUser>()!).ToList();
        var bots = Race.Data.CurrentBots!;
        Assert.Equal(bots.Count, users.Count);
        List<(GlitterRaceUser Racer, GlitterRaceData.User Standing)> racers =
            [.. users.Zip(bots, (racer, bot) => (racer, (GlitterRaceData.User)bot)), (Sight.Get("PlayerRacer").Get<GlitterRaceUser>()!, Race.Data.CurrentPlayer!)];
        Assert.Contains(racers, racer => racer.Standing.Rank > 0);
        foreach (var (racer, standing) in racers)
        {
            var at = GlitterRaceMainPopupView.CalculatePosition(standing);
            Assert.True(Vector2.Distance(at, racer.Rect.AnchoredPosition) <= 1, $"A racer of rank {standing.Rank + 1} rests at {racer.Rect.AnchoredPosition}, not {at}");
            var face = Canvas.ScreenBounds(racer.Node);
            var lane = Canvas.ScreenBounds(popup.Subtree().Single(node => node.Name == $"Rank{standing.Rank + 1}"));
            Assert.True(lane.Contains(face.Center), $"A racer of rank {standing.Rank + 1} stands off its row");
            var marks = popup.Subtree().Single(node => node.Name == $"Rank{standing.Rank + 1}Marks");
            foreach (var mark in (Node[])[marks.Find("star")!, marks.Find("Reward")!])
                Assert.True(Canvas.ScreenBounds(mark).Intersect(face).IsEmpty, $"A racer of rank {standing.Rank + 1} at {racer.Rect.AnchoredPosition}, {face}, rests on the row's {mark.Name}, {Canvas.ScreenBounds(mark)}; lane {lane}");
        }
    }

    [Fact]
    public void The_race_lesson_shows_the_races_own_caps_and_pictures_of_what_it_pays()
    {
        ToTheRaceLesson();
        Game.Wait(1);
        var skin = RaceSkins.Configuration().RaceSkin(Race.RaceType);
        var window = Sight.Get(nameof(GlitterRaceTutorialPopup)).Find("Window")!;
        var faces = window.Subtree().Single(node => node.Name == "Caps").Children.Select(ring => ring.GetAllInChildren<Image>().Last().Sprite);
        Assert.Equal(skin.TutorCaps.Select(Sprite.Load), faces);

        // The shipped race pays energy, and tokens beside it.
        var prizes = window.Subtree().Single(node => node.Name == "Prizes").GetAllInChildren<Image>().Select(image => image.Sprite).ToList();
        Assert.Contains(RaceArt.WithToken("energy"), prizes);
        Assert.Contains(RaceArt.SharePercent("energy", tokens: true), prizes);
        Assert.DoesNotContain(Sight.TextsIn(nameof(GlitterRaceTutorialPopup)), text => text.Contains("by your place", StringComparison.Ordinal));
    }

    [Fact]
    public void The_players_own_racer_wears_the_players_portrait_on_the_track_and_in_the_results()
    {
        ThroughTheRaceLessonToTheTrack();
        Game.Wait(3);
        var portrait = new PlayerUser().GetPortraitSprite();
        Assert.Contains(Sight.Get("PlayerRacer").GetAllInChildren<Image>(), image => image.Sprite == portrait);

        Game.Tap("ResultButton");
        Game.Until(nameof(GlitterRaceResultPopup), 20);
        Game.Wait(2);
        Assert.Contains(Sight.Get(nameof(GlitterRaceResultPopup)).GetAllInChildren<Image>(), image => image.Sprite == portrait);

        // The player's place reads in a colour and weight of its own, and the headings in the race's colour.
        var results = Sight.Get(nameof(GlitterRaceResultPopup));
        var mine = Sight.Get("PlayerResult").GetAllInChildren<Label>().First().Style;
        var other = results.GetAllInChildren<GlitterRaceResult>().First(row => !row.IsPlayer).Node.GetAllInChildren<Label>().First().Style;
        Assert.NotEqual((other.Color, other.Weight), (mine.Color, mine.Weight));
        var skin = RaceSkins.Configuration().RaceSkin(Race.RaceType);
        Assert.All(Sight.Labels.Where(label => label.PlainText is "Place" or "Share" or "Prize" && label.Node.IsWithin(results)),
            heading => Assert.Equal(skin.ResultTextColor, heading.Style.Color));
    }

    [Fact]
    public void The_tracks_and_the_results_titles_stay_whole_on_a_screen_of_nine_by_sixteen()
    {
        ThroughTheRaceLessonToTheTrack();
        Game.Wait(2);
        AssertTitleWhole(nameof(GlitterRaceMainPopup));

        Game.Tap("ResultButton");
        Game.Until(nameof(GlitterRaceResultPopup), 20);
        Game.Wait(2);
        AssertTitleWhole(nameof(GlitterRaceResultPopup));

        static void AssertTitleWhole(string popup)
        {
            var title = Canvas.ScreenBounds(Sight.Get(popup).Find("Window")!.Find("Banner")!);
            var screen = new Rect(Vector2.Zero, Display.Size);
            Assert.True(title.Intersect(screen) == title, $"The title of {popup} crosses the edge of the screen");
        }
    }

    [Fact]
    public void Before_the_race_its_rolling_racers_fill_their_lane_from_end_to_end()
    {
        Game.Give(CurrencyID.Experience, 14);
        // Monday half past midnight, in the hour between two races.
        Game.Away(6 * 24 + 12.5);
        Game.UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(GlitterRaceService));
        Game.Away(0);
        Game.UntilLoaded();
        Game.Until(() => Race.DataInitialized, "the race");
        Game.Tap("GlitterRaceButton");
        Game.Until(nameof(GlitterRacePrewarmPopup), 20);
        Game.Wait(1.5);

        var lane = Sight.Get("Lane");
        var gaps = new List<(float Left, float Right)>();
        for (var i = 0; i < 40; i++)
        {
            var area = Canvas.ScreenBounds(lane);
            var racers = lane.GetAllInChildren<GlitterRaceUser>().Select(racer => Canvas.ScreenBounds(racer.Node))
                .Where(racer => racer.Max.X > area.Min.X && racer.Min.X < area.Max.X).ToList();
            gaps.Add(((racers.Min(racer => racer.Min.X) - area.Min.X) / Canvas.PixelsPerUnit,
                (area.Max.X - racers.Max(racer => racer.Max.X)) / Canvas.PixelsPerUnit));
            Game.Wait(0.2);
        }

        // No more open lane at either end than lies between two racers.
        Assert.All(gaps, gap => Assert.True(gap.Left < 20 && gap.Right < 20, $"The lane stands open by {gap.Left:0} on its left and {gap.Right:0} on its right"));

        // Before the start nobody has a place; the player faces them in the player's own portrait.
        var popup = Sight.Get(nameof(GlitterRacePrewarmPopup));
        Assert.DoesNotContain(Sight.Labels, label => label.Node.IsWithin(popup) && label.Node.GetInParent<GlitterRaceUser>() is not null);
        Assert.Contains(Sight.Get("PlayerRacer").GetAllInChildren<Image>(), image => image.Sprite == new PlayerUser().GetPortraitSprite());
        var skin = RaceSkins.Configuration().RaceSkin(Race.RaceType);
        Assert.Contains(popup.GetAllInChildren<Image>(), image => image.Sprite == Sprite.Load(skin.PrewarmIcon) && image.Node.Parent == popup.Find("Window")!.Find("Paper"));
    }

    /// <summary>Goes through the race's lesson to its track, closes the track, and gives the widget left on the table.</summary>
    private GlitterRaceFragment TheRacesWidgetAfterItsLesson()
    {
        ThroughTheRaceLessonToTheTrack();
        Game.Wait(3);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceMainPopup));
        return Race.Fragment ?? throw new InvalidOperationException("The race has no widget.");
    }

    /// <summary>A glitter cap's flight, or the rank's climb after it, can come after the race's widget has gone, as at the race's end: neither plays there.</summary>
    [Fact]
    public void A_glitter_cap_that_reaches_a_widget_already_gone_plays_nothing()
    {
        var widget = TheRacesWidgetAfterItsLesson();
        widget.Node.Destroy();
        Game.Wait(0.5);
        Game.Finish(widget.PlayOneHitAnimation());
        Game.Finish(widget.PlayLoopRankUpdateAnimationAsync());
    }

    /// <summary>A cap whose rank-up the widget is still showing when the widget goes, as when the game closes, plays the rest of it nowhere.</summary>
    [Fact]
    public void A_rank_up_that_the_widget_is_showing_as_it_goes_stops_there()
    {
        var widget = TheRacesWidgetAfterItsLesson();
        var rank = Race.Data.CurrentPlayer?.Rank ?? 0;
        for (var cap = 0; cap < 1000 && (Race.Data.CurrentPlayer?.Rank ?? 0) == rank; cap++)
            Race.AddGlitter(1, force: true);
        var hit = widget.PlayOneHitAnimation();
        Game.Wait(0.3);
        Assert.False(hit.IsCompleted, "The rank-up ended before the widget went.");
        widget.Node.Destroy();
        Game.Finish(hit);
    }

    [Fact]
    public void The_results_say_standings_while_the_race_runs_and_results_once_it_ends_under_one_heading_for_both_prizes()
    {
        ThroughTheRaceLessonToTheTrack();
        Game.Wait(2);
        Game.Tap("ResultButton");
        Game.Until(nameof(GlitterRaceResultPopup), 20);
        Game.Wait(2);
        AssertTitleAndHeadings("Standings");
        Game.Tap($"{nameof(GlitterRaceResultPopup)}/CloseButton");
        Game.UntilGone(nameof(GlitterRaceResultPopup));

        Game.Away(hours: 7 * 24);
        Game.UntilLoaded();
        Game.Until(nameof(GlitterRaceResultPopup), 60);
        Game.Wait(1);
        Assert.Equal(GlitterRaceState.Finished, Race.State);
        AssertTitleAndHeadings("Results");

        // Each prize of the player's place, its currency and its tokens, stands under the one "Prize" heading.
        static void AssertTitleAndHeadings(string title)
        {
            var popup = Sight.Get(nameof(GlitterRaceResultPopup));
            var banner = popup.Find("Window")!.Find("Banner")!;
            Assert.Equal(title, Assert.Single(Sight.Labels, label => label.Node.IsWithin(banner)).PlainText);
            var headings = Sight.Labels.Where(label => label.Node.IsWithin(popup.Subtree().First(node => node.Name == "Headings"))).ToList();
            Assert.Equal(["Place", "Share", "Prize"], headings.Select(label => label.PlainText));
            var row = Sight.Get("PlayerResult");
            foreach (var prize in (string[])["Reward", "Token"])
            {
                var amount = Canvas.ScreenBounds(row.Find(prize)!.GetAllInChildren<Label>().Single().Node);
                var over = headings.Where(heading => Canvas.ScreenBounds(heading.Node) is var box
                    && box.Min.X < amount.Max.X && amount.Min.X < box.Max.X).Select(heading => heading.PlainText);
                Assert.True(over.SequenceEqual(["Prize"]), $"Over the {prize.ToLowerInvariant()} of the player's place: {string.Join(", ", over)}");
            }
        }
    }

    [Fact]
    public void A_race_week_teaches_itself_counts_the_glitter_caps_of_each_slam_and_pays_the_place_when_it_ends()
    {
        // Once the race is open, the widget opens its lesson by itself, and the lesson leads to the track.
        ToTheRaceLesson();
        Assert.Contains("Slam Glitters", Sight.Texts);
        FromTheLessonToTheTrack();
        Game.Wait(3);
        Assert.Contains(Sight.TextsIn(nameof(GlitterRaceMainPopup)), text => text.StartsWith("Your Rewards", StringComparison.Ordinal));
        // Each popup reports its coming in, with the race and where it stands.
        foreach (var name in (string[])["gr_tutorial_popup_opened", "gr_main_popup_opened"])
        {
            var opened = Assert.Single(BackendSet.Current.Journal.Recent, entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name);
            Assert.Equal([Race.RaceType, $"{Race.Data.RaceStartTime.DayOfYear}", "Started"], [opened["raceType"], opened["iterationId"], opened["state"]]);
        }
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceMainPopup));

        // Each slam flips three glitter caps; the fifth rank pays its milestone after the slam.
        Game.Give(CurrencyID.Energy, 2000);
        Rig(() =>
        {
            var glitter = CapsLibraryUtility.GetAllUserAlbums().SelectMany(album => album.CapData).Where(cap => cap.IsGlitter()).ToArray();
            var caps = Flipping(3);
            return new PogsReward([glitter[0], glitter[^1], glitter[0]], caps.Empty);
        });
        Slam();
        Assert.Equal(3, Race.Data.CurrentPlayer!.Glitters);

        var energy = Energy;
        var levelledUp = false;
        for (var slam = 0; slam < 12 && Race.Data.CurrentPlayer!.Rank < 5; slam++)
            levelledUp |= Slam();
        Assert.True(levelledUp, "no milestone was paid");
        Assert.True(Energy > energy - 12, "the milestone paid nothing");

        // Crossing the fifth rank opens the track by itself; then the widget reopens it, and it replays the climb.
        Game.Until(nameof(GlitterRaceMainPopup), 30);
        Game.Wait(3);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceMainPopup));
        Game.Tap("GlitterRaceButton");
        Game.Until(nameof(GlitterRaceMainPopup), 30);
        Game.Wait(4);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceMainPopup));

        // A week on, the race has ended: the results pay the player's place three seconds in, and the next race starts.
        energy = Energy;
        Game.Away(hours: 7 * 24);
        Game.UntilLoaded();
        Game.Until(nameof(GlitterRaceResultPopup), 60);
        Assert.Equal(GlitterRaceState.Finished, Race.State);
        Game.Wait(5);
        Assert.True(Energy > energy, "the place paid nothing");
        Assert.Contains("FINAL", Sight.TextsIn(nameof(GlitterRaceResultPopup)));
        Assert.False(Race.Data.HasReward && Race.State == GlitterRaceState.Finished);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceResultPopup));
        Game.Until(() => Race.State == GlitterRaceState.Started, "the next race");
        Assert.Equal(new DateTime(2026, 1, 12, 1, 0, 0), Race.Data.RaceStartTime);
        Assert.Equal(0, Race.Data.CurrentPlayer!.Glitters);
    }

    /// <summary>True when the slam's milestone was shown and collected.</summary>
    private bool Slam()
    {
        Game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");
        Game.Hold("SlamButton", 0.5);
        Game.Step(3);
        var collected = false;
        Game.Until(() =>
        {
            if (Sight.Tappable.Any(node => node.Name == "CollectButton"))
            {
                Assert.Contains("Level up!", Sight.Texts);
                Game.Tap("CollectButton");
                collected = true;
            }

            return Location.Loop.BaseLoop is null && !IsScreenLocked && !Sight.OpenPopups.Contains(nameof(UniversalRewardsPopup));
        }, "the table to be free", 60);
        Game.Wait(1);
        return collected;
    }

    /// <summary>The race opened, and the player back after a while: the widget opens the race's lesson by itself.</summary>
    private void ToTheRaceLesson()
    {
        Game.BackWithFeature(typeof(GlitterRaceService), 14);
        Game.Until(nameof(GlitterRaceTutorialPopup), 60);
    }

    private void FromTheLessonToTheTrack()
    {
        Game.Wait(1);
        Game.Tap("OkButton");
        Game.Until(nameof(GlitterRaceMainPopup), 30);
    }

    private void ThroughTheRaceLessonToTheTrack()
    {
        ToTheRaceLesson();
        FromTheLessonToTheTrack();
    }
}
