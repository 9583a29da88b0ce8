namespace Vorn.Initialization;

/// <summary>An ordered list of commands. A running command must not change the list.</summary>
public class CommandInvoker<TCommand>(bool clearOnExecution = true) where TCommand : ICommand
{
    private readonly List<TCommand> _commands = [];

    public void AddCommand(TCommand command)
    {
        if (_commands.Contains(command))
            Log.Warning($"[CommandInvoker] AddCommand: command({command}) already contains");
        else
            _commands.Add(command);
    }

    public bool RemoveCommand(TCommand command) => _commands.Remove(command);

    public void ClearCommands() => _commands.Clear();

    public void ExecuteCommands()
    {
        _commands.ForEach(command => command.Execute());
        if (clearOnExecution)
            _commands.Clear();
    }
}

/// <summary>Runs each command once: the list is empty after an execution.</summary>
public sealed class CommandInvoker : CommandInvoker<ICommand>;
