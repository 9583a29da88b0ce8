/*
 * Examines the turn loop: when a slam is paid, how auto-play starts, waits and stops, and what
 * happens when the player leaves, skips, lacks energy or meets a failing round. The tests start
 * from 50 energy and read the number of paid slams from what is left. Coming back to a table takes
 * a fixed order: activate the container, go to the place state and, where a round was waiting,
 * call EndOtherState to let it go on.
 */
namespace Vorn.Game.Tests;

public sealed class TurnLoopTests : TableTest
{
    private static void Drain(ulong leaving) => Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(leaving);

    [Fact]
    public void A_slam_is_paid_on_release_and_a_second_press_during_it_is_dropped()
    {
        Rig(() => Flipping(3));
        Bet.TrySetMultiplier(3);
        var states = new List<Type>();
        Location.OnPogsContainerChangeState += state => states.Add(state.GetType());
        var release = new Completion();
        // The hold is tied to a task that the test completes itself, so the round can be watched
        // between press and release.
        Location.DoGameLoop(new HoldingInfo(new ReactiveProperty<float>(0.625f), release.Task), autoPlay: false).Forget();
        Game.Wait(2);
        Assert.True(IsScreenLocked && Location.IsLooping());
        Assert.Equal(50UL, Energy);

        release.TrySetResult();
        // Comes while the first slam runs. If it were played as well, the energy would end at 44
        // and not at 47.
        Press();
        UntilIdle();
        AssertFreshTower();
        Assert.Equal(47UL, Energy);
        Assert.Equal([typeof(PowerPogState), typeof(PogSmashState), typeof(PogCleanState), typeof(PogPlaceState)], states);
        var report = Assert.Single(Reports);
        // No coins were there before, so the balance equals the reported reward. The power of
        // 0.625 is reported as the whole percent 62.
        Assert.Equal(
            $"{Game.Balance(CurrencyID.Coins)} none False 62",
            $"{report["Reward"]} {report["IsCombination"]} {report["IsAuto"]} {report["SmashPower"]}");
    }

    [Fact]
    public void Auto_play_waits_its_turn_speeds_up_and_stops_at_a_press()
    {
        Rig(() => Flipping(2));
        Press();
        Game.Step(10);
        // Asked for during a manual slam, auto-play has to wait for that round; asking again two
        // frames later must not start a second loop.
        Press(autoPlay: true);
        Game.Step(2);
        Press(autoPlay: true);
        // Five energy are gone: one for the manual slam and four for auto-play.
        Game.Until(() => Energy == 45, "four slams of auto-play", seconds: 60);
        Assert.True(Time.Scale > 1.3f && Location.GetIsAutoPlaying().Value);

        Press();
        UntilIdle();
        AssertFreshTower();
        // Energy still at 45 shows that the press ended auto-play without adding a slam of its
        // own.
        Assert.Equal((45UL, 1f, false), (Energy, Time.Scale, Location.GetIsAutoPlaying().Value));
    }

    /// <summary>
    /// Auto-play asked for once the table has been left, or in the frame in which it is being switched off, plays nothing
    /// there: the player is elsewhere, and no return would stop it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Auto_play_asked_of_a_table_that_is_being_left_plays_nothing(bool leftAlready)
    {
        Rig(() => Flipping(2));
        // Leaving is started but not awaited, so without the Finish below the press falls in the
        // same frame. Finishing the task a second time in the other case changes nothing.
        var leaving = Location.SetActiveContainer(false);
        if (leftAlready)
            Game.Finish(leaving);
        Press(autoPlay: true);
        Game.Finish(leaving);
        Game.Wait(5);
        Assert.Equal((50UL, false, false), (Energy, Location.IsLooping(), Location.GetIsAutoPlaying().Value));
    }

    /// <summary>A slam pressed on a table that has been left starts nothing, but still ends the auto-play running there.</summary>
    [Fact]
    public void A_slam_pressed_on_a_table_left_during_auto_play_ends_it()
    {
        LeaveAutoPlayAfterItsFirstSlam();
        Press();
        // Checked right after the press, without a step of the game: auto-play must be off at once
        // and not only on return.
        Assert.False(Location.GetIsAutoPlaying().Value);

        Game.Finish(Location.SetActiveContainer(true));
        Game.Finish(Location.ToPlaceState());
        Location.EndOtherState();
        Game.Until(() => !Location.IsLooping(), "the round to end");
        Game.Wait(5);
        Assert.Equal((49UL, false), (Energy, Location.GetIsAutoPlaying().Value));
    }

