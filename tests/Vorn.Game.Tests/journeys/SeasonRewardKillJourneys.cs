namespace Vorn.Game.Tests;

/// <summary>
/// Points enough for the season track's last eight steps pay them after one slam, in one popup: coins, energy and four
/// packs. From the moment the steps are reached, whenever the game stops, killed or closed, each good arrives exactly
/// once, at the latest at the next start, and the points are spent once.
/// </summary>
public sealed class SeasonRewardKillJourneys
{
    /// <summary>The step that the player stands on before the slam: the rest of the track pays coins, energy and four packs.</summary>
    private const int FromStep = 2;

    /// <summary>A shorter way, for the kills: coins, energy and the last two packs.</summary>
    private const int FromStepForKills = 6;

    private static SeasonService Season => Service<SeasonService>();

    private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

    private static PogsContainer Location =>
        Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var location) ? location : throw new PlayException("No location.");

    private readonly record struct Goods(long Coins, long Energy, int Caps)
    {
        public static Goods operator +(Goods a, Goods b) => new(a.Coins + b.Coins, a.Energy + b.Energy, a.Caps + b.Caps);

        public static Goods operator -(Goods a, Goods b) => new(a.Coins - b.Coins, a.Energy - b.Energy, a.Caps - b.Caps);

        public override string ToString() => $"{Coins} coins, {Energy} energy, {Caps} caps";
    }

    private static Goods Held(HeadlessGame game) =>
        new((long)game.Balance(CurrencyID.Coins), (long)game.Balance(CurrencyID.Energy), Caps);

    /// <summary>What <paramref name="steps"/> steps from <paramref name="fromStep"/> pay, by the track itself; all to the last by default.</summary>
    private static Goods Due(int fromStep, int steps = int.MaxValue) => Season.LevelMap.Skip(fromStep).Take(steps).Aggregate(new Goods(), (sum, step) => sum + step.TargetLevel.GetReward() switch
    {
        CurrencyReward { CurrencyInfo: { Id: CurrencyID.Coins } coins } => new((long)coins.Amount, 0, 0),
        CurrencyReward { CurrencyInfo: { Id: CurrencyID.Energy } energy } => new(0, (long)energy.Amount, 0),
        CoinInflationReward coins => new((long)coins.CurrencyInfo.Amount, 0, 0),
        ShopPackReward pack => new(0, 0, pack.DistributionConfigContainer.DistributionConfig.CapsCount * pack.Amount),
        var other => throw new PlayException($"A step pays {other}, which this journey does not count."),
    });

    /// <summary>The points left over after the steps before <paramref name="step"/>: half of its target.</summary>
    private static ulong Leftover(int step) => Math.Max(1, Season.LevelMap[step].TargetLevel.Target / 2);

    /// <summary>Where the track stands, for a failure's message.</summary>
    private static string Track
    {
        get
        {
            var points = (UlongCurrency)Service<CurrencyService>()[CurrencyID.Seasons];
            return $"step {Season.CurrentIndex}, {points.Value}/{points.MaxValue} points{(Season.AllRewardsAcquired ? ", all steps paid" : "")}";
        }
    }

    /// <summary>Points that a slam would turn into a step, as a stop before the steps leaves them.</summary>
    private static bool IsStepDue => !Season.AllRewardsAcquired
        && Service<CurrencyService>()[CurrencyID.Seasons] is UlongCurrency points && points.Value >= points.MaxValue;

    /// <summary>The files of what this journey measures: the season, the currencies, the albums and the ledger.</summary>
    private static bool IsMeasured(string file) =>
        new[] { "season", "currency", "Albums", "owedClaims" }.Any(part => file.Contains(part, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Killed after each change from the slam's payout, before the steps are claimed, to the last pack's last cap: once
    /// the slam has come to its steps, all that they pay is given once, and the season is done. A run left alone lists
    /// the changes, and the kills come after those of what the journey measures.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_steps_to_the_last_packs_last_cap_gives_each_good_once()
    {
        var alone = Play(kill: null);
        Assert.Equal("never", alone.Stage);
        List<int> kills = [0, .. KillPoints(alone.Landed)];
        Assert.InRange(kills.Count, 10, 30);
        foreach (var changes in kills)
        {
            var killed = Play(changes);
            Assert.True(killed.Due == killed.Given,
                $"Killed after {changes} changes ({alone.Landed[Math.Max(0, changes - 1)]}), {killed.Stage}: {killed.Given} where {killed.Due} was due ({killed.Track}).");
            Assert.Equal("", killed.Owed);
            Assert.True(killed.Ended, $"Killed after {changes} changes, {killed.Stage}: the season's end was lost ({killed.Track}).");
        }
    }

    /// <summary>
    /// The numbers of changes after which to kill: after each change of what the journey measures, and for changes made
    /// together, after the journal that holds them and after the whole, whose midst the journal's own recovery answers for.
    /// </summary>
    private static IEnumerable<int> KillPoints(IReadOnlyList<string> landed)
    {
        var together = false;
        foreach (var (index, file) in landed.Index())
        {
            if (file is "disk-journal" or "-disk-journal")
            {
                together = file == "disk-journal";
                yield return index + 1;
            }
            else if (!together && IsMeasured(file))
                yield return index + 1;
        }
    }

    private sealed record Run(string Stage, IReadOnlyList<string> Landed, Goods Due, Goods Given, string Owed, bool Ended, string Track, string Claimed);

    /// <summary>
    /// Killed after each change from the claim of two steps in the track's midst to their popup's last good, with points
    /// left over for the step after them: the bar shows both steps, and whatever it showed at the kill, the next start
    /// stands on the step after them with the leftover in hand, and nothing is paid twice or lost.
    /// </summary>
    [Fact]
    public void A_kill_while_the_bar_shows_two_steps_leaves_the_track_where_the_claim_put_it()
    {
        const int from = 2, steps = 2;
        var alone = Play(kill: null, from, steps);
        Assert.Equal("never", alone.Stage);
        Assert.Equal(alone.Claimed, alone.Track);
        var kills = KillPoints(alone.Landed).ToList();
        Assert.NotEmpty(kills);
        foreach (var changes in kills)
        {
            var killed = Play(changes, from, steps);
            Assert.True(killed.Due == killed.Given,
                $"Killed after {changes} changes ({alone.Landed[changes - 1]}), {killed.Stage}: {killed.Given} where {killed.Due} was due ({killed.Track}).");
            Assert.Equal("", killed.Owed);
            Assert.True(killed.Claimed == killed.Track, $"Killed after {changes} changes, {killed.Stage}: the track stands at {killed.Track}, not {killed.Claimed}.");
        }
    }

    /// <summary>
    /// The season's slam, its rewards collected and its packs opened, with a kill after so many changes, and the next
    /// start: by default for every step to the last, else for so many steps with half the next step's points left over.
    /// </summary>
    private static Run Play(int? kill, int fromStep = FromStepForKills, int steps = int.MaxValue)
    {
        var disk = new FillableDisk();
        using var game = ToTheSeasonsSlam(disk, fromStep, out var before, out var due, steps);
        var claimed = steps == int.MaxValue ? ""
            : $"step {fromStep + steps}, {Leftover(fromStep + steps)}/{Season.LevelMap[fromStep + steps].TargetLevel.Target} points";
        var landed = disk.Landed.Count;
        var stage = game.WatchTheKill(disk, kill ?? int.MaxValue, Seen);
        Collect(game);
        var seen = stage();
        var changes = disk.Landed.Skip(landed).ToList();

        Relaunch(game);
        var own = SlamAgainIfDue(game);
        var given = Held(game) - own;
        return new Run(seen, changes, before + due, given, string.Join("; ", Service<OwedRewards>().Claims),
            Season.AllRewardsAcquired && Season.CurrentSeasonState == SeasonState.Finished,
            Track, claimed == "" ? Track : claimed);
    }

    /// <summary>Closed in good order at the popup, before COLLECT, and at each of the four packs, before and after its tap.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void A_close_at_the_seasons_rewards_gives_each_good_once(int pack, bool tapped)
    {
        var disk = new FillableDisk();
        using var game = ToTheSeasonsSlam(disk, FromStep, out var before, out var due);
        game.Until("CollectButton", 60);
        if (pack > 0)
        {
            game.Wait(2);
            game.Tap("CollectButton");
            for (var opened = 1; ; opened++)
            {
                OpenPacks(game, until: () => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), tap: false);
                if (opened == pack)
                    break;
                game.Tap("OpenPackButton");
            }
            if (tapped)
            {
                game.Tap("OpenPackButton");
                game.Step(5);
            }
        }

        Relaunch(game);
        var own = SlamAgainIfDue(game);
        Assert.Equal(before + due, Held(game) - own);
        Assert.Empty(Service<OwedRewards>().Claims);
        Assert.True(Season.AllRewardsAcquired);
    }

    /// <summary>
    /// A new player with the season open on its third step and the points for the rest in hand, slamming once, up to the
    /// moment the season comes to its steps, which is after the slam's own payout.
    /// </summary>
    private static HeadlessGame ToTheSeasonsSlam(FillableDisk disk, int fromStep, out Goods before, out Goods due,
        int steps = int.MaxValue)
    {
        var game = new HeadlessGame(Features.SavingTo(disk)).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(SeasonService));
        game.Away();
        game.UntilLoaded();
        game.Until(nameof(SeasonPopup), 60);
        game.Tap("OkButton");
        game.UntilGone(nameof(SeasonPopup));
        // Past the tank's top, where nothing refills it while the journey runs.
        game.Give(CurrencyID.Energy, 2000);

        Service<PrefsService>().Save(SeasonService.PrefsSeasonStepKey + Season.CurrentSeasonSO!.SeasonFullName, fromStep);
        game.Away();
        game.UntilLoaded();
        game.Wait(2);
        Assert.Equal(fromStep, Season.CurrentIndex);
        var leftover = steps == int.MaxValue ? 0 : Leftover(fromStep + steps);
        game.Give(CurrencyID.Seasons, (ulong)Season.LevelMap.Skip(fromStep).Take(steps).Sum(step => (long)step.TargetLevel.Target) + leftover);

        due = Due(fromStep, steps);
        var held = Held(game);
        SlamToTheSteps(game, until: () => Held(game).Coins > held.Coins);
        Assert.True(Season.RewardGetTask is null, "The steps were claimed in the frame of the slam's payout");
        before = Held(game);
        return game;
    }

    /// <summary>
    /// Slams once, up to the moment the season comes to its steps or <paramref name="until"/> holds, and tells what the
    /// slam itself paid by then.
    /// </summary>
    private static Goods SlamToTheSteps(HeadlessGame game, Func<bool>? until = null)
    {
        var before = Held(game);
        PogRewardProvider.OverrideStrategy(new FlippingOne());
        // Setting the table runs what waits for the end of a slam, and a step that is due is among it.
        if (UntilStepsOr(game, Location.ToCleanState()))
        {
            Location.ClearTower();
            if (UntilStepsOr(game, Location.ToPlaceState()))
            {
                Location.DoGameLoop(HoldingInfo.Fixed(0.5f), false).Forget();
                game.Until(() => Season.RewardGetTask is not null || until?.Invoke() == true, "the season's steps", 30);
            }
        }
        return Held(game) - before;
    }

    /// <summary>Runs the table's step until it is done, true, or until the season comes to its steps.</summary>
    private static bool UntilStepsOr(HeadlessGame game, Task step)
    {
        game.Until(() => step.IsCompleted || Season.RewardGetTask is not null, "the table", 60);
        return Season.RewardGetTask is null;
    }

    /// <summary>
    /// A stop before the steps were claimed leaves the points, and the player's next slam pays the steps: that slam, and
    /// what it pays of its own, which it tells.
    /// </summary>
    private static Goods SlamAgainIfDue(HeadlessGame game)
    {
        if (Season.RewardGetTask is not null)
        {
            // The start has come to the steps by itself, with the table's setting.
            Collect(game);
            return new Goods();
        }
        if (!IsStepDue)
            return new Goods();
        var own = SlamToTheSteps(game);
        Collect(game);
        return own;
    }

    /// <summary>How far the player had come, for a kill's message.</summary>
    private static string Seen() => Sight.OpenPopups.Contains(nameof(UniversalRewardsPopup)) ? "at the rewards"
        : Sight.OpenPopups.Contains(nameof(PogPackPopup)) ? "at a pack"
        : Season.RewardGetTask is not null ? "on the bar" : "after the packs";

    /// <summary>Collects the rewards and opens every pack, as a player would.</summary>
    private static void Collect(HeadlessGame game)
    {
        game.Until("CollectButton", 60);
        game.Wait(2);
        game.Tap("CollectButton");
        game.UntilGone(nameof(UniversalRewardsPopup), 30);
        game.Wait(1);
        OpenPacks(game, until: () => !PacksShow);
    }

    /// <summary>Quits, launches again, and opens every pack that the start gives.</summary>
    private static void Relaunch(HeadlessGame game)
    {
        game.Away();
        game.UntilLoaded();
        game.Wait(3);
        var limit = game.Clock.Seconds + 90;
        OpenPacks(game, until: () => !PacksShow || game.Clock.Seconds > limit);
        game.Wait(2);
    }

    private static bool PacksShow => Sight.OpenPopups.Any(popup => popup is nameof(PogPackPopup) or nameof(CollectionCompletePopup));

    /// <summary>
    /// Taps each pack open as soon as it may be, until the condition holds; an album that a pack completes is closed
    /// without its prize, which is not this journey's.
    /// </summary>
    private static void OpenPacks(HeadlessGame game, Func<bool> until, bool tap = true)
    {
        for (var limit = game.Clock.Seconds + 90; !until(); game.Step())
        {
            if (game.Clock.Seconds > limit)
                throw new PlayException($"The packs did not come to an end.\n{Sight.Describe()}");
            if (tap && Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
                game.Tap("OpenPackButton");
            else if (Sight.Find(nameof(CollectionCompletePopup)) is { } album
                && Sight.Tappable.Any(node => node.Name == "CloseButton" && node.IsWithin(album)))
                game.Tap($"{nameof(CollectionCompletePopup)}/CloseButton");
        }
    }

    /// <summary>A slam that flips one cap, whose payout comes before the season's steps.</summary>
    private sealed class FlippingOne : IPogRewardProvidingStrategy
    {
        public PogsReward GetReward(PogsGame game)
        {
            var caps = CapsLibraryUtility.GetPlayableAlbumsCaps();
            var stack = Enumerable.Range(0, PogsReward.StackSize).Select(i => caps[i % caps.Length]).ToArray();
            return new PogsReward(stack[..1], stack[1..]);
        }
    }
}
