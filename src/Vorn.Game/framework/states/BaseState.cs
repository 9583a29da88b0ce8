namespace Vorn;

/// <summary>
/// A state of a <see cref="StateMachine{TState}"/>. The next change cancels the token that it was entered with.
/// </summary>
public abstract class BaseState
{
    public abstract Task EnterAsync(CancellationToken token);

    public abstract Task ExitAsync(CancellationToken token);
}

/// <summary>A state that its owner also drives frame by frame.</summary>
public abstract class FrameHookState : BaseState
{
    public abstract void OnUpdate();

    public abstract void OnFixedStep();

    public abstract void OnEndOfFrame();
}
