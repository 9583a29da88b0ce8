/*
 * Tests the arithmetic of GlitterRaceRacers on hand-made records, with no service involved.
 * CreateUsers fills a record with racers and their planned moves; UpdateStartedState then advances
 * that same record from its UpdateDateTime to a given moment, and UpdateUser turns one racer's
 * glitters into a rank and a position. Small, Bot and Record build the inputs, with few enough
 * racers that results can be worked out by hand. The last test covers which place badges stay
 * visible on the track.
 */
using System.Globalization;
using Race = Vorn.LiveEvents.GlitterRaceConfiguration.Race;

namespace Vorn.Game.Tests;

/// <summary>The simulated racers on a small race: ten coins a step, and bots that move as told.</summary>
public sealed class RaceRacerTests : EngineTest
{
    private static readonly DateTime Start = new(2026, 1, 5, 1, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// One hour short of a week: Monday 01:00 to the next Monday 00:00.
    /// </summary>
    private static readonly DateTime End = Start.AddDays(7).AddHours(-1);

    /// <summary>
    /// The thresholds run 10, 20, up to 400. The step at array index i − 1 contributes i coins and
    /// 1 token, so a sum of coins shows which steps were paid.
    /// </summary>
    private static Race Small(GlitterRaceConfiguration.BotsSettings? bots = null) => new()
    {
        Type = "Glitter",
        Currency = "energy",
        Ranks = [.. Enumerable.Range(1, 40).Select(i => new GlitterRaceConfiguration.Rank(10 * i, i, 1))],
        BotsSettings = bots ?? new() { Bots = [new(100, 2), new(0, 1)] },
    };

    private static GlitterRaceData.Bot Bot(int index, int target, params GlitterRaceData.MovingInterval[] moves) =>
        new() { Index = index, Target = target, MovingIntervals = [.. moves] };

    /// <summary>
    /// The update time is set to the start, so the first update counts the time elapsed from there
    /// unless a test changes it.
    /// </summary>
    private static GlitterRaceData Record(GlitterRaceData.User player, float m, params GlitterRaceData.Bot[] bots) =>
        new() { CurrentPlayer = player, CurrentBots = [.. bots], SlamsMultiplier = m, UpdateDateTime = Start };

    [Fact]
    public void New_racers_take_every_place_once_and_plan_moves_that_add_up_to_their_target_inside_the_window()
    {
        var settings = new GlitterRaceConfiguration.BotsSettings
        {
            TargetsRandomDelta = 5,
            TargetsRandomPercent = 20,
            IntervalsDuration = 240,
            IntervalsRandomPercent = 30,
            PauseRandomPercent = 40,
            MoveAtStartProbability = 0.3f,
            MoveAtEndProbability = 0.3f,
            Bots = [.. Enumerable.Range(0, 39).Select(i => new GlitterRaceConfiguration.Bot(20 + 10 * i, 3 + i % 4))],
        };
        var data = new GlitterRaceData { SlamsMultiplier = 1 };
        var configuration = new GlitterRaceConfiguration { StartReward = 200, StartTokenReward = 10 };

        // The random settings make every run differ, so the checks below are rules that must hold
        // for any draw, not fixed values.
        GlitterRaceRacers.CreateUsers(data, configuration, Small(settings), 39, Start, End, ["a", "b"]);

        Assert.Equal(Enumerable.Range(1, 39), data.CurrentBots!.Select(bot => bot.Place).Order());
        // The player takes the index and the place after the 39 bots, and so starts last.
        Assert.Equal((39, 40), (data.CurrentPlayer!.Index, data.CurrentPlayer.Place));
        Assert.Equal((200ul, 10ul, true), (data.CurrentCoins, data.CurrentTokens, data.HasReward));
        Assert.All(data.CurrentBots!, bot =>
        {
            // However the target is split at random, no part of it may be lost or added.
            Assert.Equal(bot.Target, bot.MovingIntervals.Sum(move => move.Target));
            Assert.All(bot.MovingIntervals, move => Assert.InRange(move.StartTime, Start, move.EndTime));
            Assert.True(bot.MovingIntervals[^1].EndTime <= End, "a bot moves after the race");
        });
        // The last bots must be a deep copy, down to the intervals. With shared objects, a change
        // to the current bots would show in the last ones too.
        Assert.NotSame(data.CurrentBots![0], data.LastBots![0]);
        Assert.NotSame(data.CurrentBots[0].MovingIntervals[0], data.LastBots[0].MovingIntervals[0]);
    }

    [Fact]
    public void A_running_move_pays_its_elapsed_part_and_keeps_the_rest_unscaled_so_a_multiplier_gives_nothing_back()
    {
        var half = Bot(0, 100, new GlitterRaceData.MovingInterval { StartTime = Start, EndTime = Start.AddMinutes(60), Target = 100 });
        var data = Record(new() { Index = 1 }, 2, half);

        // Half of the hour has passed, so 50 of the 100 is paid, times the multiplier 2, which
        // gives 100 glitters. The 50 left in the move stays unscaled.
        GlitterRaceRacers.UpdateStartedState(data, Small(), Start, End, Start.AddMinutes(30));
        Assert.Equal(100, data.CurrentBots![0].Glitters);
        Assert.Equal(50, data.CurrentBots[0].MovingIntervals[0].Target);

        // The move ended at minute 60, so the remaining 50 is paid in full, again doubled, and the
        // finished move is removed.
        GlitterRaceRacers.UpdateStartedState(data, Small(), Start, End, Start.AddMinutes(90));
        Assert.Equal(200, data.CurrentBots[0].Glitters);
        Assert.Empty(data.CurrentBots[0].MovingIntervals);
    }

    [Fact]
    public void Ranks_follow_the_scaled_thresholds_and_each_rank_entered_adds_its_contribution_once()
    {
        var race = Small();
        ulong coins = 0, tokens = 0;
        var best = 0;
        var user = new GlitterRaceData.User { Glitters = 35 };

        // 35 lies halfway between the thresholds 30 and 40, hence rank 3 and position 0.5. Ranks
        // 1, 2 and 3 were entered; a rank is also an array index, so they pay the second to fourth
        // steps: 2 + 3 + 4 coins.
        GlitterRaceRacers.UpdateUser(user, race, 1, ref coins, ref tokens, ref best);
        Assert.Equal((3, 0.5f, 2ul + 3 + 4, 3ul, 3), (user.Rank, user.PositionX, coins, tokens, best));

        // The best rank is already 3, so a second update at the same score pays nothing more.
        GlitterRaceRacers.UpdateUser(user, race, 1, ref coins, ref tokens, ref best);
        Assert.Equal(9ul, coins);

        user.Glitters = 10_000;
        GlitterRaceRacers.UpdateUser(user, race, 1, ref coins, ref tokens, ref best);
        // Ranks end at 39, the last array index, however far the score goes beyond 400.
        Assert.Equal((39, 1f), (user.Rank, user.PositionX));

        var scaled = new GlitterRaceData.User { Glitters = 35 };
        // With multiplier 2 the thresholds become 20 and 40, so 35 is rank 1 at (35 − 20) / 20 =
        // 0.75.
        GlitterRaceRacers.UpdateUser(scaled, race, 2, ref coins, ref tokens, ref best);
        Assert.Equal((1, 0.75f), (scaled.Rank, scaled.PositionX));
    }

    [Fact]
    public void The_player_leads_a_tie_and_among_equal_bots_the_higher_index_places_better()
    {
        var data = Record(new() { Index = 3, Glitters = 20 }, 1, Bot(0, 0), Bot(1, 0), Bot(2, 0));
        data.CurrentBots![0].Glitters = 20;
        data.CurrentBots[1].Glitters = 30;
        data.CurrentBots[2].Glitters = 5;

        // The update time equals the start, so nobody moves and only the order is tested: bot 1
        // with 30, the player with 20, bot 0 with 20, bot 2 with 5.
        GlitterRaceRacers.UpdateStartedState(data, Small(new() { Bots = [new(0, 1), new(0, 1), new(0, 1)] }), Start, End, Start);

        Assert.Equal(2, data.CurrentPlayer!.Place);
        Assert.Equal([3, 1, 4], data.CurrentBots.Select(bot => bot.Place));

        // With all scores at zero, the player comes first, then bot 1, then bot 0.
        var tied = Record(new() { Index = 2 }, 1, Bot(0, 0), Bot(1, 0));
        GlitterRaceRacers.UpdateStartedState(tied, Small(), Start, End, Start);
        Assert.Equal([3, 2], tied.CurrentBots!.Select(bot => bot.Place));
        Assert.Equal(1, tied.CurrentPlayer!.Place);
    }

    [Fact]
    public void A_challenger_lands_near_the_player_within_its_goal_and_its_speed_and_gives_up_its_moves_for_it()
    {
        var settings = new GlitterRaceConfiguration.BotsSettings
        {
            MaxChallengersDistance = 50,
            TargetChallengersDistance = 5,
            MaxChallengersSpeed = 1,
            ChallengersProbability = 1,
            Bots = [new(1000, 1), new(0, 1)],
        };
        var later = Start.AddDays(3);
        // The planned move starts an hour after the update, so any gain of bot 0 comes from
        // challenging alone.
        var move = new GlitterRaceData.MovingInterval { StartTime = later.AddHours(1), EndTime = later.AddHours(2), Target = 900 };
        var data = Record(new() { Index = 2, Glitters = 100 }, 1, Bot(0, 1000, move), Bot(1, 0));
        data.CurrentBots![0].Glitters = 60;
        data.CurrentBots[1].Glitters = 90;
        data.UpdateDateTime = later.AddMinutes(-20);

        // Bot 0 is 40 behind, within the distance of 50. Twenty minutes at speed 1 allow 20
        // glitters, so it gets from 60 to 80 wherever its random goal lies, and its planned move
        // drops from 900 to 880. Bot 1 is only 10 behind but has no moves to give up, and stays at
        // 90.
        GlitterRaceRacers.UpdateStartedState(data, Small(settings), Start, End, later);

        Assert.Equal(80, data.CurrentBots[0].Glitters);
        Assert.Equal(880, data.CurrentBots[0].MovingIntervals[0].Target);
        Assert.Equal(90, data.CurrentBots[1].Glitters);

        // A whole day lifts the speed limit out of the way, so the bot reaches its goal, at most 5
        // from the player's 100 on either side.
        data.UpdateDateTime = later.AddDays(-1);
        GlitterRaceRacers.UpdateStartedState(data, Small(settings), Start, End, later);
        Assert.InRange(data.CurrentBots[0].Glitters, 95, 105);
    }

    /// <param name="standing">Where the racers stand, the player first, as x,y in the track's units.</param>
    [Theory]
    [InlineData("100,0 300,0 500,0", "yes yes yes")]
    [InlineData("100,0 150,0 170,0 260,0", "yes no no yes")]
    [InlineData("430,0 400,0 380,143 340,0", "yes no yes yes")]
    public void In_a_crowded_row_the_player_and_the_racers_ahead_keep_their_place_badges_and_those_too_close_lose_theirs(
        string standing, string shown)
    {
        // The invariant culture keeps parsing independent of the machine's decimal separator.
        var racers = standing.Split(' ').Select(xy => xy.Split(',').Select(value => float.Parse(value, CultureInfo.InvariantCulture)).ToArray())
            .Select(xy => new Vector2(xy[0], xy[1]))
            .ToList();
        // In the second row the racers 50 and 70 away from the player lose their badges, and the
        // one at 160 keeps its own. In the third, the racer at 340 stands only 60 from the one at
        // 400, but that badge is already hidden and takes no room. The racer at 380 is kept by its
        // height of 143.
        var inSight = GlitterRaceMainPopupView.PlacesInSight(racers, player: 0);
        Assert.Equal(shown, string.Join(' ', inSight.Select(one => one ? "yes" : "no")));
    }
}
