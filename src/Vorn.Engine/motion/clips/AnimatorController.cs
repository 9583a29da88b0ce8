namespace Vorn.Engine;

public enum AnimatorParameterKind
{
    Float,
    Integer,
    Bool,
    Trigger,
}

public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind);

/// <summary>The states of an animator. It starts in the one marked initial, else in "Idle", else in none.</summary>
public sealed class AnimatorController(params AnimatorState[] states)
{
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The seconds over which each state eases in, unless it has its own.</summary>
    public float Blend { get; init; }

    /// <summary>
    /// Returns to rest whatever the new state does not drive, as characters need. Otherwise it stays as it was left.
    /// </summary>
    public bool ResetsPose { get; init; }

    public IEnumerable<AnimatorParameter> Parameters => states.SelectMany(ParametersOf).Distinct();

    internal AnimatorState? InitialState => Array.Find(states, state => state.IsInitial) ?? Find("Idle");

    public AnimatorState? Find(string name) => Array.Find(states, state => state.Name == name);

    private static IEnumerable<AnimatorParameter> ParametersOf(AnimatorState state) =>
        new[] { state.Name, state.Trigger }.OfType<string>()
            .Select(name => new AnimatorParameter(name, AnimatorParameterKind.Trigger))
            .Concat(state.Conditions.Concat(state.Exits.Select(exit => exit.Condition)).OfType<AnimatorState.Condition>()
                .Select(condition => new AnimatorParameter(condition.Name, condition.Kind)));
}
