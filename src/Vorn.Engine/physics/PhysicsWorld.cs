/*
 * Keeps the lists of active colliders and simulated bodies, which colliders and bodies update as
 * they are switched on and off. On each fixed step, bodies without a solid collider fly on their
 * own, the rest go through the solver, and the triggers are checked last, against the new poses.
 * On each update, Show places the nodes between the last two steps.
 */
using Jitter2.Collision;

namespace Vorn.Engine;

/// <summary>Steps the simulated bodies and watches the triggers. With neither, a step does nothing.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private static readonly PerRun<PhysicsWorld> Instance = new(() => new PhysicsWorld());

    private readonly List<Rigidbody> _simulated = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<(Collider Trigger, Collider Other)> _entries = [];
    private HashSet<(Collider Trigger, Collider Other)> _touching = [];
    private HashSet<(Collider Trigger, Collider Other)> _wereTouching = [];
    private Solver? _solver;

    private PhysicsWorld()
    {
        Runtime.Current.On(Phase.FixedStep, Step);
        Runtime.Current.On(Phase.Update, Show);
    }

    public static PhysicsWorld Current => Instance.Value;

    public List<Collider> Colliders { get; } = [];
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public static bool IsSolid(Component component) => component is Collider { IsTrigger: false, IsActiveAndEnabled: true };

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        if (collider.IsTrigger)
            _triggers.Add(collider);
        else
            _solver?.Forget(collider.Node);
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        // Forgets its contacts, so a collider that is switched on again inside a trigger is
        // announced as a new entry.
        _touching.RemoveWhere(pair => pair.Trigger == collider || pair.Other == collider);
        if (!_triggers.Remove(collider))
            _solver?.Forget(collider.Node);
    }

    public void Refresh(Rigidbody body)
    {
        // Removing first keeps a body from being listed twice, and drops one that has just become
        // kinematic or disabled.
        _simulated.Remove(body);
        if (body.IsSimulated)
            _simulated.Add(body);
        _solver?.Forget(body.Node);
    }

    public void Dispose() => _solver?.Dispose();

    private static bool CanCollide(Rigidbody body)
    {
        foreach (var component in body.Node.Components)
        {
            if (IsSolid(component))
                return true;
        }
        return false;
    }

    private static bool Overlap(Collider a, Collider b) =>
        NarrowPhase.Overlap(a.Shape, b.Shape, a.Node.Rotation, b.Node.Rotation, a.WorldCenter, b.WorldCenter);

    private void Step()
    {
        var needsSolver = false;
        foreach (var body in _simulated)
        {
            // One body with a solid collider is enough to need the solver, which is made at the
            // first such step and then kept.
            if (CanCollide(body))
                needsSolver = true;
            else
                body.Fly(Gravity, Time.FixedDelta);
        }
        if (needsSolver)
            (_solver ??= new Solver()).Step(Colliders, Gravity);
        if (_triggers.Count > 0)
            WatchTriggers();
    }

    private void Show()
    {
        foreach (var body in _simulated)
            body.Show(Runtime.Current.Timing.FixedStepProgress);
    }

    private void WatchTriggers()
    {
        (_wereTouching, _touching) = (_touching, _wereTouching);
        // After the swap this set holds the contacts from two steps ago, so it must be emptied
        // before the present ones go in.
        _touching.Clear();
        _entries.Clear();
        foreach (var trigger in _triggers)
        {
            foreach (var other in Colliders)
            {
                if (other.IsTrigger || other.Node == trigger.Node || !Overlap(trigger, other))
                    continue;

                _touching.Add((trigger, other));
                // Only a pair that was apart in the last step counts as an entry; one that stays
                // in touch is not announced again.
                if (!_wereTouching.Contains((trigger, other)))
                    _entries.Add((trigger, other));
            }
        }

        // Handlers may switch colliders on and off, so they run once the lists are no longer being read.
        foreach (var (trigger, other) in _entries)
        {
            // An earlier handler in this loop may have switched either collider off.
            if (!trigger.IsActiveAndEnabled || !other.IsActiveAndEnabled)
                continue;

            trigger.AnnounceEntry(other);
            other.AnnounceEntry(trigger);
        }
    }
}
