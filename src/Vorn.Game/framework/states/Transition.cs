namespace Vorn;

/// <summary>A guarded way into a state, which a machine takes by itself.</summary>
public abstract class Transition<TState>(TState to) where TState : BaseState
{
    public TState To => to;

    public abstract bool Validate(TState? current);
}

/// <summary>Leads to its state from every other.</summary>
public sealed class AnyToTransition<TState>(TState to, Func<bool> predicate) : Transition<TState>(to) where TState : BaseState
{
    public override bool Validate(TState? current) => !ReferenceEquals(current, To) && predicate();
}

/// <summary>Leads to its state from one other.</summary>
public sealed class FromToTransition<TState>(TState from, TState to, Func<bool> predicate) : Transition<TState>(to)
    where TState : BaseState
{
    public TState From => from;

    public override bool Validate(TState? current) => ReferenceEquals(current, from) && predicate();
}
