namespace Vorn.Engine;

/// <summary>Shows a mesh, in the world or under a canvas. It costs one draw for each material.</summary>
public sealed class MeshRenderer(Mesh? mesh = null, Material? material = null) : Renderer(material ?? Material.Plastic)
{
    /// <summary>After this many pictures without moving, its shadow joins those that are not redrawn.</summary>
    private const int PicturesToSettle = 90;

    private float[] _weights = [];
    private Mesh? _blended;
    private bool _isBlendStale;
    private ShadowCaster _lastCaster;
    private int _picturesAtRest;

    public Mesh? Mesh
    {
        get;
        set => (field, _blended, _isBlendStale) = (value, null, true);
    } = mesh;

    /// <summary>
    /// A lighter mesh of the same outline and slots, drawn instead while the mesh spans no more pixels on screen than these:
    /// small on screen, its finer triangles would each cover less than a pixel. Its shadow stays the mesh's own.
    /// </summary>
    public (Mesh Mesh, float Pixels)? Distant { get; init; }

    /// <summary>Switch it off for ground, water and far scenery: the shadows of the rest get sharper and cheaper.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>Switch it off for what no shadow can reach, such as the sea or far hills: it then draws much faster.</summary>
    public bool ReceivesShadows { get; set; } = true;

    internal bool IsBlended
    {
        get
        {
            for (var slot = 0; slot < Materials.Count; slot++)
            {
                if (!SurfaceOf(slot, Color.White).IsBlended)
                    return false;
            }
            return true;
        }
    }

    private Mesh? Shown
    {
        get
        {
            if (_isBlendStale && _weights.Length > 0)
                _blended = Mesh?.Blend(_weights, _blended);
            _isBlendStale = false;
            return _blended ?? Mesh;
        }
    }

    /// <summary>Scaled down to a line or a point, as what waits unseen at a scale of 0: no triangle of it has an area.</summary>
    private bool IsFlattened
    {
        get
        {
            var world = Node.LocalToWorld;
            var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
            return Vector3.Cross(x, y) == Vector3.Zero && Vector3.Cross(y, z) == Vector3.Zero
                && Vector3.Cross(x, z) == Vector3.Zero;
        }
    }

    /// <summary>From 0 to 100, which is all the way to that blend shape.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index >= _weights.Length)
            Array.Resize(ref _weights, index + 1);
        _isBlendStale |= _weights[index] != weight;
        _weights[index] = weight;
    }

    public override void Draw(DrawList list)
    {
        if (Shown is not { } shown || IsFlattened || !list.Shows(Node.LocalToWorld, shown.Bounds))
            return;
        if (Distant is { } far && _blended is null && list.PixelsAcross(Node.LocalToWorld, shown.Bounds) <= far.Pixels)
            shown = far.Mesh;

        for (var slot = 0; slot < shown.Slots.Length; slot++)
        {
            var draw = new MeshDraw(shown, slot, Node.LocalToWorld, SurfaceOf(slot, list.Tint), ReceivesShadows);
            // A blended copy's vertices move, so the boxes around its parts would not hold.
            list.Mesh(_blended is null ? draw with { Indices = list.Seen(Node.LocalToWorld, shown.PartsOf(slot)) } : draw);
        }
    }

    internal void CastShadow(DrawList list)
    {
        if (!CastsShadows || IsFlattened || Shown is not { } shown)
            return;

        var caster = new ShadowCaster(shown, shown.Version, Node.LocalToWorld);
        _picturesAtRest = _lastCaster.Mesh is null ? PicturesToSettle : caster == _lastCaster ? _picturesAtRest + 1 : 0;
        _lastCaster = caster;
        list.Cast(caster, isAtRest: _picturesAtRest >= PicturesToSettle);
    }
}
