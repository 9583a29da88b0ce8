using System.Diagnostics.CodeAnalysis;

namespace Vorn;

/// <summary>Chooses a machine's automatic transitions.</summary>
public interface ITransitionManager<TState> where TState : BaseState
{
    bool TryFindTransition(TState? currentState, [NotNullWhen(true)] out TState? nextState);

    /// <summary>Prepares the candidates of the state that has just been entered.</summary>
    void RunTransitionAsync(TState newState);
}

/// <summary>Tries the current state's own transitions and then those from any state, each in the order added.</summary>
public sealed class DefaultTransitionManager<TState> : ITransitionManager<TState> where TState : BaseState
{
    private readonly List<FromToTransition<TState>> _fromToTransitions = [];
    private readonly List<AnyToTransition<TState>> _anyToTransitions = [];
    private List<Transition<TState>> _currentTransitions = [];

    public DefaultTransitionManager<TState> AddTransition(TState from, TState to, Func<bool> predicate)
    {
        _fromToTransitions.Add(new(from, to, predicate));
        return this;
    }

    public DefaultTransitionManager<TState> AddTransition(TState to, Func<bool> predicate)
    {
        _anyToTransitions.Add(new(to, predicate));
        return this;
    }

    public bool TryFindTransition(TState? currentState, [NotNullWhen(true)] out TState? nextState)
    {
        nextState = _currentTransitions.Find(transition => transition.Validate(currentState))?.To;
        return nextState is not null;
    }

    public void RunTransitionAsync(TState newState) =>
        _currentTransitions = [.. _fromToTransitions.Where(transition => transition.From == newState), .. _anyToTransitions];
}
