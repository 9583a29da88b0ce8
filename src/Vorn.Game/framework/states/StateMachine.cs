namespace Vorn;

/// <summary>Runs one state at a time. A state becomes current only when its entry has ended without being cancelled.</summary>
public class StateMachine<TState>(ITransitionManager<TState> transitionManager, float tickTimestep) where TState : BaseState
{
    public const float DefaultTickTimestep = 0.1f;

    /// <summary>How long a new change waits, in game time, for the one that it supersedes.</summary>
    private const float DeadTransitionSeconds = 3;

    private CancellationTokenSource? _runningTokenSource;
    private CancellationTokenSource? _transitionTokenSource;

    public StateMachine() : this(new DefaultTransitionManager<TState>(), DefaultTickTimestep)
    {
    }

    public TState? CurrentState { get; private set; }
    public bool IsRunning { get; private set; }
    public Completion? TransitionCompletionSource { get; private set; }
    public Task TransitionTask => TransitionCompletionSource?.Task ?? Task.CompletedTask;
    public bool ChangingState => TransitionCompletionSource is not null;

    public string GetStateMachineName() => $"StateMachine<{typeof(TState).Name}>";

    public async Task RunAsync()
    {
        if (IsRunning)
        {
            Log.Error(Named("already running"));
            return;
        }

        IsRunning = true;
        _runningTokenSource = new CancellationTokenSource();
        await RunningAsync(_runningTokenSource.Token);
    }

    /// <summary>Refuses further changes. The current state is not exited, and a pending change goes on.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            Log.Error(Named("already stopped"));
            return;
        }

        IsRunning = false;
        _runningTokenSource.CancelAndDispose();
        Log.Info(Named("stopped"));
    }

    /// <summary>A state that throws leaves the change pending, until the next change gives up on it.</summary>
    public virtual async Task ChangeStateAsync(TState newState, CancellationToken cancellationToken = default)
    {
        if (!IsRunning)
        {
            Log.Error(Named("machine is not running"));
            return;
        }

        _transitionTokenSource?.Cancel();
        while (TransitionCompletionSource is { } pending)
        {
            await await Task.WhenAny(pending.Task, Wait.Seconds(DeadTransitionSeconds, cancellationToken));
            if (!pending.IsCompleted)
                Log.Info("seems like transition is dead, trying to set result and moving on");
            End(pending);

            // An older request may have waited for the same change, and have begun its own by now.
            _transitionTokenSource?.Cancel();
        }

        _transitionTokenSource?.Dispose();
        _transitionTokenSource = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var change = TransitionCompletionSource = new Completion();
        await ChangingStateAsync(newState, _transitionTokenSource.Token);
        End(change);
    }

    /// <summary>Makes a state current with neither exit nor entry, and ends a pending change.</summary>
    public void ResetTransitionForce(TState? lastState)
    {
        CurrentState = lastState;
        if (TransitionCompletionSource is { } pending)
            End(pending);
    }

    /// <summary>Forgets a pending change without ending it.</summary>
    public void RemoveTransitionCompletionSource() => TransitionCompletionSource = null;

    protected virtual async Task RunningAsync(CancellationToken cancellationToken)
    {
        await TransitionTask;
        if (transitionManager.TryFindTransition(CurrentState, out var next))
            await ChangeStateAsync(next, cancellationToken);
        else
            await Wait.Seconds(tickTimestep, cancellationToken);
        Log.Info(Named("running"));
    }

    private async Task ChangingStateAsync(TState newState, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            Log.Warning(Named("was canceled before the start"));
            return;
        }
        if (ReferenceEquals(newState, CurrentState))
        {
            Log.Warning(Named("newState equaled CurrentState, operation was cancelled"));
            return;
        }

        Log.Info(Named($"Change state to: {newState}"));
        if (CurrentState is not null)
        {
            Log.Info("awaiting exit async");
            await CurrentState.ExitAsync(token);
            if (token.IsCancellationRequested)
            {
                CurrentState = null;
                Log.Info(Named("Change state terminated"));
                return;
            }
        }

        Log.Info($"awaiting to enter new state! {newState.GetType()}");
        await newState.EnterAsync(token);
        if (token.IsCancellationRequested)
        {
            Log.Info("transition was canceled");
            return;
        }

        CurrentState = newState;
        transitionManager.RunTransitionAsync(newState);
        Log.Info("trunsition run successfuly");
    }

    private void End(Completion change)
    {
        if (TransitionCompletionSource == change)
            TransitionCompletionSource = null;
        change.TrySetResult();
    }

    private string Named(string message) => $"[{GetStateMachineName()}]: {message}";
}
