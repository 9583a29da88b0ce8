namespace Vorn.Game.Tests;

/// <summary>
/// What the kill journeys share: a disk that stops taking changes after so many, as a kill would, with a look at what the
/// player had seen by then, and the relaunch after it.
/// </summary>
public static class KillWatch
{
    /// <summary>
    /// Has the disk take this many more changes and lose the rest. The answer is what <paramref name="seen"/> said in the
    /// frame in which the first change was lost, or "never" while none is; asking for it ends the watch.
    /// </summary>
    public static Func<string> WatchTheKill(this HeadlessGame game, FillableDisk disk, int changes, Func<string> seen) =>
        Watch(game, disk, changes, seen, "never", fromTheFrameBefore: false);

    /// <summary>
    /// As <see cref="WatchTheKill"/>, but the answer is what was seen by the frame before the lost change, so that a change
    /// lost in the frame that claims counts as before the claim; <paramref name="never"/> while no change is lost.
    /// </summary>
    public static Func<T> WatchTheKillFromTheFrameBefore<T>(this HeadlessGame game, FillableDisk disk, int changes, Func<T> seen, T never) =>
        Watch(game, disk, changes, seen, never, fromTheFrameBefore: true);

    private static Func<T> Watch<T>(HeadlessGame game, FillableDisk disk, int changes, Func<T> seen, T never, bool fromTheFrameBefore)
    {
        var stage = never;
        var before = fromTheFrameBefore ? seen() : never;
        disk.KillAfter(changes);
        game.Stepped += Step;
        return () =>
        {
            game.Stepped -= Step;
            return stage;
        };

        void Step(double _)
        {
            if (!disk.IsKilled)
            {
                if (fromTheFrameBefore)
                    before = seen();
                return;
            }
            game.Stepped -= Step;
            stage = fromTheFrameBefore ? before : seen();
        }
    }

    /// <summary>Quits in good order and launches again, giving the start three seconds.</summary>
    public static void Relaunch(this HeadlessGame game)
    {
        game.Away();
        game.UntilLoaded();
        game.Wait(3);
    }

    /// <summary>Relaunches, and opens every pack that the start gives, for twenty seconds at the most.</summary>
    public static void RelaunchOpeningPacks(this HeadlessGame game)
    {
        game.Relaunch();
        var limit = game.Clock.Seconds + 20;
        game.OpenPacks(until: () => !Sight.OpenPopups.Contains(nameof(PogPackPopup)) || game.Clock.Seconds > limit);
        game.Wait(3);
    }

    /// <summary>
    /// Waits until the pack's popup takes its tap, where a clean close is tried; when <paramref name="tapped"/>, taps it open
    /// and lets its caps begin to show first.
    /// </summary>
    public static void AtThePack(this HeadlessGame game, string pack, bool tapped)
    {
        game.Until(() => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), pack, 30);
        if (!tapped)
            return;
        game.Tap("OpenPackButton");
        game.Step(5);
    }

    /// <summary>Taps each pack open as soon as it may be, until the condition holds, for a minute at the most.</summary>
    public static void OpenPacks(this HeadlessGame game, Func<bool> until)
    {
        for (var limit = game.Clock.Seconds + 60; !until(); game.Step())
        {
            if (game.Clock.Seconds > limit)
                throw new PlayException($"The packs did not come to an end.\n{Sight.Describe()}");
            if (Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
                game.Tap("OpenPackButton");
        }
    }

    /// <summary>
    /// Plays <paramref name="run"/> and counts, from its start, the changes at which a kill would lose one to a file whose
    /// name holds one of <paramref name="files"/>: a kill before any other change leaves the disk as the one before it.
    /// </summary>
    public static List<int> KillPoints(this FillableDisk disk, Action run, params string[] files)
    {
        var landed = disk.Landed.Count;
        run();
        return [.. disk.Landed.Skip(landed).Index().Where(change => files.Any(change.Item.Contains)).Select(change => change.Index)];
    }

    /// <summary>
    /// Kills a fresh game after each count of changes while <paramref name="act"/> plays, launches it again with
    /// <paramref name="relaunch"/>, and fails, naming every such kill, where the player then holds none of
    /// <paramref name="due"/> or is still owed something. The answer is what the player had seen by each kill.
    /// </summary>
    public static List<string> KillAtEach<THeld>(IEnumerable<int> killPoints, string what, Func<FillableDisk, HeadlessGame> setUp,
        Action<HeadlessGame> act, Action<HeadlessGame> relaunch, Func<HeadlessGame, THeld> held, Func<string> seen, params THeld[] due)
    {
        var stages = new List<string>();
        var faults = new List<string>();
        foreach (var changes in killPoints)
        {
            var disk = new FillableDisk();
            using var game = setUp(disk);
            var watch = game.WatchTheKill(disk, changes, seen);
            act(game);
            var stage = watch();
            stages.Add(stage);

            relaunch(game);
            if (held(game) is var now && !due.Contains(now))
                faults.Add($"Killed after {changes} changes of {what}, {stage}: {now}");
            if (Service<OwedRewards>().Claims.Count > 0)
                faults.Add($"Killed after {changes} changes of {what}, {stage}: still owed {string.Join("; ", Service<OwedRewards>().Claims)}");
        }
        Assert.True(faults.Count == 0, $"Where {string.Join(" or ", due)} was due:\n{string.Join("\n", faults)}");
        return stages;
    }
}
