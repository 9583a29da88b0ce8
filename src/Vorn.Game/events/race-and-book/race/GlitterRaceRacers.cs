namespace Vorn.LiveEvents;

/// <summary>
/// The simulated racers. No server races here: each bot gets a target and a timetable of moves over the race's window,
/// and every evaluation credits what the timetable has earned since the last one, lets close bots challenge the player,
/// and ranks everybody.
/// </summary>
public static class GlitterRaceRacers
{
    public const int MaxRank = 39;

    /// <summary>New racers for the window, in a record whose pools and standings start afresh.</summary>
    public static void CreateUsers(
        GlitterRaceData data, GlitterRaceConfiguration configuration, GlitterRaceConfiguration.Race race, int botsCount,
        DateTime start, DateTime end, IReadOnlyList<string> avatarIds)
    {
        var settings = race.BotsSettings;
        var places = Enumerable.Range(1, botsCount).ToList();
        var minutes = (end - start).TotalMinutes;
        var bots = new List<GlitterRaceData.Bot>(botsCount);
        for (var i = 0; i < botsCount; i++)
        {
            var place = Rng.Range(0, places.Count);
            var bot = new GlitterRaceData.Bot
            {
                Index = i,
                Avatar = avatarIds.Count > 0 ? avatarIds[Rng.Range(0, avatarIds.Count)] : null,
                Place = places[place],
            };
            places.RemoveAt(place);
            bot.Target = RandomTarget(settings.Bots[i].Target, settings);
            if (bot.Target >= 1)
                bot.MovingIntervals = Timetable(bot.Target, settings.Bots[i].IntervalsCount, settings, start, minutes);
            bots.Add(bot);
        }

        var player = new GlitterRaceData.User { Index = botsCount, Place = botsCount + 1 };
        data.LastCoins = data.CurrentCoins = (ulong)Math.Max(0, configuration.StartReward);
        data.LastTokens = data.CurrentTokens = (ulong)Math.Max(0, configuration.StartTokenReward);
        data.UpdateDateTime = start;
        data.LastProgress = data.CurrentProgress = 0;
        data.CurrentPlayer = player;
        data.LastPlayer = player.Copy();
        data.CurrentBots = bots;
        data.LastBots = bots.ConvertAll(bot => bot.CopyBot());
        data.LastBestRank = data.CurrentBestRank = 0;
        data.HasReward = true;
    }

    /// <summary>Moves every racer up to <paramref name="now"/>, ranks and places them, and grows the pools.</summary>
    public static void UpdateStartedState(
        GlitterRaceData data, GlitterRaceConfiguration.Race race, DateTime start, DateTime end, DateTime now)
    {
        if (data.CurrentPlayer is not { } player || data.CurrentBots is not { } bots)
            return;

        if (data.UpdateDateTime < start)
            data.UpdateDateTime = start;

        ulong coins = 0, tokens = 0;
        var bestRank = data.CurrentBestRank;
        UpdateUser(player, race, data.SlamsMultiplier, ref coins, ref tokens, ref bestRank);

        var settings = race.BotsSettings;
        var m = data.SlamsMultiplier;
        var maxMove = ToEven(settings.MaxChallengersSpeed * (float)(now - data.UpdateDateTime).TotalMinutes);
        foreach (var bot in bots)
        {
            MoveAlongTimetable(bot, m, now);
            TryChallenge(bot, player, settings, m, maxMove);
        }

        foreach (var bot in bots)
            UpdateUser(bot, race, m, ref coins, ref tokens, ref bestRank);

        Place(player, bots);
        data.CurrentBestRank = bestRank;
        data.CurrentCoins += coins;
        data.CurrentTokens += tokens;
        data.UpdateDateTime = now;
        data.CurrentProgress = (float)((now - start).TotalHours / (end - start).TotalHours);
    }

    /// <summary>
    /// Ranks a racer by its race coins, and adds to the pools what each rank that it entered since it was last ranked
    /// contributes.
    /// </summary>
    public static void UpdateUser(
        GlitterRaceData.User user, GlitterRaceConfiguration.Race race, float m, ref ulong coins, ref ulong tokens, ref int bestRank)
    {
        var ranks = race.Ranks;
        var above = Array.FindIndex(ranks, rank => user.Glitters < m * rank.Threshold);
        if (above < 0)
        {
            user.PositionX = 1;
            above = MaxRank;
        }
        else
        {
            user.PositionX = Progress(user.Glitters, above == 0 ? 0 : m * ranks[above - 1].Threshold, m * ranks[above].Threshold);
        }

        for (var i = user.Rank + 1; i <= above; i++)
        {
            coins += (ulong)Math.Max(0, ranks[i].Contributions);
            tokens += (ulong)Math.Max(0, ranks[i].TokenContributions);
        }

        user.Rank = above;
        bestRank = Math.Max(bestRank, above);
    }

    /// <summary>How far race coins lie from a rank's lower threshold to its upper one, 0 to 1.</summary>
    public static float Progress(int glitters, float lower, float upper) =>
        lower == upper ? 0 : Math.Clamp((glitters - lower) / (upper - lower), 0, 1);

    /// <summary>Rounded to the nearest whole number, halves to the even one.</summary>
    public static int ToEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    private static int RandomTarget(int target, GlitterRaceConfiguration.BotsSettings settings)
    {
        var spread = Math.Max(target * settings.TargetsRandomPercent / 100f, settings.TargetsRandomDelta);
        return Math.Max(0, target + ToEven(Rng.Range(-spread, spread)));
    }

