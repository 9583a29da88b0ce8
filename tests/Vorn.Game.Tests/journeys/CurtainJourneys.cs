/*
 * Checks what covers the game while it moves between places: the rival's introduction, the loading
 * curtains and the mascot. Each test runs its own loaded game, and Screens asks that game for its
 * service at every use, so no screen is carried between tests. Curtains are mostly opened directly
 * through the service; the way back from a side mode is reached by playing a rigged robbery to its
 * end. Animations advance only as the game is stepped, so each check follows a wait.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

public sealed class CurtainJourneys
{
    private static ScreensService Screens => HeadlessGame.Service<ScreensService>();

    [Fact]
    public void A_transition_introduces_the_rival_and_gives_way_to_the_curtain()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var transitions = HeadlessGame.Service<TransitionService>();
        // A name that has no transition completes at once, so a caller awaiting it is not held up.
        Assert.True(transitions.MakeTransition("nowhere", null).IsCompletedSuccessfully);

        var portrait = HeadlessGame.Service<UserForgeService>().CreateRandomBot().PortraitIdentifier;
        var opening = transitions.MakeTransition(Transitions.Steal, new(new BotUser("Fennel", portrait, 7, 840, 1240)));
        game.Wait(5);
        Assert.True(opening.IsCompletedSuccessfully);
        // Numbers are looked for as they are drawn, with thousands set apart: 1240 shows as "1
        // 240", while 840 stays as it is.
        Assert.All(["Fennel", "840", "1 240"], text => Assert.Contains(text, Sight.Texts));
        var mascot = Screens.Node.GetInChildren<MascotTutorialView>()!.Node.Find("Figure")!;
        // The mascot's entrance must have ended fully opaque and at its full size.
        Assert.Equal((1, Vector3.One), (CanvasGroup.AlphaOf(mascot), mascot.LocalScale));

        Screens.Open<LoadingScreen, LoadingScreenModel>(new());
        game.Wait(5);
        Assert.True(Screens.TryGetOpened<LoadingScreen>(out var curtain));
        curtain.ReportLoading("1 MB");
        curtain.ReportLoading("2 MB");
        // The second report has to reuse the progress line of the first rather than add another.
        Assert.Single(curtain.Node.GetAllInChildren<LoadingProgress>());
        Assert.Contains("2 MB", Sight.Texts);
    }

    [Fact]
    public void The_curtain_of_the_way_back_from_a_side_mode_covers_the_lobby_until_it_has_parted()
    {
        using var game = new HeadlessGame().UntilLoaded();
        RiggedRobbery.Rig(successful: true);
        game.WinTheMallet();
        game.UntilRobberyScreen();
        game.Tap("RobberyScreen/TargetButton");
        game.Until("OkButton", 20);
        game.Wait(1);
        game.Tap("OkButton");
        game.Until(() => Screens.IsOpened<LoadingScreen>(), "the curtain");

        var canvas = Screens.Node.Parent!;
        var seen = 0;
        // Runs at every step. Until the curtain has been seen once the answer stays false, so the
        // wait cannot end before anything was checked; after that, a curtain that is gone or
        // invisible ends it.
        game.Until(() =>
        {
            var curtain = Screens.Node.GetInChildren<LoadingScreen>();
            if (curtain is not { IsDestroyed: false } || !HitTest.IsVisible(curtain.View.Node))
                return seen > 0;

            seen++;
            // The subtree lists nodes in drawing order, so a later index lies on top: with the
            // curtain at 40, a visible graphic at 55 would show above it and fail.
            var order = canvas.Subtree();
            var covered = order.Where(node => !node.IsWithin(curtain.Node) && HitTest.IsVisible(node) && node.Get<Graphic>() is not null)
                .Where(node => node.IsWithin(Screens.Node) || node.IsWithin(canvas.Find("Fragments")!));
            Assert.All(covered, node => Assert.True(order.IndexOf(node) < order.IndexOf(curtain.Node), $"{node.Path} shows above the curtain"));
            return false;
        }, "the curtain to part", 30);
        game.Until("SlamButton", 10);
    }

    [Fact]
    public void The_arena_curtain_lends_its_view_and_the_map_curtain_reports_its_end()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var arena = Screens.Layer("Arena");
        Screens.Open<LoadingScreenArena, LoadingScreenArenaModel>(new(arena));
        game.Wait(3);
        Assert.True(Screens.TryGetOpened<LoadingScreenArena>(out var curtain));
        // Only the view moves under the arena layer. The curtain's own node stays put, and
        // RestoreCachedParent brings the view back to it.
        Assert.Same(arena, curtain.View.Node.Parent);
        curtain.RestoreCachedParent();
        Assert.Same(curtain.Node, curtain.View.Node.Parent);

        var hides = 0;
        MapLoadingScreen.OnMapLoadingScreenHide += () => hides++;
        Screens.Open<MapLoadingScreen, MapLoadingScreenModel>(new());
        game.Wait(3);
        Assert.Equal(0, hides);
        // Opening another screen is what closes the map curtain. Its event must come once then,
        // and not during the three seconds it stood open.
        Screens.Open<LoadingScreen, LoadingScreenModel>(new());
        game.Wait(1);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void The_mascot_plays_every_trick_and_wears_a_new_league_only_when_it_shows_it()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var league = MascotModels.League.Instantiate();
        foreach (var mascot in new[] { league, MascotModels.Detective.Instantiate() })
        {
            var animator = mascot.Node.Require<Animator>();
            foreach (var state in mascot.MascotAnimationSettings.AnimationDatas.SelectMany(group => group.AnimationsNames))
            {
                animator.SetTrigger(state);
                // Read straight after the trigger, with no step between: each trigger shares its
                // state's name and takes effect at once. Waiting out its length then lets the
                // trick play to its end.
                Assert.Equal(state, animator.Current.Name);
                game.Wait(animator.Current.Length);
            }
        }

        var appearance = league.Node.Require<MascotAppearance>();
        var crown = league.Node.Subtree(includeInactive: true).Single(node => node.Name == "Crown");
        appearance.LeagueChanged(99);
        // The change is only noted at this point; the crown stays hidden until the appearance
        // animation plays.
        Assert.Equal((true, false), (appearance.HasLeagueChanged(), crown.Active));

        league.PlayRandomAnimationFromDataByIdAsync(MascotAnimationIds.AppearanceChange).Forget();
        league.ScaleMascot().Forget();
        game.Wait(0.2);
        // Called 0.2 seconds into the first scaling, a second one returns at once instead of
        // starting over, and the mascot must still end at its normal size.
        Assert.True(league.ScaleMascot().IsCompleted);
        game.Wait(2);
        Assert.Equal((false, true, Vector3.One), (appearance.HasLeagueChanged(), crown.Active, league.Node.LocalScale));
    }
}
