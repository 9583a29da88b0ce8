namespace Vorn.Engine;

/// <summary>The state that an animator is in. A normalised time of 1 is one full play; it goes on rising after that.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState? State, float NormalizedTime)
{
    public Clip? Clip => State?.Clip;
    public string Name => State?.Name ?? "";
    public float Length => Clip?.Length ?? 0;
    public bool IsLooping => Clip?.IsLooping ?? false;
}

/// <summary>
/// Moves between named clips on triggers, flags and numbers: <c>new Animator(show.Then("Idle"), idle.Looping(), hide)</c>.
/// Disabling it pauses it; switching its node off sends it back to the start. A clip that has ended no longer holds what it
/// drove.
/// </summary>
public sealed class Animator(AnimatorController? controller) : Component
{
    private readonly List<string> _triggers = [];
    private readonly Dictionary<string, float> _values = [];
    private readonly HashSet<string> _satisfied = [];
    private AnimatorState? _state;
    private bool _hasStarted;
    private bool _hasNews = true;

    public Animator(params AnimatorState[] states) : this(new AnimatorController(states))
    {
    }

    /// <summary>Setting another starts it afresh.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Rewind(resetsPose: false);
        }
    } = controller;

    public float Speed { get; set; } = 1;

    public AnimatorStateInfo Current
    {
        get
        {
            if (IsActiveAndEnabled)
                Settle();
            return new(_state, _state is { Clip.Length: > 0 } ? (float)(Rig.Time / _state.Clip.Length) : 1);
        }
    }

    public bool IsInTransition => Current.State is not null && IsActiveAndEnabled && Rig.IsBlending;

    private ClipRig Rig => field ??= new ClipRig(Node);

    /// <summary>The trigger waits until a state takes it. An empty name does nothing.</summary>
    public void SetTrigger(string name)
    {
        if (string.IsNullOrEmpty(name) || _triggers.Contains(name))
            return;

        if (Controller?.States.Any(state => state.Name == name || state.Trigger == name) != true)
        {
            Log.Warning($"[Animator] {this}: there is no trigger \"{name}\".");
            return;
        }
        _triggers.Add(name);
        _hasNews = true;
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        _values[name] = value;
        _hasNews = true;
    }

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    /// <summary>Enters a state at once, with no blend, and skips the calls that lie before the time.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        if (Controller?.Find(stateName) is { } state)
            Enter(state, normalizedTime * state.Clip.Length, blend: 0);
        else
            Log.Warning($"[Animator] {this}: there is no state \"{stateName}\".");
    }

    /// <summary>Puts back all that clips have changed, forgets every parameter and returns to the start.</summary>
    public void Rebind()
    {
        _values.Clear();
        Rewind(resetsPose: true);
    }

    /// <summary>Advances by hand; 0 shows the present state at once.</summary>
    public void Update(float seconds)
    {
        Settle();
        Rig.Advance(seconds * Speed);
        if (_state is null || Rig.Time < _state.Clip.Length)
            return;

        foreach (var (name, condition) in _state.Exits)
        {
            if (condition is null || Holds(condition))
            {
                Enter(Controller?.Find(name) ?? throw new InvalidOperationException($"There is no state \"{name}\"."));
                return;
            }
        }
    }

    protected override void OnAnimate() => Update(Time.Delta);

    // A trigger that came too late for this frame's step must still show before the frame is drawn.
    protected override void OnLateUpdate() => Settle();

    protected override void OnDisabled()
    {
        if (!Node.ActiveInHierarchy)
            Rewind(resetsPose: false);
    }

    private void Rewind(bool resetsPose)
    {
        _triggers.Clear();
        _satisfied.Clear();
        (_state, _hasStarted, _hasNews) = (null, false, true);
        if (IsAttached)
            Rig.Start(null, resetsPose: resetsPose);
    }

    private void Settle()
    {
        if (!_hasNews || Controller is null)
            return;

        if (!_hasStarted && Controller.InitialState is { } initial)
            Enter(initial, 0, blend: 0);
        (_hasStarted, _hasNews) = (true, false);
        TakeTransitions(Controller);
    }

    private void TakeTransitions(AnimatorController controller)
    {
        foreach (var state in controller.States.Where(state => state.Trigger is null && state.Conditions.Length > 0))
        {
            if (!Admits(state))
                _satisfied.Remove(state.Name);
            else if (_satisfied.Add(state.Name) && state.Name != _state?.Name)
                Enter(state);
        }

        foreach (var trigger in _triggers.ToArray())
        {
            var state = controller.States.FirstOrDefault(state => state.Trigger == trigger && Admits(state))
                ?? controller.Find(trigger);
            if (state is not null && _triggers.Remove(trigger))
                Enter(state);
        }
    }

    private bool Admits(AnimatorState state) => state.Conditions.All(Holds);

    private bool Holds(AnimatorState.Condition condition) => GetFloat(condition.Name) == condition.Value;

    private void Enter(AnimatorState state, float time = 0, float? blend = null)
    {
        (_state, _hasStarted, _hasNews) = (state, true, true);
        Rig.Start(state.Clip, time, blend ?? state.Blend ?? Controller?.Blend ?? 0, Controller?.ResetsPose ?? false);
    }
}