    /// <summary>Moves and pauses that spread the target over the window, ending a tenth of a minute before its end.</summary>
    private static List<GlitterRaceData.MovingInterval> Timetable(
        int target, int intervalsCount, GlitterRaceConfiguration.BotsSettings settings, DateTime start, double minutes)
    {
        var k = intervalsCount * settings.IntervalsRandomPercent / 100f;
        var count = intervalsCount + ToEven(Rng.Range(-k, k));

        // A spread that cancels the count out still leaves one move, or the target could never be reached.
        count = Math.Max(1, count);
        var k2 = settings.IntervalsDuration * settings.IntervalsRandomPercent / 100f;
        var durations = Enumerable.Range(0, count).Select(_ => settings.IntervalsDuration + Rng.Range(-k2, k2)).ToList();

        var movesAtStart = Rng.Value < settings.MoveAtStartProbability;
        var pausesCount = movesAtStart || Rng.Value < settings.MoveAtEndProbability ? count : count + 1;
        var free = (float)(minutes - 0.1 - durations.Sum(duration => (double)duration));
        List<float> pauses = [];
        for (var left = pausesCount; left >= 2; left--)
        {
            var mean = free / left;
            var q = mean * settings.PauseRandomPercent / 100f;
            var pause = mean + Rng.Range(-q, q);
            pauses.Add(pause);
            free -= pause;
        }

        pauses.Add(free);

        var t = start;
        var nextPause = 0;
        if (!movesAtStart)
            t = t.AddMinutes(pauses[nextPause++]);

        List<GlitterRaceData.MovingInterval> intervals = [];
        var remaining = target;
        for (var n = count; n >= 2; n--)
        {
            var share = remaining / (float)n;
            var spread = share * settings.TargetsRandomPercent / 100f;
            var interval = new GlitterRaceData.MovingInterval
            {
                Target = ToEven(share + Rng.Range(-spread, spread)),
                StartTime = t,
                EndTime = t = t.AddMinutes(durations[intervals.Count]),
            };
            if (nextPause < pauses.Count)
                t = t.AddMinutes(pauses[nextPause++]);
            remaining -= interval.Target;
            intervals.Add(interval);
        }

        intervals.Add(new() { Target = remaining, StartTime = t, EndTime = t.AddMinutes(durations[^1]) });
        return intervals;
    }

    /// <summary>
    /// Credits finished moves whole and the running one in part. The part comes off the move's target unscaled, so that
    /// a race with a multiplier does not take back more than it gave.
    /// </summary>
    private static void MoveAlongTimetable(GlitterRaceData.Bot bot, float m, DateTime now)
    {
        for (var i = 0; i < bot.MovingIntervals.Count;)
        {
            var interval = bot.MovingIntervals[i];
            if (interval.StartTime > now)
            {
                i++;
                continue;
            }

            if (now >= interval.EndTime)
            {
                bot.Glitters += ToEven(m * interval.Target);
                bot.MovingIntervals.RemoveAt(i);
                continue;
            }

            var elapsed = (now - interval.StartTime).TotalHours;
            var part = ToEven(m * (float)(elapsed * interval.Target / (interval.EndTime - interval.StartTime).TotalHours));
            bot.Glitters += part;
            interval.StartTime = now;
            interval.Target -= m > 0 ? ToEven(part / m) : 0;
            i++;
        }
    }

    /// <summary>A bot close behind the player may jump to around the player's count, within its goal and its speed.</summary>
    private static void TryChallenge(
        GlitterRaceData.Bot bot, GlitterRaceData.User player, GlitterRaceConfiguration.BotsSettings settings, float m, int maxMove)
    {
        if (m * bot.Target <= bot.Glitters || bot.Glitters >= player.Glitters || bot.Glitters < player.Glitters - settings.MaxChallengersDistance)
            return;
        if (Rng.Value > settings.ChallengersProbability)
            return;

        var landing = Rng.Range(
            Math.Max(player.Glitters - settings.TargetChallengersDistance, bot.Glitters + 1), player.Glitters + settings.TargetChallengersDistance + 1);
        var gain = Math.Min(Math.Min(ToEven(m * bot.Target), landing) - bot.Glitters, maxMove);
        if (gain <= 0)
            return;

        bot.Glitters += gain;
        var left = gain;
        while (left > 0 && bot.MovingIntervals.Count > 0)
        {
            var first = bot.MovingIntervals[0];
            if (m * first.Target > left)
            {
                first.Target -= left;
                return;
            }

            left -= ToEven(m * first.Target);
            bot.MovingIntervals.RemoveAt(0);
        }
    }

    /// <summary>The player leads a tie; among bots of equal count the higher index places better.</summary>
    private static void Place(GlitterRaceData.User player, List<GlitterRaceData.Bot> bots)
    {
        var order = bots.OrderBy(bot => bot.Glitters).ToList();
        var firstAhead = order.FindIndex(bot => bot.Glitters > player.Glitters);
        player.Place = firstAhead < 0 ? 1 : bots.Count - firstAhead + 1;
        for (var j = 0; j < order.Count; j++)
        {
            var place = bots.Count - j;
            order[j].Place = place >= player.Place ? place + 1 : place;
        }
    }
}
