namespace Vorn.Pogs;

/// <summary>Rewards and notices that were earned during a slam, and must wait until it has been shown.</summary>
public sealed class AfterHitTasksController : PhaseTaskController
{
    /// <summary>Runs the queue with the slam screen locked. On any other screen it all stays queued.</summary>
    public override Task Wait() => ServiceLocator.GetService<ScreensService>().IsOpened<PogsScreen>()
        ? ServiceLocator.GetService<ScreenInputLockerService>().ExecuteWithScreenLockAsync(base.Wait)
        : Task.CompletedTask;
}
