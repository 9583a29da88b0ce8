/*
 * Follows single slams from the press to the payout: which caps land face up, what a combination
 * pays and reports, what survives quitting in the middle, and how tasks, side modes and smasher
 * swaps fit in between. Most tests fix the outcome with Rig, start a round with Press or Slam, and
 * wait on the game's state or on its balances. Quitting is played with Game.Away, and UntilLoaded
 * then brings the game back up.
 */
namespace Vorn.Game.Tests;

public sealed class SmashTests : TableTest
{
    [Fact]
    public void Exactly_the_won_caps_land_face_up_and_the_hand_takes_the_rest()
    {
        var count = 0;
        // Rig places a tower at once and so draws 0 here; the tower placed after each slam draws
        // the next number. That keeps count in step with won in the loop below.
        Rig(() => Flipping(count++ % 11));
        for (var won = 0; won <= PogsReward.StackSize; won++)
        {
            // The caps are copied before the press, since the tower holds new ones by the time
            // they are checked.
            var (caps, before) = (Table.Tower.PogsInGame.ToArray(), Table.DisplayedPogs);
            var faceUp = Array.Empty<Pog>();
            Press(power: won / 10f);
            // The round must first leave the place state, or the loop below would end before the
            // caps have moved.
            Game.Step(10);
            // Overwrites faceUp frame by frame, so what remains is the last look at the caps
            // before the display changed.
            while (Table.DisplayedPogs == before && Location.CurrentPogState is not PogPlaceState)
            {
                faceUp = [.. caps.Where(cap => cap.Node.Up.Y > 0)];
                Game.Step();
            }
            // The won caps come first in the tower, so the comparison checks which caps turned and
            // not just how many.
            Assert.Equal(caps[..won], faceUp);

            // With all ten won the slice is empty and the condition holds at once.
            Game.Until(() => caps[won..].All(cap => cap.Node.Position.X < -TableLayout.FeltRadius), "the sweep", seconds: 3);
            UntilIdle();
            AssertFreshTower();
        }
    }

    [Fact]
    public void A_combination_with_leftovers_is_granted_counted_and_reported_once()
    {
        PayBigWinForFirstSeven();
        Rig(() => Flipping(9));
        var (result, _) = Service<CapsConfigurationService>().CombinationLibrary.TryVerify(Table.Reward.Filled);
        // Nine caps are won and the combination takes the first seven, which leaves two to be paid
        // separately.
        Assert.Equal(2, result.NonCombinationCaps.Length);

        Slam();
        AssertFreshTower();
        // The prize is expected without a bet factor and as the whole balance, so this relies on
        // the bet being 1 and on a game that starts without coins.
        var owed = result.CombinationCurrencies![0].Amount + result.NonCombinationCurrencies[0].Amount;
        Assert.Equal(owed, Game.Balance(CurrencyID.Coins));
        Assert.Contains(new("IsCombination", CombinationIds.BigWin), Assert.Single(Reports).Parameters);
        Assert.True(CombinationPrefsMapProvider.Map.TryGetItem("big_win_7_count", out var hits) && hits == 1);
    }

    [Fact]
    public void A_combination_hides_the_lower_bar_but_during_auto_play_leaves_stop_at_hand()
    {
        PayBigWinForFirstSeven();
        Rig(() => Flipping(9));
        Press();
        UntilCelebration();
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "SlamButton");
        UntilIdle();
        Game.Until("SlamButton");

