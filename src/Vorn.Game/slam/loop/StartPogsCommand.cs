namespace Vorn.Pogs;

/// <summary>Takes the player back to the slam table.</summary>
public class StartPogsCommand : IAsyncCommand
{
    public virtual Task ExecuteAsync() => ServiceLocator.GetService<AppStateService>().ToPogsSubState(CancellationToken.None);
}
