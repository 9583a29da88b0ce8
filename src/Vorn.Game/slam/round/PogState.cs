namespace Vorn.Pogs;

/// <summary>One step of a round: place, power, smash or clean.</summary>
public abstract class PogState : MiniGameState<PogsGame>
{
    private AfterHitTasksController? _afterHitTasks;

    protected static bool IsArenaActive => ServiceLocator.GetService<ArenaService>().IsArenaActive;

    public void Construct(AfterHitTasksController afterHitTasks) => _afterHitTasks = afterHitTasks;

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;

    /// <summary>The bot's table is given no queue.</summary>
    protected Task RunAfterHitTasks() => _afterHitTasks?.Wait() ?? Task.CompletedTask;
}
