namespace Vorn.Engine;

/// <summary>
/// Behaviour on a node. Hooks run in this order: created, enabled, start, the per-frame ones, disabled, destroyed.
/// A component whose node was never active gets none of them.
/// </summary>
public abstract class Component : SceneObject
{
    private bool _isCreated;
    private bool _isStarted;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between the enabled and the disabled hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsAttached => Owner is not null;

    /// <summary>One bit for each per-frame list that holds this component.</summary>
    internal int ListedPhases { get; set; }

    public override string ToString() => $"{Owner?.Path} ({GetType().Name})";

    /// <summary>Runs once, when the node is first active. Everything that was built with it exists by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after every update and before every late update: the place for what moves things over time.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnPause(bool paused) { }

    /// <summary>The node's UI rectangle has a new size or pivot.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>The node, or one of its ancestors, has a new parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed, reordered, or switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    internal static IEnumerable<(Phase Phase, string Hook)> FrameHooks =>
    [
        (Phase.FixedStep, nameof(OnFixedStep)),
        (Phase.Update, nameof(OnUpdate)),
        (Phase.Animation, nameof(OnAnimate)),
        (Phase.LateUpdate, nameof(OnLateUpdate)),
    ];

    internal void Create()
    {
        if (_isCreated || IsDestroyed || !Node.ActiveInHierarchy)
            return;

        _isCreated = true;
        Guard.Run(static component => component.OnCreated(), this, this);
    }

    /// <summary>Brings the enabled state in line with the flag and the node.</summary>
    internal void Refresh()
    {
        var shouldRun = _isCreated && Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Runtime.Current.Tree.Enlist(this, needsStart: !_isStarted);
            Guard.Run(static component => component.OnEnabled(), this, this);
        }
        else
        {
            Guard.Run(static component => component.OnDisabled(), this, this);
        }
    }

    internal void StartOnce()
    {
        if (_isStarted || !IsActiveAndEnabled)
            return;

        _isStarted = true;
        Guard.Run(static component => component.OnStart(), this, this);
    }

    internal void RunHook(Phase phase)
    {
        if (!_isStarted && phase != Phase.Animation)
            return;

        Action<Component> hook = phase switch
        {
            Phase.FixedStep => static component => component.OnFixedStep(),
            Phase.Update => static component => component.OnUpdate(),
            Phase.Animation => static component => component.OnAnimate(),
            _ => static component => component.OnLateUpdate(),
        };
        Guard.Run(hook, this, this);
    }

    internal void AnnouncePause(bool paused)
    {
        if (_isCreated && !IsDestroyed)
            Guard.Run(OnPause, paused, this);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        MarkDestroyed();
        if (_isCreated)
            Guard.Run(static component => component.OnDestroyed(), this, this);
        Owner?.Detach(this);
    }
}
