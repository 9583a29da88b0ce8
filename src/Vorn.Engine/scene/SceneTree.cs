/*
 * Enlist files each component under the phases whose hooks its class overrides; Run then calls
 * those hooks for one phase and drops whatever is not active and enabled, which must be enlisted
 * again to be called. Starts and destructions are queued and carried out by StartNewComponents and
 * DestroyPending, so hooks can ask for either in the middle of a pass.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorn.Engine;

/// <summary>The root nodes, and the bookkeeping that calls each component's hooks at the right time.</summary>
internal sealed class SceneTree
{
    private static readonly ConcurrentDictionary<Type, Phase[]> PhasesByType = new();

    /// <summary>
    /// Indexed by (int)phase, so the values of Phase must run from 0 without gaps.
    /// </summary>
    private readonly List<Component>[] _running = [.. Enum.GetValues<Phase>().Select(_ => new List<Component>())];
    private readonly List<Component> _unstarted = [];
    private readonly List<(SceneObject Target, double Due)> _doomed = [];

    public List<Node> Roots { get; } = [];

    public void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            _unstarted.Add(component);

        foreach (var phase in PhasesByType.GetOrAdd(component.GetType(), OverriddenPhases))
        {
            // A component switched off and on between two runs may still be listed; its bit
            // prevents a second entry, and so a second call per run.
            if ((component.ListedPhases & Bit(phase)) == 0)
                _running[(int)phase].Add(component);
            component.ListedPhases |= Bit(phase);
        }
    }

    public void StartNewComponents()
    {
        // Count is read afresh each turn, so a component enlisted by another's start is started in
        // this pass too.
        for (var i = 0; i < _unstarted.Count; i++)
            _unstarted[i].StartOnce();
        _unstarted.Clear();
    }

    public void Run(Phase phase)
    {
        // What an update has just made starts within the same frame, before it is first drawn.
        if (phase == Phase.LateUpdate)
            StartNewComponents();

        var components = _running[(int)phase];
        var count = components.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled)
            {
                components[kept++] = component;
                component.RunHook(phase);
            }
            else
            {
                component.ListedPhases &= ~Bit(phase);
            }
        }
        // With 3 components, the second inactive, and one more enlisted by a hook meanwhile, kept
        // is 2: only index 2 is removed, and the newcomer slides into it for the next run.
        components.RemoveRange(kept, count - kept);
    }

    public void AnnouncePause(bool paused)
    {
        foreach (var component in Roots.SelectMany(root => root.GetAllInChildren<Component>()).ToList())
            component.AnnouncePause(paused);
    }

    public void DestroyLater(SceneObject target, float delay) => _doomed.Add((target, Time.Game + delay));

    public void DestroyPending()
    {
        var kept = 0;
        for (var i = 0; i < _doomed.Count; i++)
        {
            if (_doomed[i].Due <= Time.Game)
                _doomed[i].Target.DestroyNow();
            else
                _doomed[kept++] = _doomed[i];
        }
        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }

    /// <summary>Newest first, so that the services of the first scene outlive the views that use them.</summary>
    public void DestroyAll()
    {
        // Relies on DestroyNow taking the node out of Roots; otherwise the loop would not end.
        while (Roots.Count > 0)
            Roots[^1].DestroyNow();
    }

    private static int Bit(Phase phase) => 1 << (int)phase;

    private static Phase[] OverriddenPhases(Type type) =>
    [
        .. from hook in Component.FrameHooks
           let method = type.GetMethod(hook.Hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
           where method?.DeclaringType != typeof(Component)
           select hook.Phase,
    ];
}
