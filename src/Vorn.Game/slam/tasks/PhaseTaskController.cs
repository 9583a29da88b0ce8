namespace Vorn.Pogs;

/// <summary>Work that is put off until a certain point of the game.</summary>
public abstract class PhaseTaskController
{
    private List<Func<Task>> _taskFactories = [];

    public int Count => _taskFactories.Count;

    public void Add(Func<Task> taskFactory) => _taskFactories.Add(taskFactory);

    public void Clear() => _taskFactories.Clear();

    /// <summary>Runs the queue one task at a time, and then whatever those have added. A task that fails is reported.</summary>
    public virtual async Task Wait()
    {
        while (Count > 0)
        {
            foreach (var factory in TakeAll())
                await Run(factory);
        }
    }

    /// <summary>Runs what is queued now, all together.</summary>
    public Task WaitAll() => Task.WhenAll([.. TakeAll().Select(Run)]);

    private static async Task Run(Func<Task> factory)
    {
        try
        {
            await factory().SuppressCancellation();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("phase_task_failed", exception);
        }
    }

    private List<Func<Task>> TakeAll()
    {
        var taken = _taskFactories;
        _taskFactories = [];
        return taken;
    }
}
