namespace Vorn.Engine;

/// <summary>
/// A clip as a state of an animator. The trigger of the clip's name always leads to it, from any state;
/// <see cref="AnimatorStates"/> has the words for other ways in and out.
/// </summary>
public sealed record AnimatorState(Clip Clip)
{
    public string Name => Clip.Name;
    public string? Tag { get; init; }

    internal bool IsInitial { get; init; }
    internal float? Blend { get; init; }
    internal string? Trigger { get; init; }
    internal Condition[] Conditions { get; init; } = [];
    internal (string State, Condition? Condition)[] Exits { get; init; } = [];

    public static implicit operator AnimatorState(Clip clip) => new(clip);

    /// <summary>Enters this state on another trigger too.</summary>
    public AnimatorState On(string trigger) => this with { Trigger = trigger };

    /// <summary>
    /// Enters this state when the flag comes to have the value; together with <see cref="On"/>, only at that trigger.
    /// </summary>
    public AnimatorState When(string flag, bool value = true) => this with { Conditions = [.. Conditions, new(flag, value)] };

    public AnimatorState When(string integer, int value) =>
        this with { Conditions = [.. Conditions, new(integer, AnimatorParameterKind.Integer, value)] };

    /// <summary>Goes on to another state when the clip has played once. Of several, the first that applies is taken.</summary>
    public AnimatorState Then(string state) => this with { Exits = [.. Exits, (state, null)] };

    public AnimatorState Then(string state, string flag, bool value = true) =>
        this with { Exits = [.. Exits, (state, new(flag, value))] };

    /// <summary>The animator starts here.</summary>
    public AnimatorState Initial() => this with { IsInitial = true };

    /// <summary>Eases into this state from whatever pose there was.</summary>
    public AnimatorState Blended(float seconds) => this with { Blend = seconds };

    internal sealed record Condition(string Name, AnimatorParameterKind Kind, float Value)
    {
        public Condition(string flag, bool value) : this(flag, AnimatorParameterKind.Bool, value ? 1 : 0)
        {
        }
    }
}

/// <summary>Lets a state be written straight on from its clip: <c>show.Then("Idle")</c>.</summary>
public static class AnimatorStates
{
    extension(Clip clip)
    {
        public AnimatorState On(string trigger) => new AnimatorState(clip).On(trigger);

        public AnimatorState When(string flag, bool value = true) => new AnimatorState(clip).When(flag, value);

        public AnimatorState When(string integer, int value) => new AnimatorState(clip).When(integer, value);

        public AnimatorState Then(string state) => new AnimatorState(clip).Then(state);

        public AnimatorState Then(string state, string flag, bool value = true) =>
            new AnimatorState(clip).Then(state, flag, value);

        public AnimatorState Initial() => new AnimatorState(clip).Initial();

        public AnimatorState Blended(float seconds) => new AnimatorState(clip).Blended(seconds);
    }
}