    [Fact]
    public void A_round_that_the_player_left_holds_auto_play_until_they_are_back()
    {
        LeaveAutoPlayAfterItsFirstSlam();
        Game.Wait(10);
        // Leaving a table that is already left must not disturb the waiting round.
        Game.Finish(Location.SetActiveContainer(false));
        Assert.Equal((49UL, true), (Energy, Location.IsLooping()));

        Game.Finish(Location.SetActiveContainer(true));
        Game.Finish(Location.ToPlaceState());
        AssertFreshTower();
        Location.EndOtherState();
        Game.Until(() => Energy == 48, "auto-play to go on");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_energy_for_the_bet_nothing_is_slammed_and_the_cue_plays(bool autoPlay)
    {
        // A bet of 3 against 2 energy falls short by one, so the price can't be paid even in part.
        Bet.TrySetMultiplier(3);
        Drain(leaving: 2);
        var cues = 0;
        Bet.NoEnergy += () => cues++;
        Press(autoPlay);
        Game.Wait(0.6);
        // A single cue also shows that auto-play gives up and doesn't try again.
        Assert.Equal((1, 2UL), (cues, Energy));
        Assert.IsType<PogPlaceState>(Location.CurrentPogState);
    }

    /// <summary>
    /// A round that waits for the player's return is skipped before they are back, as when a duel clears the table: the
    /// dropped round no longer holds the loop, and the next press slams.
    /// </summary>
    [Fact]
    public void A_skip_while_a_left_round_waits_for_the_player_lets_the_next_press_slam()
    {
        AutoPlayToItsFirstSlam();
        // Stops auto-play but not the round already paid for, which is still looping ten seconds
        // after the player has left.
        Location.StopGameLoop();
        Game.Finish(Location.SetActiveContainer(false));
        Game.Wait(10);
        Assert.True(Location.IsLooping());

        Game.Finish(Location.SetActiveContainer(true));
        Game.Finish(Location.ToCleanState());
        Location.TrySkip();
        Game.Finish(Location.ToPlaceState());
        UntilIdle();
        Slam();
        // One energy for the dropped round and one for the new slam make 48, so the skip neither
        // refunded nor replayed anything.
        Assert.Equal(48UL, Energy);
    }

    [Fact]
    public void A_round_that_fails_is_reported_and_the_next_one_plays()
    {
        var towers = 0;
        // Tower 1 is placed by Rig, and tower 2, drawn at the end of the first slam, throws. The
        // next draw works again, which is how a fresh tower can stand afterwards.
        Rig(() => ++towers == 2 ? throw new InvalidOperationException("no outcome") : Flipping(4));
        Game.Tolerate("no outcome");
        Slam();
        AssertFreshTower();
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry.Parameters.Contains(new("type", "slam_round_failed")));

        Slam();
        AssertFreshTower();
        Assert.Equal((48UL, 2), (Energy, Reports.Count));
    }

    [Fact]
    public void A_skip_places_one_new_tower_also_in_the_middle_of_a_round()
    {
        var towers = 0;
        // Towers 1 and 2 win nothing and later ones win two caps. The first comes from Rig, the
        // second from the skip after cleaning.
        Rig(() => Flipping(towers++ < 2 ? 0 : 2));
        Game.Finish(Location.ToCleanState());
        Location.TrySkip();
        AssertFreshTower();
        Assert.Equal(2, towers);

        // Skips at every change of state during the slam; still only a third tower may be drawn
        // and one price paid.
        Location.OnPogsContainerChangeState += state => Location.TrySkip();
        Slam();
        AssertFreshTower();
        Assert.Equal((3, 49UL), (towers, Energy));
    }

    [Theory]
    [InlineData(ArenaTurnOwner.User)]
    [InlineData(ArenaTurnOwner.Bot)]
    public void In_a_duel_a_failed_payment_ends_the_turn_but_keeps_the_move(ArenaTurnOwner side)
    {
        var arena = Service<ArenaService>();
        (arena.IsArenaActive, arena.CurrentTurnOwner) = (true, side);
        // The user's turn goes through the normal loop and the bot's through the forced one; the
        // rest of the test is the same for both.
        Func<HoldingInfo, bool, Task> slam = side == ArenaTurnOwner.User ? Location.DoGameLoop : (info, autoPlay) => Location.DoGameLoopForced(info, autoPlay);
        var release = new Completion();
        slam(new HoldingInfo(new ReactiveProperty<float>(1), release.Task), false).Forget();
        Game.Wait(0.3);
        Assert.True(arena.IsTurnOpen(side));
        // The energy is taken away while the press is held, after the turn has opened, so the
        // payment fails only on release.
        Drain(leaving: 0);
        release.TrySetResult();
        UntilIdle();
        Assert.Equal((false, side), (arena.IsTurnOpen(side), arena.CurrentTurnOwner));

        Drain(leaving: 5);
        slam(HoldingInfo.Fixed(1), false).Forget();
        UntilIdle();
        Assert.False(arena.IsTurnOpen(side));
        var bets = side == ArenaTurnOwner.User ? arena.ArenaBetTracker.UserBets : arena.ArenaBetTracker.BotBets;
        // Two slams were tried, but only the one that was paid for counts as a bet.
        Assert.Equal(1, bets.Values.Sum());
    }

    /// <summary>Auto-play on a table whose every slam flips two caps, until its first slam is paid.</summary>
    private void AutoPlayToItsFirstSlam()
    {
        Rig(() => Flipping(2));
        Press(autoPlay: true);
        // The price is taken before the hit, so the round is still in progress on return. Callers
        // rely on that to leave or stop in the middle of it.
        Game.Until(() => Energy == 49, "the first slam");
    }

    /// <summary>Auto-play's first slam paid, and then the table left while its round plays.</summary>
    private void LeaveAutoPlayAfterItsFirstSlam()
    {
        AutoPlayToItsFirstSlam();
        Game.Finish(Location.SetActiveContainer(false));
    }
}
