namespace Vorn.Engine;

/// <summary>A corner of a mesh as the renderer reads it.</summary>
public record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color)
{
    /// <summary>How much of its material's highlight it shows, out of 255.</summary>
    public byte Gloss { get; set; } = byte.MaxValue;

    /// <summary>How far it ignores light and shadow, out of 255.</summary>
    public byte Glow { get; set; }
}

/// <summary>The triangles that are drawn with one material: a range of the indices.</summary>
public readonly record struct MeshSlot(int First, int Count)
{
    public int End => First + Count;
}

/// <summary>A run of a slot's triangles, and the box around them.</summary>
public readonly record struct MeshPart(MeshSlot Indices, Bounds Bounds);

/// <summary>Triangles, clockwise from the front. Nothing is built until it is first drawn or measured.</summary>
public sealed class Mesh
{
    /// <summary>
    /// How many triangles make a part. A view skips the parts that it cannot see, which pays off for large meshes that are
    /// partly out of sight: the driver's work on a mesh grows with its triangles.
    /// </summary>
    private const int PartTriangles = 256;

    private readonly Func<Data> _build;
    private Lazy<Data> _data;
    private MeshPart[][]? _parts;

    public Mesh(Action<MeshBuilder> build) => _data = new Lazy<Data>(_build = () => MeshBuilder.Run(build));

    private Mesh(Data data) => _data = new Lazy<Data>(_build = () => data);

    public ReadOnlySpan<MeshVertex> Vertices => _data.Value.Vertices;
    public ReadOnlySpan<int> Indices => _data.Value.Indices;
    public ReadOnlySpan<MeshSlot> Slots => _data.Value.Slots;
    public Bounds Bounds => _data.Value.Bounds;

    /// <summary>Whether the triangles are built, so that reading them costs nothing.</summary>
    public bool IsBuilt => _data.IsValueCreated;

    /// <summary>The run of vertices that a slot's triangles use, from the lowest to the highest.</summary>
    public (int First, int Count) VerticesOf(int slot) => _data.Value.SlotVertices[slot];

    /// <summary>The slot's triangles in their order, in runs of a few hundred; a smaller slot is one run.</summary>
    public ReadOnlySpan<MeshPart> PartsOf(int slot)
    {
        _parts ??= new MeshPart[Slots.Length][];
        return _parts[slot] ??= Divide(Slots[slot]);
    }

    private MeshPart[] Divide(MeshSlot slot)
    {
        const int Run = 3 * PartTriangles;
        if (slot.Count <= 2 * Run)
            return [new MeshPart(slot, Bounds)];

        var vertices = Vertices;
        var indices = Indices;
        var parts = new MeshPart[(slot.Count + Run - 1) / Run];
        for (var i = 0; i < parts.Length; i++)
        {
            var run = new MeshSlot(slot.First + i * Run, Math.Min(Run, slot.Count - i * Run));
            var first = vertices[indices[run.First]].Position;
            var bounds = new Bounds(first, first);
            foreach (var index in indices.Slice(run.First, run.Count))
                bounds = bounds.Including(vertices[index].Position);
            parts[i] = new MeshPart(run, bounds);
        }
        return parts;
    }

    /// <summary>Other poses of this mesh, built from the same shapes in the same order, that a renderer can lean towards.</summary>
    public IReadOnlyList<Mesh> BlendShapes { get; init; } = [];

    /// <summary>Goes up when the vertices change, which happens only to a renderer's own blended copy.</summary>
    public int Version { get; private set; }

    /// <summary>Lets go of the triangles, which are built again when they are next needed.</summary>
    public void Release() => (_data, _parts) = (new Lazy<Data>(_build), null);

    /// <summary>Gives <paramref name="copy"/>, or a new copy, this mesh's vertices moved by weights from 0 to 100.</summary>
    internal Mesh Blend(ReadOnlySpan<float> weights, Mesh? copy)
    {
        copy ??= new Mesh(_data.Value with
        {
            Vertices = new MeshVertex[Vertices.Length],
            Bounds = BlendShapes.Aggregate(Bounds, (all, shape) => all.Including(shape.Bounds)),
        });
        var (blended, rest) = (copy._data.Value.Vertices, _data.Value.Vertices);
        rest.CopyTo(blended, 0);
        for (var shape = 0; shape < Math.Min(weights.Length, BlendShapes.Count); shape++)
        {
            var target = BlendShapes[shape].Vertices;
            if (target.Length != rest.Length)
                throw new InvalidOperationException(
                    $"Blend shape {shape} has {target.Length} vertices, and its mesh {rest.Length}.");

            var share = weights[shape] / 100;
            for (var i = 0; i < rest.Length; i++)
            {
                blended[i].Position += (target[i].Position - rest[i].Position) * share;
                blended[i].Normal += (target[i].Normal - rest[i].Normal) * share;
            }
        }
        copy.Version++;
        return copy;
    }

    internal sealed record Data(
        MeshVertex[] Vertices, int[] Indices, MeshSlot[] Slots, (int First, int Count)[] SlotVertices, Bounds Bounds);
}
