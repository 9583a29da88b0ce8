namespace Vorn.Initialization;

/// <summary>Something that a button does.</summary>
public interface ICommand
{
    void Execute();
}

/// <summary>A command that takes time, such as the start of a mini-game.</summary>
public interface IAsyncCommand
{
    Task ExecuteAsync();
}

/// <summary>A command made of an action.</summary>
public sealed class LambdaCommand(Action? commandAction) : ICommand
{
    public void Execute() => commandAction?.Invoke();
}
