namespace Vorn.Engine;

/// <summary>A named place in the scene tree, in 3D or in the UI. This file holds its family and its activity.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private bool _isHeld;

    public Node(string name, Node? parent = null) : this(name, parent, held: false)
    {
    }

    /// <summary>A held node stays inactive, whatever its flag says, until <see cref="Release"/>.</summary>
    internal Node(string name, Node? parent, bool held)
    {
        Owner = this;
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        _isHeld = held;
        ActiveInHierarchy = ShouldBeActive;
        Siblings.Add(this);
        parent?.AnnounceChildrenChanged();
        if (parent is { IsDestroyed: true })
            DestroyNow();
    }

    public string Name { get; set; }

    /// <summary>0 to 31; cameras and rays choose nodes by it. A new node takes its parent's.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>This node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
            Parent?.AnnounceChildrenChanged();
        }
    } = true;

    /// <summary>True when this node and all its ancestors are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The place among the parent's children, clamped when set. In the UI, later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;

            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.AnnounceChildrenChanged();
        }
    }

    private List<Node> Siblings => Parent?._children ?? Runtime.Current.Tree.Roots;
    private bool ShouldBeActive => Active && !_isHeld && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this node under another, keeping its pose in the world or else its pose relative to the parent.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed || parent is { IsDestroyed: true })
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        var former = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePose();
        RectOrNull?.Recalculate();
        if (keepWorldPose)
            (Position, Rotation, LossyScale) = (position, rotation, scale);

        former?.AnnounceChildrenChanged();
        parent?.AnnounceChildrenChanged();
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
            component.OnParentChanged();
        RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of names such as "Body/Arm"; the empty path is this node.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>This node and everything below it, parents first.</summary>
    public List<Node> Subtree(bool includeInactive = false)
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node._children)
            {
                if (includeInactive || child.Active)
                    Collect(child);
            }
        }
    }

    public override string ToString() => Path;

    internal void Release()
    {
        _isHeld = false;
        RefreshActivity();
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        _isHeld = true;
        RefreshActivity();
        MarkDestroyed();
        foreach (var component in _components)
            component.DestroyNow();
        while (_children.Count > 0)
            _children[^1].DestroyNow();
        Siblings.Remove(this);
        Parent?.AnnounceChildrenChanged();
    }

    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // Hooks may reshape the tree, so the flags are settled before the first one runs.
        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.Refresh();
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }

    private void AnnounceChildrenChanged()
    {
        foreach (var component in _components)
            component.OnChildrenChanged();
    }
}
