namespace Vorn.Engine;

/// <summary>A result that is given once. Its awaiters all resume, in order, before the call that gives it returns.</summary>
public class Completion<T>
{
    // A task resumes only its first awaiter inline, so each reader gets a task of its own.
    private readonly List<TaskCompletionSource<T>> _readers = [];
    private Task<T>? _outcome;

    public bool IsCompleted => _outcome is not null;

    public Task<T> Task
    {
        get
        {
            if (_outcome is not null)
                return _outcome;

            _readers.Add(new TaskCompletionSource<T>());
            return _readers[^1].Task;
        }
    }

    public bool TrySetResult(T result) => TryEnd(System.Threading.Tasks.Task.FromResult(result));

    public bool TrySetException(Exception exception) => TryEnd(System.Threading.Tasks.Task.FromException<T>(exception));

    public bool TrySetCanceled() => TryEnd(System.Threading.Tasks.Task.FromCanceled<T>(new CancellationToken(canceled: true)));

    private bool TryEnd(Task<T> outcome)
    {
        if (_outcome is not null)
            return false;

        _outcome = outcome;
        foreach (var reader in _readers)
            reader.SetFromTask(outcome);
        _readers.Clear();
        return true;
    }
}

/// <summary>A signal that is given once.</summary>
public sealed class Completion : Completion<ValueTuple>
{
    public bool TrySetResult() => TrySetResult(default);
}
