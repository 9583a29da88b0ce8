namespace Vorn.Engine;

/// <summary>A picture of a model on nothing, which the renderer takes when it is first shown.</summary>
public sealed class ModelTexture : Texture
{
    private const float Margin = 1.04f;

    private readonly Mesh _mesh;
    private readonly Quaternion _rotation;
    private readonly IReadOnlyList<Material> _materials;
    private Task? _building;

    private ModelTexture(Mesh mesh, int side, Quaternion rotation, IReadOnlyList<Material> materials) : base(side, side)
    {
        (_mesh, _rotation, _materials) = (mesh, rotation, materials);
        MipLevels = 2;
    }

    /// <summary>
    /// A square sprite that the model fills, seen from the front right and above. Nothing is built until it is drawn.
    /// </summary>
    public static Sprite Icon(
        string name, Mesh mesh, int side = 256, float yaw = 30, float pitch = 22, IReadOnlyList<Material>? materials = null)
    {
        var rotation = Quaternion.Euler(-pitch, 0, 0) * Quaternion.Euler(0, yaw, 0);
        var texture = new ModelTexture(mesh, side, rotation, materials ?? [Material.Plastic]);
        return new Sprite(name, new Vector2(side), () => texture.Whole);
    }

    /// <summary>The renderer takes the picture again should it let go of its copy, so the pixels need not stay here.</summary>
    public override void Taken() => LetGoOfPixels();

    public override void Release() => Erase();

    /// <summary>Whether the model is built, or failed to build, so that taking the picture costs only its drawing.</summary>
    public bool IsReadyToTake => _mesh.IsBuilt || _building is { IsCompleted: true };

    /// <summary>Builds the model on another thread, once, so that the frame that takes the picture need not.</summary>
    public void BuildElsewhere() => _building ??= Task.Run(() => _ = _mesh.Bounds);

    public void Draw(DrawList list)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in _mesh.Vertices)
            (min, max) = (Vector3.Min(min, _rotation * vertex.Position), Vector3.Max(max, _rotation * vertex.Position));

        var side = Math.Max(max.X - min.X, max.Y - min.Y) * Margin;
        var pose = Matrix4x4.Compose(-(min + max) / 2, _rotation, Vector3.One);
        list.BeginScreen(new Rect(new Vector2(-side / 2), new Vector2(side)));
        for (var slot = 0; slot < _mesh.Slots.Length; slot++)
        {
            var surface = new Surface(_materials[Math.Min(slot, _materials.Count - 1)], null, Color.White);
            list.Mesh(new MeshDraw(_mesh, slot, pose, surface, ReceivesShadows: false));
        }
    }
}
