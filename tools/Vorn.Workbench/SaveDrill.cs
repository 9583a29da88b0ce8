using System.Diagnostics;

namespace Vorn.Workbench;

/// <summary>Exercises the save files on a real disk.</summary>
public static class SaveDrill
{
    public const string Key = "drill";
    private const int Frames = 200;

    /// <summary>Prints what one save costs the frame, for each way of reaching the disk.</summary>
    public static void Measure(string dataFolder)
    {
        Measure(dataFolder, "unflushed", new DirectDisk(flush: false));
        Measure(dataFolder, "flushed", new DirectDisk(flush: true));
        Measure(dataFolder, "background", new QueuedDisk(new DirectDisk(flush: true)));
    }

    /// <summary>
    /// Saves <see cref="Value"/> of one number after another, as the desktop game would, until the process is
    /// killed.
    /// </summary>
    public static void SaveUntilKilled(string dataFolder)
    {
        using var run = Open(dataFolder, new QueuedDisk(new DirectDisk(flush: true)), out var files);
        for (var round = files.Load(Key, Value(0))[0] + 1; ; round++)
        {
            files.Save(Key, Value(round));
            Console.WriteLine(round);
        }
    }

    /// <summary>Large, and of changing length, so that a torn file would show.</summary>
    public static int[] Value(int round) => [.. Enumerable.Repeat(round, 20_000 + round % 7 * 5_000)];

    private static void Measure(string dataFolder, string name, IDisk disk)
    {
        using var run = Open(dataFolder, disk, out var files);
        var costs = new List<double>();
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            files.Save(Key, (ulong)frame);
            costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Thread.Sleep(TimeSpan.FromSeconds(VirtualClock.FrameSeconds));
        }
        costs.Sort();
        Console.WriteLine($"save_{name}_median_ms {costs[Frames / 2]:0.000}");
        Console.WriteLine($"save_{name}_p99_ms {costs[Frames * 99 / 100 - 1]:0.000}");
    }

    private static Runtime Open(string dataFolder, IDisk disk, out PersistantFileStorage files)
    {
        var run = new Runtime(new VirtualClock(), dataFolder, seed: 1);
        BackendSet.Current = new BackendSet(disk);
        files = new PersistantFileStorage(new PrefsConfig());
        return run;
    }
}
