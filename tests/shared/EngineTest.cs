// One engine runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vorn.Tests;

/// <summary>Gives each test a fresh engine on a virtual clock, and fails it on a logged exception that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("brimvale-");

    protected EngineTest()
    {
        Log.Written += Logged.Add;
        Runtime = Launch();
    }

    protected VirtualClock Clock { get; } = new();
    protected List<LogEntry> Logged { get; } = [];
    protected Runtime Runtime { get; private set; }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(VirtualClock.FrameSeconds);
            Runtime.Step();
        }
    }

    protected void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / VirtualClock.FrameSeconds));

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    protected void Finish(Task task, double withinSeconds = 60)
    {
        var limit = Clock.Seconds + withinSeconds;
        while (!task.IsCompleted)
        {
            Assert.True(Clock.Seconds < limit, $"The task is still running after {withinSeconds} s.");
            Step();
        }
        task.GetAwaiter().GetResult();
    }

    protected T Finish<T>(Task<T> task, double withinSeconds = 60)
    {
        Finish((Task)task, withinSeconds);
        return task.Result;
    }

    /// <summary>Ends this run and starts another on the same data folder and clock.</summary>
    protected void Restart()
    {
        Runtime.Dispose();
        Runtime = Launch();
    }

    /// <summary>Returns the exceptions logged so far, which then no longer fail the test.</summary>
    protected List<LogEntry> TakeExceptions()
    {
        var taken = Logged.FindAll(entry => entry.Exception is not null);
        Logged.RemoveAll(taken.Contains);
        return taken;
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Logged.Add;
        _dataFolder.Delete(recursive: true);
        if (TakeExceptions() is [var first, ..])
            Assert.Fail(first.ToString());
    }

    private Runtime Launch() => new(Clock, _dataFolder.FullName, seed: 1);
}
