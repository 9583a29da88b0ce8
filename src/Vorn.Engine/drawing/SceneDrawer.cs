using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// Turns the scene into a draw list: solid meshes from near to far, the sky, the rest from far to near, then the overlay.
/// </summary>
public sealed class SceneDrawer
{
    private readonly DrawList _list = new();
    private readonly List<Item> _solid = [];
    private readonly List<Item> _blended = [];
    private readonly List<Camera> _viewports = [];
    private readonly Action<Component> _draw;
    private int _cullingMask;
    private Camera? _camera;
    private bool _castsShadows;

    public SceneDrawer() => _draw = Draw;

    /// <summary>The result is good until the next call.</summary>
    public DrawList Build()
    {
        _list.Clear();
        if (!WorldCover.IsUp)
            DrawWorlds();
        Display.DrawOverlay(_list);
        return _list;
    }

    /// <summary>
    /// Walks the world once as if no cover hid it, for nothing to be drawn: a scene's first walk pays for much that later
    /// walks find ready, which the frame that first shows the scene then need not.
    /// </summary>
    public void Rehearse()
    {
        _list.Clear();
        DrawWorlds();
    }

    private void DrawWorlds()
    {
        _castsShadows = true;
        Camera.CollectViewports(_viewports);
        foreach (var camera in _viewports)
            DrawWorld(camera);
        if (_viewports.Count == 0 && Camera.Main is { } main)
            DrawWorld(main);
    }

    /// <summary>
    /// Each view walks the whole scene, so the first one alone hands the casters over: every view's shadows are found among
    /// them.
    /// </summary>
    private void DrawWorld(Camera camera)
    {
        _cullingMask = camera.CullingMask;
        _camera = camera;
        _list.BeginView(camera.View);
        Collect(Runtime.Current.Roots, group: null);
        DrawInOrder(_solid);
        _list.Sky();
        DrawInOrder(_blended);
        _castsShadows = false;
    }

    private void Collect(IReadOnlyList<Node> nodes, SortingGroup? group)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].ActiveInHierarchy)
                Collect(nodes[i], group);
        }
    }

    private void Collect(Node node, SortingGroup? group)
    {
        var isSeen = (_cullingMask >> node.Layer & 1) != 0;
        foreach (var component in node.Components)
        {
            if (component is SortingGroup { Enabled: true } own)
                group ??= own;
            if (component is not IDrawRoot root)
                continue;

            if (isSeen && component.Enabled && root.IsWorldSpace && (root.Camera ?? _camera) == _camera)
                AddBlended(component, group, 0, root.SortingOrder, isSolid: false);
            return;
        }

        foreach (var component in node.Components)
        {
            if (isSeen && component is Drawable { IsActiveAndEnabled: true } drawable)
                Add(drawable, group);
        }
        Collect(node.Children, group);
    }

    private void Add(Drawable drawable, SortingGroup? group)
    {
        if (drawable is not MeshRenderer { IsBlended: false } solid)
        {
            AddBlended(drawable, group, drawable.SortingLayer, drawable.SortingOrder, isSolid: false);
            return;
        }

        if (_castsShadows)
            Guard.Run(static call => call.solid.CastShadow(call._list), (solid, _list), solid);
        if ((group?.SortingLayer ?? solid.SortingLayer) > 0)
            AddBlended(solid, group, solid.SortingLayer, solid.SortingOrder, isSolid: true);
        else
            _solid.Add(new Item(solid, (0, solid.CastsShadows ? 0 : 1, DistanceTo(solid), 0, 0, _solid.Count)));
    }

    private void AddBlended(Component thing, SortingGroup? group, int layer, int order, bool isSolid)
    {
        var (farFirst, arrival) = (-DistanceTo(thing), _blended.Count);
        _blended.Add(new Item(thing, group is null
            ? (layer, order, farFirst, 0, 0, arrival)
            : (group.SortingLayer, group.SortingOrder, -DistanceTo(group), isSolid ? int.MinValue : order, farFirst, arrival)));
    }

    private float DistanceTo(Component thing) => Vector3.DistanceSquared(thing.Node.Position, _list.View.Eye);

    private void DrawInOrder(List<Item> items)
    {
        CollectionsMarshal.AsSpan(items).Sort();
        foreach (var item in items)
            Guard.Run(_draw, item.Thing, item.Thing);
        items.Clear();
    }

    private void Draw(Component thing)
    {
        if (thing is IDrawRoot root)
            root.Draw(_list);
        else
            ((Drawable)thing).Draw(_list);
    }

    private readonly record struct Item(
        Component Thing,
        (int Layer, int Order, float Distance, int InnerOrder, float InnerDistance, int Arrival) Rank) : IComparable<Item>
    {
        public int CompareTo(Item other) => Rank.CompareTo(other.Rank);
    }
}
