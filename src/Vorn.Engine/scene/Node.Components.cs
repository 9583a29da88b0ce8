namespace Vorn.Engine;

public sealed partial class Node
{
    // Replaced rather than changed, so that a loop over it survives whatever a hook adds or removes.
    private Component[] _components = [];

    public ReadOnlySpan<Component> Components => _components;

    /// <summary>The UI rectangle, for code that must not add one by asking.</summary>
    public RectTransform? RectOrNull { get; private set; }

    /// <summary>Puts a component on this node. On an active node its created and enabled hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component} already has a node.");

        component.Owner = this;
        _components = [.. _components, component];
        if (component is RectTransform rect)
        {
            RectOrNull = rect;
            rect.Attach();
        }
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class =>
        (includeInactive || ActiveInHierarchy ? Get<T>() : null) ?? Parent?.GetInParent<T>(includeInactive);

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].Active)
                match = _children[i].GetInChildren<T>(includeInactive);
        }
        return match;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node._components.OfType<T>())];

    internal void Detach(Component component)
    {
        // A destroyed node keeps its parts, so that a task which outlives it can still touch them harmlessly.
        if (IsDestroyed)
            return;

        _components = Array.FindAll(_components, other => other != component);
        if (component == RectOrNull)
            RectOrNull = null;
    }
}