        Game.Tap("AutoButton");
        UntilCelebration();
        // Taps a point of the button that can be pressed during the celebration, and fails the
        // test if there is none.
        Game.Tap(Sight.PressPoint(Sight.Get("SlamButton")) ?? throw new PlayException("STOP is out of reach."));
        UntilIdle();
        // Ten more seconds without a price paid show that auto-play has stopped and is not just
        // between two slams.
        var energy = Energy;
        Game.Wait(10);
        Assert.Equal(energy, Energy);
    }

    [Fact]
    public void A_slam_that_the_game_quits_before_its_payout_pays_once_at_the_next_launch()
    {
        Rig(() => Flipping(4));
        Slam();
        AssertFreshTower();
        // The first slam is played to its end only to learn the prize; the second has the same
        // rigged outcome and owes the same.
        var prize = Game.Balance(CurrencyID.Coins);
        Assert.True(prize > 0);

        // The slam's state ends with the hit, and the sweep and the payout follow.
        var isHit = false;
        Location.OnPogsContainerSetupNextState += state => isHit |= state is PogCleanState;
        Press();
        Game.Until(() => isHit, "the hit");
        // The balance must not have moved yet, or quitting at this point would prove nothing about
        // a payout still owed.
        Assert.Equal(prize, Game.Balance(CurrencyID.Coins));
        var energy = Energy;
        Game.Away();
        Assert.Equal(2 * prize, Game.UntilLoaded().Balance(CurrencyID.Coins));

        Game.Away();
        // A second launch must not pay again. The tuple is evaluated from left to right, so the
        // game is loaded before Energy is read.
        Assert.Equal((2 * prize, energy), (Game.UntilLoaded().Balance(CurrencyID.Coins), Energy));
    }

    [Fact]
    public void A_slam_that_the_game_quits_between_its_price_and_its_hit_is_paid_back_once_at_the_next_launch()
    {
        Rig(() => Flipping(4));
        var energy = Energy;
        Press(autoPlay: true);
        Game.Until(() => Game.Balance(CurrencyID.Coins) > 0, "the first payout");

        // Auto-play pays for its next slam, and then waits for the pack to be opened before it hits.
        var pack = Service<ShadowCollectionsServices>().FormProgressionPackReward(PacksLibrary.EpicPackId)!;
        Service<PopupsService>().ScheduleOpen<PogPackPopup>(new PogPackPopupModel(pack, false, false, null, false));
        // One energy went on the finished slam and one on the slam now held up by the pack, hence
        // two less than at the start.
        Game.Until(() => Energy == energy - 2, "the second price");
        Game.Wait(1);
        Assert.True(Service<PopupsService>().IsOpened<PogPackPopup>());
        var coins = Game.Balance(CurrencyID.Coins);
        Game.Away();
        // Only the second price comes back: from 50 the energy falls to 48 and returns to 49,
        // while the coins of the first slam stay.
        Assert.Equal((coins, energy - 1), (Game.UntilLoaded().Balance(CurrencyID.Coins), Energy));

        Game.Away();
        Game.UntilLoaded();
        Assert.Equal(energy - 1, Energy);
    }

    [Fact]
    public void A_side_mode_cap_stops_auto_play_runs_the_waiting_tasks_and_then_its_command()
    {
        var happened = new List<string>();
        var caps = Service<CapsConfigurationService>();
        caps.Settings = caps.Settings with
        {
            CombinationLibrary = new CombinationLibrary
            {
                CapsCombinations = [],
                Definition = new MinigameDefinition(new PogMiniGameCommand(ClassificationIds.Steal, new Note(happened))),
            },
        };
        var steal = caps.GetCommonCaps().Single(cap => cap.Id == ClassificationIds.Steal);
        var towers = 0;
        // Only the first tower holds the side mode caps: three won, plus the seven lost ones
        // borrowed from Flipping(3), make ten. Later towers are plain, so a slam by auto-play that
        // failed to stop would show in the energy.
        Rig(() => towers++ == 0 ? new PogsReward([AlbumCaps[0], steal, steal], Flipping(3).Empty) : Flipping(2));
        var queue = new AfterHitTasksController();
        // Gives the test's own queue to the states as they are set up, so it has to be subscribed
        // before the press.
        Location.OnPogsContainerSetupNextState += state => state.Construct(queue);
        // The two seconds make the order visible: a command that did not wait for the queue would
        // be noted before the task.
        queue.Add(async () =>
        {
            await Wait.Seconds(2);
            happened.Add($"task, locked: {IsScreenLocked}");
        });

        Press(autoPlay: true);
        UntilIdle();
        AssertFreshTower();
        Assert.Equal(["task, locked: True", "command"], happened);
        Assert.Equal(49UL, Energy);
    }

    [Fact]
    public void A_failing_after_hit_task_does_not_drop_the_others()
    {
        var ran = new List<int>();
        var queue = new AfterHitTasksController();
        // Task 1 adds task 4 while the queue is already being waited for, and the same Wait has to
        // cover it.
        queue.Add(() => Run(1, then: () => queue.Add(() => Run(4))));
        queue.Add(() => Run(2, then: () => throw new InvalidOperationException("broken task")));
        queue.Add(() => Run(3));
        Game.Tolerate("broken task");
        Game.Finish(queue.Wait());
        Assert.Equal([1, 2, 3, 4], ran);
        Assert.False(IsScreenLocked);

        async Task Run(int number, Action? then = null)
        {
            await Wait.NextFrame();
            // The number is noted before the follow-up runs, so task 2 is in the list although it
            // then throws.
            ran.Add(number);
            then?.Invoke();
        }
    }

    [Fact]
    public void The_maximal_smasher_comes_out_only_once_it_is_owned_and_survives_hasty_swaps()
    {
        var usual = Table.PogsSmasherInstance;
        Table.SwapSmasher(maximal: true, resetFlyAnimation: true);
        Assert.Same(usual, Table.PogsSmasherInstance);

        Service<HammerService>().BuyMaxSmasher();
        Game.Tolerate("cut this one short");
        // Two frames between swaps don't let one finish, so each later swap cuts into the one
        // before it; the last request is the one that must win.
        foreach (var maximal in new[] { true, false, true })
        {
            Table.SwapSmasher(maximal, resetFlyAnimation: true);
            Game.Step(2);
        }
        Game.Wait(0.5);
        Assert.False(usual.Node.Active);
        Slam();
        AssertFreshTower();
        // Full scale shows that no interrupted swap left the smasher partly shrunk.
        Assert.Equal((true, Vector3.One), (Table.PogsSmasherInstance.Node.Active, Table.PogsSmasherInstance.Node.LocalScale));
    }

    [Fact]
    public void The_scatters_that_need_no_recording_also_turn_up_exactly_the_won_caps()
    {
        Rig(() => Flipping(4));
        // The caps start face down, so a turn of 180 or 540 degrees ends face up and one of 360
        // ends face down again.
        var arc = Curve.Of(Ease.Pulse);
        var settings = new PogTowerAnimationSettings(arc, arc)
        {
            PogsUpRotations = [180, 540],
            PogsDownRotations = [360],
            ThrowSmasherRadius = 2,
            FlyPogTimeRange = new(0.2f, 0.4f),
        };
        foreach (var scatter in new IPogsAnimation[] { new PogTowerAnimation(settings), new SimplePogTowerAnimation(settings) })
        {
            // Read anew in each pass, because the Rig at the end of the loop replaces the
            // scattered caps with a fresh face-down stack.
            var caps = Table.Tower.PogsInGame;
            Game.Finish(scatter.SmashPogs(caps, Vector3.Zero, 1));
            Assert.All(caps, cap => Assert.Equal(cap.Filled ? 1 : -1, cap.Node.Up.Y, 0.001f));
            Assert.Equal((0.25, 1.825),
                (Math.Round(caps[0].Node.Position.Length(), 3), Math.Round(caps[^1].Node.Position.Length(), 3)));
            Rig(() => Flipping(4));
        }
    }

    private sealed class Note(List<string> notes) : IAsyncCommand
    {
        public Task ExecuteAsync()
        {
            notes.Add("command");
            return Task.CompletedTask;
        }
    }
}
